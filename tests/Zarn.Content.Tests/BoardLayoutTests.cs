/*
 * Builds the authored board, hands it to a real MapService and checks the cells, links, formation
 * order and backdrops that result. The constructor does this anew for each test, so switching maps
 * in one test does not affect another. GridOf turns world positions back into columns 0 to 5 and
 * rows 0 to 9, and most checks are stated in those terms. Rows 0 to 4 belong to the attackers and
 * rows 5 to 9 to the defenders, with the two middle rows, 4 and 5, left out of the formations.
 */
using System.Numerics;
using Zarn.Content.Board;
using Zarn.Engine;
using Zarn.Runtime.Features.InputFeature;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Content.Tests;

/// <summary>The authored board, read by the real map service.</summary>
public sealed class BoardLayoutTests
{
    private readonly MapService _map;
    private readonly Zarn.Runtime.Features.MapFeature.Views.MapView _view;

    /// <summary>
    /// The host is created for its effect alone and must come first, since the objects after it
    /// live in its scene. The service then receives the built view through Init, before any test
    /// reads cells.
    /// </summary>
    public BoardLayoutTests()
    {
        _ = new HeadlessHost();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        _map = new MapService(camera, new MockInputService(), BoardLayout.MapServiceSettings);
        _view = BoardLayout.Build(null);
        _map.Init(_view);
    }

    /// <summary>
    /// Reverses BoardLayout.CellPosition: with a spacing of 2, a cell 4 along X and 8 along Z from
    /// the origin is column 2, row 4. Rounding absorbs small float errors that a plain cast would
    /// turn into the cell below.
    /// </summary>
    private static (int Column, int Row) GridOf(SquareCell cell)
    {
        var origin = BoardLayout.CellPosition(0, 0);
        return ((int)MathF.Round((cell.Position.X - origin.X) / BoardLayout.CELL_SPACING),
            (int)MathF.Round((cell.Position.Z - origin.Z) / BoardLayout.CELL_SPACING));
    }

    [Fact]
    public void The_board_has_sixty_distinct_cells_two_units_apart_in_two_halves()
    {
        Assert.Equal(60, _map.All.Length);
        Assert.Equal(30, _map.AttackerCells.Length);
        // Comparing grid places instead of cell objects reveals two cells laid on the same spot.
        Assert.Equal(60, _map.All.Select(GridOf).Distinct().Count());
        Assert.All(_map.AttackerCells, c => Assert.InRange(GridOf(c).Row, 0, 4));
        Assert.All(_map.DefenderCells, c => Assert.InRange(GridOf(c).Row, 5, 9));
        Assert.All(_map.All, c => Assert.Equal(0f, c.Position.Y));
    }

    [Fact]
    public void Every_cell_links_to_each_cell_around_it_and_only_those()
    {
        foreach (var cell in _map.All)
        {
            var (column, row) = GridOf(cell);
            var expected = 0;
            for (var dc = -1; dc <= 1; dc++)
            {
                for (var dr = -1; dr <= 1; dr++)
                {
                    // Counts the surrounding places that lie on the board, leaving out the cell
                    // itself: 3 for a corner such as (0, 0), 5 along an edge and 8 inside.
                    if ((dc, dr) != (0, 0) && column + dc is >= 0 and < 6 && row + dr is >= 0 and < 10) expected++;
                }
            }
            Assert.Equal(expected, cell.Neighbours.Length);
            // Equal counts alone would let a neighbour listed twice hide a missing one.
            Assert.Equal(cell.Neighbours.Length, cell.Neighbours.Select(n => n.Cell).Distinct().Count());
            foreach (var neighbour in cell.Neighbours)
            {
                // A squared range of 4 is one orthogonal step; a diagonal step is 8.
                var sqr = Vector3.DistanceSquared(cell.Position, neighbour.Cell.Position);
                Assert.Equal(neighbour.IsDiagonal ? 8f : 4f, sqr, 3);
                // Links must run both ways and agree on being diagonal, so a path can be walked
                // back.
                Assert.Contains(neighbour.Cell.Neighbours, back => back.Cell == cell && back.IsDiagonal == neighbour.IsDiagonal);
            }
        }
    }

