/*
 * Drives the developer showcase scene through the desktop host and judges it by captured pixels as
 * well as by widget state. A test first opens the scene, then takes screen rectangles from the
 * live widgets and uses them both to aim the pointer and to choose which pixels to sample. Clicks
 * and typing are checked twice: in the view's text and as changed pixels between a frame taken
 * before and one taken after. The resize test instead recomputes the expected layout from the size
 * the display granted.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.RnD;
using Zarn.RnD.Showcase;

namespace Zarn.App.Tests.Desktop;

/// <summary>The showcase in a real window: what the picture shows, and clicks and typing through the host's input.</summary>
public class ShowcaseWindowTests
{
    /// <summary>
    /// The scenes must be registered before one can be loaded by name. The 20 frames let the scene
    /// start and lay itself out, because callers read rectangles and pixels straight after this
    /// returns.
    /// </summary>
    private static ShowcaseView OpenShowcase(DesktopHost host)
    {
        DeveloperScenes.RegisterAll();
        host.LoadScene(ShowcaseScene.NAME);
        host.RunFrames(20);
        var view = SceneObjects.FindFirst<ShowcaseView>();
        Assert.NotNull(view);
        return view;
    }

    private static Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    private static Rect ScreenRect(Component c) => c.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Sums the absolute differences of red, green and blue and ignores alpha. The limit of 0.12
    /// used below therefore allows about 0.04 per channel, or the whole 0.12 in a single one.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// Collects packed RGB values in a set, so its size is the count of different colours. A step
    /// of 2 skips every other column and row and reads about a quarter of the pixels, which is
    /// enough for the whole-screen check.
    /// </summary>
    private static int DistinctColours(CapturedFrame frame, Rect region, int step = 1)
    {
        var seen = new HashSet<int>();
        for (var y = (int)region.YMin; y < (int)region.YMax; y += step)
        {
            for (var x = (int)region.XMin; x < (int)region.XMax; x += step) seen.Add(frame.GetRgb(x, y));
        }
        return seen.Count;
    }

    /// <summary>
    /// Compares the two frames at the same coordinates, and the slightest difference in RGB counts
    /// as a change. Both frames must come from the same window size for the result to mean
    /// anything.
    /// </summary>
    private static int ChangedPixels(CapturedFrame a, CapturedFrame b, Rect region)
    {
        var changed = 0;
        for (var y = (int)region.YMin; y < (int)region.YMax; y++)
        {
            for (var x = (int)region.XMin; x < (int)region.XMax; x++)
            {
                if (a.GetRgb(x, y) != b.GetRgb(x, y)) changed++;
            }
        }
        return changed;
    }

    [SkippableFact]
    public void The_showcase_draws_board_figures_portrait_and_widgets_and_counts_clicks()
    {
        Window.Run(host =>
        {
            var view = OpenShowcase(host);
            Assert.Equal((DesktopHost.DEFAULT_WIDTH, DesktopHost.DEFAULT_HEIGHT), (Screen.Width, Screen.Height));
            var before = host.CaptureFrame();
            // These rectangles are measured once and reused after the clicks, which relies on the
            // layout staying still while the label's text changes.
            var buttonRect = ScreenRect(view.ClickButton);
            var labelRect = ScreenRect(view.ClickLabel);

            // Not blank: the board, 48 lit and outlined figures, particles and text make a rich picture.
            Assert.True(DistinctColours(before, new Rect(0, 0, before.Width, before.Height), 2) > 2000, "the picture is nearly flat");
            // Between the panels lies the board: its greens dominate the middle of the screen.
            var middle = before.GetPixel(before.Width / 2 + 30, before.Height / 2);
            // Green only has to exceed red and blue, so lighting may change the exact shade
            // without failing the test.
            Assert.True(middle.G > middle.R && middle.G > middle.B, $"no board in the middle: {middle}");

            // The button's colour where the layout puts it (beside its label, inside its rounded corners).
            var buttonSample = before.GetPixel((int)(buttonRect.XMin + 14), (int)Centre(buttonRect).Y);
            Assert.True(Distance(ShowcaseView.ButtonColor, buttonSample) < 0.12f, $"button colour {buttonSample}");

            // The portrait shows the figure drawn by the second camera, not an empty texture.
            var portraitRect = ScreenRect(view.Portrait);
            Assert.True(DistinctColours(before, portraitRect) > 200, "the portrait is empty");
            // The sample lies on the portrait's vertical centre line, 40 % of its height from
            // YMin, where the figure's body is expected.
            var body = before.GetPixel((int)Centre(portraitRect).X, (int)(portraitRect.YMin + portraitRect.Height * 0.4f));
            Assert.True(body.R > 0.5f && body.G < 0.45f, $"the portrait's middle is not the red knight: {body}");

            for (var i = 0; i < 3; i++) host.Click(Centre(buttonRect));
            // The pointer leaves the button for the left edge, and the 15 frames give its colour
            // time to settle. Otherwise a hover or press tint could spoil the later comparison
            // with the plain button colour.
            host.PointerMove(new Vector2(5f, Screen.Height / 2f));
            host.RunFrames(15);

            Assert.Equal("Clicks: 3", view.ClickLabel.Value);
            var after = host.CaptureScreenshot(Window.ScreenshotPath("showcase.png"));
            Assert.True(ChangedPixels(before, after, labelRect) > 20, "the drawn label did not change");
            var stillButton = after.GetPixel((int)(buttonRect.XMin + 14), (int)Centre(buttonRect).Y);
            Assert.True(Distance(ShowcaseView.ButtonColor, stillButton) < 0.12f, $"button colour after clicks {stillButton}");
            Assert.True(File.Exists(Window.ScreenshotPath("showcase.png")));
        });
    }

    [SkippableFact]
    public void Typing_into_the_name_field_goes_through_the_host_and_shows()
    {
        Window.Run(host =>
        {
            var view = OpenShowcase(host);
            var fieldRect = ScreenRect(view.NameField);
            var before = host.CaptureFrame();

            host.Click(Centre(fieldRect));
            host.TypeText("Ada");
            // The first text is processed before the key is tapped. Backspace then turns "Ada"
            // into "Ad", and "a!" completes "Ada!", so the result proves both deletion and further
            // typing.
            host.RunFrames(2);
            host.TapKey(Key.BACKSPACE);
            host.TypeText("a!");
            host.RunFrames(5);

            Assert.Equal("Ada!", view.NameField.Text);
            Assert.Contains("Ada!", view.Greeting.Value);
            var after = host.CaptureScreenshot(Window.ScreenshotPath("showcase_typed.png"));
            Assert.True(ChangedPixels(before, after, fieldRect) > 50, "the typed text is not drawn");
        });
    }

    [SkippableFact]
    public void The_window_follows_a_resize_and_the_interface_scales_with_it()
    {
        Window.Run(host =>
        {
            var view = OpenShowcase(host);
            host.SetWindowSize(720, 1000);
            host.RunFrames(10);
            // A window manager may refuse the new size; with the size unchanged there is nothing
            // to test, so the test is skipped rather than failed.
            Skip.If(Screen.Width == DesktopHost.DEFAULT_WIDTH && Screen.Height == DesktopHost.DEFAULT_HEIGHT,
                "This display ignored the resize request.");

            // Whatever size the display granted, the screen, the picture and the layout follow it.
            var frame = host.CaptureFrame();
            Assert.Equal((Screen.Width, Screen.Height), (frame.Width, frame.Height));
            Assert.NotEqual((DesktopHost.DEFAULT_WIDTH, DesktopHost.DEFAULT_HEIGHT), (Screen.Width, Screen.Height));
            var buttonRect = ScreenRect(view.ClickButton);
            // The interface is laid out for 1080 x 1920 and takes the smaller ratio so that it
            // fits both ways. At 720 x 1000 the ratios are 0.667 and 0.521, so the 420-unit button
            // should be about 218.8 pixels wide.
            var scale = MathF.Min(Screen.Width / 1080f, Screen.Height / 1920f);
            Assert.Equal(420f * scale, buttonRect.Width, 1);
            Assert.True(buttonRect.XMin >= 0f && buttonRect.YMin >= 0f, "the button left the window");
            var sample = frame.GetPixel((int)(buttonRect.XMin + 18), (int)Centre(buttonRect).Y);
            Assert.True(Distance(ShowcaseView.ButtonColor, sample) < 0.12f, $"button colour {sample}");
        });
    }
}
