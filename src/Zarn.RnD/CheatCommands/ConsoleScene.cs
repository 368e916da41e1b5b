using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.RnD.Installers;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.CheatCommands;

/// <summary>
/// The game scene with its real composition root and the cheat console over it: backquote opens it; gold,
/// diamonds, arena and win reach the game's own services. Saves go to RnD/ under the data folder.
/// </summary>
public static class ConsoleScene
{
    public const string NAME = "Console";

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        LevelScene.Build();
        var installer = SceneObjects.FindFirst<AppInstaller>()!;
        var commands = new List<object>
        {
            new CurrencyCommands(installer.CurrencyService!),
            new FightCommands(installer.FightService!),
        };
        if (installer.ArenaService is ArenaService arenas)
        {
            commands.Add(new ArenaCommands(arenas, installer.WarriorService!, installer.FightService!));
        }
        DeveloperConsole.Start([.. commands]);
    }
}
