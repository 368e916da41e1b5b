using System.Diagnostics;
using System.Globalization;
using Zarn.Content.Fight;
using Zarn.Engine;
using Zarn.Runtime.RnD.FightSimulation;

namespace Zarn.Sim;

/// <summary>
/// The headless balance simulator: plays seeded whole fights on the real content with the bot and prints the
/// round win rates by round, by gate and in PvP, the fights' lengths and every invariant violation.
/// Options: --seeds N (fights, default 200), --first-seed S (default 1), --gates mixed|easy|medium|hard|sensible
/// (default mixed), --level L (upgrade level of the player's warriors, default 1), --arena A (0-based, default 0),
/// --verbose (one line per fight). Exits with 1 when an invariant was violated or a fight did not end.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seeds = 200;
        var firstSeed = 1;
        var level = 1;
        var arena = 0;
        var gates = GatePolicy.MIXED;
        var verbose = false;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--seeds" when TryInt(value, out seeds) && seeds > 0:
                case "--first-seed" when TryInt(value, out firstSeed):
                case "--level" when TryInt(value, out level) && level >= 1:
                case "--arena" when TryInt(value, out arena) && arena >= 0:
                    i++;
                    break;
                case "--gates" when value is not null && Enum.TryParse(value, ignoreCase: true, out gates):
                    i++;
                    break;
                case "--verbose":
                    verbose = true;
                    break;
                case "--help":
                    PrintUsage();
                    return 0;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'.");
                    PrintUsage();
                    return 2;
            }
        }

        Log.ConsoleEnabled = false;
        var options = new FightBotOptions { GatePolicy = gates };
        var report = new SimulationReport();
        var clock = Stopwatch.StartNew();
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            using var fight = new HeadlessFight(seed, options, warriorLevel: level, arena: arena);
            var record = fight.Play();
            report.Add(record, fight.Invariants);
            if (verbose)
            {
                var rounds = string.Concat(record.Rounds.Select(r => r.Won ? (r.IsPvp ? "P" : "W") : (r.IsPvp ? "p" : "l")));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"seed {seed,5}: {rounds,-10} {record.RoundsWon,2} won, {record.Seconds,6:F1} s, {record.Merges,2} merges, {fight.Invariants.FaultCount} faults"));
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Zarn.Sim --seeds {seeds} --first-seed {firstSeed} --gates {gates.ToString().ToLowerInvariant()} --level {level} --arena {arena}  ({clock.Elapsed.TotalSeconds:F1} s of real time)"));
        Console.Write(report.Render(FightContent.Settings.FightStartDelay));
        return report.FaultCount > 0 || report.FightsNotEnded > 0 ? 1 : 0;
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static void PrintUsage() =>
        Console.WriteLine("Usage: Zarn.Sim [--seeds N] [--first-seed S] [--gates mixed|easy|medium|hard|sensible] [--level L] [--arena A] [--verbose]");
}
