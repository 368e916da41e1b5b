/*
 * Answers whether a font face has a glyph for a character, working straight from the font file's
 * bytes. Read loads the file and hands it to Parse, which walks the font's table directory to the
 * character table; ParseCmap then picks one Unicode subtable and copies it into a new instance.
 * Has searches that copy on each call, by the layout the stored format number selects. Numbers in
 * the font are big-endian, and offsets are checked against the data's length as the search goes,
 * so a truncated table tends to end in null or false.
 */
using System.Buffers.Binary;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Which characters a TrueType or OpenType face draws, read from its 'cmap' table (the Unicode subtables of
/// format 4 and 12), which raylib does not expose. Only the subtable's bytes are kept.
/// </summary>
internal sealed class CharacterMap
{
    /// <summary>
    /// Begins at the chosen subtable's own first byte, so the offsets in Has count from there and
    /// not from the font's start.
    /// </summary>
    private readonly byte[] _table;
    private readonly int _format;

    private CharacterMap(byte[] table, int format)
    {
        _table = table;
        _format = format;
    }

    /// <summary>The map of a font file, or null when the file can't be read or has no Unicode map.</summary>
    public static CharacterMap? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static CharacterMap? Parse(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            // Directory records of 16 bytes follow a 12-byte header: the third (i = 2) starts at
            // 44, with its table's offset 8 bytes in.
            var record = 12 + i * 16;
            if (record + 16 > font.Length) return null;
            if (!font.Slice(record, 4).SequenceEqual("cmap"u8)) continue;
            var cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            return ParseCmap(font, cmap);
        }
        return null;
    }

    private static CharacterMap? ParseCmap(ReadOnlySpan<byte> font, int cmap)
    {
        if (cmap < 0 || cmap + 4 > font.Length) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = cmap + 4 + i * 8;
            if (entry + 8 > font.Length) return null;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font[entry..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font[(entry + 2)..]);
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 4)..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || offset + 8 > font.Length) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(font[offset..]);
            // Format 12 wins in either order, as it also reaches characters above 0xFFFF; between
            // two of the same format the later one is kept.
            if (format == 12 || (format == 4 && bestFormat != 12))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0) return null;
        var length = bestFormat == 12
            ? (int)BinaryPrimitives.ReadUInt32BigEndian(font[(best + 4)..])
            : BinaryPrimitives.ReadUInt16BigEndian(font[(best + 2)..]);
        // A declared length running past the file is cut to what is there, since Slice would
        // throw.
        length = Math.Min(length, font.Length - best);
        return new CharacterMap(font.Slice(best, length).ToArray(), bestFormat);
    }

    /// <summary>Whether the face maps the character to a glyph.</summary>
    public bool Has(int codepoint)
    {
        var t = (ReadOnlySpan<byte>)_table;
        if (_format == 12)
        {
            if (t.Length < 16) return false;
            var groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
            for (var i = 0; i < groups; i++)
            {
                var g = 16 + i * 12;
                if (g + 12 > t.Length) return false;
                var first = BinaryPrimitives.ReadUInt32BigEndian(t[g..]);
                var last = BinaryPrimitives.ReadUInt32BigEndian(t[(g + 4)..]);
                if (codepoint >= first && codepoint <= last) return true;
            }
            return false;
        }
        if (codepoint > 0xFFFF || t.Length < 14) return false;
        var segments = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        var ends = 14;
        // The extra 2 skips a padding word after the ends. With 3 segments the arrays start at 14,
        // 22, 28 and 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        if (ranges + segments * 2 > t.Length) return false;
        for (var i = 0; i < segments; i++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + i * 2)..]);
            if (codepoint > end) continue;
            var start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + i * 2)..]);
            // Segments are sorted by their end, so the first end that reaches the character
            // decides; a later start means it falls in a gap.
            if (codepoint < start) return false;
            var delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + i * 2)..]);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[(ranges + i * 2)..]);
            // The sum wraps at 16 bits, and glyph 0 means "missing": character 65 with delta -29
            // gives glyph 36, so true.
            if (rangeOffset == 0) return ((codepoint + delta) & 0xFFFF) != 0;
            // The offset counts bytes from its own slot: with ranges = 34, i = 1, offset 4 and a
            // character 2 past the start, the glyph is at 44.
            var glyphAt = ranges + i * 2 + rangeOffset + (codepoint - start) * 2;
            if (glyphAt + 2 > t.Length) return false;
            var glyph = BinaryPrimitives.ReadUInt16BigEndian(t[glyphAt..]);
            return glyph != 0;
        }
        return false;
    }
}
