/*
 * Checks the pixel canvas, the texture it turns into and the rounded sprites behind UI panels, by
 * drawing known shapes and reading single pixels back. Sample points lie well inside a shape, well
 * outside it or on its edge. Coverage that must be full or empty is compared to three decimals,
 * while partly covered and blended pixels are checked against a range. The sprite tests go through
 * UiSprites, which ties together radius, slicing border, texture size and pixels per unit.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

public class PixelCanvasTests
{
    private static readonly Color _red = new(1, 0, 0);

    [Fact]
    public void Shapes_are_filled_inside_clear_outside_and_antialiased_on_the_edge()
    {
        var canvas = new PixelCanvas(40, 40);
        canvas.FillCircle(new Vector2(20, 20), 10.5f, _red);
        Assert.Equal(1f, canvas.GetPixel(20, 20).A, 3);
        Assert.Equal(0f, canvas.GetPixel(2, 2).A, 3);
        // The edge at x = 30.5 runs through the middle of pixel 30.
        var edge = canvas.GetPixel(30, 19).A;
        // Row 19 touches the circle's horizontal centre line, so the edge is almost vertical here
        // and should cover about half the pixel.
        Assert.InRange(edge, 0.2f, 0.8f);
        Assert.Equal(_red with { A = 1f }, canvas.GetPixel(20, 20));
    }

    [Fact]
    public void Rounded_rectangles_cut_their_corners_and_strokes_leave_the_inside_empty()
    {
        var canvas = new PixelCanvas(50, 50);
        canvas.FillRoundedRect(new Rect(0, 0, 50, 50), 15, Color.White);
        Assert.Equal(0f, canvas.GetPixel(0, 0).A, 3);
        Assert.Equal(0f, canvas.GetPixel(49, 49).A, 3);
        // With a radius of 15 the top edge is straight from x = 15 to 35, so the middle of the
        // edge is filled right up to row 0.
        Assert.Equal(1f, canvas.GetPixel(25, 0).A, 3);
        Assert.Equal(1f, canvas.GetPixel(3, 25).A, 3);

        var outline = new PixelCanvas(50, 50);
        outline.StrokeRoundedRect(new Rect(0, 0, 50, 50), 10, 4, Color.White);
        Assert.Equal(1f, outline.GetPixel(25, 1).A, 3);
        Assert.Equal(0f, outline.GetPixel(25, 25).A, 3);
    }

    [Fact]
    public void Rings_polygons_and_lines_cover_what_they_should()
    {
        var canvas = new PixelCanvas(60, 60);
        canvas.DrawRing(new Vector2(30, 30), 20, 4, Color.White);
        Assert.Equal(0f, canvas.GetPixel(30, 30).A, 3);
        // This pixel's centre is about 18.5 from the ring's centre, within the stroke of a ring of
        // radius 20. The next sample is about 25.5 away, past the stroke.
        Assert.Equal(1f, canvas.GetPixel(30, 48).A, 3);
        Assert.Equal(0f, canvas.GetPixel(30, 55).A, 3);

        var triangle = new PixelCanvas(60, 60);
        triangle.FillPolygon(new[] { new Vector2(10, 10), new Vector2(50, 10), new Vector2(10, 50) }, Color.White);
        // The slanted side runs along x + y = 60: (15, 15) falls well below it and (45, 45) well
        // above.
        Assert.Equal(1f, triangle.GetPixel(15, 15).A, 3);
        Assert.Equal(0f, triangle.GetPixel(45, 45).A, 3);

        var line = new PixelCanvas(60, 60);
        line.DrawLine(new Vector2(10, 30), new Vector2(50, 30), 6, Color.White);
        Assert.Equal(1f, line.GetPixel(30, 30).A, 3);
        // The line starts at x = 10 and is 3 wide to either side. This pixel's centre is about 1.6
        // from the end point, so only a cap can cover it.
        Assert.Equal(1f, line.GetPixel(8, 30).A, 3); // round cap
        Assert.Equal(0f, line.GetPixel(30, 36).A, 3);
    }

    [Fact]
    public void Gradients_blend_along_their_axis_and_shapes_composite_over_each_other()
    {
        var canvas = new PixelCanvas(100, 10);
        canvas.FillRect(new Rect(0, 0, 100, 10), PixelBrush.LinearGradient(new Vector2(0, 0), new Vector2(100, 0), Color.Black, Color.White));
        // Colour is taken at the pixel centre: 0.5 / 100 = 0.005 for the first pixel, 0.495 for
        // pixel 49 and 0.995 for the last.
        Assert.InRange(canvas.GetPixel(0, 5).R, 0f, 0.02f);
        Assert.InRange(canvas.GetPixel(49, 5).R, 0.48f, 0.52f);
        Assert.InRange(canvas.GetPixel(99, 5).R, 0.98f, 1f);

        canvas.FillRect(new Rect(40, 0, 20, 10), _red.WithAlpha(0.5f));
        var mixed = canvas.GetPixel(49, 5);
        Assert.Equal(1f, mixed.A, 3);
        // Half red over the grey of 0.495 gives 0.5 + 0.5 * 0.495 = 0.7475 for red, and 0.2475 for
        // green, which red does not add to.
        Assert.InRange(mixed.R, 0.73f, 0.77f);
        Assert.InRange(mixed.G, 0.23f, 0.27f);
    }

    [Fact]
    public void Textures_hold_rows_from_the_bottom_and_edge_pixels_keep_their_colour()
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.FillRect(new Rect(0, 0, 4, 1), _red);
        var texture = canvas.ToTexture();
        Assert.Equal(1, texture.Version);
        Assert.Equal(255, texture.Pixels[0]);   // (0, 0): red, opaque, first in memory
        Assert.Equal(255, texture.Pixels[3]);
        var above = (1 * 4 + 0) * 4;             // (0, 1): transparent, but red so that filtering does not darken
        Assert.Equal(0, texture.Pixels[above + 3]);
        Assert.Equal(255, texture.Pixels[above]);
        Assert.Equal(_red, texture.GetPixel(2, 0));

        texture.SetPixel(3, 3, Color.Blue);
        texture.SetPixel(9, 9, Color.Blue); // outside: ignored
        texture.Apply();
        // The two SetPixel calls leave the version alone; Apply raises it by one.
        Assert.Equal(2, texture.Version);
        Assert.Equal(Color.Blue, texture.GetPixel(3, 3));
    }

    [Fact]
    public void Rounded_panel_sprites_are_cached_sliced_and_sized_by_radius()
    {
        var sprite = UiSprites.RoundedRect(12);
        // Both radii resolve to one cached sprite, so a change made to it would show for either.
        Assert.Same(sprite, UiSprites.RoundedRect(11.5f));
        // The border is the radius plus one edge pixel. Two borders of 13 and a middle of 2 pixels
        // make the width of 28.
        Assert.Equal(new Vector4(13), sprite.Border);
        Assert.Equal(28, sprite.Texture.Width);

        var host = new HeadlessHost(width: 1080, height: 1920);
        var canvas = Ui.Canvas("HUD");
        var panel = Ui.Image("Panel", canvas).Rounded(12).Color(_red);
        Assert.Equal(ImageType.Sliced, panel.Image!.Type);
        Assert.Equal(Layers.UI, panel.GameObject.Layer);
        host.Step();
    }

    [Theory]
    [InlineData(12f, 28)]
    [InlineData(128f, 260)]
    [InlineData(320f, 260)]
    [InlineData(700f, 260)]
    public void Rounded_sprites_keep_their_corner_in_canvas_units_with_a_texture_of_bounded_size(float radius, int textureSize)
    {
        var sprite = UiSprites.RoundedRect(radius);

        Assert.Equal(textureSize, sprite.Texture.Width);
        Assert.Equal(textureSize, sprite.Texture.Height);
        // The sliced corner, in canvas units at the reference 100 pixels per unit, is the radius and its edge pixel.
        var cornerUnits = sprite.Border.X * 100f / sprite.PixelsPerUnit;
        // For radius 12 the border of 13 needs 100 pixels per unit. A larger radius in a capped
        // texture needs fewer, so that its border stretches to radius + 1 canvas units.
        Assert.Equal(radius + 1f, cornerUnits, 3);
        // The corner is really round: the texture's corner pixel is clear, its middle opaque.
        var texture = Assert.IsType<Texture2D>(sprite.Texture);
        Assert.Equal(0f, texture.GetPixel(0, 0).A, 3);
        Assert.Equal(1f, texture.GetPixel(textureSize / 2, textureSize / 2).A, 3);
    }
}
