/*
 * Builds the pools of enemy fighters and draws opposing squads from them. BuildEnemyPools must run
 * first, because UpdatePossiblePveEnemiesPerRound only picks out existing PvE pool fighters for
 * each round. HandleWarriorsChosen then fills the three gates of a PvE round, and
 * GeneratePvpOpponentFighters grows, merges and trims the PvP squad. Both rely on
 * GetFightersCloseToTargetPower, which adds fighters until a power target is met. Squads hold the
 * pool's own fighter objects, so a fighter's state carries over from one use to the next.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The enemies: the PvE and PvP fighter pools, the gate squads and their difficulty, the PvP opponent and the
// search that fills a squad up to a target power.
public sealed partial class FightService
{
    /// <summary>
    /// The search takes a fighter object into a squad only once, so a gate can hold two equal
    /// fighters only because the pool has two copies.
    /// </summary>
    private const int PVE_FIGHTERS_PER_WARRIOR_AND_TIER = 2;
    private const int POSSIBLE_PVE_WARRIORS_PER_ROUND = 4;
    private const int NUMBER_OF_GATES = 3;
    private const int MAX_SEARCH_PICKS = 50;
    private const int SEARCH_PICK_WINDOW = 20;
    private const float SEARCH_STRONG_PICK_CHANCE = 0.1f;
    private const int MAX_EQUAL_FIGHTERS_BEHIND_A_GATE = 2;

    /// <summary>The PvP opponent pool: every warrior at every level, basic classes at tiers 1-2, advanced 3 and up.</summary>
    internal IReadOnlyList<Fighter> PvpEnemyPool => _allPossiblePvpEnemyFighters;

    /// <summary>The PvE pool: two fighters per PvE warrior and tier.</summary>
    internal IReadOnlyList<Fighter> PveEnemyPool => _pveEnemyFighters;

    /// <summary>The PvE candidates of each round index.</summary>
    internal IReadOnlyList<List<Fighter>> PossiblePveEnemiesPerRound => _allPossiblePveEnemyFightersPerRound;

    /// <summary>
    /// Despite the name, a higher value means an easier gate: 100 for no enemy power, 50 for equal
    /// power, 0 once the enemy has twice the player's power. With 200 against 100 the ratio is 0.5,
    /// giving (2 - 0.5) * 50 = 75.
    /// </summary>
    public float[] GateDifficultyPercentages
    {
        get
        {
            var own = SumOfPower(Attackers, skipDestroyed: false);
            var percentages = new float[NUMBER_OF_GATES];
            for (var gate = 0; gate < NUMBER_OF_GATES; gate++)
            {
                var enemy = SumOfPower(FightersBehindGates[gate], skipDestroyed: false);
                // Without a squad of the player's own, any enemy is out of reach and no enemy is nothing to fear.
                var ratio = own > 0f ? enemy / own : enemy > 0f ? float.PositiveInfinity : 0f;
                percentages[gate] = Math.Clamp(2f - ratio, 0f, 2f) * 50f;
            }
            return percentages;
        }
    }

    /// <summary>
    /// Appends without clearing, so a second call would add every fighter again.
    /// </summary>
    private void BuildEnemyPools()
    {
        var tierCount = _settings.BonusesPerTier.Length;

        foreach (var warrior in _warriorService.PvpEnemyWarriors)
        {
            for (var tier = 1; tier <= tierCount; tier++)
            {
                var advancedTier = tier >= Fighter.ADVANCED_CLASS_TIER;
                // Advanced classes exist only from the advanced tier up and the other classes only
                // below it, so each warrior skips the tiers that do not match its class.
                if (warrior.IsAdvancedClass != advancedTier) continue;
                _allPossiblePvpEnemyFighters.Add(CreatePoolFighter(warrior, tier));
            }
        }

        foreach (var warrior in _warriorService.PveEnemyWarriors)
        {
            for (var tier = 1; tier <= tierCount; tier++)
            {
                for (var copy = 0; copy < PVE_FIGHTERS_PER_WARRIOR_AND_TIER; copy++)
                {
                    _pveEnemyFighters.Add(CreatePoolFighter(warrior, tier));
                }
            }
        }
    }

    private Fighter CreatePoolFighter(Warrior warrior, int tier) => new(warrior, tier, true, AttackAction, AbilityAction);

    /// <summary>
    /// Rebuilds the candidates from the arena's warriors. A warrior's position in the list is what
    /// the round's PossibleEnemies is asked about, so the order of the list matters and a null must
    /// keep its place.
    /// </summary>
    public void UpdatePossiblePveEnemiesPerRound(IReadOnlyList<Warrior?> warriors)
    {
        _allPossiblePveEnemyFightersPerRound.Clear();
        var tierCount = _settings.BonusesPerTier.Length;

        foreach (var pveRound in _settings.PveRounds)
        {
            var candidates = new List<Fighter>();
            for (var j = 0; j < POSSIBLE_PVE_WARRIORS_PER_ROUND && j < warriors.Count; j++)
            {
                // An arena enemy the warrior service does not know comes as none and brings no candidates.
                var warrior = warriors[j];
                if (warrior is null || !pveRound.PossibleEnemies.IsPossible(j)) continue;
                for (var tier = 1; tier <= tierCount; tier++)
                {
                    for (var copy = 0; copy < PVE_FIGHTERS_PER_WARRIOR_AND_TIER; copy++)
                    {
                        // The candidates gathered so far are also the exclusion list, so the
                        // second pass finds the other copy instead of the first one again.
                        var fighter = FindPveFighter(warrior, tier, candidates);
                        if (fighter is not null) candidates.Add(fighter);
                    }
                }
            }
            // Added even when empty, because the list is looked up by round index.
            _allPossiblePveEnemyFightersPerRound.Add(candidates);
        }
    }

    private Fighter? FindPveFighter(Warrior warrior, int tier, List<Fighter> exclude)
    {
        foreach (var fighter in _pveEnemyFighters)
        {
            // Compares by reference: the warrior must be the same object the pool was built from,
            // not an equal one.
            if (ReferenceEquals(fighter.Warrior, warrior) && fighter.Tier == tier && !exclude.Contains(fighter)) return fighter;
        }
        return null;
    }

    /// <summary>
    /// Returns the first matching copy in the pool, or null when the model or tier is not there.
    /// </summary>
    public Fighter? GetPveEnemyFighter(WarriorModel warriorModel, int tier)
    {
        foreach (var fighter in _pveEnemyFighters)
        {
            if (fighter.Tier == tier && ReferenceEquals(fighter.Warrior.Model, warriorModel)) return fighter;
        }
        return null;
    }

    public void SetFightersBehindGate(int gate, List<Fighter> fighters) => FightersBehindGates[gate] = fighters;

    /// <summary>
    /// Listeners are told first, in PvP rounds too, and so run before the gate squads are drawn
    /// here.
    /// </summary>
    public void HandleWarriorsChosen()
    {
        OnWarriorsChosen?.Invoke();
        if (CurrentRoundIsPvp) return;

        // After a lost round the multiplier scales the power rolled for each gate: a roll of 150
        // with a factor of 0.8 aims for 120.
        var factor = _previousRoundWasLost ? GetRoundAfterDefeatPowerMultiplier() : 1f;
        var pveRound = _settings.PveRounds[CurrentRound];
        var candidates = CurrentRound < _allPossiblePveEnemyFightersPerRound.Count
            ? _allPossiblePveEnemyFightersPerRound[CurrentRound]
            : new List<Fighter>();

        for (var gate = 0; gate < NUMBER_OF_GATES; gate++)
        {
            var powers = pveRound.MinMaxGatePowers[gate];
            var target = GameRandom.Range(powers.X, powers.Y) * factor;
            // Each gate starts a new squad from the same candidates, so a fighter drawn for one
            // gate can be drawn for another as well.
            FightersBehindGates[gate] = GetFightersCloseToTargetPower(candidates, target,
                _settings.PowerToleranceMultiplier, null, mergeAllowed: false);
        }
    }

    public void GeneratePvpOpponentFighters()
    {
        var factor = GetPredefinedResult() switch
        {
            FightResult.VICTORY => _settings.PredefinedVictoryPowerMultiplier,
            FightResult.DEFEAT => _settings.PredefinedDefeatPowerMultiplier,
            FightResult.NONE => 1f,
            var other => throw new ArgumentOutOfRangeException(nameof(GetPredefinedResult), other, null),
        };
        // The target follows the player's fighters that are not destroyed, scaled by the
        // predefined result and by the arena's multiplier for this round.
        var teamPower = factor * SumOfPower(Attackers, skipDestroyed: true) * GetArenaPvpPowerMultiplier(CurrentRound);
        var tolerance = _settings.PowerToleranceMultiplier;

        // The existing squad is passed in, so the opponent keeps its fighters and only gains what
        // is missing to reach the target.
        OpponentFighters = GetFightersCloseToTargetPower(_allPossiblePvpEnemyFighters, teamPower, tolerance,
            OpponentFighters, mergeAllowed: true);

        // A pool fighter that was trimmed or merged away earlier and has now been picked again is a member
        // like any other; it counts towards the squad's power from here on.
        foreach (var fighter in OpponentFighters)
        {
            if (fighter.IsDestroyed) fighter.Reset();
        }

        MergeFightersThatCanBeMerged(OpponentFighters, null);
        // Trimming comes last so that it measures the squad as merging left it.
        TrimOpponent(teamPower, tolerance);
    }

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
                // Strictly weaker than the excess, so a removal leaves the squad above teamPower.
                // With a target of 100, a tolerance of 1.1 and powers 50, 40, 25 and 15, the
                // excess is 30; the 25 goes, and 105 is within 110.
                if (fighter.Power < excess && (strongest is null || fighter.Power > strongest.Power)) strongest = fighter;
            }
            if (strongest is null) return;

            strongest.View?.SetActive(false);
            // The fighter stays in the pool marked as destroyed; GeneratePvpOpponentFighters
            // resets it if it is picked again.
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

            // Each pass adds one fighter or ends the loop, so this is reached only by a squad that
            // started empty and has one cell left. That last pick is the closest in power,
            // whatever the tolerance, the ranged and melee balance or the limit on equals.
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
                    // The kind that is ahead has to wait: with two ranged and one melee only melee
                    // fighters qualify, and at equal counts both do.
                    if (fighter.Warrior.IsRanged && meleeCount < rangedCount) continue;
                    if (!fighter.Warrior.IsRanged && rangedCount < meleeCount) continue;
                }
                // Limits the overshoot: with 40 remaining and a tolerance of 1.1, only fighters
                // below 44 qualify.
                if (fighter.Power >= remaining * powerToleranceMultiplier) continue;
                candidates.Add(fighter);
            }
            if (candidates.Count == 0) break;

            SortByPowerStable(candidates);
            // With 30 candidates sorted by power, the usual pick comes from indexes 0 to 19 and
            // the strong pick, one time in ten, from 10 to 29. With 20 or fewer, both cover the
            // whole list.
            var window = Math.Min(SEARCH_PICK_WINDOW, candidates.Count);
            var pick = GameRandom.Value < SEARCH_STRONG_PICK_CHANCE
                ? candidates[candidates.Count - window + GameRandom.Range(0, window)]
                : candidates[GameRandom.Range(0, window)];

            selected.Add(pick);
            if (pick.Warrior.IsRanged) rangedCount++;
            else meleeCount++;
            currentPower += pick.Power;
        }

        // Ensures at least one member whenever there are fighters to choose from, for example when
        // even the weakest exceeds the tolerated power.
        if (selected.Count == 0)
        {
            var weakest = FindWeakest(fighters);
            if (weakest is not null) selected.Add(weakest);
        }

        return selected;
    }

    /// <summary>
    /// On equal differences the earlier fighter wins; null when all are already selected.
    /// </summary>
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

    /// <summary>
    /// Equal means the same warrior type and tier, so different fighter objects count together.
    /// </summary>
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
        // Array.Sort does not keep the order of equal elements, so the original index is stored as
        // the tie-breaker.
        var keyed = new (float Power, int Index, Fighter Fighter)[fighters.Count];
        for (var i = 0; i < keyed.Length; i++) keyed[i] = (fighters[i].Power, i, fighters[i]);
        Array.Sort(keyed, static (a, b) => a.Power != b.Power ? a.Power.CompareTo(b.Power) : a.Index.CompareTo(b.Index));
        for (var i = 0; i < keyed.Length; i++) fighters[i] = keyed[i].Fighter;
    }

    /// <summary>
    /// The gate percentages count destroyed fighters as well, while generating and trimming the PvP
    /// opponent leave them out.
    /// </summary>
    private static float SumOfPower(List<Fighter> fighters, bool skipDestroyed)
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
