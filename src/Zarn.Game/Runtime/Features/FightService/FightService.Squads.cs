using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.FightFeature;

// Squad building between rounds: the roll, buying and selling, dragging, formations and merging.
public sealed partial class FightService
{
    private const int NUMBER_OF_ROLLED_WARRIORS = 4;
    private const int ROLL_LIST_SIZE = 4;
    private const float MERGE_DELAY_AFTER_PURCHASE = 1f;

    // The roll list's warriors of the rarity being drawn, reused from slot to slot.
    private readonly List<Warrior> _rollCandidates = new();

    public int CurrentMouseFighterSellValue =>
        _mouseFighter is Fighter fighter ? (int)Math.Ceiling(_settings.TokensRefundMultiplier * fighter.Value) : -1;

    /// <summary>The warriors the roll draws from: the player's deck and the advanced classes merged this fight.</summary>
    internal IReadOnlyList<Warrior> WarriorsYouCanRoll => _warriorsYouCanRoll;

    /// <summary>The fighter being dragged, if any.</summary>
    internal ICellOccupier? MouseFighter => _mouseFighter;

    public void ResetRollWarriorsList()
    {
        _warriorsYouCanRoll.Clear();
        var yourWarriors = _warriorService.YourWarriors;
        for (var i = 0; i < ROLL_LIST_SIZE && i < yourWarriors.Count; i++) _warriorsYouCanRoll.Add(yourWarriors[i]);
    }

    public Warrior?[] RollWarriors()
    {
        var warriors = new Warrior?[NUMBER_OF_ROLLED_WARRIORS];
        for (var i = 0; i < warriors.Length; i++) warriors[i] = RollWarrior();
        return warriors;
    }

    /// <summary>
    /// One slot of the offer: a rarity drawn with the odds of the current purchase level (the odds the offer screen
    /// shows), then a warrior of that rarity from the roll list by roll weight; the whole roll list when it holds
    /// none of that rarity or there is no purchase ladder. None when the roll list is empty.
    /// </summary>
    public Warrior? RollWarrior()
    {
        if (_warriorsYouCanRoll.Count == 0) return null;

        var levels = _warriorService.PurchaseLevels;
        if (levels.Length == 0) return RollByWeight(_warriorsYouCanRoll);

        var rarity = WarriorService.GetWeightedRandomRarity(levels[Math.Clamp(PurchaseLevel, 0, levels.Length - 1)]);
        _rollCandidates.Clear();
        foreach (var warrior in _warriorsYouCanRoll)
        {
            if (warrior.Rarity == rarity) _rollCandidates.Add(warrior);
        }
        return RollByWeight(_rollCandidates.Count > 0 ? _rollCandidates : _warriorsYouCanRoll);
    }

    /// <summary>A draw by roll weight, taken in 0..total with both ends, so the first warrior also wins a roll of 0.</summary>
    private static Warrior RollByWeight(List<Warrior> warriors)
    {
        var total = 0;
        foreach (var warrior in warriors) total += warrior.RollWeight;
        return PickRolledWarrior(warriors, GameRandom.Range(0, total + 1));
    }

    internal static Warrior PickRolledWarrior(IReadOnlyList<Warrior> warriors, int roll)
    {
        foreach (var warrior in warriors)
        {
            roll -= warrior.RollWeight;
            if (roll <= 0) return warrior;
        }
        return warriors[^1];
    }

    public bool CanAffordAnyWarrior() => Tokens >= _warriorService.CheapestWarriorPrice;

    public bool CanBuyWarrior(Warrior warrior) =>
        Tokens >= warrior.Price && Attackers.Count < _mapService.VisibleAttackerCells.Length;

