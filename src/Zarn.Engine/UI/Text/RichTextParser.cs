/*
 * Turns tagged text into plain text plus a list of styled spans whose positions count characters
 * of the plain text, not of the source. Parse makes one pass: at each '<' it asks TryReadTag for a
 * whole tag, which in turn leaves colour values to TryParseColor. An accepted tag ends the current
 * span and changes the open style, while everything else is copied through. Open colours form a
 * stack, whereas bold and italic are depth counts, so tags of different kinds may overlap without
 * closing each other.
 */
using System.Text;

namespace Zarn.Engine.UI;

/// <summary>
/// Reads the rich-text tags of a text: <c>&lt;color=#RRGGBB&gt;</c> (also #RRGGBBAA, #RGB and a few colour
/// names, optionally quoted) closed by <c>&lt;/color&gt;</c>, and <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> with their
/// closing tags. Tags nest. Anything that is not a well-formed known tag, and a closing tag with nothing open,
/// is shown as text; tags still open at the end run to the end.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Shared by all callers along with the colour stack, so one parse must finish before another
    /// starts.
    /// </summary>
    [ProcessWide("a scratch buffer, refilled on every use")]
    private static readonly StringBuilder _plain = new();
    [ProcessWide("a scratch buffer, refilled on every use")]
    private static readonly List<Color> _colors = new();

    /// <summary>Fills <paramref name="spans"/> with contiguous styled stretches and returns the text without tags.</summary>
    public static string Parse(string source, List<RichTextSpan> spans)
    {
        spans.Clear();
        _plain.Clear();
        _colors.Clear();
        var bold = 0;
        var italic = 0;
        var spanStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '<' && TryReadTag(source, i, out var end, out var tag, out var color))
            {
                var handled = true;
                switch (tag)
                {
                    case Tag.Color:
                        // The pending text must become a span before the style changes, or it
                        // would take on the new style.
                        Close();
                        _colors.Add(color);
                        break;
                    // With no colour open the guard fails and the case falls to default, which
                    // leaves the closing tag in the text.
                    case Tag.ColorEnd when _colors.Count > 0:
                        Close();
                        _colors.RemoveAt(_colors.Count - 1);
                        break;
                    case Tag.Bold:
                        Close();
                        // A count rather than a flag keeps "y" bold in <b><b>x</b>y</b>.
                        bold++;
                        break;
                    case Tag.BoldEnd when bold > 0:
                        Close();
                        bold--;
                        break;
                    case Tag.Italic:
                        Close();
                        italic++;
                        break;
                    case Tag.ItalicEnd when italic > 0:
                        Close();
                        italic--;
                        break;
                    default:
                        handled = false;
                        break;
                }
                if (handled)
                {
                    i = end + 1;
                    continue;
                }
            }
            // Only this one character is copied, so the scan can still find a tag right after a
            // rejected '<': "<<b>x" gives "<" and a bold "x".
            _plain.Append(c);
            i++;
        }
        Close();
        return _plain.ToString();

        void Close()
        {
            // Spans follow one another without gaps: "a<b>bc</b>" yields (0, 1) plain and (1, 2)
            // bold. Neighbouring tags with no text between them add no empty span, and an empty
            // source adds none at all.
            var length = _plain.Length - spanStart;
            if (length <= 0) return;
            var hasColor = _colors.Count > 0;
            spans.Add(new RichTextSpan(spanStart, length, hasColor, hasColor ? _colors[^1] : Color.White, bold > 0, italic > 0));
            spanStart = _plain.Length;
        }
    }

    /// <summary>The text without its tags.</summary>
    public static string StripTags(string source) => Parse(source, new List<RichTextSpan>());

    private enum Tag
    {
        None,
        Color,
        ColorEnd,
        Bold,
        BoldEnd,
        Italic,
        ItalicEnd,
    }

    private static bool TryReadTag(string s, int open, out int end, out Tag tag, out Color color)
    {
        tag = Tag.None;
        color = default;
        end = -1;
        for (var j = open + 1; j < s.Length; j++)
        {
            // A second '<' before any '>' means this one opens no tag; the later one gets its own
            // try.
            if (s[j] == '<') return false;
            if (s[j] != '>') continue;
            end = j;
            break;
        }
        if (end < 0) return false;
        // Trimming lets "< b >" count as bold.
        var body = s.AsSpan(open + 1, end - open - 1).Trim();
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) tag = Tag.Bold;
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) tag = Tag.BoldEnd;
        else if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) tag = Tag.Italic;
        else if (body.Equals("/i", StringComparison.OrdinalIgnoreCase)) tag = Tag.ItalicEnd;
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) tag = Tag.ColorEnd;
        else if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = body[6..].Trim();
            // Quotes are removed only as a matching pair, and the length check keeps a lone quote
            // from being sliced as one.
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
            // An unreadable colour rejects the whole tag, so it shows as text.
            if (!TryParseColor(value, out color)) return false;
            tag = Tag.Color;
        }
        return tag != Tag.None;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length == 0) return false;
        if (value[0] == '#')
        {
            if (value.Length == 4)
            {
                // #RGB: each digit doubled.
                Span<char> wide = stackalloc char[6];
                // #f80 becomes "ff8800", passed on without the '#'; other lengths keep it and are
                // left to Color.TryParseHex to judge.
                for (var k = 0; k < 3; k++) wide[2 * k] = wide[2 * k + 1] = value[k + 1];
                return Color.TryParseHex(wide, out color);
            }
            return Color.TryParseHex(value, out color);
        }
        // Invariant lower-casing makes names match in any case, whatever the current culture.
        switch (value.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "grey":
            case "gray": color = Color.Gray; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            case "purple": color = new Color(0.5f, 0f, 0.5f); return true;
            default: return false;
        }
    }
}
