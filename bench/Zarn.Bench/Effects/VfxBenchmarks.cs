using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarn.Bench.Fight;
using Zarn.Content.Effects;
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Features.VFX.Views;

namespace Zarn.Bench.Effects;

/// <summary>
/// The effects once their pools are warm. "HitEffectsThroughTheirLife" asks for thirty hits of the three kinds
/// and runs the frames until every one is back in its pool; "FightFrameWithEffects" is one frame of the
/// 24 against 24 fight of <see cref="FightFrameBenchmarks"/> with the authored effects attached, a hit spark on
/// every blow and the abilities' effects. Neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class VfxBenchmarks
{
    private const int HITS = 30;

    // Longer than the longest hit effect's duration, in frames of 1/60 s.
    private const int FRAMES_TO_RETURN = 24;

    private FightArena _arena = null!;

    [GlobalSetup]
    public void Setup()
    {
        _arena = new FightArena(rangedOnly: false, damage: 0f);
        _ = new VfxService(_arena.Service, EffectTemplates.VfxServiceSettings);
        _arena.Service.StartSimulation();
        // Let the fronts meet, every pool fill and every ability come round once.
        _arena.Host.RunFrames(60 * 20);
        HitEffectsThroughTheirLife();
    }

    [Benchmark]
    public void HitEffectsThroughTheirLife()
    {
        for (var i = 0; i < HITS; i++)
        {
            var position = new Vector3(i % 6, 0.5f, i / 6);
            switch (i % 3)
            {
                case 0: WarriorHitReceiveMeleeVfxView.Create(position); break;
                case 1: WarriorHitReceiveMagicVfxView.Create(position); break;
                default: WarriorHitReceiveShooterVfxView.Create(position); break;
            }
        }
        _arena.Host.RunFrames(FRAMES_TO_RETURN);
    }

    [Benchmark]
    public void FightFrameWithEffects() => _arena.Host.Step();
}
