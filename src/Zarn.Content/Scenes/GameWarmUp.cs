using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Runtime.Installers;

namespace Zarn.Content.Scenes;

/// <summary>
/// What the player's start prepares on a background thread while the splash picture shows: the game's code
/// compiled, the authored tables and pictures drawn, so that the game scene builds in a few frames. The start
/// scene loads the game scene once the splash has shown its time and this is done.
/// </summary>
public static class GameWarmUp
{
    [ProcessWide("the one start of the player's process; the game scene waits for it once")]
    private static Task? _current;

    /// <summary>The preparation started in this process, or null when none was (tests, tools).</summary>
    public static Task? Current => _current;

    /// <summary>Starts preparing on a background thread (once per process) and returns its task.</summary>
    public static Task Start() => _current ??= Task.Run(Prepare);

    private static void Prepare()
    {
        CodeWarmUp.Compile(typeof(GameObject).Assembly);
        CodeWarmUp.Compile(typeof(Zarn.Inject.TickService).Assembly);
        CodeWarmUp.Compile(typeof(Zarn.SaveData.Runtime.DataPersistence).Assembly);
        CodeWarmUp.Compile(typeof(Zarn.Core.Runtime.SafeArea).Assembly);
        CodeWarmUp.Compile(typeof(AppInstaller).Assembly);
        CodeWarmUp.Compile(typeof(GameWarmUp).Assembly);
        CodeWarmUp.Initialise(typeof(GameWarmUp).Assembly);
        _ = SpriteCatalogue.Shared;
    }
}
