using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

/// <summary>The glyph atlases of the desktop host's faces, which text scaling through many sizes would pile up.</summary>
public class FontAtlasWindowTests
{
    private const float KEPT_SIZE = 24f;

    private static void Draw(FontLibrary fonts, float size) =>
        fonts.DrawRun("Merge Gates 0123", Vector2.Zero, size, size * 1.2f, 0f, false, false, RaylibConvert.ToRaylib(Color.White), 1f);

    [SkippableFact]
    public void Fallback_faces_count_in_the_budget_and_are_freed_when_undrawn_while_the_one_on_screen_stays()
    {
        Skip.IfNot(FontFallbackWindowTests.ChineseFaceInstalled(), "no face on this machine draws Chinese (install fonts-droid-fallback)");
        Window.Run(host =>
        {
            using var fonts = new FontLibrary();
            Skip.If(fonts.RegularPath is null, "No TrueType face on this machine: text uses the built-in font.");
            void DrawName(float size) =>
                fonts.DrawRun("Zoë 勇者", Vector2.Zero, size, size * 1.2f, 0f, false, false, RaylibConvert.ToRaylib(Color.White), 1f);

            using (var latinOnly = new FontLibrary())
            {
                latinOnly.BeginFrame();
                latinOnly.DrawRun("Zoë ", Vector2.Zero, KEPT_SIZE, KEPT_SIZE * 1.2f, 0f, false, false, RaylibConvert.ToRaylib(Color.White), 1f);
                fonts.BeginFrame();
                DrawName(KEPT_SIZE);
                host.RunFrames(1);
                // The game's face and the fallback face that draws the Chinese, each with an atlas of its own, both counted.
                Assert.Equal(1, latinOnly.Loads);
                Assert.Equal(2, fonts.Loads);
                Assert.True(fonts.AtlasTexels > latinOnly.AtlasTexels,
                    $"the fallback face's atlas is not counted: {fonts.AtlasTexels} texels against {latinOnly.AtlasTexels} for the Latin face alone");
            }

            for (var size = 8f; size <= 160f; size += 4f)
            {
                for (var frame = 0; frame < FontLibrary.SETTLE_FRAMES; frame++)
                {
                    fonts.BeginFrame();
                    DrawName(size);
                    DrawName(KEPT_SIZE);
                }
            }
            host.RunFrames(1);
            var loadsOfTheSweep = fonts.Loads;
            var facesOfTheSweep = fonts.FaceCount;
            Assert.True(fonts.AtlasTexels > FontLibrary.ATLAS_BUDGET, $"the sweep holds {fonts.AtlasTexels} texels");

            for (var frame = 0; frame <= FontLibrary.IDLE_FRAMES; frame++)
            {
                fonts.BeginFrame();
                DrawName(KEPT_SIZE);
            }
            host.RunFrames(1);

            Assert.True(fonts.AtlasTexels <= FontLibrary.ATLAS_BUDGET, $"{fonts.AtlasTexels} texels are kept, the budget is {FontLibrary.ATLAS_BUDGET}");
            Assert.True(fonts.FaceCount < facesOfTheSweep, $"{fonts.FaceCount} faces are kept of {facesOfTheSweep}");
            // Neither face of the size on screen was freed, so neither was loaded again.
            Assert.Equal(loadsOfTheSweep, fonts.Loads);

            // The smallest size went first, the fallback's with the game's: both come back when it is on screen again.
            for (var frame = 0; frame < FontLibrary.SETTLE_FRAMES; frame++)
            {
                fonts.BeginFrame();
                DrawName(8f);
            }
            Assert.Equal(loadsOfTheSweep + 2, fonts.Loads);
            host.RunFrames(1);
        });
    }

    [SkippableFact]
    public void Faces_undrawn_for_a_while_are_freed_down_to_the_budget_while_those_in_use_stay()
    {
        Window.Run(host =>
        {
            using var fonts = new FontLibrary();
            Skip.If(fonts.RegularPath is null, "No TrueType face on this machine: text uses the built-in font.");

            // Texts at every size, each on screen long enough to get a face of its own.
            for (var size = 8f; size <= 160f; size += 4f)
            {
                for (var frame = 0; frame < FontLibrary.SETTLE_FRAMES; frame++)
                {
                    fonts.BeginFrame();
                    Draw(fonts, size);
                    Draw(fonts, KEPT_SIZE);
                }
            }
            host.RunFrames(1);
            var loadsOfTheSweep = fonts.Loads;
            Assert.True(fonts.AtlasTexels > FontLibrary.ATLAS_BUDGET, $"the sweep holds {fonts.AtlasTexels} texels");

            // One size stays on screen frame after frame; the others are not drawn again.
            for (var frame = 0; frame <= FontLibrary.IDLE_FRAMES; frame++)
            {
                fonts.BeginFrame();
                Draw(fonts, KEPT_SIZE);
            }
            host.RunFrames(1);

            Assert.True(fonts.AtlasTexels <= FontLibrary.ATLAS_BUDGET, $"{fonts.AtlasTexels} texels are kept, the budget is {FontLibrary.ATLAS_BUDGET}");
            Assert.True(fonts.FaceCount < 20, $"{fonts.FaceCount} faces are kept");
            // The size kept on screen was never freed, so never loaded again.
            Assert.Equal(loadsOfTheSweep, fonts.Loads);

            // The size drawn least lately was freed first and comes back when it is on screen again.
            for (var frame = 0; frame < FontLibrary.SETTLE_FRAMES; frame++)
            {
                fonts.BeginFrame();
                Draw(fonts, 8f);
            }
            Assert.Equal(loadsOfTheSweep + 1, fonts.Loads);
            host.RunFrames(1);
        });
    }

    [SkippableFact]
    public void Text_passing_through_sizes_in_a_tween_borrows_a_loaded_face_and_a_size_that_stays_gets_its_own()
    {
        Window.Run(host =>
        {
            using var fonts = new FontLibrary();
            Skip.If(fonts.RegularPath is null, "No TrueType face on this machine: text uses the built-in font.");

            // The first text of a weight loads its face at once: nothing else could stand in for it.
            fonts.BeginFrame();
            Draw(fonts, KEPT_SIZE);
            Assert.Equal(1, fonts.Loads);

            // A label popping from small to large and back, a new size a frame, loads no face of its own.
            for (var size = 8f; size <= 120f; size += 2f)
            {
                fonts.BeginFrame();
                Draw(fonts, size);
                Draw(fonts, KEPT_SIZE);
            }
            Assert.Equal(1, fonts.Loads);
            for (var size = 111f; size >= 8f; size -= 3f)
            {
                fonts.BeginFrame();
                Draw(fonts, size);
                Assert.True(fonts.Loads == 1, $"a face was loaded for {size} px on the way down");
            }
            host.RunFrames(1);
            Assert.Equal(1, fonts.Loads);
            Assert.Equal(1, fonts.FaceCount);

            // Once the label rests at a size, that size is rasterised for it: one face, after a few frames.
            for (var frame = 0; frame < FontLibrary.SETTLE_FRAMES; frame++)
            {
                Assert.Equal(1, fonts.Loads);
                fonts.BeginFrame();
                Draw(fonts, 64f);
            }
            Assert.Equal(2, fonts.Loads);
            for (var frame = 0; frame < 10; frame++)
            {
                fonts.BeginFrame();
                Draw(fonts, 64f);
                Draw(fonts, KEPT_SIZE);
            }
            Assert.Equal(2, fonts.Loads);
            host.RunFrames(1);
        });
    }
}
