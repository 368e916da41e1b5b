using BenchmarkDotNet.Attributes;

namespace Zarn.Bench.Fight;

/// <summary>
/// One headless frame of a 24 against 24 fight in full swing: the fight's tick, projectiles, timers,
/// animation state machines and their attack and ability releases. Hits deal no damage (every hit still goes
/// through dodge, blocks, bars and events), so every measured frame is a mid-fight frame. "Mixed" squads have melee fronts, so some fighters search a new cell
/// every frame; in "RangedOnly" every fighter always has a target and nobody searches.
/// </summary>
[MemoryDiagnoser]
public class FightFrameBenchmarks
{
    private FightArena _arena = null!;

    [Params(false, true)]
    public bool RangedOnly { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new FightArena(RangedOnly, damage: 0f);
        _arena.Service.StartSimulation();
        // Let the fronts meet, every pool fill and every ability come round once.
        _arena.Host.RunFrames(60 * 20);
    }

    [Benchmark]
    public void FightFrame() => _arena.Host.Step();
}
