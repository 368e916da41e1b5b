/*
 * Drives the shared test window from outside, with xdotool input and X client requests, and checks
 * the result in captured pixels, the play column, the X server's window size and the close state.
 * Each test hands its body to Window.Run, which executes it on the window's own thread, so input
 * takes effect only while the body itself pumps frames. The window outlives each test, so state
 * that Window's preparation does not reset, such as full screen or a close handler, is undone in a
 * finally block.
 */
using Zarn.Engine;
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The test run's window as a player shapes it: a landscape window plays in a centred portrait column, F11 covers
/// the screen and gives it back, and a close box the game holds back leaves the game running.
/// </summary>
public class WindowShapeWindowTests
{
    private const int SETTLE_FRAMES = 30;
    private static readonly Color _stageColour = Color.FromHex("#2E4A3A");

    [SkippableFact]
    public void A_landscape_window_plays_in_a_centred_portrait_column_the_pointer_reaches()
    {
        Skip.If(XDoTool.Find() is null, "xdotool is not installed");
        Window.Run(host =>
        {
            // The size is not put back here, because Window restores the default size before the
            // next body runs.
            host.SetWindowSize(1280, 720);
            host.RunFrames(3);
            using var game = new GameInWindow(host);
            game.Pump(SETTLE_FRAMES);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("landscape-column.png"));

            Assert.Equal(PlayColumn.Fit(1280, 720), host.Column);
            // Screen reports the column, not the window: 720 high at 9:16 gives 405 wide, while
            // the captured frame keeps the full 1280.
            Assert.Equal((405, 720), (Screen.Width, Screen.Height));
            Assert.Equal(1280, frame.Width);
            var column = host.Column;
            var side = frame.GetPixel(10, 360);
            // The samples include the last pixel left of the column and the first one right of it,
            // so a column off by one pixel fails.
            foreach (var (x, y) in new[] { (0, 0), (column.X - 1, 719), (column.X + column.Width, 0), (1279, 500) })
            {
                Assert.Equal(side, frame.GetPixel(x, y));
            }
            var differing = 0;
            for (var y = 0; y < 720; y += 8)
            {
                for (var x = column.X; x < column.X + column.Width; x += 8)
                {
                    if (frame.GetPixel(x, y) != side) differing++;
                }
            }
            // With a 405 pixel column the integer divisions give 90 * 50 = 4500, so more than 3600
            // samples must differ.
            Assert.True(differing > 0.8 * (720 / 8) * (column.Width / 8), $"only {differing} samples of the column differ from the sides");

            var fight = game.Hud.MainMenu.FightButton;
            var centre = host.ScreenRectOf(fight.GameObject).Center;
            Assert.InRange(centre.X, 0f, column.Width);
            var (fx, fy) = game.CentreOf(fight);
            XDoTool.TapAt(game.Window, fx, fy);
            for (var i = 0; i < 600 && !game.Hud.FightHud.Fight.ActiveInHierarchy; i++) game.Pump(1);
            Assert.True(game.Hud.FightHud.Fight.ActiveInHierarchy, "a tap on the fight button in the column did not start a fight");
            var offer = game.Hud.FightHud.SelectWarriorsUIView;
            // The cards must have stopped animating before their rectangles are measured, as a
            // card still moving has not reached its final place.
            for (var i = 0; i < 900 && !(offer.IsVisible && offer.SelectWarriorsWarriorUIViews.All(c => c.IsVisible && !c.IsAnimating)); i++) game.Pump(1);
            var offerFrame = host.CaptureScreenshot(Window.ScreenshotPath("landscape-offer.png"));
            Assert.Equal(side, offerFrame.GetPixel(10, 100));
            foreach (var card in offer.SelectWarriorsWarriorUIViews)
            {
                var box = host.ScreenRectOf(card.GameObject);
                Assert.True(box.XMin >= 0f && box.XMax <= column.Width, $"a card of the offer lies at {box}, outside the {column.Width} pixels of the column");
            }
        });
    }

    [SkippableFact]
    public void F11_makes_the_window_cover_the_screen_and_F11_again_gives_it_back()
    {
        Skip.If(XDoTool.Find() is null, "xdotool is not installed");
        Window.Run(host =>
        {
            using var x = XClient.TryConnect(out var reason);
            // The skip is thrown on the window's thread and rethrown by Window.Run, so it still
            // reaches the test runner as a skip.
            Skip.If(x is null, "No X display: " + reason);
            WindowStage.Begin(_stageColour);
            var window = x!.FindWindowOf(Environment.ProcessId);
            x.Raise(window);
            var before = x.SizeOf(window);
            // The key press below names no window and goes to whichever has the focus, hence the
            // raise and the pointer placed inside first.
            XDoTool.Run("mousemove", "--window", window.ToString(System.Globalization.CultureInfo.InvariantCulture), "100", "100");
            try
            {
                XDoTool.Run("key", "F11");
                Pump(host);
                Assert.Equal(x.ScreenSize(), x.SizeOf(window));
                Assert.True(AppWindow.Placement.Fullscreen, "the kept placement does not say full screen");
                var frame = host.CaptureScreenshot(Window.ScreenshotPath("fullscreen.png"));
                // The full screen is landscape here: the stage shows in the column, the sides are dimmed.
                Assert.NotEqual(frame.GetPixel(5, 5), frame.GetPixel(frame.Width / 2, frame.Height / 2));
            }
            finally
            {
                // Sent even after a failed assertion, so that later tests do not inherit a
                // full-screen window.
                XDoTool.Run("key", "F11");
                Pump(host);
            }
            Assert.Equal(before, x.SizeOf(window));
            Assert.False(AppWindow.Placement.Fullscreen);
        });
    }

    [SkippableFact]
    public void A_close_box_the_game_holds_back_leaves_it_running_and_asks_once_a_click()
    {
        Window.Run(host =>
        {
            using var x = XClient.TryConnect(out var reason);
            Skip.If(x is null, "No X display: " + reason);
            var window = x!.FindWindowOf(Environment.ProcessId);
            var asked = 0;
            Application.CloseRequestHandler = () =>
            {
                asked++;
                return false;
            };
            try
            {
                x.AskToClose(window);
                Pump(host);
                // Thirty frames have run since the request, so a handler called again on each
                // frame would show up as a higher count.
                Assert.Equal(1, asked);
                Assert.False(host.ShouldClose, "the window closes although the game held the close box back");
                Assert.True(host.Step(), "the game stopped running its frames");

                // A second request shows that refusing the first neither blocked later ones nor
                // left the window marked for closing.
                x.AskToClose(window);
                Pump(host);
                Assert.Equal(2, asked);
                Assert.False(host.ShouldClose);
            }
            finally
            {
                Application.CloseRequestHandler = null;
            }
        });
    }

    /// <summary>
    /// Sleeping between steps gives the X server time to deliver events: 30 frames take at least
    /// 150 ms, where unpaced frames could finish before the input arrives.
    /// </summary>
    private static void Pump(DesktopHost host)
    {
        for (var i = 0; i < SETTLE_FRAMES; i++)
        {
            host.Step();
            Thread.Sleep(5);
        }
    }
}
