using System.Diagnostics;
using Zarn.App.Tests.Desktop;
using Zarn.Engine;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Game;

/// <summary>
/// The player's executable run as a child process on a data folder of its own (a returning player's: the tutorial
/// is already done), with its log file read as it grows. Disposing ends the process and removes the folder.
/// </summary>
internal sealed class PlayerGameProcess : IDisposable
{
    private static readonly TimeSpan _poll = TimeSpan.FromMilliseconds(100);

    private readonly string _dataHome;
    private readonly bool _ownsDataHome;
    private readonly Process _process;

    /// <param name="dataHome">A data home to start on (kept when the process ends); a fresh one removed at the end when null.</param>
    /// <param name="display">The X display to open the window on; the test run's own when null.</param>
    public PlayerGameProcess(string? dataHome = null, string? display = null)
    {
        _ownsDataHome = dataHome is null;
        _dataHome = dataHome ?? Path.Combine(Path.GetTempPath(), "zarn-os-pointer-" + Guid.NewGuid().ToString("N"));
        DataFolder = Path.Combine(_dataHome, Application.COMPANY_NAME, Application.PRODUCT_NAME);
        GameSession.MarkTutorialCompleted(DataFolder);
        var start = new ProcessStartInfo(BuiltExecutable.Dotnet())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(BuiltExecutable.Game);
        start.Environment["XDG_DATA_HOME"] = _dataHome;
        if (display is not null) start.Environment["DISPLAY"] = display;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataFolder { get; }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>The game's top-level window, searched for again and again until it appears; 0 if it never does.</summary>
    public nint WaitForWindow(XClient x, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !_process.HasExited)
        {
            var window = x.FindWindowOf(_process.Id);
            if (window != 0 && x.SizeOf(window).Width > 0) return window;
            Thread.Sleep(_poll);
        }
        return 0;
    }

    /// <summary>The log file's lines so far (none before the game has written one).</summary>
    public string[] LogLines()
    {
        var path = Path.Combine(DataFolder, Log.FILE_NAME);
        if (!File.Exists(path)) return [];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Waits until a log line contains <paramref name="text"/>; false if the limit passes or the game ends first.</summary>
    public bool WaitForLog(string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !_process.HasExited)
        {
            if (LogLines().Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            Thread.Sleep(_poll);
        }
        return LogLines().Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    public bool WaitForExit(TimeSpan limit) => _process.WaitForExit(limit);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
        _process.Dispose();
        if (!_ownsDataHome) return;
        try
        {
            if (Directory.Exists(_dataHome)) Directory.Delete(_dataHome, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
