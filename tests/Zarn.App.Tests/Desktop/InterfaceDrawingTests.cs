/*
 * Builds small scenes of flat, strong colours in a real window and reads single pixels of the
 * captured frame to prove what was drawn where. A test makes its camera through MakeCamera, adds
 * canvases, boxes or particles, runs a frame or more and captures. Expected positions come from
 * GetScreenRect or WorldToScreenPoint, which share the frame's coordinates: pixels, with y growing
 * upwards. AssertNear then compares colours with a small tolerance. Switches that are static, such
 * as TextureUploads and the window icon, are put back by the test that sets them.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;

namespace Zarn.App.Tests.Desktop;

/// <summary>Interface, texture and particle drawing in a real window, read back from the captured frame.</summary>
public class InterfaceDrawingTests
{
    /// <summary>
    /// The cameras clear to this colour, so finding it at a pixel means nothing was drawn there.
    /// </summary>
    private static readonly Color _background = Color.Black;

    /// <summary>
    /// The camera keeps its default rotation and looks along +Z, which is why the scenes place
    /// their objects at a positive z from it.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, int mask = Layers.EVERYTHING)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.ClearColor = _background;
        camera.CullingMask = mask;
        return camera;
    }

    /// <summary>
    /// Sums the differences of the three channels and ignores alpha. Against pure red, a pixel of
    /// (0.95, 0.03, 0.03) is off by 0.11 and passes, while any two of the test colours differ by at
    /// least 1.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string where)
    {
        var d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.12f, $"{where}: expected {expected}, found {actual}");
    }

    private static Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    [SkippableFact]
    public void Sprites_and_render_textures_keep_their_top_at_the_top()
    {
        Window.Run(host =>
        {
            // Leaves out the layer the portrait's boxes are on, so they can reach the screen only
            // through the render texture.
            MakeCamera(Vector3.Zero, ~(1 << Layers.RUNTIME_RENDERER));

            // A sprite drawn in code: red over its top half, blue below.
            var art = new PixelCanvas(8, 8);
            art.Clear(Color.Blue);
            // Rows count from the bottom, so y = 4 with height 4 covers the upper half of the 8 x
            // 8 picture.
            art.FillRect(new Rect(0, 4, 8, 4), Color.Red);
            var sprite = art.ToSprite("Halves");

            // A render texture seeing a green box above a yellow one.
            var portrait = MakeCamera(new Vector3(40f, 0f, 0f), 1 << Layers.RUNTIME_RENDERER);
            portrait.TargetTexture = new RenderTexture(64, 64);
            foreach (var (y, color) in new[] { (0.8f, Color.Green), (-0.8f, Color.Yellow) })
            {
                var box = new GameObject("Box") { Layer = Layers.RUNTIME_RENDERER };
                box.Transform.Position = new Vector3(40f, y, 4f);
                box.AddComponent<MeshRenderer>().Material = new Material(color) { Unlit = true };
            }

            var canvas = Ui.Canvas("Canvas");
            // The two 300-wide pictures sit 500 apart, which leaves a gap of 200 between them and
            // keeps their samples separate.
            var image = Ui.Image("Halves", canvas, sprite).Size(300f, 300f).Pos(-250f, 0f);
            var raw = Ui.RawImage("Portrait", canvas, portrait.TargetTexture).Size(300f, 300f).Pos(250f, 0f);
            host.RunFrames(2);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("textures.png"));
            var imageRect = image.Rect.GetScreenRect();
            var rawRect = raw.Rect.GetScreenRect();
            // Ten pixels inside the edge, clear of any blending with the background.
            AssertNear(Color.Red, frame.GetPixel((int)Centre(imageRect).X, (int)(imageRect.YMax - 10)), "sprite top");
            AssertNear(Color.Blue, frame.GetPixel((int)Centre(imageRect).X, (int)(imageRect.YMin + 10)), "sprite bottom");
            var upper = portrait.WorldToScreenPoint(new Vector3(40f, 0.8f, 4f));
            // How far up the portrait the green box appears, as a fraction of its height. At row
            // 48 of 64 it would be 0.75, and the same fraction of the shown rectangle gives the
            // pixel to read.
            var u = upper.Y / portrait.PixelHeight;
            AssertNear(Color.Green, frame.GetPixel((int)Centre(rawRect).X, (int)(rawRect.YMin + u * rawRect.Height)), "render texture top");
            // The portrait camera is at y = 0, midway between the boxes, so yellow mirrors green
            // at 1 - u.
            AssertNear(Color.Yellow, frame.GetPixel((int)Centre(rawRect).X, (int)(rawRect.YMin + (1f - u) * rawRect.Height)), "render texture bottom");

            // New pixels reach the screen once applied.
            var pixels = (Texture2D)sprite.Texture;
            pixels.Fill(Color.Green);
            pixels.Apply();
            // No frame is run in between, so the capture itself has to pick up the new pixels.
            var repainted = host.CaptureFrame();
            AssertNear(Color.Green, repainted.GetPixel((int)Centre(imageRect).X, (int)(imageRect.YMax - 10)), "repainted sprite");
        });
    }

    [SkippableFact]
    public void Pictures_uploaded_ahead_draw_without_their_memory_copy_and_can_no_longer_be_a_window_icon()
    {
        Window.Run(host =>
        {
            // A static switch, turned off again in the finally block so that a failed assertion
            // does not leave it on for later tests.
            TextureUploads.Enable(releaseUploadedPixels: true);
            try
            {
                MakeCamera(Vector3.Zero);
                var art = new PixelCanvas(8, 8);
                art.Clear(Color.Red);
                var ahead = art.ToSprite("Ahead");
                var pixels = (Texture2D)ahead.Texture;
                host.RunFrames(1);
                // Not handed out while the painting may go on.
                Assert.False(pixels.PixelsReleased);

                TextureUploads.Open();
                host.RunFrames(1);
                // No image uses the sprite yet, so its pixels can only have gone through the
                // upload ahead of drawing.
                Assert.True(pixels.PixelsReleased, "the picture was not uploaded before anything drew it");
                Assert.Equal(0, TextureUploads.PendingCount);

                var canvas = Ui.Canvas("Canvas");
                var image = Ui.Image("Ahead", canvas, ahead).Size(200f, 200f);
                // A window icon needs the pixels: one that has none left is passed over, not a crash.
                AppWindow.Icon = ahead;
                host.RunFrames(2);
                var frame = host.CaptureFrame();
                var centre = Centre(image.Rect.GetScreenRect());
                AssertNear(Color.Red, frame.GetPixel((int)centre.X, (int)centre.Y), "picture drawn from the GPU alone");
            }
            finally
            {
                // The icon is static too and would otherwise outlive this test's scene.
                AppWindow.Icon = null;
                TextureUploads.Disable();
            }
        });
    }

    [SkippableFact]
    public void A_mask_clips_its_children_to_its_rectangle()
    {
        Window.Run(host =>
        {
            MakeCamera(Vector3.Zero);
            var canvas = Ui.Canvas("Canvas");
            var window = Ui.Image("Window", canvas).Size(400f, 400f).Color(Color.Blue).Mask();
            // Stands out of the 400-wide mask by (900 - 400) / 2 = 250 units on either side.
            var child = Ui.Image("Wide", window).Size(900f, 200f).Color(Color.Red);
            host.RunFrames(2);

            var frame = host.CaptureFrame();
            var windowRect = window.Rect.GetScreenRect();
            var childRect = child.Rect.GetScreenRect();
            var y = (int)Centre(childRect).Y;
            // Red rather than the mask's own blue shows that the child is drawn over the mask's
            // picture right up to its edge.
            AssertNear(Color.Red, frame.GetPixel((int)(windowRect.XMin + 4), y), "child inside the mask");
            AssertNear(_background, frame.GetPixel((int)(windowRect.XMin - 6), y), "child left of the mask");
            AssertNear(_background, frame.GetPixel((int)(windowRect.XMax + 6), y), "child right of the mask");
            // The child's own rectangle is not cut by the mask. It must reach past both outer
            // samples, or they would show background without any clipping.
            Assert.True(childRect.XMin < windowRect.XMin - 6 && childRect.XMax > windowRect.XMax + 6);
        });
    }

    [SkippableFact]
    public void Screen_canvases_draw_in_sorting_order_over_the_scene()
    {
        Window.Run(host =>
        {
            MakeCamera(Vector3.Zero);
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(0f, 0f, 3f);
            box.AddComponent<MeshRenderer>().Material = new Material(Color.Green) { Unlit = true };
            // Made first but sorted above: the top canvas must win where both cover the centre.
            var top = Ui.Canvas("Top", 5);
            Ui.Image("Red", top).Size(200f, 200f).Color(Color.Red);
            var bottom = Ui.Canvas("Bottom", 1);
            Ui.Image("Blue", bottom).Size(400f, 400f).Color(Color.Blue);
            host.RunFrames(2);

            var frame = host.CaptureFrame();
            AssertNear(Color.Red, frame.GetPixel(Screen.Width / 2, Screen.Height / 2), "centre");
            // Red ends 100 canvas units from the centre and blue 200. With a scale between 0.375
            // and 0.75 pixels per unit, 75 pixels lies past red but within blue, and 150 lies past
            // both. Changing a size or an offset means checking this again.
            AssertNear(Color.Blue, frame.GetPixel(Screen.Width / 2 + 75, Screen.Height / 2), "beside the top canvas");
            AssertNear(Color.Green, frame.GetPixel(Screen.Width / 2 + 150, Screen.Height / 2), "the scene beyond both");
        });
    }

    [SkippableFact]
    public void World_space_canvases_and_particles_are_drawn_where_the_camera_sees_them()
    {
        Window.Run(host =>
        {
            var camera = MakeCamera(Vector3.Zero);
            // A 200 x 200 unit canvas, one hundredth of a world unit per unit, two units ahead and to the left.
            var canvas = Ui.WorldCanvas("Sign", null, new Vector2(200f, 200f), camera);
            canvas.Transform.Position = new Vector3(-0.8f, 0f, 4f);
            Ui.Panel("Face", canvas, Color.Red);

            var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
            // The sparks are 0.8 wide around x = 0.8 and so begin at 0.4, while the sign, two
            // world units wide around -0.8, ends at 0.2. Neither covers the other's sample.
            sparks.Transform.Position = new Vector3(0.8f, 0f, 4f);
            sparks.Shape = ParticleSystemShapeType.SPHERE;
            // Zero radius and zero speed hold the particles at the emitter, where the sample is
            // taken. The zero rate leaves Emit as their one source, and a lifetime of 10 outlasts
            // the two frames.
            sparks.ShapeRadius = 0f;
            sparks.StartSpeed = 0f;
            sparks.StartSize = 0.8f;
            sparks.StartLifetime = 10f;
            sparks.StartColor = Color.Yellow;
            sparks.ColorOverLifetime = Color.White;
            sparks.RateOverTime = 0f;
            sparks.Emit(5);
            host.RunFrames(2);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("world_canvas.png"));
            var sign = camera.WorldToScreenPoint(new Vector3(-0.8f, 0f, 4f));
            var spark = camera.WorldToScreenPoint(new Vector3(0.8f, 0f, 4f));
            AssertNear(Color.Red, frame.GetPixel((int)sign.X, (int)sign.Y), "world-space canvas");
            AssertNear(Color.Yellow, frame.GetPixel((int)spark.X, (int)spark.Y), "particles");
            // 260 pixels up is beyond the sign's top edge, so background here shows that the
            // canvas keeps its world size instead of filling the screen.
            AssertNear(_background, frame.GetPixel((int)sign.X, (int)sign.Y + 260), "above the canvas");
        });
    }

    [SkippableFact]
    public void Text_is_drawn_as_wide_as_the_real_font_measures_it()
    {
        Window.Run(host =>
        {
            MakeCamera(Vector3.Zero);
            var measurer = TextMeasuring.Current;
            // With a fixed-width measurer the comparisons below would say nothing about the real
            // face.
            Assert.IsNotType<FixedWidthTextMeasurer>(measurer);
            // A proportional face: the same count of letters differs in width, and widths scale with the size.
            Assert.True(measurer.MeasureWidth("WWWW", null, 40f, false) > 2f * measurer.MeasureWidth("iiii", null, 40f, false));
            // The last argument compares the widths rounded to one decimal.
            Assert.Equal(2f * measurer.MeasureWidth("Merge", null, 30f, false), measurer.MeasureWidth("Merge", null, 60f, false), 1);
            Assert.True(measurer.MeasureWidth("Merge", null, 40f, true) > measurer.MeasureWidth("Merge", null, 40f, false));

            const string sample = "Hamburgefonstiv";
            var canvas = Ui.Canvas("Canvas");
            // Without wrapping the sample stays on one line, so the outermost lit pixels span its
            // full width.
            var text = Ui.Text("Sample", canvas, sample, 64f).At(TextAnchor.MiddleLeft).Pos(40f, 0f).Size(1000f, 120f)
                .Align(TextAnchor.MiddleLeft).Color(Color.White).Wrap(false);
            host.RunFrames(1);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("text.png"));
            var rect = text.Rect.GetScreenRect();
            // If nothing is drawn, left stays at int.MaxValue and the check of where the text
            // starts fails.
            int left = int.MaxValue, right = int.MinValue;
            for (var y = (int)rect.YMin; y < (int)rect.YMax; y++)
            {
                // Covers the full frame width rather than the box, so text that runs out of its
                // box is found too.
                for (var x = 0; x < frame.Width; x++)
                {
                    // Skips the fainter half of the smoothed glyph edges.
                    if (frame.GetPixel(x, y).R < 0.5f) continue;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
            // Pixels per canvas unit, from the box that is 1000 units wide: a box 500 pixels wide
            // gives 0.5, and a measured width of 400 is then expected to draw as 200 pixels.
            var scale = rect.Width / 1000f;
            var expected = measurer.MeasureWidth(sample, null, 64f, false) * scale;
            Assert.True(left >= (int)rect.XMin - 1 && left <= rect.XMin + 6, $"text starts at {left}, its box at {rect.XMin}");
            // The six pixels allow for the blank margins of the first and last letters, which are
            // measured but leave no ink.
            Assert.True(MathF.Abs(right - left - expected) < 6f, $"drawn {right - left} px wide, measured {expected}");
        });
    }
}
