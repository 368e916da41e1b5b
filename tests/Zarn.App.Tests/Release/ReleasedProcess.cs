using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Zarn.App.Tests.Desktop;
using Zarn.Engine;

namespace Zarn.App.Tests.Release;

/// <summary>
/// A build of the game started as a child process on a data folder of its own, with its stderr kept and its log
/// and saves read from that folder. Disposing ends the process.
/// </summary>
internal sealed class ReleasedProcess : IDisposable
{
    public const string GAME_LOADED_LOG = "PublisherSdk: game started";

    private static readonly TimeSpan _poll = TimeSpan.FromMilliseconds(100);

    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    public ReleasedProcess(string program, IEnumerable<string> arguments, string dataHome, string workingDirectory)
    {
        DataFolder = Path.Combine(dataHome, Application.COMPANY_NAME, Application.PRODUCT_NAME);
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_errors) _errors.AppendLine(e.Data);
        };
        Clock = Stopwatch.StartNew();
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataFolder { get; }

    /// <summary>Time since the process was started.</summary>
    public Stopwatch Clock { get; }

    public int ExitCode => _process.ExitCode;

    public string[] ErrorLines()
    {
        lock (_errors) return _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public string[] LogLines()
    {
        var path = Path.Combine(DataFolder, Log.FILE_NAME);
        if (!File.Exists(path)) return [];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public nint WaitForWindow(XClient x, TimeSpan limit)
    {
        while (Clock.Elapsed < limit && !_process.HasExited)
        {
            var window = x.FindWindowOf(_process.Id);
            if (window != 0 && x.SizeOf(window).Width > 0) return window;
            Thread.Sleep(_poll);
        }
        return 0;
    }

    public bool WaitForLog(string text, TimeSpan limit)
    {
        while (Clock.Elapsed < limit && !_process.HasExited)
        {
            if (LogLines().Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            Thread.Sleep(_poll);
        }
        return LogLines().Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>True when the process ended within the limit; its output has then been read to the end.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit)) return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>
    /// Every save file, each checked to be a JSON object; the splash screen's file must hold the measured load
    /// time, so that a build writing empty records fails here.
    /// </summary>
    public IReadOnlyList<string> CheckSaves()
    {
        var folder = Path.Combine(DataFolder, "saveData");
        Assert.True(Directory.Exists(folder), "the game wrote no saves");
        var files = Directory.GetFiles(folder);
        foreach (var file in files)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
        }
        var splash = files.SingleOrDefault(f => Path.GetFileNameWithoutExtension(f) == "splashScreenService");
        Assert.True(splash is not null, "no splash screen save among " + string.Join(", ", files.Select(Path.GetFileName)));
        using var record = JsonDocument.Parse(File.ReadAllText(splash!));
        Assert.True(record.RootElement.TryGetProperty("Timer", out var timer) && timer.GetSingle() > 0f,
            "the splash screen's save holds no load time: " + record.RootElement.GetRawText());
        return files.Select(Path.GetFileName).ToList()!;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
        _process.Dispose();
    }
}
