/*
 * Checks what the map service holds after Init and which backdrop UpdateMap leaves active. Each
 * test builds a real board, creates a service, and calls Init with the board's view before reading
 * any cells. Board cells are addressed by column and row, six to a row, with rows 0 to 4 in the
 * attacker half and 5 to 9 in the defender half.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Board;

public sealed class MapInitTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the engine's static state is reset
    /// before each one.
    /// </summary>
    public MapInitTests() => GameStatics.ResetAll();

    [Fact]
    public void The_real_board_builds_both_halves_with_indices_positions_and_neighbours()
    {
        var board = GridBoard.Real();
        var map = MapFixtures.CreateService();

        map.Init(board.View);

        Assert.Equal(60, map.All.Length);
        Assert.Equal(30, map.AttackerCells.Length);
        Assert.Equal(30, map.DefenderCells.Length);
        for (var i = 0; i < 60; i++)
        {
            var cell = map.All[i];
            Assert.Equal(i, cell.Index);
            Assert.Equal(i < 30, cell.IsAttacker);
            // The halves hold the same cell objects as All, not copies: All[30] is
            // DefenderCells[0].
            Assert.Same(i < 30 ? map.AttackerCells[i] : map.DefenderCells[i - 30], cell);
            Assert.Equal(GridBoard.CellPosition(i % 6, i / 6), cell.Position);
        }

        // A corner has 3 neighbours, an inner cell 8; each entry is the cell of the listed view, in list order.
        Assert.Equal(3, board.Cell(map, 0, 0).Neighbours.Length);
        // Column 2, row 4 touches no edge of the board, and its neighbours reach into both halves.
        var inner = board.Cell(map, 2, 4);
        Assert.Equal(8, inner.Neighbours.Length);
        for (var i = 0; i < 8; i++)
        {
            Assert.Same(inner.View.Neighbours[i].CellView, inner.Neighbours[i].Cell.View);
            Assert.Equal(inner.View.Neighbours[i].IsDiagonal, inner.Neighbours[i].IsDiagonal);
        }
        // Row 4 is the player's last row and row 5 the opponent's first: the halves are joined.
        Assert.Contains(inner.Neighbours, n => n.Cell == board.Cell(map, 2, 5) && !n.IsDiagonal);
        Assert.Contains(inner.Neighbours, n => n.Cell == board.Cell(map, 3, 5) && n.IsDiagonal);
    }

    [Fact]
    public void Formation_markers_pick_out_24_cells_per_half_in_order()
    {
        var board = GridBoard.Real();
        var map = MapFixtures.CreateService();

        map.Init(board.View);

        Assert.Equal(MapService.NUMBER_OF_VISIBLE_CELLS, map.VisibleAttackerCells.Length);
        Assert.Equal(MapService.NUMBER_OF_VISIBLE_CELLS, map.VisibleDefenderCells.Length);
        for (var k = 0; k < 24; k++)
        {
            // Markers run row by row: k = 8 is column 2 of row 1, and for the defenders column 2
            // of row 7. Rows 4 and 5 hold no formation cells.
            Assert.Same(board.Cell(map, k % 6, k / 6), map.VisibleAttackerCells[k]);
            Assert.Same(board.Cell(map, k % 6, 6 + k / 6), map.VisibleDefenderCells[k]);
        }
    }

    [Fact]
    public void A_marker_too_far_from_every_cell_centre_leaves_the_formation_incomplete()
    {
        var board = GridBoard.Real();
        // Move the 3rd marker 0.4 units off its cell: 0.16 is beyond the squared match distance of 0.1.
        board.View.AttackerVisibleCells[2].Transform.Position = GridBoard.CellPosition(2, 0) + new Vector3(0.4f, 0f, 0f);
        var map = MapFixtures.CreateService();

        map.Init(board.View);

        // The cursor waits for marker 2 for the rest of the half, so nothing after it is matched.
        Assert.Same(board.Cell(map, 1, 0), map.VisibleAttackerCells[1]);
        // Unmatched slots stay null while the array keeps its full length, so readers must expect
        // nulls. The defender half is matched separately and stays complete.
        Assert.All(map.VisibleAttackerCells[2..], Assert.Null);
        Assert.DoesNotContain(null, map.VisibleDefenderCells);
    }

    [Theory]
    [InlineData(true, 2, -1, true)]
    [InlineData(false, 5, -1, false)]
    [InlineData(false, 1, 1, false)]
    [InlineData(false, 0, 0, false)]
    public void UpdateMap_shows_exactly_the_backdrop_of_the_arena(bool isPvp, int pveMapIndex, int shownPveMap, bool pvpShown)
    {
        var board = GridBoard.Real();
        var map = MapFixtures.CreateService();
        map.Init(board.View);
        // Starts the PvP backdrop in the opposite of the expected state, so UpdateMap has to
        // change it for the test to pass.
        board.PvpMap.SetActive(!pvpShown);

        map.UpdateMap(isPvp, pveMapIndex);

        // A shownPveMap of -1 equals no index, so all PvE backdrops must be off. That is expected
        // for PvP and also for PvE index 5, which selects none.
        for (var i = 0; i < board.PveMaps.Length; i++) Assert.Equal(i == shownPveMap, board.PveMaps[i].ActiveSelf);
        Assert.Equal(pvpShown, board.PvpMap.ActiveSelf);
    }
}
