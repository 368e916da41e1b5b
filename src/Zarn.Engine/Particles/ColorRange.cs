namespace Zarn.Engine;

/// <summary>Two colours: a start colour is picked at random between them; over a particle's life it is tinted from <see cref="From"/> to <see cref="To"/>.</summary>
public readonly record struct ColorRange(Color From, Color To)
{
    public ColorRange(Color color) : this(color, color) { }

    /// <summary>From opaque white to fully transparent white: a fade-out tint.</summary>
    public static ColorRange FadeOut => new(Color.White, Color.White.WithAlpha(0f));

    public Color Lerp(float t) => new(
        From.R + (To.R - From.R) * t,
        From.G + (To.G - From.G) * t,
        From.B + (To.B - From.B) * t,
        From.A + (To.A - From.A) * t);

    public static implicit operator ColorRange(Color color) => new(color);
}
