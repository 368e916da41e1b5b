/*
 * Plays the sandbox's fight frame by frame and takes a screenshot as each awaited moment arrives.
 * Handlers on the fight's events set local flags, and StepUntil steps the host until a flag or a
 * live count satisfies its condition. The flags are not reset, so a moment that came during an
 * earlier wait ends its own wait at once.
 */
using Zarn.Content.Art;
using Zarn.Content.Fight;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.RnD;
using Zarn.RnD.FightSandbox;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The fight sandbox in a real window, captured at the moments that matter: the squads in formation,
/// projectiles in flight, an ability, a fall and the respawn, written to artifacts/screenshots/fight-sandbox*.png.
/// </summary>
public class FightSandboxWindowTests
{
    /// <summary>
    /// 7200 frames, two minutes at 60 frames a second. The limit holds for each wait separately,
    /// not for the whole test.
    /// </summary>
    private const int FRAME_LIMIT = 60 * 120;

    /// <summary>
    /// Samples every second pixel both ways, a quarter of the frame: 540 x 960 gives 129600
    /// samples, and 150 hits stand for about 600 pixels. The tolerance of 0.12 is the sum over red,
    /// green and blue, so one channel may use it all.
    /// </summary>
    private static int CountNear(CapturedFrame frame, Color colour)
    {
        var count = 0;
        for (var y = 0; y < frame.Height; y += 2)
        {
            for (var x = 0; x < frame.Width; x += 2)
            {
                var c = frame.GetPixel(x, y);
                if (MathF.Abs(c.R - colour.R) + MathF.Abs(c.G - colour.G) + MathF.Abs(c.B - colour.B) < 0.12f) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// The condition is tested before each step, so one already true costs no frame. It is
    /// evaluated again for the assertion and must therefore have no side effects.
    /// </summary>
    private static void StepUntil(DesktopHost host, Func<bool> condition, string what)
    {
        for (var i = 0; i < FRAME_LIMIT && !condition(); i++) host.Step();
        Assert.True(condition(), $"{what} did not happen in the sandbox");
    }

    [SkippableFact]
    public void The_sandbox_shows_both_squads_projectiles_abilities_deaths_and_respawns()
    {
        Window.Run(host =>
        {
            DeveloperScenes.RegisterAll();
            host.LoadScene(FightSandboxScene.NAME);
            var stage = FightSandboxScene.Current!;
            var ability = false;
            var deaths = 0;
            var respawned = false;
            // Subscribed before the test's first step. Any one of the four classes' abilities is
            // enough, since which comes first depends on the fight.
            stage.Fight.OnShieldAbility += _ => ability = true;
            stage.Fight.OnKnightAbility += _ => ability = true;
            stage.Fight.OnMageAbility += _ => ability = true;
            stage.Fight.OnHealerAbility += _ => ability = true;
            stage.Fight.OnFighterDied += _ => deaths++;
            stage.Fight.OnFighterRespawn += _ => respawned = true;
            try
            {
                StepUntil(host, () => stage.Fight.Defenders.Count > 0, "the formation");
                host.RunFrames(30);
                var formation = host.CaptureScreenshot(Window.ScreenshotPath("fight-sandbox-formation.png"));
                Assert.True(CountNear(formation, Palette.PlayerSide) > 150, "the blue squad's outlines");
                Assert.True(CountNear(formation, Palette.EnemySide) > 150, "the red squad's outlines");

                StepUntil(host, () => stage.Projectiles.All.Count >= 3, "a volley");
                host.CaptureScreenshot(Window.ScreenshotPath("fight-sandbox-projectiles.png"));

                StepUntil(host, () => ability, "an ability");
                host.RunFrames(6);
                host.CaptureScreenshot(Window.ScreenshotPath("fight-sandbox-ability.png"));

                StepUntil(host, () => deaths > 0, "a fall");
                host.RunFrames(20);
                host.CaptureScreenshot(Window.ScreenshotPath("fight-sandbox-death.png"));

                // The squad reappears on its cells a moment after the sparkles mark them.
                StepUntil(host, () => respawned, "the respawn");
                host.RunFrames(40);
                var respawn = host.CaptureScreenshot(Window.ScreenshotPath("fight-sandbox-respawn.png"));
                Assert.True(CountNear(respawn, Palette.PlayerSide) > 150, "the blue squad is back");
            }
            finally
            {
                // Runs even when a wait or assertion fails, because the window is shared and the
                // next test would otherwise start with this stage unretired.
                stage.Retire();
            }
        });
    }
}
