using Zarn.Engine.UI;

namespace Zarn.Engine.Raylib;

/// <summary>Measures interface text with the real TrueType face the desktop host draws with.</summary>
internal sealed class DesktopTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public DesktopTextMeasurer(FontLibrary fonts) => _fonts = fonts;

    public float MeasureWidth(ReadOnlySpan<char> text, Font? font, float fontSize, bool bold) => _fonts.MeasureWidth(text, fontSize, bold || FontLibrary.IsBoldFace(font));

    public float LineHeight(Font? font, float fontSize) => _fonts.Metrics.LineHeight * fontSize;
}
