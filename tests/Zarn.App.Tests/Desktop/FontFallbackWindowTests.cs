using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// Text in every script a player may type: characters the game's own face lacks are drawn from a system face that
/// has them, and only characters no face has show as a hollow box.
/// </summary>
public class FontFallbackWindowTests
{
    /// <summary>Private-use characters of plane 16: no face draws them, so they show as boxes.</summary>
    private const string NO_FACE_HAS = "\U0010FFFD\U0010FFFC";

    /// <summary>How many pixels of a rectangle differ from the background.</summary>
    private static int Ink(Zarn.Engine.Raylib.CapturedFrame frame, Rect r)
    {
        var ink = 0;
        for (var y = (int)r.YMin; y < (int)r.YMax; y++)
        {
            for (var x = (int)r.XMin; x < (int)r.XMax; x++)
            {
                if ((frame.GetRgb(x, y) & 0xFFFFFF) != 0) ink++;
            }
        }
        return ink;
    }

    [SkippableFact]
    public void A_name_in_latin_and_chinese_draws_glyphs_where_characters_no_face_has_draw_boxes()
    {
        Skip.IfNot(ChineseFaceInstalled(), "no face on this machine draws Chinese (install fonts-droid-fallback)");
        Window.Run(host =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.ClearColor = Color.Black;
            var canvas = Ui.Canvas("Canvas");
            var name = Ui.Text("Name", canvas, "Zoë 勇者", 120f).Size(900f, 200f).Pos(0f, 400f);
            var boxes = Ui.Text("Boxes", canvas, "Zoë " + NO_FACE_HAS, 120f).Size(900f, 200f).Pos(0f, 0f);
            var latin = Ui.Text("Latin", canvas, "Zoë ", 120f).Size(900f, 200f).Pos(0f, -400f);
            foreach (var line in new[] { name, boxes, latin }) line.Text!.Color = Color.White;
            host.RunFrames(3);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("font-fallback-zoe-yuusha.png"));
            var latinInk = Ink(frame, latin.Rect.GetScreenRect());
            // What the two last characters add to the same Latin start: glyphs with many strokes, or two hollow boxes.
            var glyphs = Ink(frame, name.Rect.GetScreenRect()) - latinInk;
            var hollow = Ink(frame, boxes.Rect.GetScreenRect()) - latinInk;

            Assert.True(latinInk > 0, "the Latin name drew nothing");
            Assert.True(hollow > 0, "the characters no face has should show as boxes");
            Assert.True(glyphs > hollow * 3 / 2, $"the Chinese characters look like boxes: {glyphs} inked pixels against {hollow} for two boxes");
        });
    }

    [SkippableFact]
    public void A_character_from_a_fallback_face_is_measured_by_that_face_without_loading_an_atlas()
    {
        Skip.IfNot(ChineseFaceInstalled(), "no face on this machine draws Chinese (install fonts-droid-fallback)");
        Window.Run(_ =>
        {
            using var fonts = new Zarn.Engine.Raylib.FontLibrary();
            Skip.If(fonts.RegularPath is null, "No TrueType face on this machine: text uses the built-in font.");
            const float size = 100f;
            var latin = fonts.MeasureWidth("Zoë ", size, bold: false);
            var chinese = fonts.MeasureWidth("Zoë 勇者", size, bold: false) - latin;
            var boxes = fonts.MeasureWidth("Zoë " + NO_FACE_HAS, size, bold: false) - latin;

            // Two hollow boxes advance 0.6 em each; the faces that draw Chinese give its square characters a wider advance.
            Assert.Equal(2f * 0.6f * size, boxes, 0.01f);
            Assert.InRange(chinese, 1.1f * boxes, 2.2f * size);
            // Advances grow linearly with the size.
            Assert.Equal(3f * chinese, fonts.MeasureWidth("Zoë 勇者", 3f * size, bold: false) - 3f * latin, 0.5f);
            // Measuring reads advance tables: no face, the fallback's included, is rasterised for it.
            Assert.Equal(0, fonts.Loads);
            Assert.Equal(0L, fonts.AtlasTexels);
        });
    }

    /// <summary>Whether a face on this machine draws Chinese, for the fallback tests.</summary>
    internal static bool ChineseFaceInstalled() =>
        File.Exists("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf") || HasAnyCjkFace();

    private static bool HasAnyCjkFace()
    {
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("fc-list", ":charset=52c7 file") { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = System.Diagnostics.Process.Start(start);
            var output = p!.StandardOutput.ReadToEnd();
            p.WaitForExit(2000);
            return output.Contains(".ttf", StringComparison.OrdinalIgnoreCase) || output.Contains(".otf", StringComparison.OrdinalIgnoreCase);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
