using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// A piece of one line of text in one style, already laid out: <see cref="Position"/> is the top-left corner of
/// its line box in surface units (y up), <see cref="FontSize"/> and <see cref="LineHeight"/> are in surface
/// units, <see cref="Rotation"/> is in degrees counter-clockwise. The characters are
/// <see cref="Source"/>[<see cref="Start"/>..<see cref="Start"/> + <see cref="Length"/>].
/// </summary>
public readonly record struct UiTextRun(
    string Source,
    int Start,
    int Length,
    Vector2 Position,
    float FontSize,
    float LineHeight,
    float Rotation,
    Font? Font,
    Color Color,
    bool Bold,
    bool Italic)
{
    public ReadOnlySpan<char> Chars => Source.AsSpan(Start, Length);

    public override string ToString() => Source.Substring(Start, Length);
}
