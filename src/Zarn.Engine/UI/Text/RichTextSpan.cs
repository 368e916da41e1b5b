namespace Zarn.Engine.UI;

/// <summary>A stretch of plain text in one style. Without a colour tag the text's own colour applies.</summary>
public readonly record struct RichTextSpan(int Start, int Length, bool HasColor, Color Color, bool Bold, bool Italic)
{
    public int End => Start + Length;
}
