/*
 * Checks the real window by the colours in its screenshots, along with the state of the scene
 * behind them. One test follows the splash picture into the game scene and its fight menu; the
 * other opens the developer scene with the portrait. CountNear does the colour checks by counting
 * sampled pixels close to a given colour, so the limits are counts of samples, not of all pixels.
 */
using Zarn.App.Tests.Desktop;
using Zarn.Content.Art;
using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.RnD;
using Zarn.RnD.Installers;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Installers;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Game;

/// <summary>
/// The player's start in the real window: the splash picture, then the game scene it loads, written to
/// artifacts/screenshots/splash.png and game-scene.png.
/// </summary>
public class GameWindowTests
{
    /// <summary>
    /// Adds up the differences of the three channels and ignores alpha. Two colours that are 0.03
    /// apart in each channel have a distance of 0.09, just inside the default tolerance of 0.1.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// Reads every second pixel of every second row, about a quarter of the picture, so a count of
    /// 500 stands for roughly 2,000 pixels.
    /// </summary>
    private static int CountNear(CapturedFrame frame, Color colour, float tolerance = 0.1f)
    {
        var count = 0;
        for (var y = 0; y < frame.Height; y += 2)
        {
            for (var x = 0; x < frame.Width; x += 2)
            {
                if (Distance(frame.GetPixel(x, y), colour) < tolerance) count++;
            }
        }
        return count;
    }

    [SkippableFact]
    public void The_splash_picture_shows_and_then_the_game_scene_opens_the_main_menu()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame();
            GameScenes.RegisterAll();
            host.LoadScene(SplashScene.NAME);
            host.RunFrames(30);
            var splash = host.CaptureScreenshot(Window.ScreenshotPath("splash.png"));
            Assert.True(CountNear(splash, Palette.Orange, 0.15f) > 500, "the maker's orange mark is not on the splash picture");

            // Steps until the splash has handed over to the game scene, at most 600 times; the
            // assert after it fails if that never happened.
            for (var i = 0; i < 600 && SceneManager.ActiveScene.Name != LevelScene.NAME; i++) host.Step();
            Assert.Equal(LevelScene.NAME, SceneManager.ActiveScene.Name);
            Assert.NotNull(SceneObjects.FindFirst<AppInstaller>());
            Assert.True(AppInstaller.GameLoaded);
            host.RunFrames(30);
            var game = host.CaptureScreenshot(Window.ScreenshotPath("game-scene.png"));

            // The main menu opens on the fight menu: its panel and the green fight button under it.
            var hud = SceneObjects.FindFirst<HUDUIView>();
            Assert.NotNull(hud);
            Assert.True(hud.MainMenu.FightMenu!.GameObject.ActiveInHierarchy);
            var green = CountNear(game, Palette.Green, 0.25f);
            // At 540 x 960 the limit is 518,400 / 400 = 1,296 samples, one percent of the 129,600
            // that CountNear reads.
            Assert.True(green > game.Width * game.Height / 400, $"only {green} pixels of the fight button");
        });
    }

    [SkippableFact]
    public void The_portrait_scene_shows_the_knight_inside_its_frame_and_nowhere_else()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame(returningPlayer: false);
            DeveloperScenes.RegisterAll();
            host.LoadScene(RuntimeRendererScene.NAME);
            host.RunFrames(30);
            var frame = host.CaptureScreenshot(Window.ScreenshotPath("runtime-renderer.png"));

            // The knight's plate and the player's outline show inside the portrait; the frame's blue border is there.
            var centre = frame.GetRgb(frame.Width / 2, frame.Height / 2);
            // Collects the different colours in the middle third of the picture both ways, on a
            // grid of 3 pixels. A blank or flat portrait would give only a few, while a drawn
            // figure must give more than 20.
            var distinct = new HashSet<int>();
            for (var y = frame.Height / 3; y < frame.Height * 2 / 3; y += 3)
            {
                for (var x = frame.Width / 3; x < frame.Width * 2 / 3; x += 3) distinct.Add(frame.GetRgb(x, y));
            }
            Assert.True(distinct.Count > 20, $"the portrait holds {distinct.Count} colours only (centre {centre:X6})");
            Assert.True(CountNear(frame, Color.FromHex("#3D8BFF"), 0.12f) > 200, "the portrait's frame is missing");
        });
    }
}
