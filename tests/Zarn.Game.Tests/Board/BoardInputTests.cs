/*
 * Plays pointer input through a headless host and checks which cell events the map raises at the
 * end of the chain. The constructor builds a tilted camera and a real board, hands both the camera
 * and the input service to the map, and records the map's three cell events as strings. The test
 * then queues pointer changes on the host and steps it frame by frame, so the order of the
 * recorded strings is the result.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.InputFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Testing;
using Zarn.Testing.Frames;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Board;

/// <summary>The pointer on the board through the engine: host input, the input service's tick, the UI, the map.</summary>
public sealed class BoardInputTests : IDisposable
{
    private readonly HeadlessHost _host = new(width: 540, height: 960);
    private readonly InputService _input = new();
    private readonly Camera _camera;
    private readonly MapService _map;
    private readonly List<string> _events = new();

    public BoardInputTests()
    {
        new GameObject("Frame driver").AddComponent<FrameDriver>();
        _camera = new GameObject("Main Camera").AddComponent<Camera>();
        _camera.FieldOfView = 50f;
        _camera.Transform.Position = new Vector3(5f, 16f, -7f);
        _camera.Transform.Rotation = Rotations.Euler(55f, 0f, 0f);
        var board = GridBoard.Real();
        _map = MapFixtures.CreateService(_input, _camera);
        _map.Init(board.View);
        // Runs after Init, so the map already has its cells when stepped frames start to deliver
        // input.
        _input.Run();
        _map.OnCellClickedDown += c => _events.Add($"down {c.Index}");
        // Holds and releases can arrive with a null cell, recorded as "none".
        _map.OnCellHeld += (c, _) => _events.Add($"held {(c is null ? "none" : c.Index)}");
        _map.OnCellClickedUp += c => _events.Add($"up {(c is null ? "none" : c.Index)}");
    }

    public void Dispose() => GameStatics.ResetAll();

    private Vector2 ScreenPointOf(int column, int row)
    {
        var p = _camera.WorldToScreenPoint(GridBoard.CellPosition(column, row));
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_button_over_a_cell_swallows_the_press_but_not_the_holds()
    {
        Ui.EventSystem();
        var canvas = Ui.Canvas("HUD");
        var covered = ScreenPointOf(2, 1);
        // The canvas works in 1080 x 1920 reference units, twice the 540 x 960 pixels.
        Ui.Button("Sell", canvas).At(TextAnchor.LowerLeft).Pivot(0.5f, 0.5f).Pos(covered.X * 2f, covered.Y * 2f).Size(80f, 80f);

        _host.PointerPress(covered);
        _host.Step();
        _host.PointerRelease(covered);
        _host.Step();

        _host.PointerPress(ScreenPointOf(4, 3));
        _host.Step();
        _host.PointerRelease(ScreenPointOf(4, 3));
        _host.Step();

        // Index is row * 6 + column: (2, 1) gives 8 and (4, 3) gives 22. The covered press leaves
        // only its hold, and its release raises no up because no down came before it.
        Assert.Equal(["held 8", "down 22", "held 22", "up 22"], _events);
    }
}
