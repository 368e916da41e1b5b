using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// Squads built to a target power: the search that fills a squad from a pool, and the PvP opponent, grown from
/// round to round to match the player's squad, merged and trimmed back into the tolerance.
/// </summary>
internal sealed class OpponentBuilder
{
    private const int MAX_SEARCH_PICKS = 50;
    private const int SEARCH_PICK_WINDOW = 20;
    private const float SEARCH_STRONG_PICK_CHANCE = 0.1f;
    private const int MAX_EQUAL_FIGHTERS_BEHIND_A_GATE = 2;

    private readonly IMapService _mapService;
    private readonly FightServiceSettings _settings;
    private readonly FightSides _sides;
    private readonly MergeResolver _merges;
    private readonly FightHooks _hooks;

    public OpponentBuilder(IMapService mapService, FightServiceSettings settings, FightSides sides, MergeResolver merges,
        FightHooks hooks)
    {
        _mapService = mapService;
        _settings = settings;
        _sides = sides;
        _merges = merges;
        _hooks = hooks;
    }

    /// <summary>The PvP opponent's squad, kept between PvP rounds.</summary>
    public List<Fighter> OpponentFighters { get; private set; } = new();

    /// <summary>Grows the opponent from <paramref name="pool"/> to the player's power in round <paramref name="round"/>, merges and trims it.</summary>
    public void GeneratePvpOpponentFighters(List<Fighter> pool, int round)
    {
        var factor = PowerFactor(_hooks.GetPredefinedResult());
        var teamPower = factor * SumOfPower(_sides.Attackers, skipDestroyed: true) * _hooks.GetArenaPvpPowerMultiplier(round);
        var tolerance = _settings.PowerToleranceMultiplier;

        OpponentFighters = GetFightersCloseToTargetPower(pool, teamPower, tolerance, OpponentFighters, mergeAllowed: true);

        // A pool fighter that was trimmed or merged away earlier and has now been picked again is a member
        // like any other; it counts towards the squad's power from here on.
        foreach (var fighter in OpponentFighters)
        {
            if (fighter.IsDestroyed) fighter.Reset();
        }

        _merges.MergeFightersThatCanBeMerged(OpponentFighters, null);
        TrimOpponent(teamPower, tolerance);
    }

    private float PowerFactor(FightResult predefinedResult) => predefinedResult switch
    {
        FightResult.VICTORY => _settings.PredefinedVictoryPowerMultiplier,
        FightResult.DEFEAT => _settings.PredefinedDefeatPowerMultiplier,
        FightResult.NONE => 1f,
        _ => throw new ArgumentOutOfRangeException(nameof(predefinedResult), predefinedResult, null),
    };

    // Removes the strongest fighter that is weaker than the excess, again and again, until the squad is within
    // the tolerance or no single fighter is weaker than the excess.
    private void TrimOpponent(float teamPower, float tolerance)
    {
        while (true)
        {
            var sum = SumOfPower(OpponentFighters, skipDestroyed: true);
            if (sum <= teamPower * tolerance) return;

            var excess = sum - teamPower;
            Fighter? strongest = null;
            foreach (var fighter in OpponentFighters)
            {
                if (fighter.Power < excess && (strongest is null || fighter.Power > strongest.Power)) strongest = fighter;
            }
            if (strongest is null) return;

            strongest.View?.SetActive(false);
            strongest.DestroyLogically();
            OpponentFighters.Remove(strongest);
        }
    }

