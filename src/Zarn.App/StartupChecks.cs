using Zarn.Engine;
using Zarn.Runtime.Utilities;

namespace Zarn.App;

/// <summary>The start of a run's log, and in a crash-test build the forced failure that shows the crash report.</summary>
internal static class StartupChecks
{
    public const string FORCED_CRASH_MESSAGE = "Forced crash of a test build";

    /// <summary>The log's first line of a run: the game's name and version.</summary>
    public static void LogVersion() => Log.Info(GameVersion.Label);

    /// <summary>In a build with FORCED_CRASH, a worker thread throws once the game scene has loaded.</summary>
    public static void StartForcedCrash()
    {
#if FORCED_CRASH
        var thread = new Thread(() =>
        {
            while (!Zarn.Runtime.Installers.AppInstaller.GameLoaded) Thread.Sleep(50);
            Thread.Sleep(500);
            throw new InvalidOperationException(FORCED_CRASH_MESSAGE);
        })
        { IsBackground = true, Name = "forced crash" };
        thread.Start();
#endif
    }
}
