/*
 * Turns finished careers into a plain-text report of two tables and a closing count. Write first
 * scans all records once per arena, building that arena's row and adding to the totals behind the
 * overall round win rate. It then samples the careers at fixed fight counts for the progress
 * table. Arena numbers in the records are compared with indexes into neededWins, so both must
 * count from 0. Numbers are formatted with the invariant culture, so the text does not vary with
 * the machine's locale.
 */
using System.Globalization;
using System.Text;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Sim.Careers;

/// <summary>What a batch of careers says about the ladder: wins per arena, fights needed to pass each, and trophies and gold over time.</summary>
public static class CareerReport
{
    /// <summary>
    /// Must stay ascending: the progress table stops at the first entry that is above the budget or
    /// that no career reached.
    /// </summary>
    private static readonly int[] _checkpoints = [5, 10, 20, 30, 45, 60, 80, 100, 125, 150];

    /// <param name="roundsPerFight">Rounds of a fight played to its end; the deciding round is counted by the fight's result.</param>
    public static string Write(IReadOnlyList<List<FightRecord>> careers, int[] neededWins, int maxFights, int roundsPerFight)
    {
        var arenaCount = neededWins.Length;
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"{careers.Count} careers, at most {maxFights} fights each");
        text.AppendLine();
        text.AppendLine("arena  fights  won   win%  rounds won/fight  round win%  passed by  fights to pass: mean  p10  median  p90  min  max");
        int allFights = 0, allRoundsWon = 0;
        for (var arena = 0; arena < arenaCount; arena++)
        {
            int fights = 0, won = 0, rounds = 0;
            var toPass = new List<int>();
            foreach (var career in careers)
            {
                var inArena = 0;
                var winsInArena = 0;
                var passed = false;
                foreach (var record in career)
                {
                    if (record.Arena == arena)
                    {
                        fights++;
                        inArena++;
                        rounds += record.RoundsWon;
                        if (record.Result == FightResult.VICTORY)
                        {
                            won++;
                            winsInArena++;
                        }
                    }
                    else if (record.Arena > arena)
                    {
                        // A fight in a higher arena proves that this one was passed.
                        passed = true;
                    }
                }
                // No higher arena can follow the last one, so there the wins themselves decide.
                if (arena == arenaCount - 1 && winsInArena >= neededWins[arena]) passed = true;
                if (passed) toPass.Add(inArena);
            }
            toPass.Sort();
            allFights += fights;
            // RoundsWon leaves out the deciding round, so each victory adds one: 4 rounds won
            // before a victory count as 5.
            allRoundsWon += rounds + won;
            text.Append(c, $"{arena,5}  {fights,6}  {won,4}  {Percent(won, fights),5}  {(fights == 0 ? 0 : rounds / (double)fights),16:F1}  {Percent(rounds + won, fights * roundsPerFight),10}  {toPass.Count,5}/{careers.Count,-3}");
            if (toPass.Count > 0)
            {
                // Average throws on an empty list and At needs an element, hence the guard; the
                // sort makes the ends the minimum and maximum.
                text.Append(c, $"  {toPass.Average(),19:F1}  {At(toPass, 0.1),3}  {At(toPass, 0.5),6}  {At(toPass, 0.9),3}  {toPass[0],3}  {toPass[^1],3}");
            }
            text.AppendLine();
        }
        text.AppendLine(c, $"round win rate over every arena: {Percent(allRoundsWon, allFights * roundsPerFight)} % of {allFights * roundsPerFight} rounds");

        text.AppendLine();
        text.AppendLine("after fight  careers  mean arena  mean trophies  mean gold  mean diamonds  mean levels  mean warriors");
        foreach (var checkpoint in _checkpoints)
        {
            if (checkpoint > maxFights) break;
            var at = new List<FightRecord>();
            foreach (var career in careers)
            {
                // Fight 5 is at index 4. Shorter careers drop out, so later rows average fewer
                // careers.
                if (career.Count >= checkpoint) at.Add(career[checkpoint - 1]);
            }
            if (at.Count == 0) break;
            // Arenas are averaged counting from 1 here, while the first table numbers them from 0.
            text.AppendLine(c, $"{checkpoint,11}  {at.Count,7}  {at.Average(r => r.Arena + 1),10:F2}  {at.Average(r => r.Trophies),13:F0}  {at.Average(r => r.Gold),9:F0}  {at.Average(r => r.Diamonds),13:F0}  {at.Average(r => r.WarriorLevels),11:F1}  {at.Average(r => r.Warriors),13:F1}");
        }

        var finished = careers.Count(career => career.Count(r => r.Arena == arenaCount - 1 && r.Result == FightResult.VICTORY) >= neededWins[^1]);
        text.AppendLine();
        text.AppendLine(c, $"careers that passed the last arena: {finished}/{careers.Count}");
        return text.ToString();
    }

    private static string Percent(int part, int whole) => whole == 0 ? "-" : (100.0 * part / whole).ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes an element without interpolating: of 4 values, 0.5 gives index 2, the upper middle
    /// one. The cap keeps a q of 1 inside the list.
    /// </summary>
    private static int At(List<int> sorted, double q) => sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
}
