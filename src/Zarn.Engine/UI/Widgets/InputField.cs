using System.Globalization;
using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// A single-line text entry. Clicking it (or <see cref="ActivateInputField"/>) selects it and gives it focus;
/// while focused it takes the typed characters (<see cref="Input.TypedText"/>), Backspace, Delete, Left and
/// Right (repeating while held; with Shift they extend the selection), Home, End, Ctrl+A, Enter (submit) and
/// Escape (restore the text it had when focused). Dragging the pointer selects. A read-only field can be
/// focused and selected but not changed. The caret blinks at <see cref="CaretBlinkRate"/> blinks a second.
/// <see cref="OnValueChanged"/> follows every change, <see cref="OnEndEdit"/> the loss of focus and
/// <see cref="OnSubmit"/> Enter (after the end of the edit, so a submit handler may focus the field again).
/// It takes any Unicode text; the caret, deletion and the character limit go by whole characters (a surrogate
/// pair or a letter with its combining marks is one).
/// </summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float REPEAT_DELAY = 0.5f;
    private const float REPEAT_INTERVAL = 0.05f;

    private string _text = string.Empty;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private int _caret;
    private int _anchor;
    private int _characterLimit;
    private float _blinkStart;
    private string _textOnFocus = string.Empty;
    private Key _repeatKey;
    private float _repeatTimer;

    public event Action<string>? OnValueChanged;

    public event Action<string>? OnEndEdit;

    public event Action<string>? OnSubmit;

    /// <summary>The text that shows the value; the field sets it up for single-line display.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent is not null && _textComponent.Editor == this) _textComponent.Editor = null;
            _textComponent = value;
            if (value is not null)
            {
                value.Editor = this;
                value.RichText = false;
                value.WordWrap = false;
                value.BestFit = false;
                value.VerticalOverflow = VerticalOverflow.Overflow;
            }
            RefreshDisplay();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            RefreshDisplay();
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>At most this many characters as the player sees them (0: no limit).</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit) SetText(_text, true);
        }
    }

    public bool ReadOnly { get; set; }

    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    public bool IsFocused { get; private set; }

    /// <summary>The caret's index in the text (UTF-16 units, on a character boundary); setting it drops the selection.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = _anchor = TextElements.Snap(_text, value);
            CaretMoved();
        }
    }

    /// <summary>Where the selection started; the caret is its other end.</summary>
    public int SelectionAnchor => _anchor;

    public int SelectionStart => Math.Min(_anchor, _caret);

    public int SelectionEnd => Math.Max(_anchor, _caret);

    public bool HasSelection => _anchor != _caret;

    public string SelectedText => _text.Substring(SelectionStart, SelectionEnd - SelectionStart);

    /// <summary>Whether the caret is drawn now (focused, nothing selected, in the visible half of a blink).</summary>
    public bool IsCaretVisible
    {
        get
        {
            if (!IsFocused || HasSelection) return false;
            if (CaretBlinkRate <= 0f) return true;
            var phase = (Time.UnscaledTimeSinceStart - _blinkStart) * CaretBlinkRate;
            return phase - MathF.Floor(phase) < 0.5f;
        }
    }

    /// <summary>How far the text is scrolled left to keep the caret in view (local units).</summary>
    internal float ScrollX { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Selects the field and focuses it for typing, caret at the end.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        _textOnFocus = _text;
        _caret = _anchor = _text.Length;
        _repeatKey = Key.NONE;
        CaretMoved();
        var eventSystem = EventSystem.Current;
        if (eventSystem is not null && eventSystem.CurrentSelectedGameObject != GameObject) eventSystem.SetSelectedGameObject(GameObject);
    }

    /// <summary>Ends the edit: the field keeps its text, loses focus and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        _anchor = _caret;
        ScrollX = 0f;
        OnEndEdit?.Invoke(_text);
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        CaretMoved();
    }

    public void MoveTextStart(bool extendSelection) => MoveCaret(0, extendSelection);

    public void MoveTextEnd(bool extendSelection) => MoveCaret(_text.Length, extendSelection);

    public override void OnSelect(PointerEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(PointerEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        ActivateInputField();
        if (IsFocused && TryIndexAt(eventData.Position, out var index)) CaretPosition = index;
    }

    public void OnBeginDrag(PointerEventData eventData) => DragTo(eventData.Position);

    public void OnDrag(PointerEventData eventData) => DragTo(eventData.Position);

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <summary>The keyboard, once a frame while selected.</summary>
    public void OnUpdateSelected(PointerEventData eventData)
    {
        if (!IsFocused) return;
        var shift = Input.GetKey(Key.LEFT_SHIFT) || Input.GetKey(Key.RIGHT_SHIFT);
        var control = Input.GetKey(Key.LEFT_CONTROL) || Input.GetKey(Key.RIGHT_CONTROL);
        if (control)
        {
            if (Input.GetKeyDown(Key.A)) SelectAll();
        }
        else
        {
            InsertTyped(Input.TypedText);
        }

        if (Input.GetKeyDown(Key.ENTER))
        {
            var submitted = _text;
            DeactivateInputField();
            OnSubmit?.Invoke(submitted);
            return;
        }
        if (Input.GetKeyDown(Key.ESCAPE))
        {
            SetText(_textOnFocus, true);
            DeactivateInputField();
            return;
        }

        if (Repeats(Key.BACKSPACE)) DeleteBackward();
        if (Repeats(Key.DELETE)) DeleteForward();
        if (Repeats(Key.LEFT_ARROW)) Step(-1, shift);
        if (Repeats(Key.RIGHT_ARROW)) Step(1, shift);
        if (Input.GetKeyDown(Key.HOME)) MoveTextStart(shift);
        if (Input.GetKeyDown(Key.END)) MoveTextEnd(shift);
        UpdateScroll();
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshDisplay();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void OnDestroy()
    {
        if (_textComponent is not null && _textComponent.Editor == this) _textComponent.Editor = null;
    }

    internal void PopulateSelection(UiDrawList list, in UiDrawContext context, TextLayout layout)
    {
        if (!IsFocused || !HasSelection) return;
        var x0 = layout.CharacterX(SelectionStart) - ScrollX;
        var x1 = layout.CharacterX(SelectionEnd) - ScrollX;
        var (top, height) = LineBand(layout, context.Rect);
        var color = SelectionColor.WithAlpha(SelectionColor.A * context.Alpha);
        list.AddQuad(null, context.Matrix, new Rect(x0, top - height, x1 - x0, height), new Rect(0, 0, 1, 1), color, GameObject);
    }

    internal void PopulateCaret(UiDrawList list, in UiDrawContext context, TextLayout layout)
    {
        if (!IsCaretVisible) return;
        var x = layout.CharacterX(_caret) - ScrollX;
        var (top, height) = LineBand(layout, context.Rect);
        var color = CaretColor.WithAlpha(CaretColor.A * context.Alpha);
        list.AddQuad(null, context.Matrix, new Rect(x - CaretWidth * 0.5f, top - height, CaretWidth, height), new Rect(0, 0, 1, 1), color, GameObject);
    }

    private static (float Top, float Height) LineBand(TextLayout layout, Rect rect)
    {
        if (layout.Lines.Count > 0) return (layout.Lines[0].Y, layout.LineHeight);
        return (rect.Center.Y + layout.LineHeight * 0.5f, layout.LineHeight);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (value.Contains('\n') || value.Contains('\r')) value = value.Replace("\r", string.Empty).Replace("\n", string.Empty);
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[..TextElements.LengthOf(value, _characterLimit)];
        if (value == _text)
        {
            RefreshDisplay();
            return;
        }
        _text = value;
        _caret = TextElements.Snap(_text, _caret);
        _anchor = TextElements.Snap(_text, _anchor);
        RefreshDisplay();
        if (notify) OnValueChanged?.Invoke(_text);
    }

    /// <summary>Inserts this frame's typed characters (control characters and broken surrogates left out).</summary>
    private void InsertTyped(string typed)
    {
        if (typed.Length == 0 || ReadOnly) return;
        var clean = 0;
        Span<char> buffer = typed.Length <= 64 ? stackalloc char[typed.Length] : new char[typed.Length];
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                buffer[clean++] = c;
                buffer[clean++] = typed[++i];
            }
            else if (!char.IsControl(c) && !char.IsSurrogate(c))
            {
                buffer[clean++] = c;
            }
        }
        // One change per character typed, as if they came one by one.
        for (var i = 0; i < clean;)
        {
            var length = StringInfo.GetNextTextElementLength(buffer[i..clean]);
            Insert(buffer.Slice(i, length));
            i += length;
        }
    }

    /// <summary>Replaces the selection with text, as much of it as the character limit lets in.</summary>
    private void Insert(ReadOnlySpan<char> insert)
    {
        var start = SelectionStart;
        var end = SelectionEnd;
        if (_characterLimit > 0)
        {
            var room = _characterLimit - TextElements.Count(_text.AsSpan(0, start)) - TextElements.Count(_text.AsSpan(end));
            if (room <= 0) return;
            insert = insert[..TextElements.LengthOf(insert, room)];
            // A combining mark joins the character before it, so the count is checked on the result.
            var joined = string.Concat(_text.AsSpan(0, start), insert, _text.AsSpan(end));
            if (TextElements.Count(joined) > _characterLimit) return;
        }
        Replace(start, end, insert);
    }

    private void DeleteBackward()
    {
        if (ReadOnly) return;
        if (HasSelection) Replace(SelectionStart, SelectionEnd, default);
        else if (_caret > 0) Replace(TextElements.Previous(_text, _caret), _caret, default);
    }

    private void DeleteForward()
    {
        if (ReadOnly) return;
        if (HasSelection) Replace(SelectionStart, SelectionEnd, default);
        else if (_caret < _text.Length) Replace(_caret, TextElements.Next(_text, _caret), default);
    }

    private void Replace(int start, int end, ReadOnlySpan<char> insert)
    {
        _text = string.Concat(_text.AsSpan(0, start), insert, _text.AsSpan(end));
        _caret = _anchor = start + insert.Length;
        CaretMoved();
        RefreshDisplay();
        OnValueChanged?.Invoke(_text);
    }

    private void Step(int direction, bool extendSelection)
    {
        if (!extendSelection && HasSelection)
        {
            MoveCaret(direction < 0 ? SelectionStart : SelectionEnd, false);
            return;
        }
        MoveCaret(direction < 0 ? TextElements.Previous(_text, _caret) : TextElements.Next(_text, _caret), extendSelection);
    }

    private void MoveCaret(int index, bool extendSelection)
    {
        _caret = TextElements.Snap(_text, index);
        if (!extendSelection) _anchor = _caret;
        CaretMoved();
    }

    private void DragTo(Vector2 screenPoint)
    {
        if (!IsFocused || !TryIndexAt(screenPoint, out var index)) return;
        _caret = index;
        CaretMoved();
    }

    private bool TryIndexAt(Vector2 screenPoint, out int index)
    {
        index = 0;
        var text = _textComponent;
        if (text is null || !text.RectTransform.ScreenPointToLocalPoint(screenPoint, out var local)) return false;
        index = TextElements.Snap(_text, text.Layout.IndexAtX(local.X + ScrollX));
        return true;
    }

    /// <summary>Holding a key repeats it after a delay.</summary>
    private bool Repeats(Key key)
    {
        if (Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatTimer = REPEAT_DELAY;
            return true;
        }
        if (_repeatKey != key) return false;
        if (!Input.GetKey(key))
        {
            _repeatKey = Key.NONE;
            return false;
        }
        _repeatTimer -= Time.UnscaledDeltaTime;
        if (_repeatTimer > 0f) return false;
        _repeatTimer += REPEAT_INTERVAL;
        return true;
    }

    private void CaretMoved()
    {
        _blinkStart = Time.UnscaledTimeSinceStart;
        UpdateScroll();
    }

    private void UpdateScroll()
    {
        var text = _textComponent;
        if (text is null || !IsFocused || !IsAttached)
        {
            ScrollX = 0f;
            return;
        }
        var layout = text.Layout;
        var rect = text.RectTransform.Rect;
        var caretX = layout.CharacterX(_caret);
        var lineStart = layout.Lines.Count > 0 ? layout.Lines[0].X : rect.XMin;
        var lineEnd = lineStart + (layout.Lines.Count > 0 ? layout.Lines[0].Width : 0f);
        var scroll = ScrollX;
        var right = rect.XMax - CaretWidth;
        if (caretX - scroll > right) scroll = caretX - right;
        if (caretX - scroll < rect.XMin) scroll = caretX - rect.XMin;
        ScrollX = Math.Clamp(scroll, Math.Min(0f, lineStart - rect.XMin), Math.Max(0f, lineEnd - right));
    }

    private void RefreshDisplay()
    {
        if (_textComponent is not null) _textComponent.Value = _text;
        if (_placeholder is not null) _placeholder.Enabled = _text.Length == 0;
    }
}
