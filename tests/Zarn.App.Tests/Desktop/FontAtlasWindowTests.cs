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
    public void Faces_undrawn_for_a_while_are_freed_down_to_the_budget_while_those_in_use_stay()
    {
        Window.Run(host =>
        {
            using var fonts = new FontLibrary();
            Skip.If(fonts.RegularPath is null, "No TrueType face on this machine: text uses the built-in font.");

            // A text that grows through every size once, a size a frame, as a popping label does.
            for (var size = 8f; size <= 160f; size += 4f)
            {
                fonts.BeginFrame();
                Draw(fonts, size);
                Draw(fonts, KEPT_SIZE);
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

            // The size drawn least lately was freed first and comes back when it is drawn again.
            fonts.BeginFrame();
            Draw(fonts, 8f);
            Assert.Equal(loadsOfTheSweep + 1, fonts.Loads);
            host.RunFrames(1);
        });
    }
}
