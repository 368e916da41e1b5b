using BenchmarkDotNet.Attributes;
using Zarn.Runtime.Features.FightStatisticsFeature;

namespace Zarn.Bench.Fight;

/// <summary>
/// One headless frame of a 24 against 24 fight whose hits and heals all go through the fight statistics, against
/// the same frame without them. Hits are light (every fighter has 1000 health), so the fight stays in full swing
/// while every frame books real damage, healing and, now and then, a kill. After the warm-up every fighter has its
/// entry in the round's and the fight's tables, so a frame's bookings must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FightStatisticsBenchmarks
{
    private const float LIGHT_HIT = 0.05f;

    private FightArena _arena = null!;
    private FightStatistics? _statistics;

    [Params(false, true)]
    public bool WithStatistics { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new FightArena(rangedOnly: false, damage: LIGHT_HIT);
        if (WithStatistics) _statistics = new FightStatistics(_arena.Service);
        var (hits, heals) = (0, 0);
        _arena.Service.OnDamageTaken += (_, source, damage) => hits += source is not null && damage > 0f ? 1 : 0;
        _arena.Service.OnHealed += (_, source, amount) => heals += source is not null && amount > 0f ? 1 : 0;
        _arena.Service.StartSimulation();
        // Let the fronts meet, every pool fill, every ability come round once and every fighter be booked.
        _arena.Host.RunFrames(60 * 20);
        if (hits == 0 || heals == 0) throw new InvalidOperationException($"the warm-up booked {hits} hits and {heals} heals");
        if (_statistics is not null && _statistics.Round.Entries.Count == 0) throw new InvalidOperationException("the statistics booked nobody");
    }

    [Benchmark]
    public void FightFrame() => _arena.Host.Step();
}
