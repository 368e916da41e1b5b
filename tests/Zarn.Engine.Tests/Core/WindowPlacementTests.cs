using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

public class WindowPlacementTests
{
    private const int MIN_WIDTH = 288;
    private const int MIN_HEIGHT = 512;

    private static readonly MonitorArea _laptop = new(0, 0, 1366, 768);
    private static readonly MonitorArea _wide = new(1366, 0, 1920, 1080);

    [Theory]
    // A 768-pixel laptop screen: 90 % of its height, 9:16.
    [InlineData(1366, 768, 388, 689)]
    // A large monitor: the largest size allowed.
    [InlineData(2560, 1440, 540, 960)]
    // A narrow portrait screen: its width decides.
    [InlineData(400, 1200, 360, 640)]
    public void The_first_window_is_the_largest_portrait_that_fits_most_of_the_monitor(int workWidth, int workHeight, int width, int height)
    {
        var work = new MonitorArea(0, 0, workWidth, workHeight);
        var placement = WindowPlacement.FirstWindow(work, 540, 960, MIN_WIDTH, MIN_HEIGHT);

        Assert.Equal((width, height), (placement.Width, placement.Height));
        Assert.True(placement.Width <= workWidth * WindowPlacement.FIRST_WINDOW_SHARE && placement.Height <= workHeight * WindowPlacement.FIRST_WINDOW_SHARE);
        Assert.InRange(workWidth - placement.Width - 2 * placement.X, 0, 1);
        Assert.InRange(workHeight - placement.Height - 2 * placement.Y, 0, 1);
    }

    [Theory]
    // A panel along the top of a laptop screen.
    [InlineData(0, 27, 1366, 741, 0, 27, 1366, 741, 374, 664)]
    // A panel along the bottom.
    [InlineData(0, 0, 1366, 720, 0, 0, 1366, 720, 364, 647)]
    // A dock on the left: the height still decides.
    [InlineData(64, 0, 1302, 768, 64, 0, 1302, 768, 388, 689)]
    // A work area that reaches past the monitor is cut to it.
    [InlineData(-100, 30, 3000, 2000, 0, 30, 1366, 738, 373, 663)]
    // A work area that misses the monitor: the whole monitor.
    [InlineData(2000, 0, 800, 600, 0, 0, 1366, 768, 388, 689)]
    public void The_first_window_fits_the_work_area_the_panels_leave(
        int workX, int workY, int workWidth, int workHeight, int x, int y, int width, int height, int windowWidth, int windowHeight)
    {
        var work = _laptop.Within(new MonitorArea(workX, workY, workWidth, workHeight));
        Assert.Equal(new MonitorArea(x, y, width, height), work);

        var placement = WindowPlacement.FirstWindow(work, 540, 960, MIN_WIDTH, MIN_HEIGHT);
        Assert.Equal((windowWidth, windowHeight), (placement.Width, placement.Height));
        Assert.Equal((long)placement.Width * placement.Height, work.Overlap(placement.X, placement.Y, placement.Width, placement.Height));
        Assert.InRange(work.Right - placement.X - placement.Width - (placement.X - work.X), 0, 1);
        Assert.InRange(work.Bottom - placement.Y - placement.Height - (placement.Y - work.Y), 0, 1);
    }

    [Fact]
    public void A_work_area_smaller_than_the_smallest_window_gets_the_smallest_window_with_its_top_on_the_work_area()
    {
        var work = new MonitorArea(0, 0, 800, 600).Within(new MonitorArea(0, 40, 800, 480));

        var placement = WindowPlacement.FirstWindow(work, 540, 960, MIN_WIDTH, MIN_HEIGHT);

        Assert.Equal(new WindowPlacement(256, 40, MIN_WIDTH, MIN_HEIGHT, false, false), placement);
    }

    [Fact]
    public void With_two_monitors_each_gets_its_own_part_of_the_work_area_and_a_kept_window_is_fitted_to_it()
    {
        // A bottom panel on the taller right monitor: the window manager's one work area spans both.
        var desktop = new MonitorArea(0, 0, 3286, 1040);
        MonitorArea[] monitors = [_laptop.Within(desktop), _wide.Within(desktop)];
        Assert.Equal([_laptop, new MonitorArea(1366, 0, 1920, 1040)], monitors);

        var first = WindowPlacement.FirstWindow(monitors[1], 540, 960, MIN_WIDTH, MIN_HEIGHT);
        Assert.Equal((526, 935), (first.Width, first.Height));
        Assert.InRange(first.X, 1366, 1366 + 1920 - 526);

        var kept = new WindowPlacement(2000, 50, 540, 1060, false, false).ClampOnto(monitors, MIN_WIDTH, MIN_HEIGHT);
        Assert.Equal(new WindowPlacement(2000, 0, 540, 1040, false, false), kept);
    }

