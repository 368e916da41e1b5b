using System.Collections;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.CheatConsole.Runtime;

/// <summary>
/// The console's screen: a panel with the scrolling history, the command field and the suggestions. It polls
/// its invoke condition every frame and opens or closes the panel when it holds; opening clears the field and
/// focuses it for typing. While typing, Tab takes the first suggestion and Up and Down bring back the lines
/// submitted before.
/// </summary>
public sealed partial class ConsoleView : Component
{
    /// <summary>The oldest lines leave the history past this many.</summary>
    public const int MAX_HISTORY_LINES = 200;

    /// <summary>How many submitted lines Up and Down can bring back.</summary>
    public const int MAX_RECALLED_LINES = 50;

    private readonly List<Text> _lines = new();
    private readonly List<AutoCompleteView> _suggestions = new();
    private readonly List<string> _submittedLines = new();
    private int _recallIndex;
    private InputField? _inputField;
    private RectTransform? _commandHistoryContainer;
    private ScrollRect? _historyScroll;
    private RectTransform? _autoCompleteContainer;
    private GameObject? _consolePanel;
    private Func<bool>? _invokeCondition;
    private Action? _onConsoleOpened;
    private Action? _onConsoleClosed;
    private Routine? _selectCoroutine;
    private int _scrollToEndFrames;

    public InputField? InputField
    {
        get => _inputField;
        init => _inputField = value;
    }

    public RectTransform? CommandHistoryContainer
    {
        get => _commandHistoryContainer;
        init => _commandHistoryContainer = value;
    }

    public ScrollRect? HistoryScroll
    {
        get => _historyScroll;
        init => _historyScroll = value;
    }

    public RectTransform? AutoCompleteContainer
    {
        get => _autoCompleteContainer;
        init => _autoCompleteContainer = value;
    }

    public GameObject? ConsolePanel
    {
        get => _consolePanel;
        init => _consolePanel = value;
    }

    public bool IsOpen => _consolePanel is { ActiveSelf: true };

    /// <summary>The history's texts, oldest first.</summary>
    public IReadOnlyList<Text> HistoryLines => _lines;

    /// <summary>The suggestion buttons shown now, in order.</summary>
    public IReadOnlyList<AutoCompleteView> Suggestions => _suggestions;

    /// <summary>The view from its template, hidden, with the field's submit and change wired to the callbacks.</summary>
    public static ConsoleView Create(Action<string> onSubmit, Action<string> onValueChanged, Func<bool> invokeCondition,
        Action? onConsoleOpened, Action? onConsoleClosed)
    {
        var view = Template.Instantiate();
        view._invokeCondition = invokeCondition;
        view._onConsoleOpened = onConsoleOpened;
        view._onConsoleClosed = onConsoleClosed;
        view._consolePanel?.SetActive(false);
        if (view._inputField is { } field)
        {
            field.OnSubmit += view.RememberLine;
            field.OnSubmit += onSubmit;
            field.OnValueChanged += onValueChanged;
        }
        return view;
    }

    public void Open()
    {
        _consolePanel?.SetActive(true);
        _onConsoleOpened?.Invoke();
        StopRoutine(_selectCoroutine);
        _selectCoroutine = StartRoutine(SelectInputField());
    }

    public void Close()
    {
        StopRoutine(_selectCoroutine);
        _selectCoroutine = null;
        _consolePanel?.SetActive(false);
        _onConsoleClosed?.Invoke();
    }

    public void WriteToHistory(string text) => WriteToHistory(text, HistoryLineKind.OUTPUT);

    public void WriteToHistory(string text, HistoryLineKind kind)
    {
        if (_commandHistoryContainer is null) return;
        if (_lines.Count >= MAX_HISTORY_LINES)
        {
            Destroy(_lines[0].GameObject);
            _lines.RemoveAt(0);
        }
        var line = HistoryLineTemplate.Instantiate(_commandHistoryContainer.Transform);
        line.Value = text;
        line.Color = ConsolePalette.For(kind);
        if (kind == HistoryLineKind.ECHO) line.Font = ConsolePalette.BoldFont;
        _lines.Add(line);
        // The new line is measured by the next layout pass, so the list is moved to its end over two frames.
        _scrollToEndFrames = 2;
    }

    public void ClearHistory()
    {
        foreach (var line in _lines) Destroy(line.GameObject);
        _lines.Clear();
    }

    /// <summary>Empties the field and focuses it for the next command.</summary>
    public void ClearInputField()
    {
        if (_inputField is null) return;
        _inputField.Text = string.Empty;
        FocusInputField();
    }

    /// <summary>Focuses the field for typing, keeping its text, caret at the end.</summary>
    public void FocusInputField()
    {
        if (_inputField is null || !IsOpen) return;
        _inputField.Select();
        _inputField.ActivateInputField();
    }

    public void SetAutoCompleteCommands(IReadOnlyList<string> commands)
    {
        ClearAutoCompleteCommands();
        if (_autoCompleteContainer is null) return;
        foreach (var command in commands) _suggestions.Add(AutoCompleteView.Create(command, FillInputField, _autoCompleteContainer.Transform));
    }

    public void ClearAutoCompleteCommands()
    {
        foreach (var suggestion in _suggestions) Destroy(suggestion.GameObject);
        _suggestions.Clear();
    }

    protected override void Update()
    {
        if (_invokeCondition is not null && _invokeCondition())
        {
            if (IsOpen) Close();
            else Open();
            return;
        }
        if (!IsOpen || _inputField is not { IsFocused: true }) return;
        if (Input.GetKeyDown(Key.TAB) && _suggestions.Count > 0) FillInputField(_suggestions[0].Command);
        else if (Input.GetKeyDown(Key.UP_ARROW)) Recall(-1);
        else if (Input.GetKeyDown(Key.DOWN_ARROW)) Recall(1);
    }

    protected override void LateUpdate()
    {
        if (_scrollToEndFrames <= 0 || _historyScroll is null) return;
        _scrollToEndFrames--;
        _historyScroll.VerticalNormalizedPosition = 0f;
    }

    /// <summary>A pressed suggestion: its name in the field, the caret at the end, the field focused (still to be submitted).</summary>
    private void FillInputField(string command)
    {
        if (_inputField is null) return;
        _inputField.Text = command;
        _inputField.MoveTextEnd(false);
        FocusInputField();
    }

    private void RememberLine(string line)
    {
        var trimmed = line.Trim();
        if (trimmed.Length > 0 && (_submittedLines.Count == 0 || _submittedLines[^1] != trimmed))
        {
            if (_submittedLines.Count >= MAX_RECALLED_LINES) _submittedLines.RemoveAt(0);
            _submittedLines.Add(trimmed);
        }
        _recallIndex = _submittedLines.Count;
    }

    /// <summary>Steps through the submitted lines; stepping past the newest empties the field.</summary>
    private void Recall(int step)
    {
        if (_submittedLines.Count == 0) return;
        _recallIndex = Math.Clamp(_recallIndex + step, 0, _submittedLines.Count);
        FillInputField(_recallIndex < _submittedLines.Count ? _submittedLines[_recallIndex] : string.Empty);
    }

    private IEnumerator SelectInputField()
    {
        var field = _inputField;
        if (field is null) yield break;
        field.Text = string.Empty;
        // Selection can fail while the panel is still coming up, so it is tried once a frame until it takes.
        while (EventSystem.Current?.CurrentSelectedGameObject != field.GameObject)
        {
            field.Select();
            if (EventSystem.Current?.CurrentSelectedGameObject == field.GameObject) break;
            yield return null;
        }
        field.ActivateInputField();
        _selectCoroutine = null;
    }
}
