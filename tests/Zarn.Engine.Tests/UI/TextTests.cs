/*
 * Checks text from markup to drawn runs: wrapping, alignment, truncation, best fit, preferred
 * sizes, rich text parsing and the layout cache. Most tests create a label with known dimensions,
 * change its properties and read its Layout, which reflects the settings at that moment. The
 * parser is also tested directly, through the spans it fills in. Expected numbers come from the
 * simple headless measurer, so they can be worked out by hand.
 */
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>Text layout with the headless measurer: a character is half the size wide, a line 1.2 × the size high.</summary>
public class TextTests
{
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiNode _canvas = Ui.Canvas("HUD");

    private Text Label(string value, float width, float height, float size = 20)
    {
        var text = Ui.Text("Label", _canvas, value, size).Size(width, height).Text!;
        return text;
    }

    /// <summary>
    /// Start and Length index into PlainText, from which the tags are gone, so cutting the source
    /// string instead would give wrong pieces for tagged text.
    /// </summary>
    private static string[] Lines(Text text)
    {
        var layout = text.Layout;
        return layout.Lines.Select(l => layout.PlainText.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// "hello world" measures 110: it breaks at 100 and fits at exactly 110. The space at a break
    /// is dropped, while a double space inside a line is kept. A word too long for the line is cut
    /// by characters, four to a width of 45. Tags take no width, so "x bold" fits in 60, and empty
    /// text still has one line.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 100f, new[] { "hello", "world foo" })]
    [InlineData("hello world foo", 110f, new[] { "hello world", "foo" })]
    [InlineData("abcdefghij", 45f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("one  two", 1000f, new[] { "one  two" })]
    [InlineData("a\n\nb c", 1000f, new[] { "a", "", "b c" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("x <b>bold</b> y", 60f, new[] { "x bold", "y" })]
    public void Words_wrap_at_the_width(string value, float width, string[] expected)
    {
        // The height of 1000 keeps truncation from removing any of the expected lines.
        var text = Label(value, width, 1000);
        Assert.Equal(expected, Lines(text));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_width()
    {
        var text = Label("hello world foo", 50, 100);
        text.WordWrap = false;
        Assert.Equal(new[] { "hello world foo" }, Lines(text));
        Assert.Equal(150, text.Layout.Width, 3);
    }

    [Fact]
    public void Alignment_places_lines_inside_the_rectangle()
    {
        // 200 x 100 centred on its pivot: x from -100 to 100, y from -50 to 50; a line is 24 high.
        var text = Label("ab\nabcd", 200, 100);
        text.Alignment = TextAnchor.MiddleCenter;
        var lines = text.Layout.Lines;
        // X is the line's left edge: "ab" is 20 wide and starts at -10, "abcd" is 40 wide and
        // starts at -20.
        Assert.Equal(-10, lines[0].X, 3);
        Assert.Equal(-20, lines[1].X, 3);
        // Y is the line's top edge, growing upwards. Two lines make a block 48 high, so centring
        // puts the tops at 24 and 0.
        Assert.Equal(24, lines[0].Y, 3);
        Assert.Equal(0, lines[1].Y, 3);

        text.Alignment = TextAnchor.LowerRight;
        // The layout has to be fetched again after each change, since the list held so far
        // describes the previous alignment.
        lines = text.Layout.Lines;
        Assert.Equal(100 - 20, lines[0].X, 3);
        Assert.Equal(-50 + 48, lines[0].Y, 3);

        text.Alignment = TextAnchor.UpperLeft;
        // The distance between lines becomes 1.5 x 24 = 36, measured down from the rectangle's top
        // at 50.
        text.LineSpacing = 1.5f;
        lines = text.Layout.Lines;
        Assert.Equal(-100, lines[1].X, 3);
        Assert.Equal(50 - 36, lines[1].Y, 3);
    }

    [Fact]
    public void Truncation_drops_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        // Each word gets its own line, because two would need 50 of the 30 available. Two lines
        // take 48 of the 50 units in height; a third would need 72.
        var text = Label("aa bb cc", 30, 50);
        Assert.Equal(new[] { "aa", "bb" }, Lines(text));
        Assert.True(text.Layout.Truncated);

        text.VerticalOverflow = VerticalOverflow.Overflow;
        Assert.Equal(new[] { "aa", "bb", "cc" }, Lines(text));
        Assert.False(text.Layout.Truncated);
    }

    [Theory]
    // One line: 10 characters × 0.5 s ≤ 200 gives s ≤ 40.
    [InlineData("abcdefghij", false, 200f, 100f, 40f)]
    // Wrapped on two lines ("aaaa", "bbbb"): 2 s ≤ 100 and 2 × 1.2 s ≤ 100 give 41; one line would need s ≤ 22.
    [InlineData("aaaa bbbb", true, 100f, 100f, 41f)]
    // Too much text: the minimum size, even though it still does not fit.
    [InlineData("abcdefghijklmnopqrstuvwxyz", false, 50f, 20f, 10f)]
    // Plenty of room: the maximum size.
    [InlineData("ab", true, 1000f, 1000f, 60f)]
    public void Best_fit_takes_the_largest_size_that_fits(string value, bool wrap, float width, float height, float expected)
    {
        var text = Label(value, width, height);
        text.WordWrap = wrap;
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 60;
        // Sizes come out whole: in the wrapped case 100 / 2.4 is about 41.7, and 41 is chosen
        // because 42 would need a height of 100.8.
        Assert.Equal(expected, text.Layout.FontSize);
    }

    [Fact]
    public void Preferred_sizes_measure_the_text()
    {
        var text = Label("abcd efgh", 50, 10);
        // The preferred width ignores wrapping: nine characters of 10, although the label is only
        // 50 wide. The preferred height does wrap, and is not cut to the label's own height of 10.
        Assert.Equal(90, text.PreferredWidth, 3);
        Assert.Equal(48, text.PreferredHeight, 3); // wrapped on two lines at width 50
    }

    [Fact]
    public void Runs_carry_their_colour_and_position()
    {
        var text = Label("Deal <color=#DC4456>12</color> damage", 1000, 100);
        text.Color = Color.White.WithAlpha(0.5f);
        var runs = text.Layout.Runs;
        Assert.Equal(3, runs.Count);
        // A run outside any colour tag has no colour of its own and is drawn in the text's colour,
        // as the check on the drawn runs shows.
        Assert.False(runs[0].HasColor);
        Assert.True(runs[1].HasColor);
        Assert.Equal(Color.FromHex("#DC4456"), runs[1].Color);
        // "Deal " is five characters with its trailing space, each 10 wide.
        Assert.Equal(runs[0].X + 5 * 10, runs[1].X, 3);

        var list = new UiDrawList();
        list.Build();
        var drawn = list.TextRuns.ToArray();
        Assert.Equal(new[] { "Deal ", "12", " damage" }, drawn.Select(r => r.ToString()).ToArray());
        Assert.Equal(0.5f, drawn[1].Color.A, 3); // the text colour's alpha fades tagged stretches too
        Assert.Equal(0xDC / 255f, drawn[1].Color.R, 3);
        Assert.Equal(Color.White.WithAlpha(0.5f), drawn[0].Color);
    }

    /// <summary>
    /// An inner colour applies up to its closing tag, then the outer one returns; a tag left open
    /// lasts to the end of the text. Unknown names, bad colour values and closing tags with nothing
    /// open stay in the text as written. Empty text yields no span at all.
    /// </summary>
    public static TheoryData<string, string, string> RichTextCases => new()
    {
        // source, plain text, styles per span: c = own colour, R/G = red/green tag, b = bold
        { "<color=#DC4456>Win</color> now", "Win now", "#DC4456:Win|c: now" },
        { "<color=#FF0000>a<color=#00FF00>b</color>c</color>", "abc", "#FF0000:a|#00FF00:b|#FF0000:c" },
        { "<color=\"#41D967\">q</color>", "q", "#41D967:q" },
        { "<b>bold</b> <i>it</i>", "bold it", "cb:bold|c: |ci:it" },
        { "<color=#FF0000>open", "open", "#FF0000:open" },
        { "<colr=#FFFFFF>x", "<colr=#FFFFFF>x", "c:<colr=#FFFFFF>x" },
        { "<color=#zzzzzz>x</color>", "<color=#zzzzzz>x</color>", "c:<color=#zzzzzz>x</color>" },
        { "</color>x</b>", "</color>x</b>", "c:</color>x</b>" },
        { "1 < 2 > 0 <b", "1 < 2 > 0 <b", "c:1 < 2 > 0 <b" },
        { "<<b>x</b>", "<x", "c:<|cb:x" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(RichTextCases))]
    public void Rich_text_tags_are_parsed_and_bad_tags_are_shown_as_text(string source, string plain, string styles)
    {
        var spans = new List<RichTextSpan>();
        var result = RichTextParser.Parse(source, spans);
        Assert.Equal(plain, result);
        // Turns the spans into one comparable string. The offsets refer to the returned plain
        // text, so this also proves that they were counted after the tags were removed.
        var described = string.Join("|", spans.Select(s =>
            (s.HasColor ? ToHex(s.Color) : "c") + (s.Bold ? "b" : "") + (s.Italic ? "i" : "") + ":" + result.Substring(s.Start, s.Length)));
        Assert.Equal(styles, described);
    }

    [Fact]
    public void Rich_text_can_be_turned_off()
    {
        var text = Label("<b>x</b>", 1000, 100);
        text.RichText = false;
        Assert.Equal("<b>x</b>", text.Layout.PlainText);
    }

    [Fact]
    public void A_new_measurer_redoes_cached_layouts()
    {
        var text = Label("abcd", 1000, 100);
        // Reading the layout here fills the cache first; a stale entry would then show up as 40
        // again in the next measurement.
        Assert.Equal(40, text.Layout.Width, 3);
        // The current measurer is shared static state, so it is put back in a finally block;
        // otherwise a failed assertion would leave other tests with doubled widths.
        var previous = TextMeasuring.Current;
        try
        {
            TextMeasuring.Current = new DoubleWidthMeasurer();
            Assert.Equal(80, text.Layout.Width, 3);
        }
        finally
        {
            TextMeasuring.Current = previous;
        }
    }

    /// <summary>
    /// Rounds before the cast because a channel stored as a float may come back slightly below its
    /// whole number, and a plain cast would then lose one.
    /// </summary>
    private static string ToHex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    /// <summary>
    /// Gives each character the full font size as its width, twice the headless measure, so "abcd"
    /// at size 20 becomes 80 wide.
    /// </summary>
    private sealed class DoubleWidthMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, Font? font, float fontSize, bool bold) => text.Length * fontSize;

        public float LineHeight(Font? font, float fontSize) => fontSize;
    }
}
