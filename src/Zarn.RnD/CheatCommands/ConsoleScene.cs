using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.RnD.Installers;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.CheatCommands;

/// <summary>
/// The game scene with its real composition root and the cheat console over it: backquote opens it; gold,
/// diamonds, win, trophies, name and arena reach the game's own services. Saves go to RnD/ under the data folder.
/// </summary>
public static class ConsoleScene
{
    public const string NAME = "Console";

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        LevelScene.Build();
        var installer = SceneObjects.FindFirst<AppInstaller>()!;
        new GameObject("DeveloperConsole").AddComponent(new GameCommandsStarter { Installer = installer });
    }
}
