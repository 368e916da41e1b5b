/*
 * Carries finished fights from a worker process to its parent as tab-separated lines. Write emits
 * a fight's rounds and faults first and its closing F line last; Read buffers R and X lines until
 * an F line arrives, then hands the complete fight to the report. The two agree only through
 * column positions, so a column moved in one must move in the other.
 */
using System.Globalization;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Testing.Bots;

namespace Zarn.Sim;

/// <summary>
/// The text form in which worker processes hand their fights to the parent: one line per round, one per fight
/// and one per kept fault, tab-separated.
/// </summary>
public static class RecordLines
{
    private const char TAB = '\t';

    public static IEnumerable<string> Write(FightRecord fight, FightInvariants invariants)
    {
        foreach (var r in fight.Rounds)
        {
            yield return Join("R", fight.Seed, r.Round, r.Gate, (int)r.Result, r.SecondsToDecision, r.SquadPower, r.EnemyPower, r.SquadSize, r.EnemySize);
        }
        // A tab inside a fault would split it over several columns and Read takes only column 2,
        // so tabs become spaces.
        foreach (var fault in invariants.Faults) yield return Join("X", fight.Seed, fault.Replace(TAB, ' '));
        yield return Join("F", fight.Seed, fight.Ended ? 1 : 0, (int)(fight.Ending?.Result ?? FightResult.NONE), fight.Seconds, fight.Merges,
            fight.TokensLeft, invariants.FramesChecked, invariants.FaultCount);
    }

    /// <summary>Reads a worker's lines back into fights (with their faults) and adds them to the report.</summary>
    public static void Read(IEnumerable<string> lines, SimulationReport report)
    {
        var rounds = new List<RoundRecord>();
        var faults = new List<string>();
        foreach (var line in lines)
        {
            var f = line.Split(TAB);
            switch (f[0])
            {
                case "R":
                    rounds.Add(new RoundRecord(I(f[2]), I(f[3]), (FightResult)I(f[4]), F(f[5]), F(f[6]), F(f[7]), I(f[8]), I(f[9])));
                    break;
                case "X":
                    faults.Add(f[2]);
                    break;
                case "F":
                    var fight = new FightRecord(I(f[1]))
                    {
                        Ended = f[2] == "1",
                        Seconds = F(f[4]),
                        Merges = I(f[5]),
                        TokensLeft = I(f[6]),
                    };
                    // Only the result crosses over; the remaining ending values are placeholders
                    // that a reader of the rebuilt fight must not rely on.
                    if (fight.Ended) fight.Ending = new FightEndedParams((FightResult)I(f[3]), 0, 0, false);
                    fight.Rounds.AddRange(rounds);
                    report.Add(fight, I(f[7]), I(f[8]), faults);
                    // The buffers are emptied after each F line, or the next fight would inherit
                    // these rounds and faults; AddRange has already copied the rounds.
                    rounds.Clear();
                    faults.Clear();
                    break;
            }
        }
    }

    private static string Join(params object[] values) =>
        string.Join(TAB, values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    private static int I(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static float F(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
