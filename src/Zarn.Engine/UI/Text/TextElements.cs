using System.Globalization;

namespace Zarn.Engine.UI;

/// <summary>
/// What a player sees as one character: a text element (a surrogate pair, a letter with its combining marks).
/// Text fields move, delete and count by these so that no character is ever cut in half.
/// </summary>
internal static class TextElements
{
    /// <summary>How many characters the text shows.</summary>
    public static int Count(ReadOnlySpan<char> text)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i += StringInfo.GetNextTextElementLength(text[i..])) count++;
        return count;
    }

    /// <summary>The length of the first <paramref name="elements"/> characters, in UTF-16 units.</summary>
    public static int LengthOf(ReadOnlySpan<char> text, int elements)
    {
        var i = 0;
        for (var n = 0; n < elements && i < text.Length; n++) i += StringInfo.GetNextTextElementLength(text[i..]);
        return i;
    }

    /// <summary>The character boundary before <paramref name="index"/> (0 at the start).</summary>
    public static int Previous(ReadOnlySpan<char> text, int index)
    {
        var boundary = 0;
        for (var i = 0; i < index && i < text.Length; i += StringInfo.GetNextTextElementLength(text[i..])) boundary = i;
        return boundary;
    }

    /// <summary>The character boundary after <paramref name="index"/> (the end at the end).</summary>
    public static int Next(ReadOnlySpan<char> text, int index)
    {
        var i = 0;
        while (i <= index && i < text.Length) i += StringInfo.GetNextTextElementLength(text[i..]);
        return Math.Min(i, text.Length);
    }

    /// <summary>The nearest character boundary at or before <paramref name="index"/>.</summary>
    public static int Snap(ReadOnlySpan<char> text, int index)
    {
        if (index <= 0) return 0;
        if (index >= text.Length) return text.Length;
        var i = 0;
        while (true)
        {
            var next = i + StringInfo.GetNextTextElementLength(text[i..]);
            if (next > index) return i;
            i = next;
        }
    }
}
