using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine;

/// <summary>
/// A small CPU drawing surface for art made in code at start-up: antialiased filled rounded rectangles,
/// circles, rings, polygons and lines, painted with a colour or a linear gradient and composited over what is
/// already there. Coordinates are pixels with the origin at the bottom-left; pixel (x, y) covers
/// [x, x + 1] × [y, y + 1].
/// </summary>
public sealed class PixelCanvas
{
    // Premultiplied RGBA, rows from the bottom.
    private readonly float[] _data;

    public PixelCanvas(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _data = new float[Width * Height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Replaces every pixel with <paramref name="color"/>.</summary>
    public void Clear(Color color)
    {
        for (var i = 0; i < _data.Length; i += 4)
        {
            _data[i] = color.R * color.A;
            _data[i + 1] = color.G * color.A;
            _data[i + 2] = color.B * color.A;
            _data[i + 3] = color.A;
        }
    }

    public void FillRect(Rect rect, PixelBrush brush) => FillRoundedRect(rect, 0f, brush);

    public void FillRoundedRect(Rect rect, float radius, PixelBrush brush) =>
        Paint(new RoundedBox(rect, radius, 0f), brush);

    /// <summary>The outline of a rounded rectangle, <paramref name="width"/> pixels wide, drawn inside its edge.</summary>
    public void StrokeRoundedRect(Rect rect, float radius, float width, PixelBrush brush)
    {
        var half = width * 0.5f;
        var inset = new Rect(rect.X + half, rect.Y + half, rect.Width - width, rect.Height - width);
        Paint(new RoundedBox(inset, Math.Max(0f, radius - half), half), brush);
    }

    public void FillCircle(Vector2 center, float radius, PixelBrush brush) => Paint(new Circle(center, radius, -1f), brush);

    /// <summary>A ring whose outer edge has <paramref name="outerRadius"/> and whose band is <paramref name="thickness"/> wide.</summary>
    public void DrawRing(Vector2 center, float outerRadius, float thickness, PixelBrush brush) =>
        Paint(new Circle(center, outerRadius - thickness * 0.5f, thickness * 0.5f), brush);

    /// <summary>A line with round caps.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, PixelBrush brush) =>
        Paint(new Segment(from, to, width * 0.5f), brush);

    /// <summary>A filled polygon (even-odd rule); the points may run either way round.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, PixelBrush brush)
    {
        if (points.Length < 3) return;
        Paint(new Polygon(points.ToArray()), brush);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        var a = _data[i + 3];
        if (a <= 0f) return Color.Clear;
        return new Color(_data[i] / a, _data[i + 1] / a, _data[i + 2] / a, a);
    }

    /// <summary>A new texture holding the picture (queued for uploading ahead, see <see cref="TextureUploads"/>).</summary>
    public Texture2D ToTexture(string name = "PixelCanvas")
    {
        var texture = new Texture2D(Width, Height, name);
        CopyTo(texture);
        TextureUploads.Add(texture);
        return texture;
    }

    /// <summary>
    /// Writes the picture into a texture of the same size and applies it. Fully transparent pixels take the
    /// colour of a covered neighbour, so filtered edges do not darken.
    /// </summary>
    public void CopyTo(Texture2D texture)
    {
        if (texture.Width != Width || texture.Height != Height)
        {
            throw new ArgumentException("The texture must have the canvas's size.", nameof(texture));
        }
        if (texture.PixelsReleased) throw new InvalidOperationException($"The pixels of '{texture.Name}' were released once the GPU held them.");
        var pixels = texture.Pixels;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                var a = _data[i + 3];
                float r, g, b;
                if (a > 0f)
                {
                    r = _data[i] / a;
                    g = _data[i + 1] / a;
                    b = _data[i + 2] / a;
                }
                else
                {
                    NeighbourColour(x, y, out r, out g, out b);
                }
                pixels[i] = Texture2D.ToByte(r);
                pixels[i + 1] = Texture2D.ToByte(g);
                pixels[i + 2] = Texture2D.ToByte(b);
                pixels[i + 3] = Texture2D.ToByte(a);
            }
        }
        texture.Apply();
    }

    /// <summary>A sprite over the whole picture.</summary>
    public Sprite ToSprite(string name = "Sprite", Vector4 border = default, float pixelsPerUnit = 100f)
    {
        var texture = ToTexture(name);
        return new Sprite(texture, new Rect(0, 0, Width, Height), border, pixelsPerUnit, name);
    }

