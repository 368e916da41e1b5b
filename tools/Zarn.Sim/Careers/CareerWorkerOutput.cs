using System.Globalization;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Sim.Careers;

/// <summary>
/// The lines a career worker prints for its seed range, and the parent's reading of them. A worker has failed when
/// it exited with a code other than 0 (a crash or a kill), printed a line that does not read, or stopped before it
/// reported every career of its range and its end line.
/// </summary>
public sealed class CareerWorkerOutput
{
    private const string END = "END";
    private const int STDERR_LINES_SHOWN = 12;
    private static readonly CultureInfo _invariant = CultureInfo.InvariantCulture;

    // Fights of a career are gathered here until its done line moves them into Careers.
    private readonly Dictionary<int, List<FightRecord>> _pending = new();

    private CareerWorkerOutput(CareerWorker worker) => Worker = worker;

    public CareerWorker Worker { get; }

    /// <summary>The fights of every career of the range, by seed; complete only when the worker has not failed.</summary>
    public SortedDictionary<int, List<FightRecord>> Careers { get; } = new();

    /// <summary>The careers cut short by a fight that never ended: seed and fight.</summary>
    public List<(int Seed, int Fight)> Stuck { get; } = new();

    /// <summary>Why the worker failed, worded for the user; none when its output is whole.</summary>
    public string? Failure { get; private set; }

    public static string FightLine(int seed, FightRecord r) => string.Create(_invariant,
        $"R,{seed},{r.Fight},{r.Arena},{(int)r.Result},{r.RoundsWon},{r.Trophies},{r.Gold},{r.Diamonds},{r.WarriorLevels},{r.Warriors}");

    public static string StuckLine(int seed, int fight) => string.Create(_invariant, $"S,{seed},{fight}");

    public static string CareerDoneLine(int seed) => string.Create(_invariant, $"D,{seed}");

    public static string EndLine => END;

    /// <summary>Reads what a worker printed and judges how it ended.</summary>
    public static CareerWorkerOutput Read(CareerWorker worker, int exitCode, string output, string errors)
    {
        var result = new CareerWorkerOutput(worker);
        var problem = exitCode != 0 ? DescribeExit(exitCode) : result.ReadLines(output);
        if (problem is not null) result.Failure = $"worker {worker} failed: {problem}\n{LastLines(errors)}";
        return result;
    }

    private string? ReadLines(string output)
    {
        var ended = false;
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            if (ended) return $"it printed '{line}' after its end line";
            if (line == END)
            {
                ended = true;
                continue;
            }
            if (!ReadLine(line.Split(','))) return $"it printed a line that does not read: '{line}'";
        }
        if (Careers.Count < Worker.Count) return $"its output stopped after {Careers.Count} of {Worker.Count} careers";
        return ended ? null : "its output stopped before its end line";
    }

    private bool ReadLine(string[] f)
    {
        if (f.Length < 2 || !TryInt(f[1], out var seed) || seed < Worker.FirstSeed || seed >= Worker.FirstSeed + Worker.Count) return false;
        switch (f[0])
        {
            case "R" when f.Length == 11 && ReadFight(f, out var record):
                if (Careers.ContainsKey(seed)) return false;
                Fights(seed).Add(record);
                return true;
            case "S" when f.Length == 3 && TryInt(f[2], out var fight):
                Stuck.Add((seed, fight));
                return true;
            case "D" when f.Length == 2:
                return Careers.TryAdd(seed, Fights(seed));
            default:
                return false;
        }
    }

    private List<FightRecord> Fights(int seed)
    {
        if (!_pending.TryGetValue(seed, out var list)) _pending[seed] = list = new List<FightRecord>();
        return list;
    }

    private static bool ReadFight(string[] f, out FightRecord record)
    {
        record = default;
        if (!TryInt(f[2], out var fight) || !TryInt(f[3], out var arena) || !TryInt(f[4], out var result) || !TryInt(f[5], out var roundsWon)
            || !TryInt(f[6], out var trophies) || !TryDouble(f[7], out var gold) || !TryDouble(f[8], out var diamonds)
            || !TryInt(f[9], out var levels) || !TryInt(f[10], out var warriors))
        {
            return false;
        }
        record = new FightRecord(fight, arena, (FightResult)result, roundsWon, trophies, gold, diamonds, levels, warriors);
        return true;
    }

    /// <summary>The exit code, and on Linux and macOS the signal that a code above 128 stands for (137: killed, 134: aborted).</summary>
    private static string DescribeExit(int exitCode) =>
        !OperatingSystem.IsWindows() && exitCode is > 128 and < 128 + 65
            ? string.Create(_invariant, $"exit code {exitCode} (ended by signal {exitCode - 128})")
            : string.Create(_invariant, $"exit code {exitCode}");

    private static string LastLines(string errors)
    {
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0) return "  its standard error is empty";
        var shown = lines[Math.Max(0, lines.Length - STDERR_LINES_SHOWN)..];
        return "  last lines of its standard error:\n" + string.Join('\n', shown.Select(l => "    " + l));
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, _invariant, out value);

    private static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, _invariant, out value);
}
