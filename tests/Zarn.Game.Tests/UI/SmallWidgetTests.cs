/*
 * Checks three small UI components by adding each to an object and reading back its effect: a
 * rotator that turns over time, a world-space panel that picks up the main camera, and an image
 * component that shares its object's engine image.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Images;
using Zarn.Runtime.Features.UI.Components.Rotator;
using Zarn.Runtime.Features.UI.Components.WorldSpaceCanvas;
using Zarn.Runtime.Installers;

namespace Zarn.Game.Tests.UI;

public sealed class SmallWidgetTests
{
    private readonly UiStage _stage = new();

    /// <summary>An installer that only publishes its camera.</summary>
    private sealed class CameraOnlyInstaller : AppInstaller
    {
        protected override void ConstructServices()
        {
        }

        protected override void Run()
        {
        }
    }

    /// <summary>
    /// Rotates the X axis and reads its angle in the XY plane. Atan2 answers within -180 to 180
    /// degrees, so expected angles have to stay inside that range.
    /// </summary>
    private static float TurnedDegrees(Transform t)
    {
        var right = Vector3.Transform(Vector3.UnitX, t.LocalRotation);
        return MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// At 60 frames a second, 30 frames are half a second and 90 degrees per second gives 45.
    /// Likewise 15 frames are a quarter second and -360 gives -90.
    /// </summary>
    [Theory]
    [InlineData(90f, 30, 45f)]
    [InlineData(-360f, 15, -90f)]
    public void A_spinner_turns_about_the_view_axis_by_its_speed_times_the_frame_time(float speed, int frames, float degrees)
    {
        var spinner = Ui.Image("Spinner", _stage.Canvas).GameObject.AddComponent(new RotatorUIView { Speed = speed });

        _stage.Host.RunFrames(frames);

        Assert.Equal(degrees, TurnedDegrees(spinner.Transform), 0.05f);
        // The angle alone could miss a tilt out of the plane, so the Z axis is checked for
        // drifting towards X.
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitZ, spinner.Transform.LocalRotation).X, 1e-4f);
    }

    [Fact]
    public void A_world_space_panel_takes_the_main_camera_when_it_is_created()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        // The installer with its scene camera must exist before the panel component is added,
        // since the panel looks for the camera only as it is created.
        new GameObject("Installer").AddComponent(new CameraOnlyInstaller { AppConfig = new AppConfig(), SceneCamera = camera });
        var panel = Ui.WorldCanvas("Health", null, new Vector2(200f, 60f));

        panel.GameObject.AddComponent<WorldSpaceCanvasUIView>();

        Assert.Same(camera, panel.Canvas!.WorldCamera);
    }

    [Fact]
    public void A_zarn_image_is_the_engine_image_of_its_object()
    {
        var plain = Ui.Group("Plain", _stage.Canvas);
        var existing = Ui.Image("Existing", _stage.Canvas);

        var made = plain.GameObject.AddComponent<ZarnImage>();
        var kept = existing.GameObject.AddComponent<ZarnImage>();

        Assert.Same(plain.Image, made.Image);
        Assert.Same(existing.Image, kept.Image);
        // Two nulls would also pass as the same object, so the image is checked for null
        // separately.
        Assert.NotNull(made.Image);
    }
}
