using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// The player's board between rounds: buying onto a free cell, the held fighter and its drop (move or swap),
/// selling the held fighter, and placing a squad on its cells in a formation.
/// </summary>
internal sealed class BoardEditor
{
    private const float MERGE_DELAY_AFTER_PURCHASE = 1f;

    private readonly IMapService _mapService;
    private readonly FightServiceSettings _settings;
    private readonly FightSides _sides;
    private readonly TokenPurse _purse;
    private readonly MergeResolver _merges;
    private readonly CombatSimulation _combat;
    private readonly FightEvents _events;
    private ICellOccupier? _mouseFighter;

    public BoardEditor(IMapService mapService, FightServiceSettings settings, FightSides sides, TokenPurse purse,
        MergeResolver merges, CombatSimulation combat, FightEvents events)
    {
        _mapService = mapService;
        _settings = settings;
        _sides = sides;
        _purse = purse;
        _merges = merges;
        _combat = combat;
        _events = events;
    }

    /// <summary>The player may drag fighters.</summary>
    public bool CanChangeFormation { get; set; }

    /// <summary>The fighter being dragged, if any.</summary>
    public ICellOccupier? MouseFighter => _mouseFighter;

    public int CurrentMouseFighterSellValue =>
        _mouseFighter is Fighter fighter ? (int)Math.Ceiling(_settings.TokensRefundMultiplier * fighter.Value) : -1;

    public bool CanBuyWarrior(Warrior warrior) =>
        _purse.Tokens >= warrior.Price && _sides.Attackers.Count < _mapService.VisibleAttackerCells.Length;

    public bool TryBuyingAWarrior(Warrior warrior, WarriorModel? chosenAdvancedClass)
    {
        if (!CanBuyWarrior(warrior)) return false;

        var cell = FindFreeFormationCell();
        if (cell is null) return false;

        _purse.Set(_purse.Tokens - warrior.Price);

        var attackers = _sides.Attackers;
        var fighter = _combat.NewFighter(warrior, Fighter.EntryTier(warrior), false);
        attackers.Add(fighter);
        fighter.DefaultCell = cell;
        fighter.CurrentCell = cell;
        SetupFighterPositions(attackers, _mapService.VisibleAttackerCells, FightFormation.NONE);
        _events.OnFighterSpawned?.Invoke(fighter);

        ZarnCoroutineRunner.Run(this, MERGE_DELAY_AFTER_PURCHASE, null,
            () => _merges.MergeFightersThatCanBeMerged(attackers, chosenAdvancedClass));
        return true;
    }

    // The first formation cell, in the board's order, that nobody stands on. A cell that is still the home of a
    // player fighter away from it (walking back after a round) is taken too, lest two fighters share one home.
    private SquareCell? FindFreeFormationCell()
    {
        foreach (var cell in _mapService.VisibleAttackerCells)
        {
            if (cell.State == SquareCellState.OCCUPIED) continue;
            if (IsHomeOfAnAttacker(cell, null)) continue;
            return cell;
        }
        return null;
    }

    private bool IsHomeOfAnAttacker(SquareCell cell, ICellOccupier? except)
    {
        foreach (var attacker in _sides.Attackers)
        {
            if (attacker != except && !attacker.IsDestroyed && attacker.DefaultCell == cell) return true;
        }
        return false;
    }

    public void SellCurrentMouseFighter()
    {
        if (_mouseFighter is not Fighter fighter) return;

        var sellValue = CurrentMouseFighterSellValue;
        fighter.Destroy();
        _sides.Attackers.Remove(fighter);
        _mouseFighter = null;
        _purse.Set(_purse.Tokens + sellValue);
    }

    public void HandleCellClickedDown(SquareCell cell)
    {
        if (!CanChangeFormation) return;

        // A press while a fighter is still held (its release never came) keeps holding it: taking up another, or
        // nothing, would leave the held one wherever the drag had it, off its cell.
        if (_mouseFighter is not null && !IsGone(_mouseFighter)) return;

        // A fighter away from its home (the round has just ended, or it is held already) is not picked up: the
        // press would make the cell it stands on its home, which may be another fighter's.
        var occupier = cell.CurrentOccupier;
        if (occupier is not null && occupier.DefaultCell != occupier.CurrentCell) return;

        _mouseFighter = occupier;
        if (_mouseFighter is null) return;

        _events.OnMouseFighterClickDown?.Invoke();
    }

    public void HandleCellHeld(SquareCell? cell, Vector3 mouseWorldPosition)
    {
        if (!CanChangeFormation || _mouseFighter is null || IsGone(_mouseFighter)) return;

        var fighter = _mouseFighter;
        // A free cell that is the home of a fighter away from it (walking back, or waiting to respawn after a
        // round) is not stepped on: dropped there, the held fighter would make it its home too.
        if (cell is not null && (cell.CurrentOccupier == fighter
                                 || (cell.CurrentOccupier is null && !IsHomeOfAnAttacker(cell, fighter))))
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
        if (!CanChangeFormation)
        {
            _mouseFighter = null;
            return;
        }

        // Merged away while held: it has no home to go back to and nothing to swap, and is not for sale.
        if (IsGone(fighter))
        {
            _mouseFighter = null;
            _events.OnCellClickedUp?.Invoke();
            return;
        }

        var snap = _settings.MoveFighterSnapToGridDuration;
        if (fighter.CurrentCell is not null)
        {
            fighter.DefaultCell = fighter.CurrentCell;
            fighter.UpdatePosition(fighter.CurrentCell.Position, snap);
            _mouseFighter = null;
            _events.OnCellClickedUp?.Invoke();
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

        _events.OnCellClickedUp?.Invoke();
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

    public static void SetupFighterPositions(List<Fighter> fighters, SquareCell[] cells, FightFormation formation)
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
}
