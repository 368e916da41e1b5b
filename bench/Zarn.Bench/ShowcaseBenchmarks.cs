using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.RnD.Showcase;

namespace Zarn.Bench;

/// <summary>
/// The engine's own work for one frame of the showcase (48 animated figures, particles, the interface), run
/// headless: the scene update, animation and particles, the UI draw list the host would draw, and a UI ray cast.
/// </summary>
[MemoryDiagnoser]
public class ShowcaseBenchmarks
{
    private HeadlessHost _host = null!;
    private UiDrawList _drawList = null!;
    private readonly List<RaycastResult> _hits = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(width: 540, height: 960);
        SceneManager.Register(ShowcaseScene.NAME, ShowcaseScene.Build);
        _host.LoadScene(ShowcaseScene.NAME);
        _drawList = new UiDrawList();
        _host.PointerMove(new Vector2(270, 200));
        _host.RunFrames(120);
        _drawList.Build();
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [Benchmark]
    public void FrameAndDrawList()
    {
        _host.Step();
        _drawList.Build();
    }

    [Benchmark]
    public int UiRayCast()
    {
        EventSystem.Current!.RaycastAll(new Vector2(270, 200), _hits);
        return _hits.Count;
    }
}
