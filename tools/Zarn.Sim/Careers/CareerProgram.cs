using System.Diagnostics;
using System.Globalization;
using Zarn.Content.Progression;
using Zarn.Engine;
using Zarn.Runtime.Features.FightService.Records;

namespace Zarn.Sim.Careers;

/// <summary>
/// The career mode of the balance simulator.
/// <c>careers [--careers N] [--seed S] [--max-fights F] [--workers W]</c> plays N seeded careers through the
/// real game scene, in W processes at once, and prints wins per arena, fights needed to pass each arena, and
/// trophies and gold over time.
/// </summary>
public static class CareerProgram
{
    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            PrintUsage();
            return 0;
        }
        var options = Options.Parse(args[1..]);
        switch (args[0])
        {
            case "careers":
                return Careers(options);
            case "career-worker":
                return CareerWorker(options);
            default:
                Console.Error.WriteLine($"Unknown command '{args[0]}'.");
                PrintUsage();
                return 2;
        }
    }

    private static void PrintUsage()
    {
        Console.WriteLine("Usage: Zarn.Sim careers [--careers N] [--seed S] [--max-fights F] [--workers W]");
    }

    private static int Careers(Options options)
    {
        var clock = Stopwatch.StartNew();
        var workers = Math.Max(1, Math.Min(options.Workers, options.Careers));
        var processes = new List<(Process Process, Task<string> Output)>();
        for (var w = 0; w < workers; w++)
        {
            var from = options.Seed + options.Careers * w / workers;
            var to = options.Seed + options.Careers * (w + 1) / workers;
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // Run as "dotnet Zarn.Sim.dll" when started that way, or as the apphost.
            var entry = typeof(CareerProgram).Assembly.Location;
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(entry);
            foreach (var a in new[] { "career-worker", "--seed", from.ToString(CultureInfo.InvariantCulture), "--careers",
                         (to - from).ToString(CultureInfo.InvariantCulture), "--max-fights", options.MaxFights.ToString(CultureInfo.InvariantCulture) })
            {
                start.ArgumentList.Add(a);
            }
            var process = Process.Start(start)!;
            processes.Add((process, process.StandardOutput.ReadToEndAsync()));
        }

        var careers = new SortedDictionary<int, List<FightRecord>>();
        var stuck = new List<(int Seed, int Fight)>();
        foreach (var (process, output) in processes)
        {
            process.WaitForExit();
            foreach (var line in output.Result.Split('\n'))
            {
                var f = line.TrimEnd('\r').Split(',');
                if (f[0] == "S")
                {
                    stuck.Add((int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture)));
                    continue;
                }
                if (f[0] != "R") continue;
                var seed = int.Parse(f[1], CultureInfo.InvariantCulture);
                if (!careers.TryGetValue(seed, out var list)) careers[seed] = list = new List<FightRecord>();
                list.Add(new FightRecord(int.Parse(f[2], CultureInfo.InvariantCulture), int.Parse(f[3], CultureInfo.InvariantCulture),
                    (FightResult)int.Parse(f[4], CultureInfo.InvariantCulture), int.Parse(f[5], CultureInfo.InvariantCulture),
                    int.Parse(f[6], CultureInfo.InvariantCulture), double.Parse(f[7], CultureInfo.InvariantCulture),
                    double.Parse(f[8], CultureInfo.InvariantCulture), int.Parse(f[9], CultureInfo.InvariantCulture),
                    int.Parse(f[10], CultureInfo.InvariantCulture)));
            }
        }

        // Careers that ended with no fight at all still count.
        for (var seed = options.Seed; seed < options.Seed + options.Careers; seed++)
        {
            if (!careers.ContainsKey(seed)) careers[seed] = new List<FightRecord>();
        }
        var neededWins = Arenas.All.Select(a => a.Wins).ToArray();
        Console.Write(CareerReport.Write(careers.Values.ToList(), neededWins, options.MaxFights));
        stuck.Sort();
        Console.WriteLine(stuck.Count == 0
            ? "every fight ended"
            : $"careers cut short by a fight that never ended: {stuck.Count} ({string.Join(", ", stuck.Select(s => $"seed {s.Seed} fight {s.Fight}"))})");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"({clock.Elapsed.TotalSeconds:F0} s with {workers} workers)"));
        return 0;
    }

    private static int CareerWorker(Options options)
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        var c = CultureInfo.InvariantCulture;
        for (var seed = options.Seed; seed < options.Seed + options.Careers; seed++)
        {
            var records = CareerRunner.Run(seed, options.MaxFights, out var stuckAt);
            foreach (var r in records)
            {
                Console.WriteLine(string.Create(c,
                    $"R,{seed},{r.Fight},{r.Arena},{(int)r.Result},{r.RoundsWon},{r.Trophies},{r.Gold},{r.Diamonds},{r.WarriorLevels},{r.Warriors}"));
            }
            if (stuckAt >= 0) Console.WriteLine(string.Create(c, $"S,{seed},{stuckAt}"));
            Console.Out.Flush();
        }
        return 0;
    }

    private sealed record Options(int Careers, int Seed, int MaxFights, int Workers)
    {
        public static Options Parse(string[] args)
        {
            var options = new Options(300, 1, 150, Math.Max(1, Environment.ProcessorCount - 1));
            for (var i = 0; i + 1 < args.Length; i += 2)
            {
                var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                options = args[i] switch
                {
                    "--careers" => options with { Careers = value },
                    "--seed" => options with { Seed = value },
                    "--max-fights" => options with { MaxFights = value },
                    "--workers" => options with { Workers = value },
                    _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
                };
            }
            return options;
        }
    }
}
