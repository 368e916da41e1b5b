using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Board;

/// <summary>The path queries refill their own buffers: an answer must not carry anything over from an earlier one.</summary>
public sealed class QueryBufferTests
{
    private readonly GridBoard _board;

    public QueryBufferTests()
    {
        GameStatics.ResetAll();
        _board = GridBoard.Real();
    }

    // A crowded middle: friends of the player in row 3, enemies in rows 5 and 6 with a claim in row 4, and one
    // cell (5, 0) walled in by friends.
    private MapService Crowded()
    {
        var map = MapFixtures.CreateService();
        map.Init(_board.View);
        for (var c = 0; c < 5; c++) new TestOccupier(true).StandOn(_board.Cell(map, c, 3));
        for (var c = 1; c < 6; c++) new TestOccupier(false).StandOn(_board.Cell(map, c, 5 + c % 2));
        new TestOccupier(false).Reserve(_board.Cell(map, 3, 4));
        new TestOccupier(true).StandOn(_board.Cell(map, 4, 0));
        new TestOccupier(true).StandOn(_board.Cell(map, 4, 1));
        new TestOccupier(true).StandOn(_board.Cell(map, 5, 1));
        return map;
    }

    // Starts from the open back row to the walled-in corner and back, so a large answer precedes a small one.
    private static readonly (int column, int row, bool isYours)[] _starts =
    [
        (0, 0, true), (5, 0, true), (2, 2, true), (0, 9, false), (5, 0, true), (3, 8, false), (1, 1, true),
    ];

    private static int[] Indices(IEnumerable<SquareCell> cells) => cells.Select(c => c.Index).ToArray();

    private static string Describe(OrderedDictionary<SquareCell, List<SquareCell>> paths) =>
        string.Join(" | ", paths.Select(p => p.Key.Index + ":" + string.Join(",", Indices(p.Value))));

    [Fact]
    public void Every_answer_equals_the_first_answer_of_a_fresh_service()
    {
        var reused = Crowded();

        foreach (var (column, row, isYours) in _starts)
        {
            var fresh = Crowded();
            var start = _board.Cell(reused, column, row);
            var freshStart = _board.Cell(fresh, column, row);

            Assert.Equal(Indices(fresh.FindPath(freshStart, isYours)), Indices(reused.FindPath(start, isYours)));
            Assert.Equal(Describe(fresh.FindReachableCellsWithPaths(freshStart)), Describe(reused.FindReachableCellsWithPaths(start)));
            Assert.Equal(Indices(fresh.FindReachableCells(freshStart)), Indices(reused.FindReachableCells(start)));
        }
    }

    [Fact]
    public void Once_the_buffers_have_grown_the_queries_allocate_nothing()
    {
        var map = Crowded();
        void AskAll()
        {
            foreach (var (column, row, isYours) in _starts)
            {
                var start = _board.Cell(map, column, row);
                map.FindPath(start, isYours);
                map.FindReachableCellsWithPaths(start);
                map.FindReachableCells(start);
            }
        }
        AskAll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        AskAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
