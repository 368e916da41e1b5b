/*
 * Checks that a panel with the SafeArea component anchors itself to the usable part of the screen.
 * FittedPanel builds a screen, a canvas and a panel and runs a frame, after which the tests
 * compare the anchors with the safe rectangle divided by the screen size. One test reads the
 * resulting pixels instead, and one turns the screen while the panel exists.
 */
using System.Numerics;
using Zarn.Core.Runtime;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Core.Tests;

public sealed class SafeAreaTests
{
    private const float TOLERANCE = 1e-6f;

    /// <summary>
    /// The safe area is set before the panel is made, so the first fit already sees it; the frame
    /// gives the component its chance to run.
    /// </summary>
    private static (HeadlessHost Host, RectTransform Panel) FittedPanel(int width, int height, Rect safeArea)
    {
        var host = new HeadlessHost(width: width, height: height);
        Screen.SafeArea = safeArea;
        var canvas = Ui.Canvas("Canvas");
        var panel = Ui.Group("Safe Panel", canvas).Add<SafeArea>();
        host.RunFrames(1);
        return (host, panel.Rect);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, TOLERANCE);
        Assert.Equal(expected.Y, actual.Y, TOLERANCE);
    }

    [Fact]
    public void A_panel_on_a_tall_phone_is_anchored_clear_of_the_notch_and_the_home_bar()
    {
        var (_, panel) = FittedPanel(1080, 2340, new Rect(0, 80, 1080, 2160));

        AssertNear(new Vector2(0f, 80f / 2340f), panel.AnchorMin);
        // The top edge is 80 + 2160 = 2240 pixels, which leaves 100 of the 2340 above the panel.
        AssertNear(new Vector2(1f, 2240f / 2340f), panel.AnchorMax);
    }

    /// <summary>
    /// In the last case the anchors run from 30/1000 = 0.03 and 50/2000 = 0.025 to 930/1000 = 0.93
    /// and 1900/2000 = 0.95.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(2340, 1080, 100, 0, 2140, 1080)]
    [InlineData(1000, 2000, 30, 50, 900, 1850)]
    public void The_anchors_are_the_safe_area_as_fractions_of_the_screen(int width, int height, float x, float y, float w, float h)
    {
        var (_, panel) = FittedPanel(width, height, new Rect(x, y, w, h));

        AssertNear(new Vector2(x / width, y / height), panel.AnchorMin);
        AssertNear(new Vector2((x + w) / width, (y + h) / height), panel.AnchorMax);
    }

    [Fact]
    public void The_panel_covers_exactly_the_safe_pixels_of_the_screen()
    {
        var (host, panel) = FittedPanel(1080, 2340, new Rect(0, 80, 1080, 2160));

        // Reads the laid-out rectangle, so offsets that move the panel away from correct anchors
        // would show up here.
        var onScreen = host.ScreenRectOf(panel.GameObject);

        Assert.Equal(80f, onScreen.Y, 0.01f);
        Assert.Equal(2160f, onScreen.Height, 0.01f);
        Assert.Equal(1080f, onScreen.Width, 0.01f);
    }

    [Fact]
    public void When_the_screen_turns_the_panel_fits_itself_to_the_new_safe_area()
    {
        var (host, panel) = FittedPanel(1080, 2340, new Rect(0, 80, 1080, 2160));

        Screen.SetSize(2340, 1080);
        Screen.SafeArea = new Rect(100, 0, 2140, 1080);
        // Nothing is called on the panel: running frames alone must make it notice the new size
        // and area.
        host.RunFrames(2);

        AssertNear(new Vector2(100f / 2340f, 0f), panel.AnchorMin);
        AssertNear(new Vector2(2240f / 2340f, 1f), panel.AnchorMax);
    }
}
