namespace Zarn.Engine.UI;

/// <summary>
/// Measures text for layout; installed by the host through <see cref="TextMeasuring.Current"/>. Sizes are in
/// the same units as the font size (canvas units). A null font means the host's default font.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of one line of characters.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, Font? font, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next at line spacing 1.</summary>
    float LineHeight(Font? font, float fontSize);
}
