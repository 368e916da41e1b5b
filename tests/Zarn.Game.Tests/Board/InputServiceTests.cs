/*
 * Checks how the input service turns the engine's pointer state into down, hold and up events, and
 * how it decides whether a screen point lies over the interface. The event tests compare strings
 * recorded by handlers that the constructor attaches, driving the service either by a direct Tick
 * or by Run plus host steps. The interface tests build a small canvas and query points in the 540
 * x 960 pixel screen.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.InputFeature;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.Game.Tests.Board;

public sealed class InputServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new(width: 540, height: 960);
    private readonly InputService _input = new();
    private readonly List<string> _events = new();

    public InputServiceTests()
    {
        _input.OnClickDown += p => _events.Add($"down {p.X},{p.Y}");
        _input.OnClickHold += p => _events.Add($"hold {p.X},{p.Y}");
        _input.OnClickUp += p => _events.Add($"up {p.X},{p.Y}");
    }

    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    [InlineData(true, true, false, new[] { "down 10,20", "hold 10,20" })]
    [InlineData(false, true, false, new[] { "hold 10,20" })]
    [InlineData(false, false, true, new[] { "up 10,20" })]
    [InlineData(true, false, true, new[] { "down 10,20", "up 10,20" })]
    [InlineData(true, true, true, new[] { "down 10,20", "hold 10,20", "up 10,20" })]
    [InlineData(false, false, false, new string[0])]
    public void A_frame_reports_down_hold_and_up_in_that_order_as_the_engine_reports_them(bool down, bool held, bool up, string[] expected)
    {
        Input.SetPointer(new Vector2(10f, 20f), down, held, up);

        // Ticks the service by hand without Run, so exactly one tick sees the state set above.
        _input.Tick(1f / 60f, 1f / 60f);

        Assert.Equal(expected, _events);
    }

    [Fact]
    public void Once_running_it_follows_the_pointer_frame_by_frame()
    {
        new GameObject("Frame driver").AddComponent<FrameDriver>();
        _input.Run();

        _host.PointerPress(new Vector2(100f, 200f));
        _host.Step();
        _host.PointerMove(new Vector2(110f, 220f));
        _host.Step();
        _host.PointerRelease(new Vector2(120f, 240f));
        _host.Step();
        // A further frame with the pointer already up must add no event.
        _host.Step();

        Assert.Equal(["down 100,200", "hold 100,200", "hold 110,220", "up 120,240"], _events);
    }

    [Fact]
    public void Only_interface_elements_on_the_ui_layer_count_as_over_the_interface()
    {
        Ui.EventSystem();
        var canvas = Ui.Canvas("HUD");
        var bar = Ui.Panel("Bottom bar", canvas).At(TextAnchor.LowerCenter).StretchX().Size(0f, 300f);
        var overBar = new Vector2(270f, 50f);

        // The bar is 300 reference units high, which is 150 pixels here, so y = 50 is inside it
        // and y = 700 is far above.
        Assert.True(_input.IsPointerOverUIObject(overBar));
        Assert.False(_input.IsPointerOverUIObject(new Vector2(270f, 700f)));

        // Same element and same point: the layer alone turns the answer to false.
        bar.Layer(Layers.DEFAULT);
        Assert.False(_input.IsPointerOverUIObject(overBar));
    }

    [Fact]
    public void After_its_first_use_the_interface_test_allocates_nothing()
    {
        Ui.EventSystem();
        var canvas = Ui.Canvas("HUD");
        Ui.Panel("Bottom bar", canvas).At(TextAnchor.LowerCenter).StretchX().Size(0f, 300f);
        Ui.Panel("Top bar", canvas).At(TextAnchor.UpperCenter).StretchX().Size(0f, 200f);
        Vector2[] points = [new(270f, 50f), new(270f, 900f), new(270f, 480f)];
        // Warms up with the same points, so that one-time allocations fall before the first
        // reading of the counter.
        foreach (var point in points) _input.IsPointerOverUIObject(point);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var over = 0;
        foreach (var point in points)
        {
            if (_input.IsPointerOverUIObject(point)) over++;
        }
        // Read before the assertions, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The bottom bar covers y = 0 to 150 and the top bar 860 to 960, so the points at 50 and
        // 900 count and the one at 480 does not.
        Assert.Equal(2, over);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Without_an_event_system_nothing_is_over_the_interface()
    {
        var canvas = Ui.Canvas("HUD");
        Ui.Panel("Cover", canvas);

        Assert.False(_input.IsPointerOverUIObject(new Vector2(270f, 480f)));
    }
}
