/*
 * Turns command-line arguments into one of three runs: an interactive developer scene, the same
 * scene captured or timed, or a measurement of the real game. Main reads all arguments before it
 * opens a window, so a bad option or unknown scene name ends without one. It then hands over to
 * MeasureGame, which creates its own host, or creates the host itself and passes it on to
 * MeasureFps. Results leave through standard output and the exit code, complaints through standard
 * error.
 */
using System.Diagnostics;
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.RnD;
using Zarn.RnD.Measurement;

namespace Zarn.RnD.Desktop;

/// <summary>
/// The developer executable: opens a developer scene (from the Zarn.RnD library) by name in the desktop window.
/// Options: --capture PATH (write the frame after --frames N frames, default 120, then exit) and
/// --measure-fps N (run N frames uncapped and print the average frames per second).
/// <c>WindowMeasure --frames N [--idle-seconds S]</c> measures the real game instead of a developer scene.
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 0 on success or when only the usage was asked for, 2 for a bad option or scene name,
    /// 3 when no window opens, and 4 when the combat measurement fails.
    /// </summary>
    public static int Main(string[] args)
    {
        string? sceneName = null;
        string? capturePath = null;
        var frames = 120;
        var measureFrames = 0;
        var idleSeconds = 0.0;
        var framesGiven = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Each option's guard also checks its value, so an option with a missing or
                // unparsable value matches no case and falls to the default branch: "--frames abc"
                // is reported as an unknown option and returns 2.
                case "--capture" when i + 1 < args.Length:
                    capturePath = args[++i];
                    break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f):
                    frames = Math.Max(1, f);
                    // Remembered separately because the game measurement has its own default of
                    // 600 frames, and an explicit "--frames 120" must still count as 120.
                    framesGiven = true;
                    i++;
                    break;
                case "--measure-fps" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m):
                    measureFrames = Math.Max(1, m);
                    i++;
                    break;
                case "--idle-seconds" when i + 1 < args.Length && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s):
                    idleSeconds = Math.Max(0.0, s);
                    i++;
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        Console.Error.WriteLine($"Unknown option '{args[i]}'.");
                        PrintUsage();
                        return 2;
                    }
                    // A later name replaces an earlier one, so the last argument without dashes
                    // decides.
                    sceneName = args[i];
                    break;
            }
        }

        // Must come before the scene lookup, since this name selects the real game. A
        // --measure-fps value has no effect on this path.
        if (string.Equals(sceneName, WindowMeasure.NAME, StringComparison.Ordinal)) return MeasureGame(framesGiven ? frames : 600, idleSeconds, capturePath);

        if (sceneName is null || !DeveloperScenes.Exists(sceneName))
        {
            if (sceneName is not null) Console.Error.WriteLine($"There is no developer scene called '{sceneName}'.");
            PrintUsage();
            return sceneName is null ? 0 : 2;
        }

        if (!DesktopHost.TryCreate(out var host, out var reason))
        {
            Console.Error.WriteLine("The window could not be opened: " + reason);
            return 3;
        }

        using (host)
        {
            DeveloperScenes.RegisterAll();
            host!.LoadScene(sceneName);
            // Timing wins over capturing: with both options given, no picture is written.
            if (measureFrames > 0) return MeasureFps(host, measureFrames);
            if (capturePath is not null)
            {
                // The capture draws the last of the frames.
                host.RunFrames(frames - 1);
                // With the default of 120, 119 frames have run before this call.
                host.CaptureScreenshot(capturePath);
                Console.WriteLine($"Captured frame {host.FramesRun} to {Path.GetFullPath(capturePath)}");
                return 0;
            }
            host.Run();
        }
        return 0;
    }

    private static int MeasureFps(DesktopHost host, int frames)
    {
        Application.TargetFrameRate = 0;
        // Warm up: first frames upload meshes and rasterise fonts.
        host.RunFrames(30);
        // Read after the warm-up so that its allocations stay out of the average; only this
        // thread's allocations are counted.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var ran = host.RunFrames(frames);
        var seconds = clock.Elapsed.TotalSeconds;
        // Whole-number division rounds down, so 1000 bytes over 600 frames prints as 1. The Max
        // keeps a run of zero frames from dividing by zero here.
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Math.Max(1, ran);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Average over {ran} frames: {ran / seconds:F1} frames per second ({seconds * 1000.0 / ran:F2} ms a frame, {host.DrawCalls} mesh draw calls, {Screen.Width} x {Screen.Height}, {allocated} bytes allocated a frame)"));
        return 0;
    }

    /// <summary>The real game as a returning player: its main menu, then a late combat; optionally the idle menu at its cap.</summary>
    private static int MeasureGame(int frames, double idleSeconds, string? capturePath)
    {
        if (!DesktopHost.TryCreate(out var host, out var reason))
        {
            Console.Error.WriteLine("The window could not be opened: " + reason);
            return 3;
        }
        // Only the two lines of figures go to the console.
        Log.ConsoleEnabled = false;
        // Disposal runs in reverse, so the measurement is released while its host still exists.
        using (host)
        using (var measure = new WindowMeasure(host!))
        {
            if (capturePath is not null) measure.CombatFrameSeen = () => host!.CaptureScreenshot(capturePath);
            measure.Boot();
            Console.WriteLine(measure.MeasureMenu(frames).Line("menu"));
            if (idleSeconds > 0)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle menu cores {measure.MeasureIdleMenuCores(idleSeconds):F2}"));
            }
            try
            {
                Console.WriteLine(measure.MeasureCombat(frames).Line("combat"));
                // Goes to standard error so that redirected output holds only the figures.
                Console.Error.WriteLine(measure.CombatSeen);
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine(e.Message);
                // The menu figures are already printed by now, so a caller must check the exit
                // code to notice that the combat line is missing.
                return 4;
            }
        }
        return 0;
    }

    private static void PrintUsage()
    {
        Console.WriteLine("Usage: Zarn.RnD.Desktop <scene> [--capture PATH [--frames N]] [--measure-fps N]");
        Console.WriteLine($"       Zarn.RnD.Desktop {WindowMeasure.NAME} [--frames N] [--idle-seconds S] [--capture PATH]   the real game's menu and late combat: fps and CPU ms a frame (PATH: the combat after)");
        Console.WriteLine("Developer scenes:");
        foreach (var (name, description) in DeveloperScenes.List()) Console.WriteLine($"  {name,-12} {description}");
    }
}
