using System.Diagnostics;
using Zarn.App.Tests.Desktop;
using Zarn.Runtime.Utilities;

namespace Zarn.App.Tests.Release;

/// <summary>
/// The Linux release as a player gets it: unpacked into a new folder outside the checkout and started with no
/// progress yet, it opens its window, loads the game, writes its saves and ends with exit code 0 when asked to close.
/// </summary>
public class LinuxReleaseTests
{
    private static readonly TimeSpan _windowWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan _loadWait = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan _exitWait = TimeSpan.FromSeconds(30);

    // The trimmed build is offered beside the full one only while it passes the same run.
    [SkippableTheory]
    [InlineData("linux-x64")]
    [InlineData("linux-x64-trimmed")]
    public void The_unpacked_linux_release_runs_saves_and_closes_cleanly_on_an_empty_data_folder(string target)
    {
        var archive = ReleaseFolder.Archive(target, ".tar.gz");
        using var x = XClient.TryConnect(out var reason);
        Assert.True(x is not null, "the releases were built but there is no X display to run them on: " + reason);
        using var install = ReleaseFolder.NewFolder("release-install");
        using var dataHome = ReleaseFolder.NewFolder("release-data");
        var folder = Unpack(archive, target, install.Path);
        CheckDesktopEntry(folder);

        using var game = new ReleasedProcess(Path.Combine(folder, "merge-gates"), [], dataHome.Path, install.Path);
        var window = game.WaitForWindow(x!, _windowWait);
        Assert.True(window != 0, "the released game's window never appeared; stderr: " + string.Join(" | ", game.ErrorLines()));
        Assert.True(game.WaitForLog(ReleasedProcess.GAME_LOADED_LOG, _loadWait), "the game scene never loaded: " + string.Join(" | ", game.LogLines()));
        Console.WriteLine($"released {target} build: game scene loaded {game.Clock.Elapsed.TotalSeconds:F1} s after start");
        Thread.Sleep(1500);

        x!.AskToClose(window);
        Assert.True(game.WaitForExit(_exitWait), "the released game did not end after its window was asked to close");
        Assert.Equal(0, game.ExitCode);
        var log = game.LogLines();
        Assert.EndsWith("[info] " + GameVersion.Label, log[0].TrimEnd());
        // The executable's heap settings reach the shipped build, and the pictures went to the GPU while loading.
        Assert.Contains(log, line => line.EndsWith("Managed heap: the youngest generation is collected every 4 MB at most, in regions of 1 MB.", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("were uploaded ahead of their first use", StringComparison.Ordinal));
        var saves = game.CheckSaves();
        Console.WriteLine("saves written: " + string.Join(", ", saves));
    }

    /// <summary>Unpacks with tar, as a player would, so that the executable keeps its permission; the release's folder.</summary>
    private static string Unpack(string archive, string target, string into)
    {
        var tar = new ProcessStartInfo("tar") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-xzf", archive, "-C", into }) tar.ArgumentList.Add(a);
        using (var process = Process.Start(tar)!)
        {
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, "tar could not unpack the release: " + errors);
        }
        var folder = Assert.Single(Directory.GetDirectories(into));
        Assert.Equal($"merge-gates-{GameVersion.Number}-{target}", Path.GetFileName(folder));
        var files = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        string[] expected = ["INSTALL.txt", "merge-gates", "merge-gates.desktop", "merge-gates.png"];
        Assert.Equal(expected, files);
        return folder;
    }

    private static void CheckDesktopEntry(string folder)
    {
        var entry = File.ReadAllLines(Path.Combine(folder, "merge-gates.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Name=Merge Gates", entry);
        Assert.Contains("Exec=merge-gates", entry);
        Assert.Contains("Icon=merge-gates", entry);
        var png = File.ReadAllBytes(Path.Combine(folder, "merge-gates.png"));
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
    }
}
