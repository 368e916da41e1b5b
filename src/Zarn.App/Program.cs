using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.GameWindowFeature;

namespace Zarn.App;

/// <summary>
/// The player's executable: takes the data folder for this run (a second copy of the game refuses to start),
/// then opens the game's window where the player left it (or at the largest portrait size that fits the monitor)
/// on the start scene, which loads the game scene. A crash leaves a report (<see cref="CrashReport"/>).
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
            StartupChecks.LogMemorySettings();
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
        using var placement = new GameWindowService();
        var options = new WindowOptions { FitToMonitor = true, Restore = placement.Kept };
        if (!DesktopHost.TryCreate(out var host, out var reason, options))
        {
            Console.Error.WriteLine(DesktopHost.NEEDS_DESKTOP);
            Console.Error.WriteLine("The game's window could not be opened: " + reason);
            return 1;
        }

        using (host)
        {
            AppWindow.Icon = SplashArt.GameLogo;
            placement.Run();
            GameScenes.RegisterAll();
            GameWarmUp.Enable();
            // One window for the whole run: the pictures painted while loading go to the GPU then, without a memory copy.
            TextureUploads.Enable(releaseUploadedPixels: true);
            host!.LoadScene(SplashScene.NAME);
            host.Run();
        }
        return 0;
    }
}
