/*
 * Loads the component gallery, sets its widgets in motion through the installer and reads colours
 * and brightness from two captures. The first is taken while the popped panel is open and the
 * slider's trail is still shrinking, so the order and the length of the waits matter. The second
 * is taken after the no-connection overlay is switched on and is compared with the first over the
 * same slider area.
 */
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.RnD;
using Zarn.RnD.Installers;
using Zarn.Runtime.Features.UI.Components.Slider;

namespace Zarn.App.Tests.Desktop;

/// <summary>The interface's building blocks in a real window at the phone size, captured for a look.</summary>
public class UiComponentsWindowTests
{
    private static Rect ScreenRect(Component c) => c.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Averages the three channels over every second pixel in both directions, so a 40 x 40 area
    /// gives 400 samples. An area without pixels returns 0 instead of dividing by zero.
    /// </summary>
    private static float Brightness(CapturedFrame frame, Rect region)
    {
        var sum = 0f;
        var count = 0;
        for (var y = (int)region.YMin; y < (int)region.YMax; y += 2)
        {
            for (var x = (int)region.XMin; x < (int)region.XMax; x += 2)
            {
                var c = frame.GetPixel(x, y);
                sum += (c.R + c.G + c.B) / 3f;
                count++;
            }
        }
        return count == 0 ? 0f : sum / count;
    }

    private static Color At(CapturedFrame frame, float x, float y) => frame.GetPixel((int)x, (int)y);

    [SkippableFact]
    public void Every_widget_draws_readably_and_the_no_connection_overlay_dims_them_all()
    {
        Window.Run(host =>
        {
            DeveloperScenes.RegisterAll();
            host.LoadScene(UiComponentsScene.NAME);
            host.RunFrames(5);
            var installer = SceneObjects.FindFirst<UiComponentsInstaller>()!;
            installer.TogglePanel();
            // The panel gets half a second to finish opening, while the slider below gets only
            // four frames, so that the capture catches its trail before it has caught up with the
            // new value.
            host.RunSeconds(0.5f);
            installer.SwingAnimatedSlider();
            host.RunFrames(4);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("ui-components.png"));
            var animated = installer.AnimatedSlider!;
            var trail = ScreenRect(animated.AnimatedFill!);
            var y = trail.Center.Y;
            // Left of the new value the main fill, between it and the old value the trail of the loss, then the track.
            var fill = At(frame, trail.X + trail.Width * 0.2f, y);
            // The three samples at 20 %, 55 % and 95 % of the width only work if the new value
            // lies between the first two and the old value between the last two.
            var loss = At(frame, trail.X + trail.Width * 0.55f, y);
            var track = At(frame, trail.X + trail.Width * 0.95f, y);
            // (The popped panel's overlay dims them all a little.)
            Assert.True(fill.G > fill.R + 0.2f, $"the fill is green, found {fill}");
            // Red is compared with the fill's red rather than with a fixed number, because both
            // are dimmed by the same overlay.
            Assert.True(loss.R > fill.R + 0.3f && loss.R >= loss.B, $"the trail is pale and warm, found {loss}");
            Assert.True((track.R + track.G + track.B) / 3f < 0.3f, $"the track is dark, found {track}");

            var threePiece = SceneObjects.FindFirst<ThreePieceSliderUIView>()!;
            var end = ScreenRect(threePiece.EndImage!);
            var cap = At(frame, end.X + end.Width * 0.3f, end.Center.Y);
            Assert.True(cap.B > 0.7f && cap.R < 0.5f, $"the end cap is drawn in the fill's blue, found {cap}");

            var handle = ScreenRect(SceneObjects.FindFirst<SliderHandleUIView>()!);
            Assert.True(Brightness(frame, handle) > 0.5f, "the handle shows over its bar");

            var panel = ScreenRect(installer.PanelAnimation!.Panel!.GetComponent<Image>()!);
            Assert.True(Brightness(frame, panel) > 0.6f, "the popped panel is open");

            // Measured on the first frame, before the overlay exists. An average of 0.5 here would
            // have to fall below 0.25 afterwards.
            var before = Brightness(frame, trail);
            installer.ToggleNoInternet();
            host.RunFrames(3);
            var overlaid = host.CaptureScreenshot(Window.ScreenshotPath("ui-no-connection.png"));
            Assert.True(Brightness(overlaid, trail) < before * 0.5f, "the overlay dims the screen below it");
            var card = ScreenRect(installer.NoInternet!.Transform.Find("Card")!.GetComponent<Image>()!);
            // The 40 x 40 corner stands for the dimmed screen, so the card has to be brighter than
            // its surroundings, whatever the exact shade.
            Assert.True(Brightness(overlaid, card) > Brightness(overlaid, new Rect(0, 0, 40, 40)), "the card stands out of the dimming");
        });
    }
}
