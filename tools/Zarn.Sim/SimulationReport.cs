/*
 * Gathers fights, played in this process or read back from workers, and renders them as text
 * tables. Both Add overloads end in the one that keeps the fight and updates the running totals;
 * Render and RenderFights then compute averages and percentages from the kept fights. Rendering
 * changes nothing but the order of the fight list, so the two can be called in either order once
 * the fights are added.
 */
using System.Globalization;
using System.Text;
using Zarn.Testing.Bots;

namespace Zarn.Sim;

/// <summary>Sums up simulated fights: round wins by round, by gate and in PvP, lengths and faults.</summary>
public sealed class SimulationReport
{
    private const int GATES = 3;

    private readonly List<FightRecord> _fights = new();
    /// <summary>
    /// Holds at most 20 messages for printing, while FaultCount goes on counting beyond them.
    /// </summary>
    private readonly List<string> _faults = new();

    public int FaultCount { get; private set; }

    public int FightsNotEnded { get; private set; }

    public long FramesChecked { get; private set; }

    public void Add(FightRecord fight, FightInvariants invariants) =>
        Add(fight, invariants.FramesChecked, invariants.FaultCount, invariants.Faults);

    /// <summary>
    /// The count is passed apart from the messages because it, not the length of the list, feeds
    /// the total. Messages are copied into new strings here, so the caller may clear its list
    /// afterwards.
    /// </summary>
    public void Add(FightRecord fight, long framesChecked, int faultCount, IEnumerable<string> keptFaults)
    {
        _fights.Add(fight);
        if (!fight.Ended) FightsNotEnded++;
        FramesChecked += framesChecked;
        FaultCount += faultCount;
        foreach (var fault in keptFaults)
        {
            if (_faults.Count < 20) _faults.Add($"seed {fight.Seed}: {fault}");
        }
    }

    public string Render(float startDelay)
    {
        var text = new StringBuilder();
        _fights.Sort((a, b) => a.Seed.CompareTo(b.Seed));
        var rounds = _fights.SelectMany(f => f.Rounds).ToList();
        // Rounds are numbered from 0, so a highest index of 9 means 10 rounds. Max throws on an
        // empty sequence, hence the separate case for no rounds.
        var roundCount = rounds.Count == 0 ? 0 : rounds.Max(r => r.Round) + 1;

        Line(text, $"{_fights.Count} fights, {rounds.Count} rounds, {FramesChecked} frames checked");
        Line(text, "");
        Line(text, "Round  Kind  Played  Won %   Squad power  Enemy power  Squad  Enemies  Fighting s");
        for (var r = 0; r < roundCount; r++)
        {
            // A single PvP round is enough to label the whole row PvP.
            var these = rounds.Where(x => x.Round == r).ToList();
            // A round number nobody played gets no row; Average would throw on the empty list.
            if (these.Count == 0) continue;
            Line(text, string.Create(CultureInfo.InvariantCulture,
                $"{r + 1,5}  {(these.Any(x => x.IsPvp) ? "PvP" : "PvE"),4}  {these.Count,6}  {Percent(these),5:F1}  {these.Average(x => x.SquadPower),11:F0}  {these.Average(x => x.EnemyPower),11:F0}  {these.Average(x => x.SquadSize),5:F1}  {these.Average(x => x.EnemySize),7:F1}  {these.Average(x => Fighting(x, startDelay)),10:F1}"));
        }

        Line(text, "");
        Line(text, "Gate   Played  Won %   Fighting s");
        // Rounds with a gate outside 0 to 2 get no row here but still count in the totals below.
        for (var gate = 0; gate < GATES; gate++)
        {
            var these = rounds.Where(x => x.Gate == gate).ToList();
            if (these.Count > 0) Line(text, string.Create(CultureInfo.InvariantCulture, $"{gate,4}  {these.Count,7}  {Percent(these),5:F1}  {these.Average(x => Fighting(x, startDelay)),10:F1}"));
        }
        var pvp = rounds.Where(x => x.IsPvp).ToList();
        if (pvp.Count > 0) Line(text, string.Create(CultureInfo.InvariantCulture, $"PvP   {pvp.Count,7}  {Percent(pvp),5:F1}  {pvp.Average(x => Fighting(x, startDelay)),10:F1}"));
        var pve = rounds.Where(x => !x.IsPvp).ToList();
        if (pve.Count > 0) Line(text, string.Create(CultureInfo.InvariantCulture, $"PvE   {pve.Count,7}  {Percent(pve),5:F1}  {pve.Average(x => Fighting(x, startDelay)),10:F1}"));
        if (rounds.Count > 0) Line(text, string.Create(CultureInfo.InvariantCulture, $"All   {rounds.Count,7}  {Percent(rounds),5:F1}  {rounds.Average(x => Fighting(x, startDelay)),10:F1}"));

        Line(text, "");
        if (_fights.Count > 0)
        {
            // The share of last rounds won is taken over ended fights only, whereas the lengths,
            // rounds won and merges average over all fights, including those cut short.
            var ended = _fights.Where(f => f.Ended).ToList();
            Line(text, string.Create(CultureInfo.InvariantCulture,
                $"Fight length: {_fights.Average(f => f.Seconds):F1} simulated seconds on average ({_fights.Min(f => f.Seconds):F0} to {_fights.Max(f => f.Seconds):F0}), of which fighting {_fights.Average(f => f.Rounds.Sum(r => Fighting(r, startDelay))):F1}"));
            // The "of" figure is the highest round reached by any fight, not a configured length.
            // Math.Max keeps the division defined when no fight ended, giving 0.0 %.
            Line(text, string.Create(CultureInfo.InvariantCulture,
                $"Rounds won per fight: {_fights.Average(f => f.RoundsWon):F2} of {roundCount}; last round won in {100.0 * ended.Count(f => f.Ending?.Result == Zarn.Runtime.Features.FightFeature.Records.FightResult.VICTORY) / Math.Max(1, ended.Count):F1} % of fights; {_fights.Average(f => f.Merges):F1} merges per fight"));
        }
        Line(text, $"Fights that did not reach their end: {FightsNotEnded}");
        Line(text, $"Invariant violations: {FaultCount}");
        foreach (var fault in _faults) Line(text, "  " + fault);
        return text.ToString();
    }

