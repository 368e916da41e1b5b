using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Bench;

/// <summary>
/// A leaderboard-sized scroll list (40 rows of a button and two texts in a fitted column): one frame with the
/// wheel turning over it (dispatch, clamp and the layout it dirties) and one frame of a drag moving it.
/// </summary>
[MemoryDiagnoser]
public class ScrollListBenchmarks
{
    private static readonly Vector2 _centre = new(270, 480);
    private HeadlessHost _host = null!;
    private int _frames;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(width: 540, height: 960);
        Ui.EventSystem();
        var canvas = Ui.Canvas("Board");
        var list = Ui.ScrollView("List", canvas).Size(900, 1400);
        var content = list.Content.Column(spacing: 8, padding: RectOffset.All(10), controlWidth: true, expandWidth: true);
        for (var i = 0; i < 40; i++)
        {
            var row = Ui.Button($"Row{i}", content, $"#{i + 1}").Size(0, 110).Rounded(20);
            Ui.Text("Score", row, $"{1000 - i * 7} <color=#41D967>pts</color>", 36).At(TextAnchor.MiddleRight).Size(260, 80);
        }
        _host.PointerMove(_centre);
        _host.RunFrames(3);
    }

    [Benchmark]
    public void FrameWithTheWheelOverTheList()
    {
        // Down and back up, so that the list never rests on a clamp.
        _host.Scroll(_centre, (++_frames & 1) == 0 ? 1f : -1f);
        _host.Step();
    }

    [Benchmark]
    public void FrameOfADragMovingTheList()
    {
        if (!Input.PointerHeld)
        {
            _host.PointerPress(_centre);
            _host.Step();
        }
        _host.PointerMove(_centre + new Vector2(0, (++_frames & 1) == 0 ? 40f : 80f));
        _host.Step();
    }
}
