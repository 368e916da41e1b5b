using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Bench;

/// <summary>
/// A HUD-sized interface (about 130 elements: a column of rounded buttons with rich-text labels, a masked
/// list, bars and an input field): one frame with pointer dispatch, one draw-list build, one UI ray cast, and
/// the layout pass (with one widget's screen rectangle) when nothing changed and after one label changed.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private UiDrawList _drawList = null!;
    private readonly List<RaycastResult> _hits = new();
    private GameObject _title = null!;
    private Text _label = null!;
    private int _edits;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(width: 540, height: 960);
        Ui.EventSystem();
        var canvas = Ui.Canvas("HUD");
        var top = Ui.Panel("Top", canvas, new Color(0.1f, 0.1f, 0.2f)).At(TextAnchor.UpperCenter).StretchX().Size(0, 200);
        _title = Ui.Text("Title", top, "Round <color=#41D967>3</color>/10", 64).Stretch().Align(TextAnchor.MiddleCenter).GameObject;
        var column = Ui.Group("Menu", canvas).Column(spacing: 12, padding: RectOffset.All(20), controlWidth: true, expandWidth: true);
        for (var i = 0; i < 12; i++)
        {
            var item = Ui.Button($"Item{i}", column, $"Item {i} <color=#DC4456>x{i}</color> with a longer label").Size(0, 90).Rounded(24);
            if (i == 0) _label = item.Label!;
        }
        var list = Ui.Image("List", canvas).Size(800, 600).Mask();
        for (var i = 0; i < 40; i++)
        {
            Ui.Text($"Line{i}", list, $"History line {i}", 30).Size(760, 40).Pos(0, 280 - i * 42);
        }
        for (var i = 0; i < 4; i++)
        {
            Ui.Image($"Bar{i}", canvas).Size(400, 30).Pos(0, -800 + i * 40).Filled(FillMethod.Horizontal, 0.3f + i * 0.1f);
        }
        Ui.Image("Dial", canvas).Size(120, 120).Pos(400, 800).Filled(FillMethod.Radial360, 0.6f);
        Ui.InputField("Field", canvas, "Type here").Pos(0, -600);
        _drawList = new UiDrawList();
        _host.PointerMove(new Vector2(270, 480));
        _host.RunFrames(3);
        _drawList.Build();
    }

    [Benchmark]
    public void FrameWithPointerDispatch() => _host.Step();

    [Benchmark]
    public void BuildDrawList() => _drawList.Build();

    /// <summary>The layout pass over a HUD none of whose widgets changed since the last one.</summary>
    [Benchmark]
    public Rect LayOutUnchangedHud() => _host.ScreenRectOf(_title);

    /// <summary>The layout pass over the same HUD after one button label changed its text.</summary>
    [Benchmark]
    public Rect LayOutHudAfterALabelChanged()
    {
        _label.Value = (++_edits & 1) == 0 ? "Item 0 <color=#DC4456>x0</color> with a longer label" : "Item 0 changed";
        return _host.ScreenRectOf(_title);
    }

    [Benchmark]
    public int RaycastAll()
    {
        EventSystem.Current!.RaycastAll(new Vector2(270, 480), _hits);
        return _hits.Count;
    }
}
