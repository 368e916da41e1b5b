using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Runtime.Installers;

namespace Zarn.Content.Scenes;

/// <summary>
/// What the player's start prepares on a background thread while the splash picture shows: the game's code
/// compiled, the authored tables and pictures drawn, so that the game scene builds in a few frames. The start
/// scene starts it once its own pictures are drawn (so the two threads never draw the same ones) and loads the game
/// scene once the splash has shown its time and this is done. Only the player's executable enables it.
/// </summary>
public static class GameWarmUp
{
    [ProcessWide("the player's executable enables it once for its whole run")]
    private static bool _enabled;

    [ProcessWide("the one start of the player's process; the game scene waits for it once")]
    private static Task? _current;

    /// <summary>Lets the start scene prepare the game (the player's executable, before it loads the start scene).</summary>
    public static void Enable() => _enabled = true;

    /// <summary>Starts preparing on a background thread, once per process, when enabled; null when not (tests, tools).</summary>
    public static Task? StartIfEnabled() => _enabled ? _current ??= Task.Run(Prepare) : null;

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
        // Everything painted above is finished: the window may upload it while the loading screen shows.
        TextureUploads.Open();
    }
}