    [Theory]
    // A 4K monitor at twice the density: twice the largest size, so the window looks as on an ordinary one.
    [InlineData(3840, 2160, 2f, 1080, 1920)]
    [InlineData(3840, 2160, 1f, 540, 960)]
    // A dense laptop screen: its work area still decides.
    [InlineData(2560, 1440, 2f, 729, 1296)]
    [InlineData(1366, 768, 1.5f, 388, 689)]
    // A scale below 1 or none known changes nothing; an absurd one is capped.
    [InlineData(3840, 2160, 0.5f, 540, 960)]
    [InlineData(3840, 2160, float.NaN, 540, 960)]
    [InlineData(20000, 20000, 100f, 2160, 3840)]
    public void On_a_dense_monitor_the_first_window_grows_by_its_content_scale(int workWidth, int workHeight, float scale, int width, int height)
    {
        var placement = WindowPlacement.FirstWindow(new MonitorArea(0, 0, workWidth, workHeight), 540, 960, MIN_WIDTH, MIN_HEIGHT, scale);

        Assert.Equal((width, height), (placement.Width, placement.Height));
    }

    public static TheoryData<long[], long, MonitorArea?> WorkAreaLists => new()
    {
        { [0, 0, 1366, 700], 0, new MonitorArea(0, 0, 1366, 700) },
        // Each virtual desktop has its own; the current one counts.
        { [0, 0, 1366, 700, 0, 32, 1366, 736], 1, new MonitorArea(0, 32, 1366, 736) },
        // A desktop the list does not reach: the first one's.
        { [0, 0, 1366, 700], 3, new MonitorArea(0, 0, 1366, 700) },
        { [0, 0, 1366, 700], -1, new MonitorArea(0, 0, 1366, 700) },
        // Nothing usable: no work area, so the whole monitor is used.
        { [], 0, null },
        { [0, 0, 1366], 0, null },
        { [0, 0, 0, 700], 0, null },
        { [0, 0, 1366, -5], 0, null },
        { [0, 0, 1L << 40, 700], 0, null },
    };

    [Theory]
    [MemberData(nameof(WorkAreaLists))]
    public void The_current_desktops_work_area_is_read_from_the_window_managers_list(long[] values, long desktop, MonitorArea? expected)
    {
        Assert.Equal(expected, MonitorArea.PickWorkArea(values, desktop));
    }

    public static TheoryData<WindowPlacement, WindowPlacement> Kept => new()
    {
        // Off every monitor, far to the right: brought back onto the nearest (the first, as none overlaps).
        { new WindowPlacement(9000, 200, 400, 700, false, false), new WindowPlacement(966, 68, 400, 700, false, false) },
        // Above the top: the title bar would be out of reach.
        { new WindowPlacement(100, -650, 400, 700, false, false), new WindowPlacement(100, 0, 400, 700, false, false) },
        // Larger than the monitor it was on: shrunk to it.
        { new WindowPlacement(0, 0, 1000, 1400, true, false), new WindowPlacement(0, 0, 1000, 768, true, false) },
        // Below the smallest usable size: grown to it.
        { new WindowPlacement(10, 10, 120, 200, false, true), new WindowPlacement(10, 10, MIN_WIDTH, MIN_HEIGHT, false, true) },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_kept_placement_is_brought_onto_a_monitor_that_exists(WindowPlacement kept, WindowPlacement expected)
    {
        var placed = kept.ClampOnto([_laptop], MIN_WIDTH, MIN_HEIGHT);

        Assert.Equal(expected, placed);
        Assert.True(_laptop.Overlap(placed.X, placed.Y, placed.Width, placed.Height) == (long)placed.Width * placed.Height, "the window is not wholly on the monitor");
    }

    [Fact]
    public void A_placement_on_a_second_monitor_stays_there_and_one_on_a_gone_monitor_comes_to_a_remaining_one()
    {
        var onSecond = new WindowPlacement(2000, 100, 540, 960, false, false);
        Assert.Equal(onSecond, onSecond.ClampOnto([_laptop, _wide], MIN_WIDTH, MIN_HEIGHT));

        var placed = onSecond.ClampOnto([_laptop], MIN_WIDTH, MIN_HEIGHT);
        Assert.Equal(_laptop.Overlap(placed.X, placed.Y, placed.Width, placed.Height), (long)placed.Width * placed.Height);
        Assert.Equal(540, placed.Width);
        Assert.Equal(768, placed.Height);
    }

    [Fact]
    public void The_window_facility_reports_only_changes_and_hands_a_full_screen_wish_to_the_host_once()
    {
        EngineLoop.ResetAll();
        var heard = new List<WindowPlacement>();
        AppWindow.OnPlacementChanged += heard.Add;
        var placement = new WindowPlacement(10, 20, 400, 700, false, false);

        AppWindow.ReportPlacement(placement);
        AppWindow.ReportPlacement(placement);
        AppWindow.ReportPlacement(placement with { Fullscreen = true });
        Assert.Equal([placement, placement with { Fullscreen = true }], heard);

        AppWindow.ToggleFullscreen();
        Assert.True(AppWindow.TryTakeFullscreenRequest(out var fullscreen));
        Assert.False(fullscreen, "toggling from full screen asks to leave it");
        Assert.False(AppWindow.TryTakeFullscreenRequest(out _), "a wish is carried out once");
        EngineLoop.ResetAll();
    }
}