    public bool TryBuyingAWarrior(Warrior warrior, WarriorModel? chosenAdvancedClass)
    {
        if (!CanBuyWarrior(warrior)) return false;

        var cell = FindFreeFormationCell();
        if (cell is null) return false;

        SetTokens(Tokens - warrior.Price);

        var fighter = new Fighter(warrior, Fighter.EntryTier(warrior), false, AttackAction, AbilityAction);
        Attackers.Add(fighter);
        fighter.DefaultCell = cell;
        fighter.CurrentCell = cell;
        SetupFighterPositions(Attackers, _mapService.VisibleAttackerCells, FightFormation.NONE);
        OnFighterSpawned?.Invoke(fighter);

        ZarnCoroutineRunner.Run(this, MERGE_DELAY_AFTER_PURCHASE, null,
            () => MergeFightersThatCanBeMerged(Attackers, chosenAdvancedClass));
        return true;
    }

    // The first formation cell, in the board's order, that nobody stands on. A cell that is still the home of a
    // player fighter away from it (walking back after a round) is taken too, lest two fighters share one home.
    private SquareCell? FindFreeFormationCell()
    {
        foreach (var cell in _mapService.VisibleAttackerCells)
        {
            if (cell.State == SquareCellState.OCCUPIED) continue;
            if (IsHomeOfAnAttacker(cell)) continue;
            return cell;
        }
        return null;
    }

    private bool IsHomeOfAnAttacker(SquareCell cell)
    {
        foreach (var attacker in Attackers)
        {
            if (!attacker.IsDestroyed && attacker.DefaultCell == cell) return true;
        }
        return false;
    }

    public void SellCurrentMouseFighter()
    {
        if (_mouseFighter is not Fighter fighter) return;

        var sellValue = CurrentMouseFighterSellValue;
        fighter.Destroy();
        Attackers.Remove(fighter);
        _mouseFighter = null;
        SetTokens(Tokens + sellValue);
    }

    public void HandleCellClickedDown(SquareCell cell)
    {
        if (!_canChangeFormation) return;

        // A fighter away from its home (the round has just ended, or it is held already) is not picked up: the
        // press would make the cell it stands on its home, which may be another fighter's.
        var occupier = cell.CurrentOccupier;
        if (occupier is not null && occupier.DefaultCell != occupier.CurrentCell) return;

        _mouseFighter = occupier;
        if (_mouseFighter is null) return;

        OnMouseFighterClickDown?.Invoke();
    }

    public void HandleCellHeld(SquareCell? cell, Vector3 mouseWorldPosition)
    {
        if (!_canChangeFormation || _mouseFighter is null || IsGone(_mouseFighter)) return;

        var fighter = _mouseFighter;
        if (cell is not null && (cell.CurrentOccupier is null || cell.CurrentOccupier == fighter))
        {
            fighter.CurrentCell?.SetState(SquareCellState.AVAILABLE);
            fighter.CurrentCell = cell;
            cell.SetState(SquareCellState.OCCUPIED);
            fighter.UpdatePosition(cell.Position, _settings.MoveFighterSnapToGridDuration);
        }
        else
        {
            fighter.CurrentCell = null;
            fighter.UpdatePosition(mouseWorldPosition, -1f);
        }
    }

    public void HandleCellClickedUp(SquareCell? cell)
    {
        if (_mouseFighter is null) return;

        var fighter = _mouseFighter;
        if (!_canChangeFormation)
        {
            _mouseFighter = null;
            return;
        }

        // Merged away while held: it has no home to go back to and nothing to swap, and is not for sale.
        if (IsGone(fighter))
        {
            _mouseFighter = null;
            OnCellClickedUp?.Invoke();
            return;
        }

        var snap = _settings.MoveFighterSnapToGridDuration;
        if (fighter.CurrentCell is not null)
        {
            fighter.DefaultCell = fighter.CurrentCell;
            fighter.UpdatePosition(fighter.CurrentCell.Position, snap);
            _mouseFighter = null;
            OnCellClickedUp?.Invoke();
            return;
        }

        var other = cell?.CurrentOccupier;
        if (other is not null && other != fighter)
        {
            var fighterHome = fighter.DefaultCell;
            var otherHome = other.DefaultCell;
            SendTo(other, fighterHome, snap);
            SendTo(fighter, otherHome, snap);
            fighter.DefaultCell = otherHome;
            other.DefaultCell = fighterHome;
        }
        else
        {
            SendTo(fighter, fighter.DefaultCell, snap);
        }

        OnCellClickedUp?.Invoke();
        _mouseFighter = null;
    }

