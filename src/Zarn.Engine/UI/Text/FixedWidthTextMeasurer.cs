namespace Zarn.Engine.UI;

/// <summary>The headless rule: every character is half the font size wide, a line is 1.2 × the font size high.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float CHARACTER_WIDTH = 0.5f;
    public const float LINE_HEIGHT = 1.2f;

    public static FixedWidthTextMeasurer Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, Font? font, float fontSize, bool bold) =>
        text.Length * CHARACTER_WIDTH * fontSize;

    public float LineHeight(Font? font, float fontSize) => LINE_HEIGHT * fontSize;
}
