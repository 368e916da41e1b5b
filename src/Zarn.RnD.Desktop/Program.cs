using System.Diagnostics;
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.RnD;

namespace Zarn.RnD.Desktop;

/// <summary>
/// The developer executable: opens a developer scene (from the Zarn.RnD library) by name in the desktop window.
/// Options: --capture PATH (write the frame after --frames N frames, default 120, then exit) and
/// --measure-fps N (run N frames uncapped and print the average frames per second).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? sceneName = null;
        string? capturePath = null;
        var frames = 120;
        var measureFrames = 0;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--capture" when i + 1 < args.Length:
                    capturePath = args[++i];
                    break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f):
                    frames = Math.Max(1, f);
                    i++;
                    break;
                case "--measure-fps" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m):
                    measureFrames = Math.Max(1, m);
                    i++;
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        Console.Error.WriteLine($"Unknown option '{args[i]}'.");
                        PrintUsage();
                        return 2;
                    }
                    sceneName = args[i];
                    break;
            }
        }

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
            if (measureFrames > 0) return MeasureFps(host, measureFrames);
            if (capturePath is not null)
            {
                // The capture draws the last of the frames.
                host.RunFrames(frames - 1);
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
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var ran = host.RunFrames(frames);
        var seconds = clock.Elapsed.TotalSeconds;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Math.Max(1, ran);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Average over {ran} frames: {ran / seconds:F1} frames per second ({seconds * 1000.0 / ran:F2} ms a frame, {host.DrawCalls} mesh draw calls, {Screen.Width} x {Screen.Height}, {allocated} bytes allocated a frame)"));
        return 0;
    }

    private static void PrintUsage()
    {
        Console.WriteLine("Usage: Zarn.RnD.Desktop <scene> [--capture PATH [--frames N]] [--measure-fps N]");
        Console.WriteLine("Developer scenes:");
        foreach (var (name, description) in DeveloperScenes.List()) Console.WriteLine($"  {name,-12} {description}");
    }
}
