/*
 * Checks the rules that tie a cell's state to its occupier and its claim. Each test makes one cell
 * on a fresh view and drives it through its setters, whose side effects on each other are the
 * point.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.MapFeature.Views;
using Zarn.Testing;

namespace Zarn.Game.Tests.Board;

public sealed class SquareCellTests
{
    public SquareCellTests() => GameStatics.ResetAll();

    private static SquareCell NewCell() =>
        new(true, 0, GameObject.Create("Cell", null, new(4f, 0f, 6f)).AddComponent<SquareCellView>());

    [Fact]
    public void A_cell_copies_its_views_position_once()
    {
        var cell = NewCell();
        // Moving the view after the cell was built must not show in the cell, which keeps the (4,
        // 0, 6) it read at construction.
        cell.View.Transform.Position = new(100f, 0f, 100f);

        Assert.Equal(new(4f, 0f, 6f), cell.Position);
    }

    [Fact]
    public void Clearing_the_occupier_frees_the_cell_and_drops_its_claim()
    {
        var cell = NewCell();
        var stander = new TestOccupier(true);
        cell.SetCurrentOccupier(stander);
        Assert.Equal(SquareCellState.AVAILABLE, cell.State); // a real occupier leaves the state to the fight
        cell.SetReservedOccupier(new TestOccupier(false));
        Assert.Equal(SquareCellState.RESERVED, cell.State);

        // One call with null has to undo both the occupier and the later claim, and bring the
        // state back from RESERVED.
        cell.SetCurrentOccupier(null);

        Assert.Null(cell.CurrentOccupier);
        Assert.Null(cell.ReservedOccupier);
        Assert.Equal(SquareCellState.AVAILABLE, cell.State);
    }

    [Fact]
    public void Clearing_a_claim_keeps_the_state_and_any_state_but_reserved_drops_the_claim()
    {
        var cell = NewCell();
        var claimer = new TestOccupier(true);
        cell.SetReservedOccupier(claimer);
        cell.SetReservedOccupier(null);
        // Only the claimer is gone here. The state stays RESERVED until something sets it.
        Assert.Equal(SquareCellState.RESERVED, cell.State);

        cell.SetReservedOccupier(claimer);
        cell.SetState(SquareCellState.RESERVED);
        Assert.Same(claimer, cell.ReservedOccupier);

        cell.SetState(SquareCellState.OCCUPIED);
        Assert.Null(cell.ReservedOccupier);
        Assert.Equal(SquareCellState.OCCUPIED, cell.State);
    }
}