    /// <summary>
    /// Fills a squad from <paramref name="fighters"/> until its power reaches <paramref name="targetPower"/>:
    /// mostly among the 20 weakest fitting candidates, now and then among the 20 strongest, ranged and melee kept
    /// level when both exist, never more than the defender cells hold. Starts from <paramref name="selectedFighters"/>
    /// when given and returns that same list.
    /// </summary>
    public List<Fighter> GetFightersCloseToTargetPower(List<Fighter> fighters, float targetPower,
        float powerToleranceMultiplier, List<Fighter>? selectedFighters, bool mergeAllowed)
    {
        var selected = selectedFighters ?? new List<Fighter>();

        var currentPower = 0f;
        var rangedCount = 0;
        var meleeCount = 0;
        foreach (var fighter in selected)
        {
            currentPower += fighter.Power;
            if (fighter.Warrior.IsRanged) rangedCount++;
            else meleeCount++;
        }

        var capacity = _mapService.VisibleDefenderCells.Length;
        var hasMelee = false;
        var hasRanged = false;
        foreach (var fighter in fighters)
        {
            if (fighter.Warrior.IsRanged) hasRanged = true;
            else hasMelee = true;
        }
        var hasBothMeleeAndRanged = hasMelee && hasRanged;

        var candidates = new List<Fighter>();
        for (var i = 1; i <= MAX_SEARCH_PICKS && currentPower < targetPower && selected.Count < capacity; i++)
        {
            var remaining = targetPower - currentPower;

            if (i == capacity)
            {
                var closest = FindClosestInPower(fighters, selected, remaining);
                if (closest is not null)
                {
                    selected.Add(closest);
                    currentPower += closest.Power;
                }
                break;
            }

            candidates.Clear();
            foreach (var fighter in fighters)
            {
                if (selected.Contains(fighter)) continue;
                if (!mergeAllowed && CountEqual(selected, fighter) >= MAX_EQUAL_FIGHTERS_BEHIND_A_GATE) continue;
                if (hasBothMeleeAndRanged)
                {
                    if (fighter.Warrior.IsRanged && meleeCount < rangedCount) continue;
                    if (!fighter.Warrior.IsRanged && rangedCount < meleeCount) continue;
                }
                if (fighter.Power >= remaining * powerToleranceMultiplier) continue;
                candidates.Add(fighter);
            }
            if (candidates.Count == 0) break;

            SortByPowerStable(candidates);
            var window = Math.Min(SEARCH_PICK_WINDOW, candidates.Count);
            var pick = GameRandom.Value < SEARCH_STRONG_PICK_CHANCE
                ? candidates[candidates.Count - window + GameRandom.Range(0, window)]
                : candidates[GameRandom.Range(0, window)];

            selected.Add(pick);
            if (pick.Warrior.IsRanged) rangedCount++;
            else meleeCount++;
            currentPower += pick.Power;
        }

        if (selected.Count == 0)
        {
            var weakest = FindWeakest(fighters);
            if (weakest is not null) selected.Add(weakest);
        }

        return selected;
    }

    private static Fighter? FindClosestInPower(List<Fighter> fighters, List<Fighter> selected, float remaining)
    {
        Fighter? closest = null;
        var closestDifference = float.PositiveInfinity;
        foreach (var fighter in fighters)
        {
            if (selected.Contains(fighter)) continue;
            var difference = Math.Abs(fighter.Power - remaining);
            if (difference < closestDifference)
            {
                closest = fighter;
                closestDifference = difference;
            }
        }
        return closest;
    }

    private static Fighter? FindWeakest(List<Fighter> fighters)
    {
        Fighter? weakest = null;
        foreach (var fighter in fighters)
        {
            if (weakest is null || fighter.Power < weakest.Power) weakest = fighter;
        }
        return weakest;
    }

    private static int CountEqual(List<Fighter> selected, Fighter fighter)
    {
        var count = 0;
        foreach (var member in selected)
        {
            if (member.Warrior.Type == fighter.Warrior.Type && member.Tier == fighter.Tier) count++;
        }
        return count;
    }

    // Ascending by power; equal powers keep their list order.
    private static void SortByPowerStable(List<Fighter> fighters)
    {
        var keyed = new (float Power, int Index, Fighter Fighter)[fighters.Count];
        for (var i = 0; i < keyed.Length; i++) keyed[i] = (fighters[i].Power, i, fighters[i]);
        Array.Sort(keyed, static (a, b) => a.Power != b.Power ? a.Power.CompareTo(b.Power) : a.Index.CompareTo(b.Index));
        for (var i = 0; i < keyed.Length; i++) fighters[i] = keyed[i].Fighter;
    }

    public static float SumOfPower(List<Fighter> fighters, bool skipDestroyed)
    {
        var sum = 0f;
        foreach (var fighter in fighters)
        {
            if (skipDestroyed && fighter.IsDestroyed) continue;
            sum += fighter.Power;
        }
        return sum;
    }
}
