/*
 * Puts a raw image backed by a render texture on a canvas and gives it, with the knight model, to
 * the installer, which spawns the warrior and has the renderer service draw it into that texture.
 */
using Zarn.Content.Config;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.RnD.Installers;

/// <summary>A knight in hero pose drawn into a portrait on a plain interface.</summary>
public static class RuntimeRendererScene
{
    public const string NAME = "RuntimeRenderer";

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = Color.FromHex("#26324A");
        // Clears one bit of the mask, so this camera does not draw the RUNTIME_RENDERER layer.
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();

        var canvas = DeveloperStage.Canvas("The portrait is drawn by its own camera");
        var frame = Ui.Image("PortraitFrame", canvas, UiSprites.RoundedRect(40f)).Sliced().Color(Color.FromHex("#3D8BFF")).Size(760f, 900f);
        // The texture must be a RenderTexture, because the installer's Run returns before spawning
        // anything when it finds another kind or none.
        var portrait = Ui.RawImage("Portrait", frame, new RenderTexture(512, 600, "PortraitTexture")).Stretch(20f, 20f, 20f, 20f).RawImage!;

        new GameObject("RuntimeRendererInstaller").AddComponent(new RuntimeRendererInstaller
        {
            AppConfig = GameConfig.AppConfig,
            SceneCamera = camera,
            CoroutineRunner = runner,
            WarriorModel = WarriorCatalogue.Knight,
            WarriorRendererRawImage = portrait,
        });
        DeveloperStage.Light();
    }
}
