using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zarn.Sim.Careers;

/// <summary>
/// The worker processes of a career run, each on its share of the seeds. The first worker that fails ends the
/// others, and so does Ctrl+C, SIGTERM or SIGHUP of the parent. Each worker reads a pipe from the parent on its
/// standard input and ends when that pipe closes, so the workers go too when the parent is killed outright.
/// </summary>
public sealed class CareerWorkerPool : IDisposable
{
    private readonly List<(CareerWorker Worker, Process Process, Task<CareerWorkerOutput> Output)> _workers = new();
    private readonly PosixSignalRegistration[] _signals;
    private readonly Lock _lock = new();
    private bool _ending;

    /// <summary>Starts <paramref name="count"/> workers on the seeds and fight budget of <paramref name="options"/>.</summary>
    public CareerWorkerPool(CareerOptions options, int count)
    {
        // Registered first, so that a signal while the workers start still ends those already started.
        _signals = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP)];
        for (var w = 0; w < count; w++)
        {
            var from = options.Seed + (int)((long)options.Careers * w / count);
            var to = options.Seed + (int)((long)options.Careers * (w + 1) / count);
            var worker = new CareerWorker(w + 1, count, from, to - from);
            var crash = worker.Number == options.CrashWorker ? options.Crash : WorkerCrash.NONE;
            lock (_lock)
            {
                if (_ending) return;
                var process = Process.Start(StartInfo(worker, options.MaxFights, options.Screens, crash))!;
                _workers.Add((worker, process, Watch(worker, process)));
            }
        }
    }

    /// <summary>A signal has ended the workers; their failures are its doing, and the parent is about to end.</summary>
    public bool Interrupted { get; private set; }

    /// <summary>The process ids of the workers, in worker order.</summary>
    public IEnumerable<int> ProcessIds => _workers.Select(w => w.Process.Id);

    /// <summary>
    /// Waits for every worker and returns their outputs in worker order; at the first failure it returns at once,
    /// with that worker's output in <paramref name="failed"/>, leaving the others to <see cref="EndAll"/>.
    /// </summary>
    public List<CareerWorkerOutput> WaitForAll(out CareerWorkerOutput? failed)
    {
        var pending = _workers.Select(w => w.Output).ToList();
        while (pending.Count > 0)
        {
            var done = pending[Task.WaitAny([.. pending])];
            pending.Remove(done);
            if (done.Result.Failure is null) continue;
            failed = done.Result;
            return new List<CareerWorkerOutput>();
        }
        failed = null;
        return _workers.Select(w => w.Output.Result).ToList();
    }

    /// <summary>Ends every worker still running and says which they were.</summary>
    public string EndAll()
    {
        var ended = new List<string>();
        lock (_lock)
        {
            _ending = true;
            foreach (var (worker, process, _) in _workers)
            {
                if (Kill(process)) ended.Add(string.Create(CultureInfo.InvariantCulture, $"{worker}, pid {process.Id}"));
            }
        }
        return ended.Count == 0 ? "no other worker was running" : "ended worker " + string.Join("; worker ", ended);
    }

    public void Dispose()
    {
        foreach (var signal in _signals) signal.Dispose();
        EndAll();
        foreach (var (_, process, _) in _workers) process.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The default action (ending the parent) still follows.
        Interrupted = true;
        Console.Error.WriteLine($"Zarn.Sim: {context.Signal}; {EndAll()}");
    });

    private static bool Kill(Process process)
    {
        try
        {
            if (process.HasExited) return false;
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            return false;
        }
    }

    private static Task<CareerWorkerOutput> Watch(CareerWorker worker, Process process)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        return Task.Run(async () =>
        {
            var lines = await output;
            var errorText = await errors;
            await process.WaitForExitAsync();
            return CareerWorkerOutput.Read(worker, process.ExitCode, lines, errorText);
        });
    }

    private static ProcessStartInfo StartInfo(CareerWorker worker, int maxFights, bool screens, WorkerCrash crash)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            // The input pipe is never written: its closing tells the worker that the parent has gone.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet Zarn.Sim.dll" when started that way, or as the apphost.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(CareerWorkerPool).Assembly.Location);
        var c = CultureInfo.InvariantCulture;
        foreach (var a in new[]
                 {
                     "career-worker", "--seed", worker.FirstSeed.ToString(c), "--careers", worker.Count.ToString(c),
                     "--max-fights", maxFights.ToString(c), CareerOptions.EXIT_WITH_PARENT,
                 })
        {
            start.ArgumentList.Add(a);
        }
        if (screens) start.ArgumentList.Add(CareerOptions.SCREENS_OPTION);
        if (crash != WorkerCrash.NONE)
        {
            start.ArgumentList.Add("--crash-as");
            start.ArgumentList.Add(crash.ToString());
        }
        return start;
    }
}
