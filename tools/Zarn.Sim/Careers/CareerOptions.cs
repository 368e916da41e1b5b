namespace Zarn.Sim.Careers;

/// <summary>
/// The options of the career mode and of its workers, read from the command line; a bad or missing value is a
/// usage error. <see cref="Screens"/> plays the careers through the game's screens. <see cref="CrashWorker"/> and
/// <see cref="Crash"/> are diagnostics that make one worker fail.
/// </summary>
public sealed record CareerOptions(int Careers, int Seed, int MaxFights, int Workers, int CrashWorker, WorkerCrash Crash, bool ExitWithParent,
    bool Screens = false)
{
    /// <summary>Given to workers: they end when their standard input, a pipe the parent holds open, reaches its end.</summary>
    public const string EXIT_WITH_PARENT = "--exit-with-parent";

    public const string SCREENS_OPTION = "--screens";

    public static string Usage { get; } =
        "Usage: Zarn.Sim careers [--careers N] [--seed S] [--max-fights F] [--workers W] [--screens]" +
        $"  (diagnostics: [--crash-worker K] [--crash-as {OptionReader.Names<WorkerCrash>()}] make worker K, from 1, fail)";

    /// <summary>The options of <paramref name="args"/>, or none with <paramref name="error"/> saying what is wrong.</summary>
    public static CareerOptions? Read(string[] args, out string? error)
    {
        var careers = 300;
        var seed = 1;
        var maxFights = 150;
        var workers = Math.Max(1, Environment.ProcessorCount - 1);
        var crashWorker = 0;
        var crash = WorkerCrash.NONE;
        var exitWithParent = false;
        var screens = false;
        var reader = new OptionReader(args);
        while (reader.Next(out var option))
        {
            switch (option)
            {
                case "--careers": reader.Int(ref careers, 1); break;
                case "--seed": reader.Int(ref seed); break;
                case "--max-fights": reader.Int(ref maxFights, 1); break;
                case "--workers": reader.Int(ref workers, 1); break;
                case "--crash-worker": reader.Int(ref crashWorker, 1); break;
                case "--crash-as": reader.Name(ref crash); break;
                case EXIT_WITH_PARENT: exitWithParent = true; break;
                case SCREENS_OPTION: screens = true; break;
                default: reader.Unknown(); break;
            }
        }
        if (reader.Error is null && seed > int.MaxValue - careers) reader.Fail("--seed and --careers run past the largest seed.");
        if (crashWorker > 0 && crash == WorkerCrash.NONE) crash = WorkerCrash.EXCEPTION;
        error = reader.Error;
        return error is null ? new CareerOptions(careers, seed, maxFights, workers, crashWorker, crash, exitWithParent, screens) : null;
    }
}
