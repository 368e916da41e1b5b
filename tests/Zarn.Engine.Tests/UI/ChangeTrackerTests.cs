/*
 * Checks the share of the screen, from 0 to 1, that a change tracker reports between two builds of
 * the interface's draw list. Frame rebuilds the shared list and measures it against what the
 * tracker saw last, so each call also sets the baseline for the next. Tests therefore run frames
 * first to settle, then make one change and measure again.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>How much of the screen the interface changed since the last frame, for the window's frame pacing.</summary>
public class ChangeTrackerTests
{
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiDrawList _list = new();
    private readonly UiChangeTracker _tracker = new();
    private readonly UiNode _background;
    private readonly UiNode _badge;
    private readonly UiNode _caption;

    public ChangeTrackerTests()
    {
        var canvas = Ui.Canvas("HUD");
        _background = Ui.Image("Background", canvas).Stretch();
        _badge = Ui.Image("Badge", canvas).Size(100f, 100f).Pos(0f, 0f);
        _caption = Ui.Text("Caption", canvas, "Fight", 40).Size(400f, 100f).Pos(0f, 300f);
    }

    /// <summary>
    /// The list must be built before measuring, or the tracker would see the previous frame's
    /// commands again. Calling this twice without a change gives 0 the second time.
    /// </summary>
    private float Frame()
    {
        _list.Build();
        return _tracker.Measure(_list, Screen.Width, Screen.Height);
    }

    [Fact]
    public void The_first_frame_is_all_change_and_an_unchanged_one_none()
    {
        Assert.Equal(1f, Frame());
        Assert.Equal(0f, Frame());
        Assert.Equal(0f, Frame());
    }

    public enum Change
    {
        BadgeTinted,
        BadgeMoved,
        CaptionRetyped,
        BackgroundTinted,
        BadgeHidden,
        ScreenResized,
    }

    /// <summary>
    /// The screen has 2,073,600 pixels. The tinted badge covers 10,000 of them, or 0.00482, and the
    /// moved one 25,000, or 0.01206. Hiding the badge counts as the whole screen and not as its own
    /// small square.
    /// </summary>
    [Theory]
    // Out of a screen of 1080 x 1920: the badge is 100 x 100, moved by 150 it spans 250 x 100.
    [InlineData(Change.BadgeTinted, 0.0048, 0.0049)]
    [InlineData(Change.BadgeMoved, 0.0120, 0.0121)]
    [InlineData(Change.CaptionRetyped, 0.001, 0.05)]
    [InlineData(Change.BackgroundTinted, 1.0, 1.0)]
    [InlineData(Change.BadgeHidden, 1.0, 1.0)]
    [InlineData(Change.ScreenResized, 1.0, 1.0)]
    public void A_change_counts_the_screen_it_covers_before_and_after(Change change, double least, double most)
    {
        // The first frame always counts as full change, so it is spent here; otherwise it would
        // hide the share of the change under test.
        Frame();
        Frame();
        switch (change)
        {
            case Change.BadgeTinted: _badge.Color(Color.Red); break;
            case Change.BadgeMoved: _badge.Pos(150f, 0f); break;
            case Change.CaptionRetyped: _caption.Text!.Value = "Fight!"; break;
            case Change.BackgroundTinted: _background.Color(Color.Blue); break;
            case Change.BadgeHidden: _badge.Active(false); break;
            case Change.ScreenResized: Screen.SetSize(1080, 2000); break;
        }
        var share = Frame();
        Assert.InRange(share, least, most);
        // A change is counted once: the frame after it is measured against the changed state and
        // reports nothing.
        Assert.Equal(0f, Frame());
    }

    [Fact]
    public void A_badge_moving_across_the_screen_counts_where_it_was_and_where_it_went()
    {
        Frame();
        _badge.Pos(-400f, 0f);
        // Makes x = -400 the baseline, so the next measure does not include the badge's starting
        // place at the centre.
        Frame();
        // The badge goes from x 90..190 to 890..990, a band of 900 x 100, which is 90,000 /
        // 2,073,600 = 0.0434 of the screen.
        _badge.Pos(400f, 0f);
        // Both squares of 100 x 100 and the 700 between them, in one band 100 high.
        Assert.InRange(Frame(), 0.0434f, 0.0435f);
    }

    [Fact]
    public void A_reset_makes_the_next_frame_all_change()
    {
        Frame();
        Frame();
        _tracker.Reset();
        Assert.Equal(1f, Frame());
    }

    [Fact]
    public void A_world_canvas_that_changes_counts_as_the_whole_screen()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var board = Ui.WorldCanvas("Board UI", null, new Vector2(100, 100), camera);
        var bar = Ui.Image("Bar", board).Size(10f, 2f);
        Frame();
        Frame();
        // The bar is only 10 x 2 units, yet the expected share is 1 because it sits on a world
        // canvas.
        bar.Color(Color.Green);
        Assert.Equal(1f, Frame());
    }
}