    private void NeighbourColour(int x, int y, out float r, out float g, out float b)
    {
        r = g = b = 0f;
        var weight = 0f;
        for (var dy = -1; dy <= 1; dy++)
        {
            var ny = y + dy;
            if ((uint)ny >= (uint)Height) continue;
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = x + dx;
                if ((uint)nx >= (uint)Width) continue;
                var i = (ny * Width + nx) * 4;
                var a = _data[i + 3];
                if (a <= 0f) continue;
                // Premultiplied sums weighted by coverage give the covered neighbours' average colour.
                r += _data[i];
                g += _data[i + 1];
                b += _data[i + 2];
                weight += a;
            }
        }
        if (weight <= 0f)
        {
            // Nothing covered nearby: keep the colour channels of the cleared pixel.
            var i = (y * Width + x) * 4;
            r = _data[i];
            g = _data[i + 1];
            b = _data[i + 2];
            return;
        }
        r /= weight;
        g /= weight;
        b /= weight;
    }

    private void Paint<TShape>(TShape shape, PixelBrush brush) where TShape : struct, IShape
    {
        var bounds = shape.Bounds;
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.XMin - 1f));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.YMin - 1f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(bounds.XMax + 1f));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bounds.YMax + 1f));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // One sample at the pixel centre: coverage falls off over one pixel across the edge.
                var coverage = Math.Clamp(0.5f - shape.Distance(p), 0f, 1f);
                if (coverage <= 0f) continue;
                var c = brush.ColorAt(p);
                var a = c.A * coverage;
                if (a <= 0f) continue;
                var i = (y * Width + x) * 4;
                var keep = 1f - a;
                _data[i] = c.R * a + _data[i] * keep;
                _data[i + 1] = c.G * a + _data[i + 1] * keep;
                _data[i + 2] = c.B * a + _data[i + 2] * keep;
                _data[i + 3] = a + _data[i + 3] * keep;
            }
        }
    }

    /// <summary>A shape given by its signed distance (negative inside), in pixels.</summary>
    private interface IShape
    {
        Rect Bounds { get; }

        float Distance(Vector2 p);
    }

    private readonly struct RoundedBox : IShape
    {
        private readonly Vector2 _center;
        private readonly Vector2 _half;
        private readonly float _radius;
        private readonly float _band;

        // With a band > 0 the shape is the band of that half-width around the box's edge.
        public RoundedBox(Rect rect, float radius, float band)
        {
            _center = rect.Center;
            _half = new Vector2(MathF.Abs(rect.Width), MathF.Abs(rect.Height)) * 0.5f;
            _radius = Math.Clamp(radius, 0f, Math.Min(_half.X, _half.Y));
            _band = band;
        }

        public Rect Bounds => new(_center.X - _half.X - _band, _center.Y - _half.Y - _band,
            (_half.X + _band) * 2f, (_half.Y + _band) * 2f);

        public float Distance(Vector2 p)
        {
            var q = Vector2.Abs(p - _center) - _half + new Vector2(_radius);
            var outside = Vector2.Max(q, Vector2.Zero).Length();
            var d = outside + Math.Min(Math.Max(q.X, q.Y), 0f) - _radius;
            return _band > 0f ? MathF.Abs(d) - _band : d;
        }
    }

    private readonly struct Circle : IShape
    {
        private readonly Vector2 _center;
        private readonly float _radius;
        private readonly float _band;

        // A negative band fills the disc; a positive band draws a ring of that half-width around the radius.
        public Circle(Vector2 center, float radius, float band)
        {
            _center = center;
            _radius = Math.Max(0f, radius);
            _band = band;
        }

        public Rect Bounds
        {
            get
            {
                var r = _radius + Math.Max(0f, _band);
                return new Rect(_center.X - r, _center.Y - r, r * 2f, r * 2f);
            }
        }

        public float Distance(Vector2 p)
        {
            var d = Vector2.Distance(p, _center) - _radius;
            return _band >= 0f ? MathF.Abs(d) - _band : d;
        }
    }

    private readonly struct Segment : IShape
    {
        private readonly Vector2 _a;
        private readonly Vector2 _b;
        private readonly float _half;

        public Segment(Vector2 a, Vector2 b, float half)
        {
            _a = a;
            _b = b;
            _half = Math.Max(0f, half);
        }

        public Rect Bounds
        {
            get
            {
                var min = Vector2.Min(_a, _b) - new Vector2(_half);
                var max = Vector2.Max(_a, _b) + new Vector2(_half);
                return Rect.MinMax(min.X, min.Y, max.X, max.Y);
            }
        }

        public float Distance(Vector2 p) => DistanceToSegment(p, _a, _b) - _half;
    }

    private readonly struct Polygon : IShape
    {
        private readonly Vector2[] _points;
        private readonly Rect _bounds;

        public Polygon(Vector2[] points)
        {
            _points = points;
            var min = points[0];
            var max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            _bounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }

        public Rect Bounds => _bounds;

        public float Distance(Vector2 p)
        {
            var nearest = float.MaxValue;
            var inside = false;
            for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
            {
                var a = _points[j];
                var b = _points[i];
                nearest = Math.Min(nearest, DistanceToSegment(p, a, b));
                if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            }
            return inside ? -nearest : nearest;
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 1e-12f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
