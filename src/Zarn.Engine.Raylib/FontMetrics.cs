using System.Buffers.Binary;

namespace Zarn.Engine.Raylib;

/// <summary>
/// A face's vertical metrics in ems, read from its TrueType tables ('head' for the units per em, 'hhea' for
/// ascender, descender and line gap), which raylib does not expose.
/// </summary>
internal readonly record struct FontMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>What a typical sans face has, for the built-in font and unreadable files.</summary>
    public static readonly FontMetrics Typical = new(0.9f, 0.25f, 0.05f);

    /// <summary>Ascent plus descent: the height of the glyphs' box in ems.</summary>
    public float BoxHeight => Ascent + Descent;

    public float LineHeight => Ascent + Descent + LineGap;

    public static FontMetrics Read(string? path)
    {
        if (path is null) return Typical;
        try
        {
            var data = File.ReadAllBytes(path);
            return TryParse(data, out var metrics) ? metrics : Typical;
        }
        catch (IOException)
        {
            return Typical;
        }
        catch (UnauthorizedAccessException)
        {
            return Typical;
        }
    }

    public static bool TryParse(ReadOnlySpan<byte> font, out FontMetrics metrics)
    {
        metrics = Typical;
        if (font.Length < 12) return false;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length) return false;
            var tag = font.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length) return false;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        if (unitsPerEm == 0) return false;
        var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        metrics = new FontMetrics(ascender / (float)unitsPerEm, -descender / (float)unitsPerEm, Math.Max(0, (int)lineGap) / (float)unitsPerEm);
        return metrics.Ascent > 0f && metrics.BoxHeight > 0f;
    }
}
