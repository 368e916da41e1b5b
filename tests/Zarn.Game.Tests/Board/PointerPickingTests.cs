/*
 * Checks how the map service turns screen points into board points, board points into cells, and
 * scripted pointer input into cell events. The constructor creates the host, a board and a tilted
 * camera, then initialises the map and records its events as strings. Tests work backwards from a
 * known world point: they project it to the screen with the same camera and expect the map to find
 * it again.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.Board;

public sealed class PointerPickingTests
{
    private readonly GridBoard _board;
    private readonly ScriptedInput _input = new();
    private readonly Camera _camera;
    private readonly MapService _map;
    private readonly List<string> _events = new();

    public PointerPickingTests()
    {
        // No reference is kept, but the host is created before the board and camera so that both
        // are built with the 540 x 960 screen in place.
        _ = new HeadlessHost(width: 540, height: 960);
        _board = GridBoard.Real();
        _camera = TiltedCamera();
        _map = MapFixtures.CreateService(_input, _camera);
        _map.Init(_board.View);
        _map.OnCellClickedDown += c => _events.Add($"down {c.Index}");
        _map.OnCellHeld += (c, _) => _events.Add($"held {Describe(c)}");
        _map.OnCellClickedUp += c => _events.Add($"up {Describe(c)}");
    }

    /// <summary>
    /// Hold and up events may carry no cell, so null needs a text of its own.
    /// </summary>
    private static string Describe(SquareCell? cell) => cell is null ? "none" : cell.Index.ToString();

    // A perspective camera behind the player's half, looking down at the board at an angle, as a phone game frames it.
    private static Camera TiltedCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(5f, 16f, -7f);
        camera.Transform.Rotation = Rotations.Euler(55f, 0f, 0f);
        return camera;
    }

    private Vector2 ScreenPointOf(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        // Drops the third component, because pointer input has only a screen position.
        return new Vector2(screen.X, screen.Y);
    }

    private Vector2 ScreenPointOf(int column, int row) => ScreenPointOf(GridBoard.CellPosition(column, row));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pointer_meets_the_board_where_the_cameras_ray_crosses_height_0(bool orthographic)
    {
        if (orthographic)
        {
            // Orthographic rays run parallel instead of spreading from the camera, so this case
            // covers the other kind of ray.
            _camera.Orthographic = true;
            _camera.OrthographicSize = 12f;
        }
        var world = new Vector3(3.3f, 0f, 7.9f);

        var boardPoint = _map.ScreenToMapPosition(ScreenPointOf(world));

        Assert.Equal(world.X, boardPoint.X, 3);
        // The height must be exactly 0, while X and Z get a tolerance of three decimals for the
        // trip through the projection.
        Assert.Equal(0f, boardPoint.Y);
        Assert.Equal(world.Z, boardPoint.Z, 3);
    }

    [Fact]
    public void A_ray_along_the_board_gives_the_origin()
    {
        // Level and at height 0, the camera looks along the board plane. The ray through the
        // screen centre has no single crossing point, and the result falls back to zero.
        _camera.Transform.Rotation = Rotations.Euler(0f, 0f, 0f);
        _camera.Transform.Position = new Vector3(5f, 0f, -7f);

        Assert.Equal(Vector3.Zero, _map.ScreenToMapPosition(new Vector2(270f, 480f)));
    }

    [Fact]
    public void The_nearest_formation_cell_within_reach_is_picked_and_the_later_one_wins_a_tie()
    {
        // Halfway between columns 1 and 2 of row 2: both at squared distance 1.
        var between = GridBoard.CellPosition(1, 2) + new Vector3(1f, 0f, 0f);
        // Formation index is row * 6 + column, so column 2 of row 2 is 14 and column 1 is 13. On
        // equal distance the higher index wins.
        Assert.Same(_map.VisibleAttackerCells[14], _map.GetCellAtMapPosition(between));

        // Slightly nearer column 1: it wins.
        Assert.Same(_map.VisibleAttackerCells[13], _map.GetCellAtMapPosition(between - new Vector3(0.01f, 0f, 0f)));

        // Beyond the pick distance of every cell, and on the opponent's half: nothing.
        Assert.Null(_map.GetCellAtMapPosition(GridBoard.CellPosition(0, 0) + new Vector3(-1.6f, 0f, 0f)));
        Assert.Null(_map.GetCellAtMapPosition(GridBoard.CellPosition(2, 7)));
        // Row 4 is the player's but not a formation row.
        Assert.Null(_map.GetCellAtMapPosition(GridBoard.CellPosition(2, 4)));
    }

    [Fact]
    public void A_press_on_a_cell_then_a_release_on_another_reports_both_cells()
    {
        _input.Press(ScreenPointOf(1, 1));
        _input.Hold(ScreenPointOf(3, 2));
        _input.Release(ScreenPointOf(3, 2));

        // The press itself yields a down and a hold, the release only an up. The up names the cell
        // under the release, 2 * 6 + 3 = 15, not the pressed cell 7.
        Assert.Equal(["down 7", "held 7", "held 15", "up 15"], _events);
    }

    [Fact]
    public void A_release_far_from_every_cell_reports_no_cell_and_ends_the_press()
    {
        _input.Press(ScreenPointOf(0, 0));
        _input.Release(ScreenPointOf(2, 8));
        // The first release already ended the press, so this one adds no event even though it is
        // over a cell.
        _input.Release(ScreenPointOf(0, 0));

        Assert.Equal(["down 0", "held 0", "up none"], _events);
    }

    [Fact]
    public void A_press_over_the_interface_is_ignored_but_holds_are_reported()
    {
        _input.OverUI = true;

        _input.Press(ScreenPointOf(2, 2));
        _input.Hold(ScreenPointOf(2, 7));
        _input.Release(ScreenPointOf(2, 2));

        // The ignored press still reports its hold on cell 14. (2, 7) is on the opponent's half
        // and gives "none", and the release is silent because no down was raised.
        Assert.Equal(["held 14", "held none"], _events);
    }

    [Fact]
    public void A_press_that_misses_every_cell_raises_no_down_and_no_up()
    {
        _input.Press(ScreenPointOf(3, 6));
        _input.Release(ScreenPointOf(1, 1));

        // (3, 6) cannot be picked, so no press begins and the later release over cell 7 raises
        // nothing.
        Assert.Equal(["held none"], _events);
    }

    [Fact]
    public void The_hold_event_carries_the_board_point()
    {
        // Nullable, so an event that was not raised can be told from one that reported the origin.
        Vector3? reported = null;
        _map.OnCellHeld += (_, point) => reported = point;
        var world = new Vector3(4.5f, 0f, 12.25f);

        // No press comes first: holds are reported without one.
        _input.Hold(ScreenPointOf(world));

        Assert.NotNull(reported);
        Assert.Equal(world.X, reported.Value.X, 3);
        Assert.Equal(world.Z, reported.Value.Z, 3);
    }
}
