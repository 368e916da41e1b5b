/*
 * Checks how the camera is sized for a screen and how it glides between the default and the
 * pre-fight framing. Start builds a host, a camera and the service; the tests then call the mock
 * fight's callbacks and step frames to watch the position. Start must run first, because the host
 * and camera fields are null until then.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Game.Tests.Fight;
using Zarn.Runtime.Features.CameraFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.Game.Tests.CameraFraming;

public sealed class CameraServiceTests : IDisposable
{
    private const float FRAME = 0.05f;
    private const float AUTHORED_SIZE = 10f;

    private static readonly Vector3 _default = new(0f, 20f, -10f);
    private static readonly Vector3 _preFight = new(0f, 26f, -4f);

    private readonly SaveFolder _folder = new();
    private readonly MockFightService _fight = new();
    private HeadlessHost _host = null!;
    private Camera _camera = null!;

    private void Start(int width = 1080, int height = 1920)
    {
        _host = new HeadlessHost(FRAME, width, height, resetWorld: false);
        new GameObject("Installer").AddComponent<FrameDriver>();
        _camera = new GameObject("Main Camera").AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.OrthographicSize = AUTHORED_SIZE;
        _camera.Transform.Position = _default;
        // The service needs no reference here: the fight's callbacks and the host's frames drive
        // it.
        _ = new CameraService(_camera, _fight, new CameraServiceSettings { PreFightPosition = _preFight });
    }

    private Vector3 Position => _camera.Transform.Position;

    /// <summary>
    /// The factor is the screen's height over width divided by 16/9. For 1080 by 2400 that is 2.222
    /// / 1.778 = 1.25, and for 1200 by 1600 it is 1.333 / 1.778 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(540, 960, 1f)]
    [InlineData(1200, 1600, 0.75f)]
    public void The_size_keeps_the_visible_width_of_a_9_by_16_screen(int width, int height, float factor)
    {
        Start(width, height);

        Assert.Equal(AUTHORED_SIZE * factor, _camera.OrthographicSize, 4);
    }

    [Fact]
    public void A_pre_round_phase_glides_to_the_pre_fight_framing_and_chosen_warriors_glide_back()
    {
        Start();

        _fight.OnPreRoundPhaseStarted!();
        _host.Step();
        // One frame of 0.05 s covers a tenth of the way, so a glide lasts 0.5 s at constant speed.
        // The 0.6 s that follow run past its end, where the position must match exactly.
        AssertNear(Vector3.Lerp(_default, _preFight, 0.1f), Position);
        _host.RunSeconds(0.6f);
        Assert.Equal(_preFight, Position);

        _fight.OnWarriorsChosen!();
        _host.RunFrames(5);
        // Five frames are 0.25 s, half of the glide.
        AssertNear(Vector3.Lerp(_preFight, _default, 0.5f), Position);
        _host.RunSeconds(0.6f);
        Assert.Equal(_default, Position);
    }

    [Fact]
    public void Each_glide_starts_from_its_own_start_point_whatever_the_camera_shows()
    {
        Start();
        _fight.OnPreRoundPhaseStarted!();
        _host.RunSeconds(0.6f);

        // Already framed for the fight setup: the glide replays from the default framing.
        _fight.OnPreRoundPhaseStarted!();
        _host.Step();
        AssertNear(Vector3.Lerp(_default, _preFight, 0.1f), Position);

        // Interrupted half-way: the new glide jumps to its own start, and the old one no longer moves the camera.
        _host.RunFrames(4);
        _fight.OnWarriorsChosen!();
        _host.Step();
        AssertNear(Vector3.Lerp(_preFight, _default, 0.1f), Position);
        // A full second is long enough for a leftover first glide to show itself by pulling the
        // camera away.
        _host.RunSeconds(1f);
        Assert.Equal(_default, Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    public void Dispose()
    {
        GameStatics.ResetAll();
        _folder.Dispose();
    }
}
