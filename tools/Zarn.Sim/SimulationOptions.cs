/*
 * Turns the command line of the fight mode into one immutable set of options. Read starts from
 * defaults, lets an OptionReader overwrite them option by option, and returns either the options
 * or an error text, not both. The same parser serves the parent process and the workers it starts.
 */
using Zarn.Content.Warriors;
using Zarn.Testing.Bots;

namespace Zarn.Sim;

/// <summary>The options of the fight mode, read from the command line; a bad or missing value is a usage error.</summary>
public sealed record SimulationOptions(int Seeds, int FirstSeed, GatePolicy Gates, int Level, int Arena, float PvpPower, int Jobs,
    bool Verbose, bool Worker, bool Help, bool RaiseLevel = false)
{
    /// <summary>
    /// Passed by the parent to its child processes, which then print record lines instead of a
    /// report; the usage text leaves it out.
    /// </summary>
    public const string WORKER_OPTION = "--worker";

    public const string RAISE_LEVEL_OPTION = "--raise-level";

    public static string Usage { get; } =
        $"Usage: Zarn.Sim [--seeds N] [--first-seed S] [--gates {OptionReader.Names<GatePolicy>()}] [--level L] [--arena A] [--pvp-power P] [--raise-level] [--jobs J] [--verbose]";

    /// <summary>The options of <paramref name="args"/>, or none with <paramref name="error"/> saying what is wrong.</summary>
    public static SimulationOptions? Read(string[] args, out string? error)
    {
        error = null;
        // Help wins wherever it stands, even beside invalid options; the zeros are never used
        // because the caller prints the usage and returns.
        if (Array.IndexOf(args, "--help") >= 0) return new SimulationOptions(0, 0, GatePolicy.MIXED, 0, 0, 0f, 0, false, false, true);

        var seeds = 300;
        var firstSeed = 1;
        var gates = GatePolicy.MIXED;
        var level = 1;
        var arena = 0;
        var pvpPower = 1f;
        var jobs = Math.Clamp(Environment.ProcessorCount, 1, 8);
        var verbose = false;
        var worker = false;
        var raiseLevel = false;
        var reader = new OptionReader(args);
        while (reader.Next(out var option))
        {
            switch (option)
            {
                case "--seeds": reader.Int(ref seeds, 1); break;
                case "--first-seed": reader.Int(ref firstSeed); break;
                case "--gates": reader.Name(ref gates); break;
                case "--level": reader.Int(ref level, 1, WarriorContent.WarriorSettings.BonusesPerLevel.Length); break;
                // The highest index is the number of whole arenas minus one: 12 models at 4 per
                // arena would allow 0 to 2.
                case "--arena": reader.Int(ref arena, 0, WarriorCatalogue.EnemyModels.Length / WarriorCatalogue.ENEMIES_PER_ARENA - 1); break;
                case "--pvp-power": reader.PositiveFloat(ref pvpPower); break;
                case "--jobs": reader.Int(ref jobs, 1); break;
                case "--verbose": verbose = true; break;
                case RAISE_LEVEL_OPTION: raiseLevel = true; break;
                case WORKER_OPTION: worker = true; break;
                default: reader.Unknown(); break;
            }
        }
        // The seed loops use first seed plus count as their exclusive end, which must fit an int.
        // Subtracting avoids overflow in the check itself: with 300 seeds the largest first seed
        // is 2147483347.
        if (reader.Error is null && firstSeed > int.MaxValue - seeds) reader.Fail("--first-seed and --seeds run past the largest seed.");
        error = reader.Error;
        return error is null ? new SimulationOptions(seeds, firstSeed, gates, level, arena, pvpPower, jobs, verbose, worker, false, raiseLevel) : null;
    }
}
