using System.Diagnostics;
using System.Text;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The player's executable, run as a child process with a window of its own, ends cleanly (exit code 0, no X
/// error) when its window is closed from outside: asked to close as a window manager does, destroyed by another
/// client, or its connection killed, as xkill does.
/// </summary>
public class WindowClosedFromOutsideTests
{
    private static readonly TimeSpan _windowWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan _exitWait = TimeSpan.FromSeconds(30);

    private static Process StartGame(string assembly, string dataFolder, StringBuilder errors)
    {
        var start = new ProcessStartInfo(BuiltExecutable.Dotnet())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        var game = new Process { StartInfo = start };
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (errors) errors.AppendLine(e.Data);
        };
        game.OutputDataReceived += (_, _) => { };
        game.Start();
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        return game;
    }

    /// <summary>Whether the window shows a drawn picture: a window not drawn into yet holds one colour.</summary>
    private static bool HasDrawn(WindowPicture picture)
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < picture.Height; y += 8)
        {
            for (var x = 0; x < picture.Width; x += 8) colours.Add(picture.GetRgb(x, y));
        }
        return colours.Count >= 3;
    }

    private static nint WaitForWindow(XClient x, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < _windowWait && !game.HasExited)
        {
            var window = x.FindWindowOf(game.Id);
            if (window != 0) return window;
            Thread.Sleep(100);
        }
        return 0;
    }

    [SkippableTheory]
    [InlineData("ask to close")]
    [InlineData("destroy")]
    [InlineData("kill connection")]
    public void The_game_exits_cleanly_when_its_window_is_closed_from_outside(string how)
    {
        using var x = XClient.TryConnect(out var reason);
        Skip.If(x is null, "No X display to close a window on: " + reason);
        var assembly = BuiltExecutable.Game;

        var dataFolder = Path.Combine(Path.GetTempPath(), "zarn-closed-" + Guid.NewGuid().ToString("N"));
        var errors = new StringBuilder();
        using var game = StartGame(assembly, dataFolder, errors);
        try
        {
            var window = WaitForWindow(x!, game);
            Assert.True(window != 0, "the game's window never appeared");
            // The game first draws frames of its start scene.
            var drawn = x!.CaptureWhen(window, HasDrawn, _windowWait);
            Assert.True(drawn is not null && HasDrawn(drawn), "the game's window never showed a drawn frame");
            Assert.False(game.HasExited, "the game ended before its window was closed");

            switch (how)
            {
                case "ask to close":
                    x!.AskToClose(window);
                    break;
                case "destroy":
                    x!.Destroy(window);
                    break;
                default:
                    x!.KillOwner(window);
                    break;
            }

            Assert.True(game.WaitForExit(_exitWait), "the game did not end after its window was closed");
            game.WaitForExit();
            string stderr;
            lock (errors) stderr = errors.ToString();
            Assert.DoesNotContain("X Error", stderr);
            Assert.DoesNotContain("XIO", stderr);
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            try
            {
                if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }
    }
}
