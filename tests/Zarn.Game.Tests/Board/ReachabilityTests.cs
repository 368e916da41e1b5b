/*
 * Checks which cells a walker can reach on the board and which path leads to each of them. The
 * tests put occupiers or claims on a real grid, or build a small graph by hand, and then compare
 * the plain reachability query with the one that also returns paths. The statics are reset in the
 * constructor, before a map is created.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Board;

public sealed class ReachabilityTests
{
    public ReachabilityTests() => GameStatics.ResetAll();

    [Fact]
    public void Any_occupied_or_reserved_cell_of_either_side_blocks_the_way()
    {
        var board = GridBoard.Real();
        var map = MapFixtures.CreateService();
        map.Init(board.View);
        var start = board.Cell(map, 0, 0);
        new TestOccupier(true).StandOn(start);

        // The empty board has 6 columns and 10 rows, so 60 cells count as reached, the occupied
        // start among them.
        Assert.Equal(60, map.FindReachableCells(start).Count);

        // A wall across row 4 of friends, enemies and claims of both sides.
        new TestOccupier(true).StandOn(board.Cell(map, 0, 4));
        new TestOccupier(false).StandOn(board.Cell(map, 1, 4));
        new TestOccupier(true).Reserve(board.Cell(map, 2, 4));
        new TestOccupier(false).Reserve(board.Cell(map, 3, 4));
        new TestOccupier(false).StandOn(board.Cell(map, 4, 4));
        new TestOccupier(true).StandOn(board.Cell(map, 5, 4));

        var reached = map.FindReachableCells(start);
        var withPaths = map.FindReachableCellsWithPaths(start);

        // Rows 0 to 3 of 6 columns give 24 cells. Indices run row by row, so the wall starts at
        // index 24.
        Assert.Equal(24, reached.Count);
        Assert.Same(start, reached[0]);
        Assert.All(reached, c => Assert.True(c.Index < 24));
        // This compares sequences, so both queries must also agree on order.
        Assert.Equal(reached, withPaths.Keys);
    }

    [Fact]
    public void Every_path_runs_from_the_start_to_its_cell_over_free_neighbours()
    {
        var board = GridBoard.Real();
        var map = MapFixtures.CreateService();
        map.Init(board.View);
        var start = board.Cell(map, 2, 2);
        new TestOccupier(true).StandOn(start);
        new TestOccupier(true).StandOn(board.Cell(map, 2, 3));
        new TestOccupier(false).StandOn(board.Cell(map, 1, 3));
        new TestOccupier(false).StandOn(board.Cell(map, 3, 3));

        var paths = map.FindReachableCellsWithPaths(start);

        Assert.Equal([start], paths[start]);
        // The cell behind the wall of three is reached around its end: start, (1,2), (0,3), (1,4), (2,4) or the mirror.
        Assert.Equal(5, paths[board.Cell(map, 2, 4)].Count);
        foreach (var (cell, path) in paths)
        {
            Assert.Same(start, path[0]);
            Assert.Same(cell, path[^1]);
            for (var i = 1; i < path.Count; i++)
            {
                Assert.Contains(path[i - 1].Neighbours, n => n.Cell == path[i]);
                // The check begins at index 1 because the walker itself stands on the start.
                Assert.Null(path[i].CurrentOccupier);
            }
        }
    }

    [Fact]
    public void A_cheaper_route_found_later_replaces_the_path_but_keeps_the_cells_place()
    {
        // 0 -> 1 (straight), 0 -> 2 (straight), 1 -> 3 (diagonal: 2.41), 2 -> 3 (straight: 2).
        var map = new GraphFixture(4)
            .Connect(0, 1, false)
            .Connect(0, 2, false)
            .Connect(1, 3, true)
            .Connect(2, 3, false)
            .Build();
        var cells = map.All;

        var paths = map.FindReachableCellsWithPaths(cells[0]);

        Assert.Equal([cells[0], cells[1], cells[2], cells[3]], paths.Keys);
        // Cell 3 is first found through cell 1 at 1 + 1.41, then again through cell 2 at 1 + 1,
        // and the cheaper path wins.
        Assert.Equal([cells[0], cells[2], cells[3]], paths[cells[3]]);
        Assert.Equal([cells[0], cells[1], cells[2], cells[3]], map.FindReachableCells(cells[0]));
    }
}