    /// <summary>One line per fight: each round as W (won) or l (lost), P and p for PvP rounds.</summary>
    public string RenderFights()
    {
        var text = new StringBuilder();
        // Sorting by seed gives the same listing whatever order the fights were added in.
        _fights.Sort((a, b) => a.Seed.CompareTo(b.Seed));
        foreach (var fight in _fights)
        {
            // A PvE win, a PvE loss and a PvP win in turn read "WlP". The column pads to 10
            // characters; longer fights are not cut but push the rest of the line right.
            var rounds = string.Concat(fight.Rounds.Select(r => r.Won ? (r.IsPvp ? "P" : "W") : (r.IsPvp ? "p" : "l")));
            Line(text, string.Create(CultureInfo.InvariantCulture,
                $"seed {fight.Seed,5}: {rounds,-10} {fight.RoundsWon,2} won, {fight.Seconds,6:F1} s, {fight.Merges,2} merges, {fight.TokensLeft,3} tokens left"));
        }
        return text.ToString();
    }

    /// <summary>
    /// Takes the start delay off the time to the decision: 45 s with a delay of 3 s counts as 42 s
    /// of fighting. A round decided within the delay counts as 0, not as negative time.
    /// </summary>
    private static float Fighting(RoundRecord round, float startDelay) => Math.Max(0f, round.SecondsToDecision - startDelay);

    /// <summary>
    /// The factor 100.0 forces floating-point division: 3 wins in 4 rounds give 75, where integer
    /// division would lose the fraction.
    /// </summary>
    private static double Percent(List<RoundRecord> rounds) => rounds.Count == 0 ? 0 : 100.0 * rounds.Count(r => r.Won) / rounds.Count;

    /// <summary>
    /// A fixed '\n' keeps the text identical on every platform, unlike AppendLine.
    /// </summary>
    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
