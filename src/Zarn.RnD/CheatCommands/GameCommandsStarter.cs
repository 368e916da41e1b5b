/*
 * Wraps the services the installer has built in command objects and hands them all to the
 * developer console in one call.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.CheatCommands;

/// <summary>Starts the console on waking, after the composition root (created before it) has built the services the commands reach.</summary>
public sealed class GameCommandsStarter : Component
{
    public AppInstaller? Installer { get; init; }

    protected override bool WantsUpdates => false;

    protected override void Awake()
    {
        var installer = Installer;
        // These three services are required: without an installer, or with one of them null, the
        // console does not start. The user and arena commands below are optional.
        if (installer?.CurrencyService is null || installer.FightService is null || installer.WarriorService is null) return;
        var commands = new List<object>
        {
            new CurrencyCommands(installer.CurrencyService),
            new FightCommands(installer.FightService),
        };
        if (installer.UserService is { } users) commands.Add(new UserCommands(users));
        // Matches the concrete ArenaService, so another implementation leaves these commands out.
        if (installer.ArenaService is ArenaService arenas) commands.Add(new ArenaCommands(arenas, installer.WarriorService, installer.FightService));
        DeveloperConsole.Start([.. commands]);
    }
}
