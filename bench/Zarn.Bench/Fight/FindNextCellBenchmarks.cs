using BenchmarkDotNet.Attributes;
using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Bench.Fight;

/// <summary>
/// The next-cell choice on a crowded board (24 against 24 in formation): a front-row fighter with an open path,
/// and a back-row fighter walled in by its own squad (its second row stepped aside), which finds no path and falls
/// back to the reachability search and the nearest-to-an-enemy choice.
/// </summary>
[MemoryDiagnoser]
public class FindNextCellBenchmarks
{
    private FightArena _arena = null!;
    private Fighter _front = null!;
    private Fighter _walledIn = null!;

    [GlobalSetup]
    public void Setup()
    {
        _arena = new FightArena(rangedOnly: false, damage: 10f);
        _front = (Fighter)_arena.Cell(2, 3).CurrentOccupier!;
        _walledIn = (Fighter)_arena.Cell(2, 0).CurrentOccupier!;
        for (var column = 0; column < FightArena.COLUMNS; column++) ((Fighter)_arena.Cell(column, 1).CurrentOccupier!).CurrentCell = null;
    }

    [Benchmark(Baseline = true)]
    public object? OpenPath() => _arena.Service.FindNextCell(_front, _front.Warrior.SqrRange);

    [Benchmark]
    public object? WalledIn() => _arena.Service.FindNextCell(_walledIn, _walledIn.Warrior.SqrRange);
}
