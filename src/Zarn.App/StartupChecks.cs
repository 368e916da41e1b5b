using System.Globalization;
using Zarn.Engine;
using Zarn.Runtime.Utilities;

namespace Zarn.App;

/// <summary>The start of a run's log, and in a crash-test build the forced failure that shows the crash report.</summary>
internal static class StartupChecks
{
    public const string FORCED_CRASH_MESSAGE = "Forced crash of a test build";

    /// <summary>The log's first line of a run: the game's name and version.</summary>
    public static void LogVersion() => Log.Info(GameVersion.Label);

    /// <summary>The managed heap's settings this run took from the executable's configuration, in one log line.</summary>
    public static void LogMemorySettings()
    {
        var settings = GC.GetConfigurationVariables();
        Log.Info(MemorySettingsLine(Megabytes(settings, "GCGen0MaxBudget"), Megabytes(settings, "GCRegionSize")));
    }

    public static string MemorySettingsLine(double youngMegabytes, double regionMegabytes) => string.Create(CultureInfo.InvariantCulture,
        $"Managed heap: the youngest generation is collected every {youngMegabytes:0.#} MB at most, in regions of {regionMegabytes:0.#} MB.");

    private static double Megabytes(IReadOnlyDictionary<string, object> settings, string name) =>
        settings.TryGetValue(name, out var value) && value is IConvertible number ? number.ToDouble(CultureInfo.InvariantCulture) / (1024 * 1024) : 0.0;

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
