using Zarn.Content.Board;
using Zarn.Content.Config;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.LevelFeature;
using Zarn.Runtime.Installers;

namespace Zarn.Content.Scenes;

/// <summary>
/// The game scene "SCN_Level_00": the camera, the light, the board with its backdrops and its level view, the
/// composition root with the authored configuration, the sprite catalogue, the routine runner and the UI event
/// system. The composition root is the first object with a frame step, so its frame entry runs first.
/// </summary>
public static class LevelScene
{
    public const string NAME = "SCN_Level_00";

    public static void Build() => Build(GameConfig.AppConfig);

    /// <summary>The game scene with <paramref name="config"/> handed to its composition root.</summary>
    public static void Build(AppConfig config) => Build<AppInstaller>(config);

    /// <summary>The game scene with a composition root of type <typeparamref name="TInstaller"/>.</summary>
    public static void Build<TInstaller>(AppConfig config) where TInstaller : AppInstaller, new()
    {
        RenderSettings.AmbientColor = new Color(0.52f, 0.54f, 0.62f);

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = GameConfig.CameraPosition;
        cameraObject.Transform.LookAt(GameConfig.CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = GameConfig.CAMERA_ORTHOGRAPHIC_SIZE;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 200f;
        camera.ClearColor = Color.FromHex("#26324A");
        // Portrait models are drawn by their own cameras only.
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);

        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        new GameObject("AppInstaller").AddComponent(new TInstaller
        {
            AppConfig = config,
            SceneCamera = camera,
            CoroutineRunner = runner,
            SpriteHelper = Art.SpriteCatalogue.Shared,
        });

        var sun = new GameObject("Directional Light");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 0.75f;

        var map = BoardLayout.Build(null);
        new GameObject("Level").AddComponent(new LevelView { MapView = map });

        Ui.EventSystem();
    }
}
