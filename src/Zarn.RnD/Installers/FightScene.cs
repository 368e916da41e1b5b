/*
 * Switches the save folder, then makes the camera and runner that the installer needs in its
 * initialiser, and adds the light and the board afterwards.
 */
using Zarn.Content.Board;
using Zarn.Content.Config;
using Zarn.Engine;

namespace Zarn.RnD.Installers;

/// <summary>The board under the game's camera with the fight's own services and no screens.</summary>
public static class FightScene
{
    public const string NAME = "Fight";

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        var camera = DeveloperStage.GameCamera();
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        // FightInstaller takes no warrior model: its Run only starts the warrior service.
        new GameObject("FightInstaller").AddComponent(new FightInstaller
        {
            AppConfig = GameConfig.AppConfig,
            SceneCamera = camera,
            CoroutineRunner = runner,
        });
        DeveloperStage.Light();
        BoardLayout.Build(null);
    }
}
