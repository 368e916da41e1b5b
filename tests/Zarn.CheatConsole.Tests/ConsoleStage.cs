using Zarn.CheatConsole.Runtime;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Testing;
using CommandConsole = Zarn.CheatConsole.Runtime.Console;

namespace Zarn.CheatConsole.Tests;

/// <summary>
/// A headless 1080 x 1920 screen with an event system and the console started on this assembly's commands and
/// a <see cref="Counter"/>; F1 toggles it. Lines are submitted by typing them into the field and pressing Enter.
/// </summary>
public sealed class ConsoleStage : IDisposable
{
    public const Key TOGGLE = Key.F1;

    public ConsoleStage(bool eventSystem = true, bool start = true, params object[] instances)
    {
        GameStatics.ResetAll();
        FixtureCommands.Reset();
        Host = new HeadlessHost(1f / 60f, 1080, 1920);
        Application.PersistentDataPath = Path.GetTempPath();
        Log.FileEnabled = false;
        Log.MessageLogged += Record;
        if (eventSystem) Ui.EventSystem();
        if (start) Start(instances.Length > 0 ? instances : [Counter]);
    }

    public HeadlessHost Host { get; }

    public Counter Counter { get; } = new();

    public List<(LogLevel Level, string Text)> Logged { get; } = new();

    public int Opened { get; private set; }

    public int Closed { get; private set; }

    public ConsoleView View => CommandConsole.View ?? throw new InvalidOperationException("The console has not started.");

    public InputField Field => View.InputField!;

    public IReadOnlyList<string> Lines => View.HistoryLines.Select(t => t.Value).ToList();

    public IReadOnlyList<string> Suggestions => View.Suggestions.Select(s => s.Command).ToList();

    public void Start(params object[] instances) =>
        CommandConsole.Start(typeof(ConsoleStage).Assembly, () => Input.GetKeyDown(TOGGLE), () => Opened++, () => Closed++, instances);

    /// <summary>Opens the console with its key and lets the field take focus.</summary>
    public ConsoleStage Open()
    {
        Host.TapKey(TOGGLE);
        return this;
    }

    /// <summary>Types into the focused field.</summary>
    public void Type(string text)
    {
        Host.TypeText(text);
        Host.Step();
    }

    /// <summary>Types the line and presses Enter in the same frame, as a quick typist would.</summary>
    public void Submit(string line)
    {
        Host.TypeText(line);
        Host.KeyDown(Key.ENTER);
        Host.Step();
        Host.KeyUp(Key.ENTER);
        Host.Step();
    }

    /// <summary>Selects what the field holds (Ctrl+A) and submits the line typed over it.</summary>
    public void SubmitOver(string line)
    {
        Host.KeyDown(Key.LEFT_CONTROL);
        Host.KeyDown(Key.A);
        Host.Step();
        Host.KeyUp(Key.A);
        Host.KeyUp(Key.LEFT_CONTROL);
        Submit(line);
    }

    public void Dispose()
    {
        Log.MessageLogged -= Record;
        GameStatics.ResetAll();
        FixtureCommands.Reset();
        Log.FileEnabled = true;
    }

    private void Record(LogLevel level, string text) => Logged.Add((level, text));
}
