/*
 * Turns plain text plus style spans into lines and runs placed in a rectangle. Build optionally
 * searches for a font size, breaks the text into index ranges in _breaks, then Place turns those
 * ranges into positioned lines and runs. Measure stops after the breaking and keeps only the
 * sizes. CharacterX and IndexAtX map between indices and x positions, so they need a preceding
 * Build. Widths come from MeasureRange, which reads the text, spans and font stored by the latest
 * Build or Measure.
 */
namespace Zarn.Engine.UI;

/// <summary>
/// A text broken into lines and styled runs for its rectangle, measured with <see cref="TextMeasuring.Current"/>.
/// Only the lines that are shown are listed (truncated lines are dropped).
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Slack for width and height comparisons, so float rounding does not wrap or drop text that
    /// fits exactly.
    /// </summary>
    private const float EPSILON = 0.01f;

    private readonly List<TextLine> _lines = new();
    private readonly List<TextLayoutRun> _runs = new();
    /// <summary>
    /// Output of the latest BreakLines, read by Fits, Measure and Place. End is exclusive and
    /// leaves out the line ending.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _breaks = new();
    /// <summary>
    /// The caller's list is kept by reference, and later CharacterX and IndexAtX calls still read
    /// it, so changing it afterwards shifts their answers.
    /// </summary>
    private List<RichTextSpan> _spans = new();
    private Font? _font;

    /// <summary>The text without rich-text tags; runs index into it.</summary>
    public string PlainText { get; private set; } = string.Empty;

    /// <summary>The font size used (after best fit).</summary>
    public float FontSize { get; private set; }

    /// <summary>Distance from one line's top to the next, line spacing included.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Width of the widest shown line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the shown lines.</summary>
    public float Height { get; private set; }

    /// <summary>True when lines were dropped because they did not fit.</summary>
    public bool Truncated { get; private set; }

    public IReadOnlyList<TextLine> Lines => _lines;

    public IReadOnlyList<TextLayoutRun> Runs => _runs;

    internal struct Settings
    {
        public Font? Font;
        public float FontSize;
        public TextAnchor Alignment;
        public bool Wrap;
        public VerticalOverflow VerticalOverflow;
        public bool BestFit;
        public float MinSize;
        public float MaxSize;
        public float LineSpacing;
    }

    internal void Build(string plain, List<RichTextSpan> spans, in Settings settings, Rect rect)
    {
        PlainText = plain;
        _spans = spans;
        _font = settings.Font;
        var size = settings.FontSize;
        if (settings.BestFit) size = BestFitSize(settings, rect);
        // Needed even after best fit, because the search leaves behind the breaks of its last
        // probe, which may be a size that was rejected.
        BreakLines(size, settings.Wrap ? rect.Width : float.PositiveInfinity, settings.LineSpacing);
        Place(settings, rect);
    }

    /// <summary>Breaks the lines only (no placement) to measure a text's natural size.</summary>
    internal void Measure(string plain, List<RichTextSpan> spans, Font? font, float fontSize, float wrapWidth, float lineSpacing)
    {
        PlainText = plain;
        _spans = spans;
        _font = font;
        BreakLines(fontSize, wrapWidth, lineSpacing);
        var widest = 0f;
        foreach (var b in _breaks) widest = Math.Max(widest, b.Width);
        Width = widest;
        Height = _breaks.Count * LineHeight;
        // Lines from an earlier Build no longer match the new text, so they are dropped;
        // CharacterX and IndexAtX return 0 until the next Build.
        _lines.Clear();
        _runs.Clear();
    }

    /// <summary>The x of the boundary before character <paramref name="index"/> of the plain text, in local units.</summary>
    internal float CharacterX(int index)
    {
        if (_lines.Count == 0) return 0f;
        var line = _lines[0];
        for (var i = _lines.Count - 1; i >= 0; i--)
        {
            if (_lines[i].Start > index) continue;
            line = _lines[i];
            break;
        }
        // Spaces skipped at a wrap and newline characters belong to no line; an index on them
        // lands at the end of the line before.
        index = Math.Clamp(index, line.Start, line.End);
        return line.X + MeasureRange(line.Start, index, FontSize);
    }

    /// <summary>The character boundary of the first line nearest to a local x.</summary>
    internal int IndexAtX(float x)
    {
        if (_lines.Count == 0) return 0;
        var line = _lines[0];
        var best = line.Start;
        var bestDistance = float.MaxValue;
        for (var i = line.Start; i <= line.End; i++)
        {
            // Distances are compared strictly, so on a tie the lower index wins.
            var d = MathF.Abs(line.X + MeasureRange(line.Start, i, FontSize) - x);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }
        return best;
    }

    /// <summary>
    /// Binary search over whole sizes, relying on smaller sizes fitting whenever a larger one does.
    /// With limits 10 and 20 and 16 the largest that fits, it probes 15, 18, 16, 17 and returns 16.
    /// When nothing fits, the smallest size is returned.
    /// </summary>
    private float BestFitSize(in Settings settings, Rect rect)
    {
        var low = (int)MathF.Ceiling(Math.Max(1f, settings.MinSize));
        var high = (int)MathF.Floor(Math.Max(settings.MinSize, settings.MaxSize));
        // Happens when no whole number lies between the limits: 10.5 and 10.8 give low 11 and high
        // 10, so 11 is used.
        if (high < low) return low;
        var wrapWidth = settings.Wrap ? rect.Width : float.PositiveInfinity;
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(mid, wrapWidth, settings.LineSpacing, rect))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    /// <summary>
    /// Overwrites FontSize, LineHeight and _breaks with those of the probed size.
    /// </summary>
    private bool Fits(float size, float wrapWidth, float lineSpacing, Rect rect)
    {
        BreakLines(size, wrapWidth, lineSpacing);
        if (_breaks.Count * LineHeight > rect.Height + EPSILON) return false;
        foreach (var b in _breaks)
        {
            if (b.Width > rect.Width + EPSILON) return false;
        }
        return true;
    }

    private void BreakLines(float size, float wrapWidth, float lineSpacing)
    {
        FontSize = size;
        LineHeight = TextMeasuring.Current.LineHeight(_font, size) * (lineSpacing > 0f ? lineSpacing : 1f);
        _breaks.Clear();
        var text = PlainText;
        var segmentStart = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', segmentStart);
            var last = newline < 0;
            var segmentEnd = last ? text.Length : newline;
            // A carriage return before the break is left out: "a\r\nb" gives ranges 0..1 and 3..4.
            // Empty text still yields one empty range, and a trailing newline adds one.
            var contentEnd = segmentEnd > segmentStart && text[segmentEnd - 1] == '\r' ? segmentEnd - 1 : segmentEnd;
            if (float.IsPositiveInfinity(wrapWidth)) AddBreak(segmentStart, contentEnd, size);
            else Wrap(segmentStart, contentEnd, Math.Max(0f, wrapWidth), size);
            if (last) break;
            segmentStart = newline + 1;
        }
    }

    /// <summary>Greedy word wrap; a word longer than the line is broken between characters.</summary>
    private void Wrap(int start, int end, float width, float size)
    {
        var text = PlainText;
        // An empty line keeps its own range so that it still takes up height.
        if (start >= end)
        {
            AddBreak(start, start, size);
            return;
        }
        var position = start;
        while (position < end)
        {
            var fit = position;
            var j = position;
            while (j < end)
            {
                // Each step takes the spaces before a word together with the word. With 10-unit
                // characters and width 30, "ab cd" measures 20 up to "ab" and 50 with "cd", giving
                // ranges 0..2 and 3..5.
                var k = j;
                while (k < end && text[k] == ' ') k++;
                while (k < end && text[k] != ' ') k++;
                if (MeasureRange(position, TrimEnd(position, k), size) > width + EPSILON) break;
                fit = k;
                j = k;
            }
            // Not even the first word fits. At least one character is taken whatever the width,
            // otherwise the outer loop would never advance.
            if (fit == position)
            {
                var k = position + 1;
                while (k < end && MeasureRange(position, k + 1, size) <= width + EPSILON) k++;
                fit = k;
            }
            AddBreak(position, TrimEnd(position, fit), size);
            position = fit;
            while (position < end && text[position] == ' ') position++;
        }
    }

    private int TrimEnd(int start, int end)
    {
        while (end > start && PlainText[end - 1] == ' ') end--;
        return end;
    }

    private void AddBreak(int start, int end, float size) => _breaks.Add((start, end, MeasureRange(start, end, size)));

    private void Place(in Settings settings, Rect rect)
    {
        _lines.Clear();
        _runs.Clear();
        var count = _breaks.Count;
        Truncated = false;
        if (settings.VerticalOverflow == VerticalOverflow.Truncate)
        {
            // Only whole lines count: height 50 with line height 20 shows two. A line height of
            // zero would divide by zero, so then nothing is cut.
            var fitting = LineHeight > 0f ? (int)MathF.Floor((rect.Height + EPSILON) / LineHeight) : count;
            if (fitting < count)
            {
                count = Math.Max(0, fitting);
                Truncated = true;
            }
        }
        // Uses the count after truncation, so alignment below works on the shown lines only.
        Height = count * LineHeight;
        // Depends on TextAnchor listing its values row by row, three to a row: MiddleRight is 5,
        // giving column 2 and row 1.
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        // Top edge of the first line, with y pointing up. For a rectangle from 0 to 100 and 40
        // units of text, the rows give 100, 70 and 40.
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + Height * 0.5f,
            _ => rect.YMin + Height,
        };
        var widest = 0f;
        for (var i = 0; i < count; i++)
        {
            var (start, end, width) = _breaks[i];
            widest = Math.Max(widest, width);
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.XMin + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            };
            var y = top - i * LineHeight;
            var firstRun = _runs.Count;
            foreach (var span in _spans)
            {
                // Clips the span to this line, so a span crossing a line break produces one run on
                // each line it touches.
                var s = Math.Max(start, span.Start);
                var e = Math.Min(end, span.End);
                if (e <= s) continue;
                var runX = x + MeasureRange(start, s, FontSize);
                var runWidth = MeasureRange(s, e, FontSize);
                _runs.Add(new TextLayoutRun(s, e - s, runX, y, runWidth, span.HasColor, span.Color, span.Bold, span.Italic));
            }
            _lines.Add(new TextLine(start, end - start, x, y, width, firstRun, _runs.Count - firstRun));
        }
        Width = widest;
    }

    /// <summary>
    /// Sums the range span by span because bold affects width. Characters covered by no span add
    /// nothing, and Place gives them no run either.
    /// </summary>
    private float MeasureRange(int start, int end, float size)
    {
        if (end <= start) return 0f;
        var measurer = TextMeasuring.Current;
        var total = 0f;
        foreach (var span in _spans)
        {
            var s = Math.Max(start, span.Start);
            var e = Math.Min(end, span.End);
            if (e <= s) continue;
            total += measurer.MeasureWidth(PlainText.AsSpan(s, e - s), _font, size, span.Bold);
        }
        return total;
    }
}
