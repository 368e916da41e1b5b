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
    public void The_window_facility_reports_only_changes_and_the_answer_to_a_full_screen_wish_and_hands_the_wish_to_the_host_once()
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

        // The window stayed as it was: the wish is still answered, once.
        AppWindow.ReportPlacement(placement with { Fullscreen = true });
        AppWindow.ReportPlacement(placement with { Fullscreen = true });
        Assert.Equal([placement, placement with { Fullscreen = true }, placement with { Fullscreen = true }], heard);
        EngineLoop.ResetAll();
    }
}
