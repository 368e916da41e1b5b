/*
 * Drives the cheat console in its developer scene through simulated keys and typed text, then
 * checks the suggestions, the capture's size and the legibility of the texts in the panel. Input
 * is spread over frames, so the order of key presses, releases and RunFrames calls is part of the
 * test.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.RnD;
using Zarn.RnD.CheatCommands;
using CommandConsole = Zarn.CheatConsole.Runtime.Console;

namespace Zarn.App.Tests.Desktop;

/// <summary>The cheat console open over the game in a real 540 x 960 window, after help and with suggestions showing.</summary>
public class ConsoleWindowTests
{
    [SkippableFact]
    public void The_console_shows_help_and_suggestions_readably_at_the_phone_size()
    {
        Window.Run(host =>
        {
            DeveloperScenes.RegisterAll();
            host.LoadScene(ConsoleScene.NAME);
            host.RunFrames(3);
            host.TapKey(DeveloperConsole.TOGGLE_KEY);
            host.TypeText("help");
            // The key is down for one frame and up for the next, so the second Enter further on
            // arrives as a new press.
            host.KeyDown(Key.ENTER);
            host.RunFrames(1);
            host.KeyUp(Key.ENTER);
            host.RunFrames(1);
            host.TypeText("gold x");
            host.KeyDown(Key.ENTER);
            host.RunFrames(1);
            host.KeyUp(Key.ENTER);
            // Control and A are held through one frame to select whatever the input line holds, so
            // that the typed t replaces it and the suggestions answer to t alone.
            host.KeyDown(Key.LEFT_CONTROL);
            host.KeyDown(Key.A);
            host.RunFrames(1);
            host.KeyUp(Key.A);
            host.KeyUp(Key.LEFT_CONTROL);
            host.TypeText("t");
            host.RunFrames(4);

            var view = CommandConsole.View!;
            Assert.True(view.IsOpen);
            Assert.Equal(["trophies", "timescale"], view.Suggestions.Select(s => s.Command));
            var frame = host.CaptureScreenshot(Window.ScreenshotPath("console.png"));
            Assert.Equal((540, 960), (frame.Width, frame.Height));

            var texts = new List<Text>();
            view.ConsolePanel!.GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                // Hidden and empty texts have nothing to read, so they are left out of the checks.
                if (!text.IsActiveAndEnabled || text.Value.Length == 0) continue;
                var layout = text.Layout;
                Assert.False(layout.Truncated, $"\"{text.Value}\" ({text.GameObject.Name}) is cut off");
                Assert.True(layout.Width <= text.RectTransform.Rect.Width + 1f, $"\"{text.Value}\" ({text.GameObject.Name}) runs past its box");
                // The canvas is scaled to the window; 16 pixels is the least that reads at arm's length.
                Assert.True(text.FontSize * Screen.Height / 1920f >= 16f, $"\"{text.Value}\" is too small");
            }
        });
    }
}
