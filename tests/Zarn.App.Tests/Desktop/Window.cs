using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Zarn.Engine;
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The one desktop window of the test run. OpenGL drivers do not all survive closing a window and opening
/// another in the same process, so the window is opened once, on a thread of its own that owns the GL
/// context, and every window test runs there in turn on a freshly reset world. Without a display the tests
/// are skipped with the reason.
/// </summary>
internal static class Window
{
    public static readonly string RepositoryRoot = FindRepositoryRoot();

    private static readonly BlockingCollection<(Action<DesktopHost> Body, TaskCompletionSource Done)> _queue = new();
    private static readonly Lazy<string?> _opened = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static DesktopHost? _host;

    /// <summary>The data folder of every window test, so that no scene reads or writes the player's files.</summary>
    private static readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "zarn-window-tests-" + Environment.ProcessId);

    /// <summary>How long a set display is waited for to accept clients.</summary>
    public static readonly TimeSpan DisplayWait = TimeSpan.FromSeconds(15);

    public static string ScreenshotPath(string name) => Path.Combine(RepositoryRoot, "artifacts", "screenshots", name);

    /// <summary>Runs a test body against the window on its thread, rethrowing what it throws.</summary>
    public static void Run(Action<DesktopHost> body)
    {
        var failure = _opened.Value;
        Skip.If(failure is not null, "The desktop window could not be opened: " + failure);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Add((body, done));
        try
        {
            done.Task.Wait();
        }
        catch (AggregateException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static string? Start()
    {
        var ready = new TaskCompletionSource<string?>();
        var thread = new Thread(() => Loop(ready)) { IsBackground = true, Name = "Desktop window" };
        thread.Start();
        return ready.Task.Result;
    }

    private static void Loop(TaskCompletionSource<string?> ready)
    {
        if (OpenTheWindow() is { } reason)
        {
            ready.SetResult(reason);
            return;
        }
        ready.SetResult(null);
        foreach (var (body, done) in _queue.GetConsumingEnumerable())
        {
            try
            {
                Prepare(_host!);
                body(_host!);
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }
    }

    /// <summary>
    /// Opens the window, or says why it cannot. A virtual display started just before the run may take a moment to
    /// accept clients, so with a display set the window is asked for again for a while; the first reason is kept.
    /// </summary>
    private static string? OpenTheWindow()
    {
        var clock = Stopwatch.StartNew();
        var displaySet = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string? first = null;
        while (true)
        {
            if (DesktopHost.TryCreate(out _host, out var reason)) return null;
            first ??= reason;
            if (!displaySet || clock.Elapsed >= DisplayWait) return first;
            Thread.Sleep(100);
        }
    }

    /// <summary>Every test starts from an empty world in a default-sized window, with a fixed frame time.</summary>
    private static void Prepare(DesktopHost host)
    {
        host.ResetWorld();
        if (Screen.Width != DesktopHost.DEFAULT_WIDTH || Screen.Height != DesktopHost.DEFAULT_HEIGHT)
        {
            host.SetWindowSize(DesktopHost.DEFAULT_WIDTH, DesktopHost.DEFAULT_HEIGHT);
            host.RunFrames(2);
            host.ResetWorld();
        }
        host.FixedFrameTime = 1f / 60f;
        Application.TargetFrameRate = 0;
        Application.PersistentDataPath = _dataFolder;
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zarn.slnx"))) return dir.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
