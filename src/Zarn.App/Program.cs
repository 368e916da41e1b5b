using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;

namespace Zarn.App;

/// <summary>
/// The player's executable: takes the data folder for this run (a second copy of the game refuses to start),
/// then opens the game's window on the start scene, which loads the game scene. A crash leaves a report (<see cref="CrashReport"/>).
/// </summary>
public static class Program
{
    public const int ALREADY_RUNNING_EXIT_CODE = 2;

    public static int Main()
    {
        CrashReport.Install();
        if (!TryLockDataFolder(out var folderLock))
        {
            Console.Error.WriteLine("Merge Gates is already running.");
            return ALREADY_RUNNING_EXIT_CODE;
        }
        using (folderLock)
        {
            StartupChecks.LogVersion();
            StartupChecks.StartForcedCrash();
            return RunGame();
        }
    }

    /// <summary>False only when another copy holds the folder; a folder that can't be locked at all lets the game run.</summary>
    private static bool TryLockDataFolder(out DataFolderLock? folderLock)
    {
        try
        {
            return DataFolderLock.TryAcquire(Application.PersistentDataPath, out folderLock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Merge Gates could not lock its data folder, so a second copy would not be stopped: " + e.Message);
            folderLock = null;
            return true;
        }
    }

    private static int RunGame()
    {
        if (!DesktopHost.TryCreate(out var host, out var reason))
        {
            Console.Error.WriteLine("Merge Gates could not open its window: " + reason);
            return 1;
        }

        using (host)
        {
            GameScenes.RegisterAll();
            host!.LoadScene(SplashScene.NAME);
            host.Run();
        }
        return 0;
    }
}
