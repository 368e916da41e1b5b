/*
 * Starts the built game on a temporary data home and reads its exit code and stderr. In one test
 * the test process itself holds the folder's lock, playing the running game; in the other nothing
 * holds it. Both launches go through RunGame, which takes the display away, so a game that passes
 * the lock still ends by itself.
 */
using System.Diagnostics;
using Zarn.Engine;

namespace Zarn.App.Tests.Game;

/// <summary>The player's executable refuses to start a second time on a data folder that a running game holds.</summary>
public sealed class SingleInstanceTests : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);

    private readonly string _dataHome = Path.Combine(Path.GetTempPath(), "zarn-instance-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Must match the folder the game derives from XDG_DATA_HOME, or the two processes would not
    /// compete for one lock.
    /// </summary>
    private string DataFolder => Path.Combine(_dataHome, Application.COMPANY_NAME, Application.PRODUCT_NAME);

    public void Dispose()
    {
        if (Directory.Exists(_dataHome)) Directory.Delete(_dataHome, true);
    }

    [Fact]
    public void A_second_instance_says_the_game_is_running_and_exits_without_touching_any_file()
    {
        Assert.True(DataFolderLock.TryAcquire(DataFolder, out var running));
        using (running)
        {
            var (exitCode, stderr) = RunGame();

            Assert.NotEqual(0, exitCode);
            Assert.Contains("Merge Gates is already running.", stderr);
            // The lock file was there before the launch, so any other entry would have come from
            // the refused game.
            Assert.Equal(new[] { DataFolderLock.FILE_NAME }, Directory.GetFileSystemEntries(DataFolder).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void Without_a_running_game_the_executable_gets_past_the_lock()
    {
        // No display is given, so the game stops at opening its window: proof that the lock let it through.
        var (exitCode, stderr) = RunGame();

        Assert.NotEqual(0, exitCode);
        Assert.DoesNotContain("already running", stderr);
        Assert.Contains("Merge Gates needs a graphical desktop (X11, or XWayland under Wayland) with OpenGL 3.3.", stderr);
        // Taking the lock here shows that it did not outlive the game's process.
        Assert.True(DataFolderLock.TryAcquire(DataFolder, out var after), "the ended game still holds its folder");
        after!.Dispose();
    }

    private (int ExitCode, string Stderr) RunGame()
    {
        var start = new ProcessStartInfo(BuiltExecutable.Dotnet()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(BuiltExecutable.Game);
        start.Environment["XDG_DATA_HOME"] = _dataHome;
        // The child inherits the test run's environment; with a display left in it, the game could
        // open a window and run on until the time limit.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(_patience))
        {
            game.Kill(true);
            Assert.Fail("the game did not exit within " + _patience.TotalSeconds + " s");
        }
        // Waits for stdout to reach its end too, so no read is pending when the process is
        // disposed.
        _ = stdout.Result;
        return (game.ExitCode, stderr.Result);
    }
}
