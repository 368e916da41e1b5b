using System.Reflection;
using Zarn.Engine;

namespace Zarn.CheatConsole.Runtime;

/// <summary>
/// The developer console: commands are functions and properties marked with <see cref="ConsoleCommandAttribute"/>,
/// found by reflection when it starts; a typed line runs one, and the view shows the history and suggests the
/// command names that start with what is typed. Its own commands are "clear" and "help".
/// </summary>
public static class Console
{
    public const string EVENT_SYSTEM_NAME = "EventSystem";
    public const string INVALID_COMMAND = "Invalid command: ";
    public const string AVAILABLE_COMMANDS = "Available commands:";

    private static readonly CommandTables _tables = new();
    private static ConsoleView? _consoleView;
    private static bool _hasConsoleStarted;

    public static bool HasStarted => _hasConsoleStarted;

    /// <summary>The view, once started and while it still exists (a scene change destroys it).</summary>
    public static ConsoleView? View => EngineObject.Exists(_consoleView) ? _consoleView : null;

    /// <summary>Every command name in the order help lists them.</summary>
    public static IReadOnlyList<string> CommandNames => _tables.AllNames.ToList();

    /// <summary>
    /// Registers the commands of the console's own module and of <paramref name="mainAssembly"/>, creates the view
    /// (hidden) and then registers the commands of <paramref name="instanceObjects"/>. <paramref name="invokeCondition"/>
    /// is polled every frame and toggles the console when it holds. Refused without a UI event system or a second time.
    /// </summary>
    public static void Start(Assembly mainAssembly, Func<bool> invokeCondition, Action? onConsoleOpened = null,
        Action? onConsoleClosed = null, params object[] instanceObjects)
    {
        if (GameObject.Find(EVENT_SYSTEM_NAME) is null)
        {
            Log.Error("EventSystem is missing, disabling console!!!");
            return;
        }
        if (_hasConsoleStarted)
        {
            Log.Warning("Console already started");
            return;
        }

        var own = typeof(Console).Assembly;
        _tables.AddStatics(own);
        if (mainAssembly != own) _tables.AddStatics(mainAssembly);
        Log.Info($"Console: {_tables.StaticMethods.Count} static commands loaded");
        Log.Info($"Console: {_tables.StaticProperties.Count} static properties loaded");
        _hasConsoleStarted = true;

        _consoleView = ConsoleView.Create(ExecuteCommand, OnValueChanged, invokeCondition, onConsoleOpened, onConsoleClosed);

        if (instanceObjects is not { Length: > 0 }) return;
        foreach (var target in instanceObjects) _tables.AddInstance(target);
        Log.Info($"Console: {_tables.InstanceMethods.Count} instance methods loaded");
        Log.Info($"Console: {_tables.InstanceProperties.Count} instance properties loaded");
    }

    public static void Open() => View?.Open();

    /// <summary>
    /// Runs a typed line: the first word names the command, the others are its arguments. A command that runs
    /// clears the field and the suggestions; an unknown word or a refused argument is reported in the history and
    /// the field keeps the line so that it can be corrected.
    /// </summary>
    public static void ExecuteCommand(string line)
    {
        var view = View;
        if (view is null) return;
        var words = CommandLine.Split(line);
        if (words.Count == 0)
        {
            view.FocusInputField();
            return;
        }
        var word = words[0];
        var echo = line.Trim();
        bool ran;
        if (_tables.StaticMethods.TryGetValue(word, out var method) || _tables.InstanceMethods.TryGetValue(word, out method))
        {
            ran = RunMethod(view, method, word, words, echo);
        }
        else if (_tables.StaticProperties.TryGetValue(word, out var property) || _tables.InstanceProperties.TryGetValue(word, out property))
        {
            ran = RunProperty(view, property, word, words, echo);
        }
        else
        {
            view.WriteToHistory(INVALID_COMMAND + word, HistoryLineKind.ERROR);
            ran = false;
        }

        if (!ran)
        {
            view.FocusInputField();
            return;
        }
        view.ClearInputField();
        view.ClearAutoCompleteCommands();
    }

    /// <summary>Suggests the command names that start with the text; none for an empty text.</summary>
    public static void OnValueChanged(string text)
    {
        var view = View;
        if (view is null) return;
        if (string.IsNullOrEmpty(text))
        {
            view.ClearAutoCompleteCommands();
            return;
        }
        var matches = new List<string>();
        foreach (var name in _tables.AllNames)
        {
            if (name.StartsWith(text, StringComparison.OrdinalIgnoreCase)) matches.Add(name);
        }
        view.SetAutoCompleteCommands(matches);
    }

    [ConsoleCommand("clear")]
    public static void ClearHistory() => View?.ClearHistory();

    [ConsoleCommand("help")]
    public static void Help()
    {
        var view = View;
        if (view is null) return;
        view.WriteToHistory(AVAILABLE_COMMANDS);
        foreach (var name in _tables.AllNames) view.WriteToHistory(name);
    }

    /// <summary>Forgets the commands and the view, so that a new world can start the console again.</summary>
    public static void Reset()
    {
        _tables.Clear();
        _consoleView = null;
        _hasConsoleStarted = false;
    }

    private static bool RunMethod(ConsoleView view, MethodCommand method, string word, List<string> words, string echo)
    {
        if (!method.TryRun(word, words, out var result, out var error))
        {
            view.WriteToHistory(error!, HistoryLineKind.ERROR);
            return false;
        }
        if (!string.Equals(word, "clear", StringComparison.OrdinalIgnoreCase)) view.WriteToHistory(echo, HistoryLineKind.ECHO);
        // A command that answers shows its answer under the line that ran it.
        if (result is not null) view.WriteToHistory(PropertyCommand.Format(result));
        return true;
    }

    private static bool RunProperty(ConsoleView view, PropertyCommand property, string word, List<string> words, string echo)
    {
        if (words.Count == 1)
        {
            var read = property.TryRead(word, out var line);
            view.WriteToHistory(line, read ? HistoryLineKind.OUTPUT : HistoryLineKind.ERROR);
            return read;
        }
        if (!property.TryWrite(word, words[1], out var error))
        {
            view.WriteToHistory(error!, HistoryLineKind.ERROR);
            return false;
        }
        view.WriteToHistory(echo, HistoryLineKind.ECHO);
        return true;
    }
}
