using System.Numerics;

namespace Zarn.Engine;

/// <summary>What a <see cref="PixelCanvas"/> shape is filled with: one colour or a linear gradient.</summary>
public readonly struct PixelBrush
{
    private readonly Color _from;
    private readonly Color _to;
    private readonly Vector2 _start;
    private readonly Vector2 _axis;
    private readonly bool _gradient;

    private PixelBrush(Color from, Color to, Vector2 start, Vector2 end, bool gradient)
    {
        _from = from;
        _to = to;
        _start = start;
        var d = end - start;
        var lengthSquared = d.LengthSquared();
        _axis = lengthSquared > 1e-12f ? d / lengthSquared : Vector2.Zero;
        _gradient = gradient;
    }

    public static PixelBrush Solid(Color color) => new(color, color, Vector2.Zero, Vector2.Zero, false);

    /// <summary>
    /// <paramref name="fromColor"/> at <paramref name="from"/> blending to <paramref name="toColor"/> at
    /// <paramref name="to"/> (canvas pixels); constant beyond both ends.
    /// </summary>
    public static PixelBrush LinearGradient(Vector2 from, Vector2 to, Color fromColor, Color toColor) =>
        new(fromColor, toColor, from, to, true);

    public static implicit operator PixelBrush(Color color) => Solid(color);

    public Color ColorAt(Vector2 point)
    {
        if (!_gradient) return _from;
        var t = Vector2.Dot(point - _start, _axis);
        return Color.Lerp(_from, _to, t);
    }
}
