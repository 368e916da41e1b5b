using Zarn.CheatConsole.Runtime;
using Zarn.Engine;
using CommandConsole = Zarn.CheatConsole.Runtime.Console;

namespace Zarn.RnD.CheatCommands;

/// <summary>
/// Starts the cheat console in a developer scene: the backquote key opens and closes it, and the given objects'
/// marked functions and properties join its commands. The player's game never starts it.
/// </summary>
public static class DeveloperConsole
{
    public const Key TOGGLE_KEY = Key.BACK_QUOTE;

    /// <summary>Starts the console with the developer commands of this library and those of <paramref name="commandObjects"/>.</summary>
    public static void Start(params object[] commandObjects) =>
        CommandConsole.Start(typeof(DeveloperConsole).Assembly, IsToggled, null, null, commandObjects);

    /// <summary>Scales the game's clock (0 pauses, 1 is normal speed).</summary>
    [ConsoleCommand("timescale")]
    private static float TimeScale
    {
        get => Time.TimeScale;
        set => Time.TimeScale = Math.Max(0f, value);
    }

    private static bool IsToggled() => Input.GetKeyDown(TOGGLE_KEY);
}
