using System.Diagnostics;
using System.Text.RegularExpressions;
using Zarn.App.Tests.Desktop;
using Zarn.Runtime.Utilities;

namespace Zarn.App.Tests.Release;

/// <summary>
/// A test build of the game that throws on a worker thread once the game scene has loaded: the crash leaves a
/// report with the stack, the version and the system in the data folder and in the log, one line on stderr naming
/// the report, a non-zero exit code, and the saves as the game wrote them.
/// </summary>
public partial class CrashReportTests
{
    /// <summary>The exit code of a crash, apart from 0 (a normal end) and 2 (another copy running).</summary>
    private const int CRASH_EXIT_CODE = 3;

    private static readonly TimeSpan _buildWait = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan _crashWait = TimeSpan.FromSeconds(120);

    [GeneratedRegex(@"^crash-\d{4}-\d{2}-\d{2}-\d{6}\.txt$")]
    private static partial Regex CrashFileName();

    [SkippableFact]
    public void A_crash_on_a_worker_thread_leaves_a_report_with_stack_and_version_and_ends_the_game()
    {
        using var x = XClient.TryConnect(out var reason);
        Skip.If(x is null, "No X display for the game's window: " + reason);
        using var build = ReleaseFolder.NewFolder("forced-crash-build");
        using var dataHome = ReleaseFolder.NewFolder("forced-crash-data");
        var game = BuildForcedCrash(build.Path);

        using var run = new ReleasedProcess(BuiltExecutable.Dotnet(), [game], dataHome.Path, build.Path);
        Assert.True(run.WaitForExit(_crashWait), "the test build did not crash: " + string.Join(" | ", run.LogLines()));
        Assert.Equal(CRASH_EXIT_CODE, run.ExitCode);

        var reports = Directory.GetFiles(run.DataFolder, "crash-*");
        var report = Assert.Single(reports);
        Assert.Matches(CrashFileName(), Path.GetFileName(report));
        var text = File.ReadAllText(report);
        Assert.Contains("Version: " + GameVersion.Number, text);
        Assert.Contains("OS: ", text);
        Assert.Contains("Thread: forced crash", text);
        Assert.Contains("System.InvalidOperationException: Forced crash of a test build", text);
        Assert.Matches(@"\n\s+at Zarn\.App\.StartupChecks\.", text);

        var told = Assert.Single(run.ErrorLines(), l => l.Contains("crashed", StringComparison.Ordinal));
        Assert.EndsWith(report, told);
        Assert.DoesNotContain(run.ErrorLines(), l => l.StartsWith("at ", StringComparison.Ordinal));

        var log = string.Join('\n', run.LogLines());
        Assert.Contains("[error] Merge Gates crashed.", log);
        Assert.Contains("Forced crash of a test build", log);
        run.CheckSaves();
    }

    /// <summary>
    /// Builds the game with the forced crash into a folder of its own, so that the ordinary build's outputs are
    /// untouched; the path of its Zarn.App.dll.
    /// </summary>
    private static string BuildForcedCrash(string folder)
    {
        var start = new ProcessStartInfo(BuiltExecutable.Dotnet())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            WorkingDirectory = Window.RepositoryRoot,
        };
        foreach (var a in new[] { "build", Path.Combine("src", "Zarn.App", "Zarn.App.csproj"), "-c", "Release", "-p:ForcedCrash=true", "--artifacts-path", folder })
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(_buildWait), "building the crash test build took too long");
        Assert.True(process.ExitCode == 0, "building the crash test build failed:\n" + output.Result);
        var dll = Path.Combine(folder, "bin", "Zarn.App", "release", "Zarn.App.dll");
        Assert.True(File.Exists(dll), "the crash test build left no " + dll);
        return dll;
    }
}
