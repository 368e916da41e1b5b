using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.Bench;

/// <summary>
/// One combat burst of floating marks over a HUD canvas: eight hits, two heals and a dodge, played to the end
/// of their half-second rise (31 frames). With warm pools the burst should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FloatingTextBenchmarks
{
    private const int FRAMES_PER_LIFETIME = 31;

    private static readonly float[] _hits = [22f, 22f, 35.2f, 1234f, 60f, 22f, 87f, 35.2f];

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        _host = new HeadlessHost(width: 540, height: 960);
        FrameDriver.Create();
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        var canvas = Ui.Canvas("HUD");
        var effects = Ui.Group("UIEffectsParent", canvas).Transform;
        DamageTakenTextUIView.Init(effects, new DamageTakenTextUIViewSettings());
        DodgedUIView.Init(effects, new DodgedUIViewSettings());
        HealEffectUIView.Init(effects, new HealEffectUIViewSettings());
        for (var i = 0; i < 3; i++) Burst();
    }

    [Benchmark]
    public void BurstOfElevenMarksToTheEnd() => Burst();

    private void Burst()
    {
        for (var i = 0; i < _hits.Length; i++) DamageTakenTextUIView.Create(new Vector3(60f * i, 500f, 0f), _hits[i]);
        HealEffectUIView.Create(new Vector3(100f, 400f, 0f), 12.5f);
        HealEffectUIView.Create(new Vector3(300f, 400f, 0f), 40f);
        DodgedUIView.Create(new Vector3(200f, 600f, 0f));
        _host.RunFrames(FRAMES_PER_LIFETIME);
    }
}
