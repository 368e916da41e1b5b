using Zarn.Content.Art;
using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.RnD.Installers;
using Zarn.Runtime.Features.WarriorFeature.Views;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing.Frames;
using Zarn.Testing.Stages;

namespace Zarn.RnD.FightSandbox;

/// <summary>
/// Two fixed squads fighting on the real board with the real fight service, round after round: formation,
/// walking, blows, projectiles, abilities, deaths and respawns. The interface names the squads and shows the
/// round, the score, the abilities as they happen and the keys (see <see cref="FightSandboxDirector"/>).
/// Like every developer scene it keeps its saves in RnD/ under the data folder, never in the player's files.
/// </summary>
public static class FightSandboxScene
{
    public const string NAME = "FightSandbox";

    /// <summary>Enough tokens to buy any of the squads outright.</summary>
    public const int SANDBOX_TOKENS = 500;

    /// <summary>The stage of the scene as last built.</summary>
    public static FightStage? Current { get; private set; }

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        // The services' frame entry runs before every other component.
        FrameDriver.Create();

        RenderSettings.AmbientColor = new Color(0.5f, 0.52f, 0.6f);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 0.7f;

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = FightStage.CameraPosition;
        cameraObject.Transform.LookAt(FightStage.CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FightStage.CAMERA_FIELD_OF_VIEW;
        camera.ClearColor = Color.FromHex("#26324A");
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);

        SpriteHelper.Instance = SpriteCatalogue.Shared;
        WarriorView.Setup(camera, WarriorContent.WarriorViewSettings);
        var stage = FightStage.Build(camera, FightContent.CreateSettings(SANDBOX_TOKENS));
        Current = stage;

        new GameObject("Sandbox Effects").AddComponent(new SandboxEffects(stage.Fight));
        var view = FightSandboxView.Build();
        new GameObject("Fight Sandbox").AddComponent(new FightSandboxDirector(stage, view, FightSimulatorTeams.All));
    }
}
