using System.Diagnostics;
using Zarn.App.Tests.Desktop;

namespace Zarn.App.Tests;

/// <summary>
/// An executable of the repository that tests start as a child process, found where the build put it in this
/// test assembly's configuration; built on demand when this test project was built without it.
/// </summary>
public static class BuiltExecutable
{
#if DEBUG
    public const string CONFIGURATION = "Debug";
#else
    public const string CONFIGURATION = "Release";
#endif

    private static readonly Lazy<string> _game = new(() => FindOrBuild(Path.Combine("src", "Zarn.App"), "Zarn.App.dll"));
    private static readonly Lazy<string> _simulator = new(() => FindOrBuild(Path.Combine("tools", "Zarn.Sim"), "Zarn.Sim.dll"));

    /// <summary>The player's executable, Zarn.App.dll.</summary>
    public static string Game => _game.Value;

    /// <summary>The balance simulator, Zarn.Sim.dll.</summary>
    public static string Simulator => _simulator.Value;

    /// <summary>The dotnet host that runs these tests, to start the executables with.</summary>
    public static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static string FindOrBuild(string project, string assembly)
    {
        var dll = Path.Combine(Window.RepositoryRoot, project, "bin", CONFIGURATION, "net10.0", assembly);
        if (File.Exists(dll)) return dll;

        var start = new ProcessStartInfo(Dotnet()) { UseShellExecute = false, RedirectStandardOutput = true, WorkingDirectory = Window.RepositoryRoot };
        foreach (var a in new[] { "build", project, "-c", CONFIGURATION }) start.ArgumentList.Add(a);
        using var build = Process.Start(start)!;
        var log = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0 || !File.Exists(dll)) throw new InvalidOperationException($"building {project} failed:\n{log}");
        return dll;
    }
}
