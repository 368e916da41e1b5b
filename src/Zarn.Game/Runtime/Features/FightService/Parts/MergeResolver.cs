using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// Merging equal fighters into a higher tier, the promotion of tier 2 into an advanced class, and the forecast
/// of what buying an offered warrior would merge.
/// </summary>
internal sealed class MergeResolver
{
    private readonly IWarriorService _warriorService;
    private readonly FightServiceSettings _settings;
    private readonly OfferRoller _offer;
    private readonly CombatSimulation _combat;
    private readonly FightEvents _events;

    public MergeResolver(IWarriorService warriorService, FightServiceSettings settings, OfferRoller offer,
        CombatSimulation combat, FightEvents events)
    {
        _warriorService = warriorService;
        _settings = settings;
        _offer = offer;
        _combat = combat;
        _events = events;
    }

    /// <summary>
    /// Merges every group of <c>MergeAmount</c> equal fighters (type and tier) into the first of them, promoted
    /// one tier, pass after pass so that a promotion can complete the next tier's group. Tier 2 to 3 turns the
    /// warrior into an advanced class.
    /// </summary>
    public void MergeFightersThatCanBeMerged(List<Fighter> fighters, WarriorModel? chosenAdvancedClass)
    {
        var tierCount = _settings.BonusesPerTier.Length;
        var mergeAmount = _settings.MergeAmount;
        if (mergeAmount < 1) return;

        // The coin between the first and the second advanced class is tossed once per call.
        bool? firstOptionRolled = null;

        for (var pass = 0; pass < tierCount; pass++)
        {
            var groups = GroupEqualFighters(fighters, mergeAmount);
            if (groups.Count == 0) return;

            foreach (var group in groups)
            {
                var start = 0;
                while (group.Count - start >= mergeAmount)
                {
                    var first = group[start];
                    if (first.IsMaxedOut) break;

                    Promote(first, chosenAdvancedClass, ref firstOptionRolled);

                    var mergedAway = new Fighter[mergeAmount - 1];
                    var startPositions = new Vector3[mergeAmount - 1];
                    for (var k = 1; k < mergeAmount; k++)
                    {
                        var member = group[start + k];
                        mergedAway[k - 1] = member;
                        startPositions[k - 1] = member.Position;
                        fighters.Remove(member);
                        member.DestroyLogically();
                    }

                    if (first.IsYours)
                    {
                        if (first.Tier >= tierCount) _events.OnFighterSuperMerged?.Invoke(first);
                        else if (first.View is not null) _events.OnFighterMerged?.Invoke(first.View.Transform);
                    }

                    AnimateMerge(first, mergedAway, startPositions);
                    start += mergeAmount;
                }
            }
        }
    }

    /// <summary>
    /// The forecast of each offer slot. The player's copies of the slot's warrior are counted as the merges they
    /// would already make leave them: a full group of tier-1 copies counts as one tier-2 copy, and a full group of
    /// tier-2 copies has left the count as a higher tier. Buying completes a merge when the tier-1 copies and the
    /// slots offering that warrior (this one included) make a full group; it reaches an advanced class when both
    /// tiers stand one copy short of a group.
    /// </summary>
    public MergeForecast[] ForecastMerges(IReadOnlyList<Fighter> attackers, IReadOnlyList<Warrior?> offer)
    {
        var forecasts = new MergeForecast[offer.Count];
        for (var slot = 0; slot < offer.Count; slot++) forecasts[slot] = ForecastMerge(attackers, offer, offer[slot]);
        return forecasts;
    }

    private MergeForecast ForecastMerge(IReadOnlyList<Fighter> attackers, IReadOnlyList<Warrior?> offer, Warrior? warrior)
    {
        if (warrior is null) return default;
        var copies = _settings.MergeAmount;
        var tier1 = 0;
        var tier2 = 0;
        foreach (var fighter in attackers)
        {
            if (!ReferenceEquals(fighter.Warrior, warrior)) continue;
            if (fighter.Tier == 1) tier1++;
            else if (fighter.Tier == 2) tier2++;
            while (tier1 >= copies)
            {
                tier1 -= copies;
                tier2++;
            }
            while (tier2 >= copies) tier2 -= copies;
        }

        var offered = 0;
        foreach (var slot in offer)
        {
            if (ReferenceEquals(slot, warrior)) offered++;
        }
        var willMerge = tier1 + offered > copies - 1;
        return new MergeForecast(tier1, tier2, willMerge, tier1 == copies - 1 && tier2 == copies - 1);
    }

