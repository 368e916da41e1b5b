using Zarn.Content.Art;
using Zarn.Content.Board;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.RnD;
using Zarn.RnD.WarriorGallery;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The warrior gallery in a real window: every kind and enemy drawn on the board in each animation state,
/// written to artifacts/screenshots/warrior-gallery*.png for review.
/// </summary>
public class WarriorGalleryTests
{
    private static readonly Color _sheetBoard = Color.FromHex("#1E2436");

    private static readonly string[] _quarters = ["players-left", "players-right", "enemies-left", "enemies-right"];

    private static GalleryController OpenGallery(DesktopHost host)
    {
        DeveloperScenes.RegisterAll();
        host.LoadScene(WarriorGalleryScene.NAME);
        host.RunFrames(20);
        var gallery = SceneObjects.FindFirst<GalleryController>();
        Assert.NotNull(gallery);
        return gallery;
    }

    private static void Tap(DesktopHost host, Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            host.TapKey(key);
            host.RunFrames(2);
        }
    }

    private static int CountNear(CapturedFrame frame, Color colour, float tolerance = 0.12f)
    {
        var count = 0;
        for (var y = 0; y < frame.Height; y += 2)
        {
            for (var x = 0; x < frame.Width; x += 2)
            {
                var c = frame.GetPixel(x, y);
                if (MathF.Abs(c.R - colour.R) + MathF.Abs(c.G - colour.G) + MathF.Abs(c.B - colour.B) < tolerance) count++;
            }
        }
        return count;
    }

    [SkippableFact]
    public void The_whole_board_shows_both_sides_outlines_and_health_fills() => Window.Run(host =>
    {
        OpenGallery(host);
        host.RunFrames(40);

        var frame = host.CaptureScreenshot(Window.ScreenshotPath("warrior-gallery.png"));

        Assert.True(CountNear(frame, Palette.PlayerSide) > 200, "the player's kinds carry the player's outline");
        Assert.True(CountNear(frame, Palette.EnemySide) > 200, "the enemies carry the opponent's outline");
        Assert.True(CountNear(frame, Palette.PlayerHealth) > 100, "the player's health bars are green");
    });

    [SkippableFact]
    public void The_figures_many_coloured_parts_are_drawn_as_a_few_instanced_batches() => Window.Run(host =>
    {
        OpenGallery(host);
        host.RunFrames(2);

        var parts = new List<MeshRenderer>();
        SceneObjects.FindAll(parts);
        // Parts share a handful of primitive meshes; colour and outline colour do not split a batch.
        Assert.True(parts.Count > 500, $"only {parts.Count} parts");
        Assert.InRange(host.DrawCalls, 1, 30);
    });

    [SkippableTheory]
    [InlineData(0, "idle")]
    [InlineData(1, "run")]
    [InlineData(2, "attack")]
    [InlineData(3, "ability")]
    [InlineData(4, "death")]
    [InlineData(5, "celebrate")]
    [InlineData(6, "hero-pose")]
    public void Each_animation_state_is_captured_close_up(int state, string name) => Window.Run(host =>
    {
        var gallery = OpenGallery(host);
        Tap(host, Key.ALPHA_1 + state);
        foreach (var quarter in _quarters)
        {
            Tap(host, Key.Z);
            // Into the clip, so that swings and jumps are caught mid-way.
            host.RunFrames(state == 4 ? 60 : 17);
            var frame = host.CaptureScreenshot(Window.ScreenshotPath($"warrior-gallery-{quarter}-{name}.png"));
            // The close-up frames the side it names: the player's kinds carry the blue outline, and the enemies' rows
            // lie beyond the player's, so their close-up shows red and next to no blue.
            var blue = CountNear(frame, Palette.PlayerSide);
            var red = CountNear(frame, Palette.EnemySide);
            var seen = $"the {quarter} close-up of {name} shows {blue} blue and {red} red pixels";
            if (quarter.StartsWith("players", StringComparison.Ordinal)) Assert.True(blue > 1000, seen);
            else Assert.True(red > 1000 && blue < 500, seen);
        }

        Assert.Equal(state, gallery.State);
        Assert.All(gallery.Figures, f => Assert.Equal(GalleryController.States[state] switch
        {
            "Hero pose" => "HeroPose",
            "Death" => "Death",
            var s => s,
        }, f.View.Animator.GetCurrentStateInfo().Name));
    });

    [SkippableFact]
    public void Swapped_sides_and_the_largest_tier_are_captured() => Window.Run(host =>
    {
        var gallery = OpenGallery(host);
        Tap(host, Key.S);
        Tap(host, Key.T, 3);
        Tap(host, Key.Z);
        host.RunFrames(20);
        var frame = host.CaptureScreenshot(Window.ScreenshotPath("warrior-gallery-players-left-swapped-tier3.png"));

        // The player's kinds now stand for an opponent: their outline is the opponent's colour.
        Assert.True(CountNear(frame, Palette.EnemySide) > 200);
        Assert.Equal(3, gallery.TierMode);
    });

    // Each arena's ground and tiles show under the figures, and M steps from one arena's backdrop to the next: in
    // every capture that arena's colours outnumber those of every other arena.
    [SkippableFact]
    public void Each_arenas_backdrop_shows_its_own_ground_and_tiles() => Window.Run(host =>
    {
        OpenGallery(host);
        var themes = ArenaBackdrops.PveThemes;
        for (var i = 0; i < themes.Count; i++)
        {
            host.RunFrames(5);
            var frame = host.CaptureScreenshot(Window.ScreenshotPath($"warrior-gallery-backdrop-{i}.png"));
            // The crypt's and the citadel's greys lie close together, hence the tight match.
            var shown = themes.Select(t => new[] { t.Ground, t.TileLight, t.TileDark }.Sum(c => CountNear(frame, c, 0.08f))).ToArray();
            var report = string.Join(", ", themes.Select((t, j) => $"{t.Name} {shown[j]}"));
            Assert.True(shown[i] > frame.Width * frame.Height / 4 / 10, $"{themes[i].Name}'s colours barely show: {report}");
            Assert.True(shown.Where((_, j) => j != i).All(other => other < shown[i] / 4), $"{themes[i].Name} is not the backdrop shown: {report}");
            Tap(host, Key.M);
        }
    });

    [SkippableFact]
    public void The_sprite_catalogue_sheet_is_captured() => Window.Run(host =>
    {
        var gallery = OpenGallery(host);
        Tap(host, Key.C);
        host.RunFrames(3);

        var frame = host.CaptureScreenshot(Window.ScreenshotPath("warrior-gallery-sprites.png"));
        Assert.True(gallery.SheetShown);
        // The sheet's dark board covers most of the window and hides the enemies' red outlines under it.
        var board = CountNear(frame, _sheetBoard);
        Assert.True(board > frame.Width * frame.Height / 4 * 2 / 5, $"the sheet's board covers {board} of {frame.Width * frame.Height / 4} pixels looked at");
        Assert.True(CountNear(frame, Palette.EnemySide) < 500, $"{CountNear(frame, Palette.EnemySide)} pixels of red outlines show through the sheet");
    });
}
