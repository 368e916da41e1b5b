/*
 * Builds the scene in one call: the save folder is switched first, the camera and coroutine runner
 * follow because the installer takes both in its initialiser, and the light and help line come
 * last.
 */
using Zarn.Content.Config;
using Zarn.Content.Warriors;
using Zarn.Engine;

namespace Zarn.RnD.Installers;

/// <summary>One swordsman close up; the space key toggles its attack loop, which logs each hit.</summary>
public static class AttackAnimationScene
{
    public const string NAME = "AttackAnimation";

    public static void Build()
    {
        // Only the default folder is swapped for the RnD one, so a second call does not nest
        // another folder inside it.
        DeveloperStage.UseOwnSaveFolder();
        var camera = DeveloperStage.CloseUpCamera();
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        new GameObject("AttackAnimationInstaller").AddComponent(new AttackAnimationInstaller
        {
            AppConfig = GameConfig.AppConfig,
            SceneCamera = camera,
            CoroutineRunner = runner,
            WarriorModel = WarriorCatalogue.Swordsman,
            TimeScale = 1f,
        });
        DeveloperStage.Light();
        DeveloperStage.Canvas("SPACE starts and stops attacking");
    }
}
