using System.Diagnostics;
using System.Globalization;
using Zarn.Content.Fight;
using Zarn.Content.Progression;
using Zarn.Engine;

namespace Zarn.Sim.Careers;

/// <summary>
/// The career mode of the balance simulator.
/// <c>careers [--careers N] [--seed S] [--max-fights F] [--workers W] [--screens]</c> plays N seeded careers through
/// the real game scene, in W processes at once, and prints wins per arena, fights needed to pass each arena, and
/// trophies and gold over time. With <c>--screens</c> the careers are played by clicking through the game's screens. Exits with 2 on a bad command line and with 3 when a worker failed.
/// </summary>
public static class CareerProgram
{
    /// <summary>A worker whose parent has gone ends with this code; nobody is left to read it.</summary>
    private const int PARENT_GONE = 4;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" || Array.IndexOf(args, "--help") >= 0)
        {
            Console.WriteLine(CareerOptions.Usage);
            return 0;
        }
        var options = CareerOptions.Read(args[1..], out var error);
        if (options is null) return Program.UsageError(error!, CareerOptions.Usage);
        switch (args[0])
        {
            case "careers":
                return Careers(options);
            case "career-worker":
                return CareerWorker(options);
            default:
                return Program.UsageError($"unknown command '{args[0]}'.", CareerOptions.Usage);
        }
    }

    private static int Careers(CareerOptions options)
    {
        var clock = Stopwatch.StartNew();
        var workers = Math.Max(1, Math.Min(options.Workers, options.Careers));
        if (options.CrashWorker > workers)
        {
            return Program.UsageError(string.Create(CultureInfo.InvariantCulture,
                $"--crash-worker {options.CrashWorker} names no worker: there are {workers}."), CareerOptions.Usage);
        }

        List<CareerWorkerOutput> outputs;
        using (var pool = new CareerWorkerPool(options, workers))
        {
            Console.Error.WriteLine($"Zarn.Sim: started {workers} workers, pids {string.Join(", ", pool.ProcessIds)}");
            outputs = pool.WaitForAll(out var failed);
            if (failed is not null)
            {
                if (pool.Interrupted) return 3;
                var ended = pool.EndAll();
                Console.Error.WriteLine($"Zarn.Sim: {failed.Failure}");
                Console.Error.WriteLine($"Zarn.Sim: {ended}; no report is printed.");
                return 3;
            }
        }

        var careers = new SortedDictionary<int, List<FightRecord>>();
        var stuck = new List<(int Seed, int Fight)>();
        foreach (var output in outputs)
        {
            foreach (var (seed, fights) in output.Careers) careers[seed] = fights;
            stuck.AddRange(output.Stuck);
        }
        var neededWins = Arenas.All.Select(a => a.Wins).ToArray();
        Console.Write(CareerReport.Write(careers.Values.ToList(), neededWins, options.MaxFights, FightContent.Settings.NumberOfRounds + 1));
        stuck.Sort();
        Console.WriteLine(stuck.Count == 0
            ? "every fight ended"
            : $"careers cut short by a fight that never ended: {stuck.Count} ({string.Join(", ", stuck.Select(s => $"seed {s.Seed} fight {s.Fight}"))})");
        var mode = options.Screens ? "through the screens" : "through the fight service";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"(played {mode}; {clock.Elapsed.TotalSeconds:F0} s with {workers} workers)"));
        return 0;
    }

    private static int CareerWorker(CareerOptions options)
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        if (options.ExitWithParent) ExitWhenParentGoes();
        if (!CrashIfAsked(options.Crash)) return 0;
        for (var seed = options.Seed; seed < options.Seed + options.Careers; seed++)
        {
            var records = options.Screens
                ? ScreenCareerRunner.Run(seed, options.MaxFights, out var stuckAt)
                : CareerRunner.Run(seed, options.MaxFights, out stuckAt);
            foreach (var r in records) Console.WriteLine(CareerWorkerOutput.FightLine(seed, r));
            if (stuckAt >= 0) Console.WriteLine(CareerWorkerOutput.StuckLine(seed, stuckAt));
            Console.WriteLine(CareerWorkerOutput.CareerDoneLine(seed));
            Console.Out.Flush();
        }
        Console.WriteLine(CareerWorkerOutput.EndLine);
        Console.Out.Flush();
        return 0;
    }

    /// <summary>The parent holds the other end of standard input; when it closes, the parent has gone.</summary>
    private static void ExitWhenParentGoes()
    {
        var watcher = new Thread(() =>
        {
            using var input = Console.OpenStandardInput();
            var buffer = new byte[256];
            while (input.Read(buffer, 0, buffer.Length) > 0)
            {
            }
            Environment.Exit(PARENT_GONE);
        })
        {
            IsBackground = true,
            Name = "Parent watch",
        };
        watcher.Start();
    }

    /// <summary>The diagnostics failures; false when the worker is to stop at once, as a cut-short worker would.</summary>
    private static bool CrashIfAsked(WorkerCrash crash)
    {
        switch (crash)
        {
            case WorkerCrash.EXCEPTION:
                throw new InvalidOperationException("This worker crashes as --crash-worker asked.");
            case WorkerCrash.KILL:
                Console.Error.WriteLine("This worker kills itself as --crash-worker asked.");
                Console.Error.Flush();
                Process.GetCurrentProcess().Kill();
                return false;
            case WorkerCrash.SHORT:
                return false;
            default:
                return true;
        }
    }
}
