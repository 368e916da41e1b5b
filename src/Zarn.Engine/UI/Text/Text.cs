using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// A text on a canvas: string, font, size, colour, one of nine alignments, word wrap, vertical overflow
/// (truncate or overflow), best fit (the largest whole size between <see cref="MinSize"/> and
/// <see cref="MaxSize"/> at which everything fits), line spacing and rich-text tags (see
/// <see cref="RichTextParser"/>). A colour tag replaces the text's colour for its stretch; the text colour's
/// alpha still applies. Laid out in the UI layer with <see cref="TextMeasuring.Current"/>.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private readonly List<RichTextSpan> _spans = new();
    private string _text = string.Empty;
    private string _plain = string.Empty;
    private string? _parsedText;
    private bool _parsedRich;
    private LayoutKey _layoutKey;
    private bool _hasLayout;
    private MeasureKey _widthKey;
    private MeasureKey _heightKey;
    private float _preferredWidth;
    private float _preferredHeight;
    private float _fontSize = 40f;
    private Font? _font;
    private bool _wordWrap = true;
    private float _lineSpacing = 1f;
    private bool _richText = true;

    // What the text's preferred size depends on marks the layout when it changes.
    public string Value
    {
        get => _text;
        set => UiLayout.Set(this, ref _text, value ?? string.Empty);
    }

    public Font? Font
    {
        get => _font;
        set => UiLayout.Set(this, ref _font, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => UiLayout.Set(this, ref _fontSize, value > 0f && float.IsFinite(value) ? value : 1f);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at word boundaries to fit the width; off lets lines run past it.</summary>
    public bool WordWrap
    {
        get => _wordWrap;
        set => UiLayout.Set(this, ref _wordWrap, value);
    }

    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Truncate;

    /// <summary>Shrinks (or grows) the size to the largest whole size between the bounds that fits.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public float MaxSize { get; set; } = 40f;

    public float LineSpacing
    {
        get => _lineSpacing;
        set => UiLayout.Set(this, ref _lineSpacing, value);
    }

    public bool RichText
    {
        get => _richText;
        set => UiLayout.Set(this, ref _richText, value);
    }

    /// <summary>The text broken into lines for the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureParsed();
            var rect = RectTransform.Rect;
            var settings = CurrentSettings();
            var key = new LayoutKey(_plain, settings.Font, settings.FontSize, rect, settings.Alignment, settings.Wrap,
                settings.VerticalOverflow, settings.BestFit, settings.MinSize, settings.MaxSize, settings.LineSpacing,
                TextMeasuring.Version);
            if (!_hasLayout || key != _layoutKey)
            {
                _layout.Build(_plain, _spans, settings, rect);
                _layoutKey = key;
                _hasLayout = true;
            }
            return _layout;
        }
    }

    /// <summary>Width of the text on one line per paragraph, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            var key = new MeasureKey(_plain, Font, _fontSize, float.PositiveInfinity, LineSpacing, TextMeasuring.Version);
            if (key != _widthKey)
            {
                _measure.Measure(_plain, _spans, Font, _fontSize, float.PositiveInfinity, LineSpacing);
                _preferredWidth = _measure.Width;
                _widthKey = key;
            }
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the current width (when wrapping), at <see cref="FontSize"/>.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureParsed();
            var width = WordWrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            var key = new MeasureKey(_plain, Font, _fontSize, width, LineSpacing, TextMeasuring.Version);
            if (key != _heightKey)
            {
                _measure.Measure(_plain, _spans, Font, _fontSize, width, LineSpacing);
                _preferredHeight = _measure.Height;
                _heightKey = key;
            }
            return _preferredHeight;
        }
    }

    /// <summary>An input field that edits this text: it scrolls it and draws its caret and selection.</summary>
    internal InputField? Editor { get; set; }

    internal override float GetPreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal override void Populate(UiDrawList list, in UiDrawContext context)
    {
        var layout = Layout;
        var editor = Editor is { IsDestroyed: false } e && e.TextComponent == this ? e : null;
        var scroll = editor?.ScrollX ?? 0f;
        if (editor is not null) list.PushClip(UiMath.Bounds(context.Rect, context.Matrix));
        editor?.PopulateSelection(list, context, layout);

        var m = context.Matrix;
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        var scale = yAxis.Length();
        var rotation = MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);
        var own = DrawColor;
        var tint = TintColor;
        var start = list.TextRunCount;
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Length == 0) continue;
            var color = run.HasColor ? run.Color * tint : own;
            color = color.WithAlpha(color.A * (run.HasColor ? Color.A : 1f) * context.Alpha);
            if (color.A <= 0f) continue;
            var position = Vector2.Transform(new Vector2(run.X - scroll, run.Y), m);
            list.AddTextRun(new UiTextRun(layout.PlainText, run.Start, run.Length, position, layout.FontSize * scale,
                layout.LineHeight * scale, rotation, Font, color, run.Bold, run.Italic));
        }
        list.AddTextCommand(start, GameObject);

        editor?.PopulateCaret(list, context, layout);
        if (editor is not null) list.PopClip();
    }

    private TextLayout.Settings CurrentSettings() => new()
    {
        Font = Font,
        FontSize = _fontSize,
        Alignment = Alignment,
        Wrap = WordWrap,
        VerticalOverflow = VerticalOverflow,
        BestFit = BestFit,
        MinSize = MinSize,
        MaxSize = MaxSize,
        LineSpacing = LineSpacing,
    };

    private void EnsureParsed()
    {
        if (ReferenceEquals(_parsedText, _text) && _parsedRich == RichText) return;
        if (RichText)
        {
            _plain = RichTextParser.Parse(_text, _spans);
        }
        else
        {
            _plain = _text;
            _spans.Clear();
            if (_text.Length > 0) _spans.Add(new RichTextSpan(0, _text.Length, false, Color.White, false, false));
        }
        _parsedText = _text;
        _parsedRich = RichText;
    }

    private readonly record struct LayoutKey(
        string Plain, Font? Font, float Size, Rect Rect, TextAnchor Alignment, bool Wrap, VerticalOverflow Overflow,
        bool BestFit, float MinSize, float MaxSize, float LineSpacing, int MeasurerVersion);

    private readonly record struct MeasureKey(string Plain, Font? Font, float Size, float Width, float LineSpacing, int MeasurerVersion);
}
