using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Art;

/// <summary>
/// Draws flat, bold art on a <see cref="PixelCanvas"/> in coordinates of a unit square (0..1 across the
/// picture's width, y up), so that a picture reads the same at any size. Shapes given an ink width get a dark
/// outline first, which keeps small icons readable on any background.
/// </summary>
public sealed class Painter
{
    private readonly PixelCanvas _canvas;
    private readonly float _scale;

    public Painter(int width, int height)
    {
        _canvas = new PixelCanvas(width, height);
        _scale = width;
    }

    public int Width => _canvas.Width;

    public int Height => _canvas.Height;

    /// <summary>The outline colour.</summary>
    public Color Ink { get; set; } = Palette.Ink;

    private Vector2 P(float x, float y) => new(x * _scale, y * _scale);

    private float L(float length) => length * _scale;

    public Painter Circle(float x, float y, float radius, PixelBrush brush, float ink = 0f)
    {
        if (ink > 0f) _canvas.FillCircle(P(x, y), L(radius + ink), Ink);
        _canvas.FillCircle(P(x, y), L(radius), brush);
        return this;
    }

    public Painter Ring(float x, float y, float radius, float thickness, PixelBrush brush, float ink = 0f)
    {
        if (ink > 0f) _canvas.DrawRing(P(x, y), L(radius + ink), L(thickness + ink * 2f), Ink);
        _canvas.DrawRing(P(x, y), L(radius), L(thickness), brush);
        return this;
    }

    /// <summary>A rounded rectangle given by its lower-left corner and size.</summary>
    public Painter Box(float x, float y, float width, float height, float radius, PixelBrush brush, float ink = 0f)
    {
        if (ink > 0f)
        {
            _canvas.FillRoundedRect(new Rect(L(x - ink), L(y - ink), L(width + ink * 2f), L(height + ink * 2f)), L(radius + ink), Ink);
        }
        _canvas.FillRoundedRect(new Rect(L(x), L(y), L(width), L(height)), L(radius), brush);
        return this;
    }

    /// <summary>A rounded rectangle given by its centre and size.</summary>
    public Painter BoxAt(float cx, float cy, float width, float height, float radius, PixelBrush brush, float ink = 0f) =>
        Box(cx - width * 0.5f, cy - height * 0.5f, width, height, radius, brush, ink);

    public Painter Frame(float x, float y, float width, float height, float radius, float thickness, PixelBrush brush)
    {
        _canvas.StrokeRoundedRect(new Rect(L(x), L(y), L(width), L(height)), L(radius), L(thickness), brush);
        return this;
    }

    public Painter Line(float x1, float y1, float x2, float y2, float width, PixelBrush brush, float ink = 0f)
    {
        if (ink > 0f) _canvas.DrawLine(P(x1, y1), P(x2, y2), L(width + ink * 2f), Ink);
        _canvas.DrawLine(P(x1, y1), P(x2, y2), L(width), brush);
        return this;
    }

    /// <summary>A filled polygon from x, y pairs.</summary>
    public Painter Shape(PixelBrush brush, float ink, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = P(xy[2 * i], xy[2 * i + 1]);
        if (ink > 0f)
        {
            for (var i = 0; i < points.Length; i++) _canvas.DrawLine(points[i], points[(i + 1) % points.Length], L(ink * 2f), Ink);
            _canvas.FillPolygon(points, Ink);
        }
        _canvas.FillPolygon(points, brush);
        return this;
    }

    /// <summary>A star of <paramref name="points"/> tips, one tip straight up.</summary>
    public Painter Star(float x, float y, float outer, float inner, int points, PixelBrush brush, float ink = 0f)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var a = MathF.PI * 0.5f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = x + MathF.Cos(a) * r;
            xy[2 * i + 1] = y + MathF.Sin(a) * r;
        }
        return Shape(brush, ink, xy);
    }

    /// <summary>A heart centred on (x, y), <paramref name="size"/> across.</summary>
    public Painter Heart(float x, float y, float size, PixelBrush brush, float ink = 0f)
    {
        var r = size * 0.27f;
        var lobeY = y + size * 0.12f;
        var bottom = new[] { x - size * 0.49f, lobeY - size * 0.05f, x + size * 0.49f, lobeY - size * 0.05f, x, y - size * 0.45f };
        if (ink > 0f)
        {
            Circle(x - size * 0.23f, lobeY, r + ink, Ink);
            Circle(x + size * 0.23f, lobeY, r + ink, Ink);
            Shape(Ink, ink, bottom);
        }
        Circle(x - size * 0.23f, lobeY, r, brush);
        Circle(x + size * 0.23f, lobeY, r, brush);
        return Shape(brush, 0f, bottom);
    }

    /// <summary>An arc of a circle drawn as a thick line from one angle to another (degrees, counter-clockwise from +x).</summary>
    public Painter Arc(float x, float y, float radius, float fromDegrees, float toDegrees, float width, PixelBrush brush, float ink = 0f)
    {
        const int steps = 24;
        for (var pass = ink > 0f ? 0 : 1; pass < 2; pass++)
        {
            var w = pass == 0 ? width + ink * 2f : width;
            var colour = pass == 0 ? Ink : brush;
            for (var i = 0; i < steps; i++)
            {
                var a0 = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
                var a1 = (fromDegrees + (toDegrees - fromDegrees) * (i + 1) / steps) * MathF.PI / 180f;
                _canvas.DrawLine(P(x + MathF.Cos(a0) * radius, y + MathF.Sin(a0) * radius),
                    P(x + MathF.Cos(a1) * radius, y + MathF.Sin(a1) * radius), L(w), colour);
            }
        }
        return this;
    }

    /// <summary>A vertical gradient from <paramref name="bottom"/> to <paramref name="top"/> over the given heights.</summary>
    public PixelBrush Vertical(Color bottom, Color top, float y0 = 0f, float y1 = 1f) =>
        PixelBrush.LinearGradient(P(0f, y0), P(0f, y1), bottom, top);

    public PixelBrush Horizontal(Color left, Color right, float x0 = 0f, float x1 = 1f) =>
        PixelBrush.LinearGradient(P(x0, 0f), P(x1, 0f), left, right);

    /// <summary>The picture as a sprite; <paramref name="border"/> is the 9-slice border in pixels on every side.</summary>
    public Sprite ToSprite(string name, float border = 0f) => _canvas.ToSprite(name, new Vector4(border));

    /// <summary>The picture as a sprite with its 9-slice border in pixels (left, bottom, right, top).</summary>
    public Sprite ToSprite(string name, Vector4 border) => _canvas.ToSprite(name, border);

    /// <summary>The colour of the picture at a point of the unit square (for tests and previews).</summary>
    public Color ColorAt(float x, float y) => _canvas.GetPixel((int)(x * _scale), (int)(y * _scale));
}
