using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Sim;

/// <summary>
/// The headless balance simulator: plays seeded whole fights on the real content with the bot and prints the
/// round win rates by round, by gate and in PvP, the fights' lengths and every invariant violation.
/// Options: --seeds N (fights, default 300), --first-seed S (default 1), --gates mixed|easy|medium|hard|sensible
/// (default mixed), --level L (upgrade level of the player's warriors, default 1), --arena A (0-based, default 0),
/// --pvp-power P (the arena's factor on the PvP opponent's power, default 1), --raise-level (the bot raises the purchase
/// level whenever it keeps the price of the cheapest warrior),
/// --jobs J (worker processes, default up to 8), --verbose (one line per fight).
/// Exits with 1 when an invariant was violated or a fight did not end, with 2 on a bad command line.
/// <c>careers ...</c> runs the career mode instead (see <see cref="Careers.CareerProgram"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] is "careers" or "career-worker") return Careers.CareerProgram.Run(args);
        var parsed = SimulationOptions.Read(args, out var error);
        if (parsed is null) return UsageError(error!);
        if (parsed.Help)
        {
            Console.WriteLine(SimulationOptions.Usage);
            return 0;
        }
        var (seeds, firstSeed, gates, level, arena, pvpPower, jobs, verbose, worker, _, raiseLevel) = parsed;

        Log.ConsoleEnabled = false;
        var options = new FightBotOptions
        {
            GatePolicy = gates,
            PurchaseLevelPrices = raiseLevel ? WarriorContent.PurchaseLevels.Select(p => p.Price).ToArray() : [],
        };
        if (worker)
        {
            for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
            {
                using var fight = new HeadlessFight(seed, options, warriorLevel: level, arena: arena, pvpPowerMultiplier: pvpPower);
                var record = fight.Play();
                foreach (var line in RecordLines.Write(record, fight.Invariants)) Console.Out.WriteLine(line);
            }
            return 0;
        }

        var clock = Stopwatch.StartNew();
        var report = new SimulationReport();
        jobs = Math.Min(jobs, seeds);
        if (jobs == 1)
        {
            for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
            {
                using var fight = new HeadlessFight(seed, options, warriorLevel: level, arena: arena, pvpPowerMultiplier: pvpPower);
                report.Add(fight.Play(), fight.Invariants);
            }
        }
        else if (!RunWorkers(jobs, seeds, firstSeed, gates, level, arena, pvpPower, raiseLevel, report))
        {
            return 3;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Zarn.Sim --seeds {seeds} --first-seed {firstSeed} --gates {gates.ToString().ToLowerInvariant()} --level {level} --arena {arena} --pvp-power {pvpPower}{(raiseLevel ? " --raise-level" : "")}  ({jobs} jobs, {clock.Elapsed.TotalSeconds:F1} s of real time)"));
        if (verbose) Console.Write(report.RenderFights());
        Console.Write(report.Render(FightContent.Settings.FightStartDelay));
        return report.FaultCount > 0 || report.FightsNotEnded > 0 ? 1 : 0;
    }

    /// <summary>Splits the seeds over worker processes of this tool and reads their fights back.</summary>
    private static bool RunWorkers(int jobs, int seeds, int firstSeed, GatePolicy gates, int level, int arena, float pvpPower, bool raiseLevel,
        SimulationReport report)
    {
        var workers = new List<(Process Process, Task<string> Output)>();
        var next = firstSeed;
        for (var j = 0; j < jobs; j++)
        {
            var count = seeds / jobs + (j < seeds % jobs ? 1 : 0);
            var start = Self();
            foreach (var argument in new[]
                     {
                         SimulationOptions.WORKER_OPTION, "--seeds", Text(count), "--first-seed", Text(next), "--gates", gates.ToString(),
                         "--level", Text(level), "--arena", Text(arena), "--pvp-power", pvpPower.ToString(CultureInfo.InvariantCulture),
                     })
            {
                start.ArgumentList.Add(argument);
            }
            if (raiseLevel) start.ArgumentList.Add(SimulationOptions.RAISE_LEVEL_OPTION);
            var process = Process.Start(start)!;
            workers.Add((process, process.StandardOutput.ReadToEndAsync()));
            next += count;
        }

        var ok = true;
        foreach (var (process, output) in workers)
        {
            var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                Console.Error.WriteLine($"A worker failed with exit code {process.ExitCode}.");
                ok = false;
            }
            RecordLines.Read(lines, report);
        }
        return ok;
    }

    private static ProcessStartInfo Self()
    {
        var path = Environment.ProcessPath!;
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.FileName = path;
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }
        else
        {
            start.FileName = path;
        }
        return start;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A bad command line: the problem and the usage on the error stream, and exit code 2.</summary>
    internal static int UsageError(string error, string? usage = null)
    {
        Console.Error.WriteLine($"Zarn.Sim: {error}");
        Console.Error.WriteLine(usage ?? SimulationOptions.Usage);
        return 2;
    }
}