    private static bool IsGone(ICellOccupier occupier) => occupier is Fighter { IsDestroyed: true };

    private static void SendTo(ICellOccupier occupier, SquareCell? cell, float duration)
    {
        occupier.CurrentCell = cell;
        if (cell is null) return;
        cell.SetState(SquareCellState.OCCUPIED);
        occupier.UpdatePosition(cell.Position, duration);
    }

    public void SetupFighterPositions(List<Fighter> fighters, SquareCell[] cells, FightFormation formation)
    {
        var list = new List<Fighter>(fighters.Count);
        foreach (var fighter in fighters)
        {
            if (!fighter.IsDestroyed) list.Add(fighter);
        }

        switch (formation)
        {
            case FightFormation.NONE:
                foreach (var fighter in list)
                {
                    var home = fighter.DefaultCell;
                    if (home is null) continue;
                    fighter.UpdatePosition(home.Position, -1f);
                    fighter.CurrentCell = home;
                    home.SetState(SquareCellState.OCCUPIED);
                }
                break;
            case FightFormation.IN_ORDER:
                PlaceInOrder(list, cells);
                break;
            case FightFormation.RANDOM:
                PlaceInOrder(list, Shuffled(cells));
                break;
            case FightFormation.MELEE_FORWARD:
                PlaceFrontAndBack(list, cells, rangedFirst: true);
                break;
            case FightFormation.RANGED_FORWARD:
                PlaceFrontAndBack(list, cells, rangedFirst: false);
                break;
        }
    }

    private static void Place(Fighter fighter, SquareCell cell)
    {
        fighter.UpdatePosition(cell.Position, -1f);
        fighter.CurrentCell = cell;
        fighter.DefaultCell = cell;
        cell.SetState(SquareCellState.OCCUPIED);
    }

    private static void PlaceInOrder(List<Fighter> fighters, SquareCell[] cells)
    {
        for (var k = 0; k < fighters.Count && k < cells.Length; k++) Place(fighters[k], cells[k]);
    }

    // The fighters of the first kind take the cells from the first on, the others from the last back.
    private static void PlaceFrontAndBack(List<Fighter> fighters, SquareCell[] cells, bool rangedFirst)
    {
        var front = 0;
        var back = cells.Length - 1;
        foreach (var fighter in fighters)
        {
            if (fighter.Warrior.IsRanged == rangedFirst)
            {
                if (front < cells.Length) Place(fighter, cells[front++]);
            }
        }
        foreach (var fighter in fighters)
        {
            if (fighter.Warrior.IsRanged != rangedFirst)
            {
                if (back >= 0) Place(fighter, cells[back--]);
            }
        }
    }

    private static SquareCell[] Shuffled(SquareCell[] cells)
    {
        var keys = new float[cells.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = GameRandom.Value;
        var order = new int[cells.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Stable on equal keys.
        Array.Sort(order, (a, b) => keys[a] != keys[b] ? keys[a].CompareTo(keys[b]) : a.CompareTo(b));
        var shuffled = new SquareCell[cells.Length];
        for (var i = 0; i < order.Length; i++) shuffled[i] = cells[order[i]];
        return shuffled;
    }

    /// <summary>
    /// Merges every group of <c>_mergeAmount</c> equal fighters (type and tier) into the first of them, promoted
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
                        if (first.Tier >= tierCount) OnFighterSuperMerged?.Invoke(first);
                        else if (first.View is not null) OnFighterMerged?.Invoke(first.View.Transform);
                    }

                    AnimateMerge(first, mergedAway, startPositions);
                    start += mergeAmount;
                }
            }
        }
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

        fighter.ConstructorAsMethod(advanced, Fighter.ADVANCED_CLASS_TIER, !warrior.IsYours, AttackAction, AbilityAction);
        if (warrior.IsYours && !_warriorsYouCanRoll.Contains(advanced)) _warriorsYouCanRoll.Add(advanced);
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
