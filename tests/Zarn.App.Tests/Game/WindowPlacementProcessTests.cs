using System.Diagnostics;
using Zarn.App.Tests.Desktop;

namespace Zarn.App.Tests.Game;

/// <summary>
/// The player's executable opening its window: at a size that fits a small laptop screen on a first start, and
/// where the player left it (size and place) on the next.
/// </summary>
public class WindowPlacementProcessTests
{
    private const string GAME_LOADED_LOG = "PublisherSdk: game started";
    private static readonly TimeSpan _windowWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan _loadWait = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan _exitWait = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void A_window_resized_and_moved_comes_back_at_that_size_and_place_after_a_restart()
    {
        using var x = XClient.TryConnect(out var reason);
        Skip.If(x is null, "No X display for the game's window: " + reason);
        var home = Path.Combine(Path.GetTempPath(), "zarn-placement-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new PlayerGameProcess(home))
            {
                var window = first.WaitForWindow(x!, _windowWait);
                Assert.True(window != 0, "the game's window never appeared");
                Assert.True(first.WaitForLog(GAME_LOADED_LOG, _loadWait), "the game scene never loaded");
                x!.MoveResize(window, 130, 45, 450, 800);
                Thread.Sleep(1500);
                Assert.Equal((450, 800), x.SizeOf(window));
                x.AskToClose(window);
                Assert.True(first.WaitForExit(_exitWait), "the game did not end after its window was closed");
            }

            using var second = new PlayerGameProcess(home);
            var again = second.WaitForWindow(x!, _windowWait);
            Assert.True(again != 0, "the game's window never appeared on the second start");
            Thread.Sleep(1500);
            Assert.Equal((450, 800), x!.SizeOf(again));
            Assert.Equal((130, 45), x.PositionOf(again));
            x.AskToClose(again);
            Assert.True(second.WaitForExit(_exitWait), "the game did not end after its window was closed");
        }
        finally
        {
            if (Directory.Exists(home)) Directory.Delete(home, true);
        }
    }

    [SkippableFact]
    public void On_a_1366_x_768_screen_the_first_window_fits_inside_it_in_the_games_shape()
    {
        Skip.If(!File.Exists("/usr/bin/Xvfb"), "Xvfb is not installed");
        using var server = SmallScreen.Start(1366, 768);
        using var x = XClient.TryConnect(server.Display, out var reason);
        Skip.If(x is null, "The small screen could not be reached: " + reason);

        using var game = new PlayerGameProcess(display: server.Display);
        var window = game.WaitForWindow(x!, _windowWait);
        Assert.True(window != 0, "the game's window never appeared");
        Thread.Sleep(1500);
        var (width, height) = x!.SizeOf(window);
        var (left, top) = x.PositionOf(window);

        Assert.True(left >= 0 && top >= 0 && left + width <= 1366 && top + height <= 768,
            $"the window lies at {left}, {top} and is {width} x {height}, beyond the 1366 x 768 screen");
        Assert.InRange(width * 16.0 / (height * 9.0), 0.97, 1.03);
        x.Capture(window)?.SavePng(Window.ScreenshotPath("first-window-1366x768.png"));
        x.AskToClose(window);
        Assert.True(game.WaitForExit(_exitWait), "the game did not end after its window was closed");
    }

    /// <summary>An X server of its own with one screen of the given size, stopped when disposed.</summary>
    private sealed class SmallScreen : IDisposable
    {
        private readonly Process _server;

        private SmallScreen(Process server, string display)
        {
            _server = server;
            Display = display;
        }

        public string Display { get; }

        public static SmallScreen Start(int width, int height)
        {
            var start = new ProcessStartInfo("/usr/bin/Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started");
            _ = server.StandardError.ReadToEndAsync();
            var line = server.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
            {
                server.Kill();
                throw new InvalidOperationException("Xvfb did not say which display it opened");
            }
            return new SmallScreen(server, ":" + line.Result.Trim());
        }

        public void Dispose()
        {
            if (!_server.HasExited) _server.Kill();
            _server.WaitForExit(10_000);
            _server.Dispose();
        }
    }
}
