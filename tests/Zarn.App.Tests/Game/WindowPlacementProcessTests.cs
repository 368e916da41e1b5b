/*
 * Runs the game as a child process and asks the X server, not the game, how large its window is
 * and where it lies. The restart test starts two processes in turn on one home folder, so the
 * second can find what the first stored. The other tests start a private Xvfb server of a chosen
 * size and, where needed, set a root window property before the game starts. A run waits for the
 * window, pauses, reads its geometry, then asks it to close and expects the process to end. A
 * missing display or tool skips a test instead of failing it.
 */
using System.Diagnostics;
using Zarn.App.Tests.Desktop;
using Zarn.Engine;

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
        // Skip.If throws when x is null, so the later x! never meets a null; the compiler cannot
        // work that out.
        using var x = XClient.TryConnect(out var reason);
        Skip.If(x is null, "No X display for the game's window: " + reason);
        // The new GUID gives a home with no placement from an earlier run, so the first start
        // really is a first one.
        var home = Path.Combine(Path.GetTempPath(), "zarn-placement-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first process before the second starts on the same home; the
            // two never run side by side.
            using (var first = new PlayerGameProcess(home))
            {
                var window = first.WaitForWindow(x!, _windowWait);
                Assert.True(window != 0, "the game's window never appeared");
                Assert.True(first.WaitForLog(GAME_LOADED_LOG, _loadWait), "the game scene never loaded");
                // Left 130, top 45, width 450, height 800. The size keeps the 9:16 shape: 450 * 16
                // = 800 * 9 = 7200.
                x!.MoveResize(window, 130, 45, 450, 800);
                // The resize takes effect asynchronously, so it gets time to settle. The size is
                // checked before closing, which tells a refused resize from one that was not
                // restored.
                Thread.Sleep(1500);
                Assert.Equal((450, 800), x.SizeOf(window));
                x.AskToClose(window);
                Assert.True(first.WaitForExit(_exitWait), "the game did not end after its window was closed");
            }

            // Declared inside the try, so it is disposed before the finally block deletes the home
            // it runs on.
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
            // Nothing here creates the folder itself. If a run stops before it exists, Delete
            // would throw and hide the first failure.
            if (Directory.Exists(home)) Directory.Delete(home, true);
        }
    }

    [SkippableFact]
    public void On_a_1366_x_768_screen_the_first_window_fits_inside_it_in_the_games_shape()
    {
        Skip.If(!File.Exists("/usr/bin/Xvfb"), "Xvfb is not installed");
        // Disposal runs in reverse order of declaration: the game ends first, then the connection,
        // and the server they both need goes last.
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
        // The quotient is 1 for an exact 9:16 window, as in 405 * 16 / (720 * 9) = 6480 / 6480.
        // The 3 % either way leaves room for rounding to whole pixels.
        Assert.InRange(width * 16.0 / (height * 9.0), 0.97, 1.03);
        x.Capture(window)?.SavePng(Window.ScreenshotPath("first-window-1366x768.png"));
        x.AskToClose(window);
        Assert.True(game.WaitForExit(_exitWait), "the game did not end after its window was closed");
    }

    [SkippableFact]
    public void With_panels_taking_the_top_and_bottom_of_the_screen_the_first_window_fits_the_work_area_they_leave()
    {
        Skip.If(!File.Exists("/usr/bin/Xvfb"), "Xvfb is not installed");
        Skip.If(!File.Exists("/usr/bin/xprop"), "xprop (x11-utils) is not installed");
        using var server = SmallScreen.Start(1366, 768);
        // Held open first, so that the server keeps the root window's properties after xprop leaves.
        using var x = XClient.TryConnect(server.Display, out var reason);
        Skip.If(x is null, "The small screen could not be reached: " + reason);
        // What a window manager with a 40-pixel top panel and a 68-pixel bottom panel publishes.
        const int workTop = 40, workBottom = 700;
        // The four values are left, top, width and height, here 0, 40, 1366, 660. They must be in
        // place before the game starts, as its first window is what gets measured.
        SetRootProperty(server.Display, "-f", "_NET_WORKAREA", "32c", "-set", "_NET_WORKAREA", $"0, {workTop}, 1366, {workBottom - workTop}");

        using var game = new PlayerGameProcess(display: server.Display);
        var window = game.WaitForWindow(x!, _windowWait);
        Assert.True(window != 0, "the game's window never appeared");
        Thread.Sleep(1500);
        var (width, height) = x!.SizeOf(window);
        var (left, top) = x.PositionOf(window);

        Assert.True(left >= 0 && top >= workTop && left + width <= 1366 && top + height <= workBottom,
            $"the window lies at {left}, {top} and is {width} x {height}, beyond the work area 0, {workTop} - 1366, {workBottom}");
        // The work area is 660 pixels high, so the lower bound is 561. The upper one follows the
        // game's own share; at 90 % it is 594, and a window sized from the full 768 pixels, about
        // 691 high, would fail.
        Assert.InRange(height, (int)((workBottom - workTop) * 0.85), (int)((workBottom - workTop) * WindowPlacement.FIRST_WINDOW_SHARE));
        Assert.InRange(width * 16.0 / (height * 9.0), 0.97, 1.03);
        x.Capture(window)?.SavePng(Window.ScreenshotPath("first-window-work-area-1366x768.png"));
        x.AskToClose(window);
        Assert.True(game.WaitForExit(_exitWait), "the game did not end after its window was closed");
    }

    /// <summary>
    /// 192 dpi is twice the usual 96. The height is 1600 * 0.9 = 1440 and the width 1440 * 9 / 16 =
    /// 810. A game that ignored the density would have room for 540 x 960 and so fail the exact
    /// comparison.
    /// </summary>
    [SkippableFact]
    public void On_a_desktop_set_to_twice_the_density_the_first_window_is_twice_as_large_in_pixels()
    {
        Skip.If(!File.Exists("/usr/bin/Xvfb"), "Xvfb is not installed");
        Skip.If(!File.Exists("/usr/bin/xprop"), "xprop (x11-utils) is not installed");
        using var server = SmallScreen.Start(2560, 1600);
        using var x = XClient.TryConnect(server.Display, out var reason);
        Skip.If(x is null, "The screen could not be reached: " + reason);
        // What a desktop set to 200 % publishes for its programs.
        SetRootProperty(server.Display, "-f", "RESOURCE_MANAGER", "8s", "-set", "RESOURCE_MANAGER", "Xft.dpi:\t192\n");

        using var game = new PlayerGameProcess(display: server.Display);
        var window = game.WaitForWindow(x!, _windowWait);
        Assert.True(window != 0, "the game's window never appeared");
        Thread.Sleep(1500);
        var (width, height) = x!.SizeOf(window);
        var (left, top) = x.PositionOf(window);

        // Twice 540 x 960 would be 1080 x 1920; 90 % of the 1600-pixel height decides.
        Assert.Equal((810, 1440), (width, height));
        Assert.True(left >= 0 && top >= 0 && left + width <= 2560 && top + height <= 1600, $"the window lies at {left}, {top}, beyond the screen");
        x.Capture(window)?.SavePng(Window.ScreenshotPath("first-window-double-density.png"));
        x.AskToClose(window);
        Assert.True(game.WaitForExit(_exitWait), "the game did not end after its window was closed");
    }

    /// <summary>
    /// Returns only after xprop has ended successfully, so a game started afterwards finds the
    /// property set. The caller must already hold a connection to the display, or the server may
    /// drop the property when xprop disconnects.
    /// </summary>
    private static void SetRootProperty(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("/usr/bin/xprop") { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.ArgumentList.Add("-root");
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var xprop = Process.Start(start) ?? throw new InvalidOperationException("xprop could not be started");
        // Read to the end before waiting: xprop could otherwise block on a full pipe while this
        // side waits for it to exit.
        var errors = xprop.StandardError.ReadToEnd();
        // The order matters, since ExitCode throws while the process is still running; a timeout
        // stops the condition before it is read.
        Assert.True(xprop.WaitForExit(10_000) && xprop.ExitCode == 0, "xprop failed: " + errors);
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

        /// <summary>
        /// Xvfb picks a free display number itself and writes it to descriptor 1, its standard
        /// output, so servers running at the same time do not collide. The caller owns the result
        /// and must dispose it.
        /// </summary>
        public static SmallScreen Start(int width, int height)
        {
            var start = new ProcessStartInfo("/usr/bin/Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started");
            // Drains stderr in the background so that the server never stalls on a full pipe; the
            // text itself is not used.
            _ = server.StandardError.ReadToEndAsync();
            var line = server.StandardOutput.ReadLineAsync();
            // The line is null when Xvfb ends without writing a number, so a failed start is
            // caught here as well as a silent one. A line of "99" becomes display ":99".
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
            // Kill returns before the process is gone, so its end is awaited, for ten seconds at
            // most, before the handle is released.
            _server.WaitForExit(10_000);
            _server.Dispose();
        }
    }
}
