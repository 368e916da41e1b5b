using System.Diagnostics;

namespace Zarn.App.Tests.Simulator;

/// <summary>
/// Runs the built simulator (tools/Zarn.Sim, in this test's configuration) as a child process, as a user would,
/// and tells whether other processes it names are still running.
/// </summary>
public sealed class SimulatorProcess : IDisposable
{

    private static readonly TimeSpan _patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly StreamReaderLines _errors;

    private SimulatorProcess(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        _errors = new StreamReaderLines(process.StandardError);
    }

    public int Id => _process.Id;

    /// <summary>Starts the simulator with the given arguments.</summary>
    public static SimulatorProcess Start(params string[] args)
    {
        var start = new ProcessStartInfo(BuiltExecutable.Dotnet())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(BuiltExecutable.Simulator);
        foreach (var a in args) start.ArgumentList.Add(a);
        return new SimulatorProcess(Process.Start(start)!);
    }

    /// <summary>Runs the simulator to its end: exit code, standard output and standard error.</summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        using var run = Start(args);
        return run.WaitForExit();
    }

    public (int ExitCode, string Output, string Errors) WaitForExit()
    {
        if (!_process.WaitForExit(_patience))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the simulator did not end within {_patience}");
        }
        _process.WaitForExit();
        return (_process.ExitCode, _output.Result, _errors.All());
    }

    /// <summary>Waits for a line of standard error that starts with <paramref name="start"/>.</summary>
    public string WaitForErrorLine(string start) =>
        _errors.WaitFor(start, _patience) ?? throw new Xunit.Sdk.XunitException($"no error line starting '{start}'; got:\n{_errors.All()}");

    /// <summary>The worker pids of a career run, from its "started N workers, pids a, b" line.</summary>
    public int[] WorkerIds()
    {
        var line = WaitForErrorLine("Zarn.Sim: started ");
        var list = line[(line.IndexOf("pids ", StringComparison.Ordinal) + 5)..];
        return list.Split(", ").Select(int.Parse).ToArray();
    }

    public void Kill() => _process.Kill();

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    /// <summary>True while the process exists and is not a zombie waiting to be reaped.</summary>
    public static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            if (process.HasExited) return false;
        }
        catch (ArgumentException)
        {
            return false;
        }
        var stat = $"/proc/{pid}/stat";
        if (!File.Exists(stat)) return true;
        var text = File.ReadAllText(stat);
        var state = text[(text.LastIndexOf(')') + 2)..].Split(' ')[0];
        return state != "Z" && state != "X";
    }

    /// <summary>
    /// Polls until none of <paramref name="pids"/> runs and returns those still running after the wait, which it
    /// then kills so that a failing test leaves nothing behind.
    /// </summary>
    public static int[] StillRunningAfterWaiting(IEnumerable<int> pids, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        int[] running;
        do
        {
            running = pids.Where(IsRunning).ToArray();
            if (running.Length == 0) return running;
            Thread.Sleep(100);
        } while (clock.Elapsed < wait);
        foreach (var pid in running) KillQuietly(pid);
        return running;
    }

    private static void KillQuietly(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            process.Kill();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It ended on its own meanwhile.
        }
    }
}