    [Fact]
    public void Each_half_has_24_formation_cells_on_its_four_outer_rows()
    {
        Assert.Equal(MapService.NUMBER_OF_VISIBLE_CELLS, _map.VisibleAttackerCells.Length);
        Assert.Equal(MapService.NUMBER_OF_VISIBLE_CELLS, _map.VisibleDefenderCells.Length);
        // Four rows of six cells give the 24. An empty slot in the array fails here as well.
        Assert.All(_map.VisibleAttackerCells, c => Assert.True(c is not null && c.IsAttacker && GridOf(c).Row <= 3));
        Assert.All(_map.VisibleDefenderCells, c => Assert.True(c is not null && !c.IsAttacker && GridOf(c).Row >= 6));
        Assert.Equal(24, _map.VisibleAttackerCells.Distinct().Count());
        Assert.Equal(24, _map.VisibleDefenderCells.Distinct().Count());
    }

    [Fact]
    public void The_middle_rows_join_the_halves_so_every_cell_reaches_every_other()
    {
        // The search starts in the attackers' half, so reaching all 60 cells, the start included,
        // means crossing both middle rows.
        var reached = _map.FindReachableCells(_map.VisibleAttackerCells[^1]);

        Assert.Equal(60, reached.Count);
    }

    [Fact]
    public void A_bought_warrior_steps_in_at_the_front_centre_of_the_players_half()
    {
        var first = GridOf(_map.VisibleAttackerCells[0]);

        // Row 3 is the attackers' formation row nearest the enemy, and columns 2 and 3 are the
        // middle pair of six.
        Assert.Equal(3, first.Row);
        Assert.Contains(first.Column, new[] { 2, 3 });
    }

    [Fact]
    public void Placing_an_enemy_squad_melee_forward_puts_melee_at_the_front_centre_and_ranged_at_the_back_centre()
    {
        var cells = _map.VisibleDefenderCells;
        var n = cells.Length;

        // Ranged enemies fill from the first cell, melee ones from the last (the fight's melee-forward formation).
        Assert.Equal(9, GridOf(cells[0]).Row);
        Assert.Contains(GridOf(cells[0]).Column, new[] { 2, 3 });
        // Row 6 is the defenders' formation row nearest the attackers, so the end of the array is
        // their front and its beginning their back.
        Assert.Equal(6, GridOf(cells[n - 1]).Row);
        Assert.Contains(GridOf(cells[n - 1]).Column, new[] { 2, 3 });
        // The first six melee enemies make up the whole front row before any stands behind it.
        Assert.All(cells[(n - 6)..], c => Assert.Equal(6, GridOf(c).Row));
        Assert.All(cells[..6], c => Assert.Equal(9, GridOf(c).Row));
    }

    [Fact]
    public void Each_arena_and_the_pvp_arena_show_their_own_backdrop()
    {
        Assert.Equal(ArenaBackdrops.PveThemes.Count, _view.PveMaps.Length);
        for (var arena = 0; arena < _view.PveMaps.Length; arena++)
        {
            _map.UpdateMap(false, arena);
            // FindIndex returns the first active map, so an earlier arena's backdrop left on would
            // give a lower index and fail.
            Assert.Equal(arena, Array.FindIndex(_view.PveMaps, m => m.ActiveSelf));
            Assert.False(_view.PvpMap!.ActiveSelf);
        }
        _map.UpdateMap(true, 0);
        Assert.True(_view.PvpMap!.ActiveSelf);
        Assert.DoesNotContain(_view.PveMaps, m => m.ActiveSelf);
        // The PvP theme is counted with the others, so its ground must differ from theirs too.
        Assert.Equal(ArenaBackdrops.PveThemes.Count + 1, ArenaBackdrops.PveThemes.Append(ArenaBackdrops.PvpTheme).Select(t => t.Ground).Distinct().Count());
    }

    [Fact]
    public void A_press_anywhere_on_a_formation_cell_picks_that_cell()
    {
        foreach (var cell in _map.VisibleAttackerCells)
        {
            // Cells are two units wide, so offsets up to 0.95 stay just inside the border at 1,
            // where the next cell begins.
            for (var dx = -0.95f; dx <= 0.95f; dx += 0.38f)
            {
                for (var dz = -0.95f; dz <= 0.95f; dz += 0.38f)
                {
                    Assert.Same(cell, _map.GetCellAtMapPosition(cell.Position + new Vector3(dx, 0f, dz)));
                }
            }
        }
        // The walkway in the middle is not a formation cell, and a press on it far from them picks nothing.
        Assert.Null(_map.GetCellAtMapPosition(BoardLayout.CellPosition(2, 4) + new Vector3(0f, 0f, 0.9f)));
    }
}
