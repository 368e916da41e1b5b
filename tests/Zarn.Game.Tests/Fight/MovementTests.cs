using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight;

/// <summary>The next-cell choice on the 6 × 10 board (columns 0-5, rows 0-9; cells 2 apart, so one cell is a squared distance of 4).</summary>
public sealed class MovementTests : IDisposable
{
    private readonly FightFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private FightService Service => _fixture.Service;

    private Fighter Melee(bool isYours, int column, int row) =>
        _fixture.Spawn(_fixture.Model(WarriorType.SWORDSMAN), isYours, column, row);

    private Fighter Ranged(bool isYours, int column, int row, float sqrRange) =>
        _fixture.Spawn(_fixture.Model(WarriorType.ARCHER, sqrRange: sqrRange), isYours, column, row);

    /// <summary>Fills a whole row with the player's own fighters, a wall between the halves.</summary>
    private void Wall(int row, params int[] except)
    {
        for (var c = 0; c < 6; c++)
        {
            if (!except.Contains(c)) Melee(true, c, row);
        }
    }

    [Fact]
    public void WithAFreePath_TheFirstCellOfThePathIsTaken()
    {
        var walker = Melee(true, 2, 1);
        Melee(false, 2, 5);

        Assert.Same(_fixture.Cell(2, 2), Service.FindNextCell(walker, 0f));
    }

    [Fact]
    public void AMeleeFighterNextToAnEnemy_Stays()
    {
        var melee = Melee(true, 2, 4);
        Melee(false, 3, 5);

        Assert.Empty(_fixture.Map.FindPath(melee.CurrentCell!, true));
        Assert.Null(Service.FindNextCell(melee, 0f));
    }

    [Fact]
    public void ARangedFighterInRange_StaysEvenThoughNoPathLeadsToTheEnemy()
    {
        Wall(3);
        var archer = Ranged(true, 2, 2, sqrRange: 40f);
        // Squared distance from (2, 2) to (2, 5) is 36.
        Ranged(false, 2, 5, sqrRange: 40f);

        Assert.Empty(_fixture.Map.FindPath(archer.CurrentCell!, true));
        Assert.Null(Service.FindNextCell(archer, 40f));
    }

    [Fact]
    public void BlockedByItsOwnSide_AFighterStepsTowardsTheFreeCellNearestAnEnemy()
    {
        Wall(3);
        var melee = Melee(true, 0, 2);
        Melee(false, 5, 7);

        // The free cell nearest to the enemy is (5, 2), straight along the row.
        Assert.Empty(_fixture.Map.FindPath(melee.CurrentCell!, true));
        Assert.Same(_fixture.Cell(1, 2), Service.FindNextCell(melee, 0f));
    }

    [Fact]
    public void BlockedByItsOwnSide_AFighterAlreadyOnTheNearestFreeCell_Stays()
    {
        Wall(3);
        var melee = Melee(true, 5, 2);
        Melee(false, 5, 7);

        Assert.Null(Service.FindNextCell(melee, 0f));
    }

    [Fact]
    public void AmongAttackPositions_TheNearestToTheFighterIsChosen_AndTheFirstStepTowardsItTaken()
    {
        Wall(3);
        var archer = Ranged(true, 2, 0, sqrRange: 37f);
        // Only (2, 2) lies within range of the enemy on (2, 5): squared distance 36.
        Ranged(false, 2, 5, sqrRange: 37f);

        Assert.Empty(_fixture.Map.FindPath(archer.CurrentCell!, true));
        Assert.Same(_fixture.Cell(2, 1), Service.FindNextCell(archer, 37f));
    }

    [Fact]
    public void EqualAttackPositions_TheOneDiscoveredFirstWins()
    {
        Wall(3);
        var archer = Ranged(true, 2, 1, sqrRange: 41f);
        // In range of the enemy on (2, 5): (2, 2) at 36, (1, 2) and (3, 2) at 40.
        Ranged(false, 2, 5, sqrRange: 41f);
        Assert.Same(_fixture.Cell(2, 2), Service.FindNextCell(archer, 41f));

        // With (2, 2) taken, (1, 2) and (3, 2) are both a diagonal step away; the board discovers (3, 2) first
        // (neighbour order: up, right, down, left, then up-right, down-right, down-left, up-left).
        Melee(true, 2, 2);
        Assert.Same(_fixture.Cell(3, 2), Service.FindNextCell(archer, 41f));
    }

    [Fact]
    public void WithNoEnemiesLeft_NoCellIsChosen()
    {
        var melee = Melee(true, 2, 1);
        var archer = Ranged(true, 3, 1, sqrRange: 40f);

        Assert.Null(Service.FindNextCell(melee, 0f));
        Assert.Null(Service.FindNextCell(archer, 40f));
    }

    [Fact]
    public void TheChosenCellIsReserved_AndTwoWalkersNeverShareACell()
    {
        var first = Melee(true, 1, 1);
        var second = Melee(true, 3, 1);
        var enemy = Melee(false, 2, 3);
        enemy.StunTimer = 100f;
        Service.StartSimulation();

        Service.Tick(0.01f, 0.01f);

        Assert.NotNull(first.TargetCell);
        Assert.NotNull(second.TargetCell);
        Assert.NotSame(first.TargetCell, second.TargetCell);
        Assert.Same(first, first.TargetCell!.ReservedOccupier);
        Assert.Same(second, second.TargetCell!.ReservedOccupier);
    }
}
