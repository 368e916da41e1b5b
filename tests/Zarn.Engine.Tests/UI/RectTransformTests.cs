/*
 * Checks how anchors, pivots, the canvas scale and transforms combine into rectangles on screen.
 * Screen coordinates start at the lower left with y going up, and the canvas is laid out against a
 * reference of 1080 x 1920, so a 540 x 960 window has a scale of 0.5. Tests build elements in
 * canvas units, read them back in pixels through the host and compare them with AssertRect. The
 * scaler's formula is also tested alone, without a host.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 1f)]
    public void Anchors_and_pivot_place_rectangles_on_the_scaled_screen(int width, int height, float scale)
    {
        var host = new HeadlessHost(width: width, height: height);
        var canvas = Ui.Canvas("HUD");

        // Upper-right corner, 20 in from the right and 30 down from the top, 200 x 100 canvas units.
        var corner = Ui.Image("Corner", canvas).At(TextAnchor.UpperRight).Size(200, 100).Pos(-20, -30);
        // Stretched over the bottom half with 10 units of inset all round.
        var bottom = Ui.Panel("Bottom", canvas).Anchor(Vector2.Zero, new Vector2(1f, 0.5f));
        bottom.Rect.OffsetMin = new Vector2(10, 10);
        bottom.Rect.OffsetMax = new Vector2(-10, -10);
        // Centred, pivot at its lower-left corner.
        var centre = Ui.Image("Centre", canvas).Pivot(0f, 0f).Size(100, 50).Pos(5, 0);

        // The pivot is the upper-right corner too, so the width and height come off along with the
        // offsets: x = 860 and y = 1790 units.
        AssertRect(host.ScreenRectOf(corner), (1080 - 20 - 200) * scale, (1920 - 30 - 100) * scale, 200 * scale, 100 * scale);
        // The insets take 20 off each dimension: 1080 - 20 = 1060 and 960 - 20 = 940.
        AssertRect(host.ScreenRectOf(bottom), 10 * scale, 10 * scale, 1060 * scale, 940 * scale);
        AssertRect(host.ScreenRectOf(centre), 545 * scale, 960 * scale, 100 * scale, 50 * scale);
        // The canvas's own size stays in canvas units, the same at either scale.
        Assert.Equal(new Vector2(1080, 1920), canvas.Rect.Size);
    }

    [Theory]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 540, 960, 0.5f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 2160, 1920, 2f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 2160, 1920, 1f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 2160, 960, 1f)]
    [InlineData(ScreenMatchMode.Expand, 0f, 1920, 1080, 0.5625f)]
    [InlineData(ScreenMatchMode.Shrink, 0f, 1920, 1080, 1.7777778f)]
    public void The_scaler_follows_the_window(ScreenMatchMode mode, float match, int width, int height, float expected)
    {
        // A match of 0 uses the width ratio and 1 the height ratio. At 0.5, ratios of 2 and 0.5
        // must give 1, their geometric mean; a plain average would give 1.25. Expand takes the
        // smaller ratio and Shrink the larger.
        var scaler = new CanvasScaler { ScreenMatchMode = mode, MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ComputeScale(width, height), 4);
    }

    [Fact]
    public void A_resized_window_rescales_the_canvas_and_reports_the_new_size()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        var canvas = Ui.Canvas("HUD");
        var panel = Ui.Panel("Panel", canvas);
        var sizes = new List<Vector2>();
        // Subscribed before the first step, so the initial layout is reported too.
        panel.Rect.OnSizeChanged += r => sizes.Add(r.Size);
        host.Step();
        Screen.SetSize(1080, 2340);
        host.Step();
        // Nothing has changed since the last step, so this one must not report a size again.
        host.Step();

        Assert.Equal(new[] { new Vector2(1080, 1920), new Vector2(1080, 2340) }, sizes);
        AssertRect(host.ScreenRectOf(panel), 0, 0, 1080, 2340);
    }

    [Fact]
    public void Moving_the_transform_is_folded_into_the_anchored_position()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        var canvas = Ui.Canvas("HUD");
        var holder = Ui.Group("Holder", canvas);
        var badge = Ui.Image("Badge", holder).At(TextAnchor.LowerLeft).Size(40, 40).Pos(10, 10);

        // World units of a screen canvas are screen pixels: the badge's pivot is at (5, 5) on screen.
        Assert.Equal(new Vector3(5, 5, 0), badge.Transform.Position);
        // The new position is divided by the scale of 0.5, giving (200, 400). It is read before
        // any step, so the conversion cannot wait for layout.
        badge.Transform.Position = new Vector3(100, 200, 0);
        Assert.Equal(new Vector2(200, 400), badge.Rect.AnchoredPosition);

        // Layout must keep the moved position and not restore the old one.
        host.Step();
        AssertRect(host.ScreenRectOf(badge), 100, 200, 20, 20);

        // Re-parented keeping its world place, it stays where it was on screen.
        var other = Ui.Image("Other", canvas).At(TextAnchor.UpperRight).Size(300, 300);
        // The new parent has another place and size, so the anchored position has to be worked out
        // again for the badge to stay put.
        badge.Transform.SetParent(other.Transform, true);
        AssertRect(host.ScreenRectOf(badge), 100, 200, 20, 20);
    }

    [Fact]
    public void A_template_instantiated_at_a_position_keeps_it_through_layout()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        var canvas = Ui.Canvas("HUD");
        var template = new Template<GameObject>("FloatingText", parent =>
            Ui.Text("Damage", parent!, "-12").Size(100, 40).GameObject);

        var instance = template.Instantiate(canvas.Transform, new Vector3(300, 100, 0), Quaternion.Identity);
        host.Step();
        // The position is where the pivot goes, the middle of the text. 100 x 40 units are 50 x 20
        // pixels here, hence the 25 and 10 taken off.
        AssertRect(host.ScreenRectOf(instance), 300 - 25, 100 - 10, 50, 20);
        Assert.Equal(Layers.UI, instance.Layer);
    }

    [Fact]
    public void Transform_scale_and_rotation_act_about_the_pivot()
    {
        var host = new HeadlessHost(width: 1080, height: 1920);
        var canvas = Ui.Canvas("HUD");
        var panel = Ui.Image("Panel", canvas).Size(200, 100).Pos(0, 0);
        panel.Transform.LocalScale = new Vector3(0.5f);
        AssertRect(host.ScreenRectOf(panel), 540 - 50, 960 - 25, 100, 50);

        // The scale is reset so that the rotation is tested alone.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn about the centre swaps width and height.
        AssertRect(host.ScreenRectOf(panel), 540 - 50, 960 - 100, 100, 200);
    }

    /// <summary>
    /// Compares to three decimals, since scaling leaves small float errors. The values are checked
    /// one by one, so a failure shows which is off.
    /// </summary>
    internal static void AssertRect(Rect actual, float x, float y, float width, float height)
    {
        const int precision = 3;
        Assert.Equal(x, actual.X, precision);
        Assert.Equal(y, actual.Y, precision);
        Assert.Equal(width, actual.Width, precision);
        Assert.Equal(height, actual.Height, precision);
    }
}