    // Groups by type and tier in order of first appearance, members in list order; only full groups are kept.
    private static List<List<Fighter>> GroupEqualFighters(List<Fighter> fighters, int mergeAmount)
    {
        var groups = new List<List<Fighter>>();
        foreach (var fighter in fighters)
        {
            List<Fighter>? group = null;
            foreach (var candidate in groups)
            {
                var head = candidate[0];
                if (head.Warrior.Type == fighter.Warrior.Type && head.Tier == fighter.Tier)
                {
                    group = candidate;
                    break;
                }
            }
            if (group is null)
            {
                group = new List<Fighter>();
                groups.Add(group);
            }
            group.Add(fighter);
        }
        groups.RemoveAll(group => group.Count < mergeAmount);
        return groups;
    }

    private void Promote(Fighter fighter, WarriorModel? chosenAdvancedClass, ref bool? firstOptionRolled)
    {
        if (fighter.Tier != Fighter.ADVANCED_CLASS_TIER - 1)
        {
            fighter.Tier += 1;
            return;
        }

        var warrior = fighter.Warrior;
        var model = PickAdvancedClass(warrior, chosenAdvancedClass, ref firstOptionRolled);
        var advanced = model is null ? null : _warriorService.GetWarriorByModel(model, warrior.IsYours);

        // The player can only become a class they own: failing the picked one, the other; failing both, the
        // fighter rises a tier as what it is.
        if (advanced is null && warrior.IsYours)
        {
            var other = ReferenceEquals(model, warrior.AdvancedClassOption1) ? warrior.AdvancedClassOption2 : warrior.AdvancedClassOption1;
            if (other is not null) advanced = _warriorService.GetWarriorByModel(other, true);
        }

        if (advanced is null)
        {
            fighter.Tier += 1;
            return;
        }

        _combat.Remake(fighter, advanced, Fighter.ADVANCED_CLASS_TIER, !warrior.IsYours);
        if (warrior.IsYours) _offer.AddToRollList(advanced);
    }

    // The buyer's choice when it is one of this warrior's classes; otherwise the coin of this call, except
    // that a shield always takes its first class.
    private static WarriorModel? PickAdvancedClass(Warrior warrior, WarriorModel? chosenAdvancedClass, ref bool? firstOptionRolled)
    {
        if (chosenAdvancedClass is not null
            && (ReferenceEquals(chosenAdvancedClass, warrior.AdvancedClassOption1)
                || ReferenceEquals(chosenAdvancedClass, warrior.AdvancedClassOption2)))
        {
            return chosenAdvancedClass;
        }

        firstOptionRolled ??= GameRandom.Range(0f, 1f) < 0.5f;
        return firstOptionRolled.Value || warrior.IsShield ? warrior.AdvancedClassOption1 : warrior.AdvancedClassOption2;
    }

    private void AnimateMerge(Fighter first, Fighter[] mergedAway, Vector3[] startPositions)
    {
        ZarnCoroutineRunner.Run(this, _settings.MergeAnimationDuration,
            progress =>
            {
                var t = Math.Clamp(progress, 0f, 1f);
                var target = first.Position;
                for (var k = 0; k < mergedAway.Length; k++)
                {
                    mergedAway[k].UpdatePosition(startPositions[k] + t * (target - startPositions[k]), -1f);
                }
            },
            () =>
            {
                first.UpdateScale();
                foreach (var fighter in mergedAway)
                {
                    if (fighter.IsYours)
                    {
                        fighter.Destroy();
                    }
                    else
                    {
                        fighter.View?.SetActive(false);
                        fighter.DestroyLogically();
                    }
                }
            });
    }
}
