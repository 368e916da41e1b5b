/*
 * Checks the map service's path search: which cells block, which count as goals, what a step costs
 * and what the returned list contains. Tests place occupiers of two sides, told apart by a bool,
 * on a real board or a hand-wired graph, then call FindPath with a start cell and the searcher's
 * side. The returned list runs from the start towards the goal and leaves out both ends, so an
 * empty list can mean either that the enemy is adjacent or that there is no way through.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Board;

public sealed class PathFindingTests
{
    /// <summary>
    /// Same value as the step cost under test, so the summed costs can be compared to three
    /// decimals.
    /// </summary>
    private const float DIAGONAL = 1.4142f;

    public PathFindingTests() => GameStatics.ResetAll();

    private static (GridBoard board, MapService map) RealBoard()
    {
        var board = GridBoard.Real();
        var map = MapFixtures.CreateService();
        map.Init(board.View);
        return (board, map);
    }

    [Fact]
    public void No_enemy_and_an_adjacent_enemy_both_give_an_empty_path()
    {
        var (board, map) = RealBoard();
        var start = board.Cell(map, 2, 2);
        new TestOccupier(true).StandOn(start);

        Assert.Empty(map.FindPath(start, true));

        // (3, 3) touches (2, 2) diagonally, so no cell lies between them and the path is empty
        // although a goal exists.
        new TestOccupier(false).StandOn(board.Cell(map, 3, 3));
        Assert.Empty(map.FindPath(start, true));
    }

    [Fact]
    public void An_enemy_two_steps_away_gives_the_free_cell_between()
    {
        var (board, map) = RealBoard();
        var start = board.Cell(map, 2, 2);
        new TestOccupier(true).StandOn(start);
        new TestOccupier(false).StandOn(board.Cell(map, 2, 4));

        Assert.Equal([board.Cell(map, 2, 3)], map.FindPath(start, true));
    }

    [Fact]
    public void Across_the_real_board_the_path_is_a_cheapest_chain_of_neighbours()
    {
        var (board, map) = RealBoard();
        var start = board.Cell(map, 0, 0);
        var target = board.Cell(map, 5, 9);
        new TestOccupier(true).StandOn(start);
        new TestOccupier(false).StandOn(target);

        var path = map.FindPath(start, true);

        // 5 diagonal and 4 straight steps reach the far corner; 8 cells lie between.
        Assert.Equal(8, path.Count);
        var cost = 0f;
        var previous = start;
        // The target is appended because the path omits it; without it the last step would be
        // neither checked nor paid for.
        foreach (var cell in path.Append(target))
        {
            // Single fails if the next cell is not a neighbour of the previous one, or is listed
            // twice.
            var step = Assert.Single(previous.Neighbours, n => n.Cell == cell);
            cost += step.IsDiagonal ? DIAGONAL : 1f;
            previous = cell;
        }
        // 5 * 1.4142 + 4 = 11.071. Comparing the cost rather than the cells accepts any order of
        // the diagonal and straight steps.
        Assert.Equal(5 * DIAGONAL + 4, cost, 3);
    }

    [Fact]
    public void The_nearest_of_several_enemies_is_the_goal_for_either_side()
    {
        var (board, map) = RealBoard();
        var start = board.Cell(map, 0, 4);
        // Here the searcher is on the false side, so true occupiers are the enemies and FindPath
        // gets false.
        new TestOccupier(false).StandOn(start);
        new TestOccupier(true).StandOn(board.Cell(map, 5, 4)); // 5 steps away
        new TestOccupier(true).StandOn(board.Cell(map, 0, 1)); // 3 steps away

        // The goal is (0, 1), so only rows 3 and 2 of column 0 lie between, listed in walking
        // order.
        Assert.Equal([board.Cell(map, 0, 3), board.Cell(map, 0, 2)], map.FindPath(start, false));
    }

    /// <summary>
    /// Two routes from cell 0 to an enemy: one of diagonal steps, wired first, and one of straight steps.
    /// A diagonal step costs 1.4142, so the cheaper route wins whichever way the counts fall.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]   // 2.83 against 3
    [InlineData(2, 2, false)]  // 2.83 against 2
    [InlineData(3, 4, false)]  // 4.24 against 4
    [InlineData(7, 10, true)]  // 9.90 against 10
    public void Diagonal_steps_cost_1_4142(int diagonalSteps, int straightSteps, bool diagonalRouteWins)
    {
        // The start, the target and steps - 1 inner cells per route add up to the sum of the
        // steps: 2 and 3 steps need 2 + 1 + 2 = 5 cells. Together the cases hold the diagonal cost
        // between 4/3 and 10/7, since 3 diagonals must exceed 4 and 7 must stay below 10.
        var graph = new GraphFixture(diagonalSteps + straightSteps);
        const int start = 0, target = 1;
        // Cells 0 and 1 are the ends, so inner cells are numbered from 2. Both chains advance this
        // counter by ref, which keeps their cells apart.
        var next = 2;
        var diagonalCells = Chain(graph, start, target, diagonalSteps, true, ref next);
        var straightCells = Chain(graph, start, target, straightSteps, false, ref next);
        var map = graph.Build();
        new TestOccupier(true).StandOn(map.All[start]);
        new TestOccupier(false).StandOn(map.All[target]);

        var path = map.FindPath(map.All[start], true);

        var expected = (diagonalRouteWins ? diagonalCells : straightCells).Select(i => map.All[i]);
        Assert.Equal(expected, path);
    }

    // Joins from and to through steps - 1 new cells; returns those cells in walking order.
    private static List<int> Chain(GraphFixture graph, int from, int to, int steps, bool diagonal, ref int next)
    {
        var cells = new List<int>();
        var previous = from;
        for (var i = 0; i < steps - 1; i++)
        {
            graph.Connect(previous, next, diagonal);
            cells.Add(next);
            previous = next++;
        }
        // The closing step adds no cell. With steps = 1 the loop is skipped and the two ends are
        // joined directly.
        graph.Connect(previous, to, diagonal);
        return cells;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Friends_standing_or_reserving_are_walls(bool friendsReserve)
    {
        var (board, map) = RealBoard();
        var start = board.Cell(map, 0, 0);
        new TestOccupier(true).StandOn(start);
        new TestOccupier(false).StandOn(board.Cell(map, 0, 9));
        // Fills row 4 from edge to edge. A single free cell would let the path through, as the
        // second half of the test shows.
        for (var column = 0; column < 6; column++)
        {
            var friend = new TestOccupier(true);
            if (friendsReserve) friend.Reserve(board.Cell(map, column, 4));
            else friend.StandOn(board.Cell(map, column, 4));
        }

        Assert.Empty(map.FindPath(start, true));

        // Open a gap at the far end of the wall: the path now runs through it.
        board.Cell(map, 5, 4).SetCurrentOccupier(null);
        var path = map.FindPath(start, true);
        Assert.Contains(board.Cell(map, 5, 4), path);
        Assert.DoesNotContain(path, c => c.CurrentOccupier is not null || c.ReservedOccupier is not null);
    }

    [Fact]
    public void Enemies_are_never_walls_but_goals()
    {
        var (board, map) = RealBoard();
        var start = board.Cell(map, 0, 0);
        new TestOccupier(true).StandOn(start);
        for (var column = 0; column < 6; column++) new TestOccupier(false).StandOn(board.Cell(map, column, 4));

        // The enemy at (0, 4) is nearest, four straight steps away at cost 4. The one at (1, 4)
        // costs three straight steps and a diagonal, 4.41.
        Assert.Equal([board.Cell(map, 0, 1), board.Cell(map, 0, 2), board.Cell(map, 0, 3)], map.FindPath(start, true));
    }

    [Fact]
    public void A_cell_reserved_by_an_enemy_counts_as_the_enemys_position()
    {
        var (board, map) = RealBoard();
        var start = board.Cell(map, 0, 0);
        new TestOccupier(true).StandOn(start);
        var enemy = new TestOccupier(false).StandOn(board.Cell(map, 5, 9));

        enemy.Reserve(board.Cell(map, 0, 2));

        // The enemy still stands on (5, 9), but the reserved cell (0, 2) is two steps away and
        // becomes the goal, leaving one cell between.
        Assert.Equal([board.Cell(map, 0, 1)], map.FindPath(start, true));
    }

    [Fact]
    public void A_start_without_neighbours_has_no_path_and_reaches_only_itself()
    {
        // Connect is not called, so both cells have empty neighbour lists.
        var map = new GraphFixture(2).Build();
        var start = map.All[0];
        // An enemy exists, so the empty path comes from the missing links and not from a missing
        // goal.
        new TestOccupier(false).StandOn(map.All[1]);

        Assert.Empty(map.FindPath(start, true));
        Assert.Equal([start], map.FindReachableCells(start));
        var only = Assert.Single(map.FindReachableCellsWithPaths(start));
        // Unlike FindPath, this path includes the start, so the start's entry holds just itself.
        Assert.Equal([start], only.Value);
    }
}
