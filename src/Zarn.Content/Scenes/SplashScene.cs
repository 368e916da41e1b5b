/*
 * Builds the start scene's objects in one pass: a camera, the splash group, the loading group with
 * its bar, and last the SplashScreenService that receives references to them. Nothing is switched
 * on or off here; the service is handed the two screens, their backgrounds, the slider and the
 * timing values.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.SplashScreenFeature;
using Zarn.Runtime.Features.UI.Components.Slider;

namespace Zarn.Content.Scenes;

/// <summary>
/// The start scene "SCN_Splash": the maker's splash picture, then the loading screen with the game's name and
/// a loading bar, while the game scene loads behind it.
/// </summary>
public static class SplashScene
{
    public const string NAME = "SCN_Splash";

    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = Palette.Ink;
        // An empty mask makes this camera draw no scene layers, just its clear colour.
        camera.CullingMask = 0;

        var canvas = Ui.Canvas("SplashCanvas", 0);

        // Each backdrop is a sibling of its group, not its parent, because the service takes the
        // two as separate objects.
        var splashBackground = Ui.Panel("SplashBackground", canvas, Palette.Paper).GameObject;
        var splash = Ui.Group("Splash", canvas);
        Ui.Image("Logo", splash, SplashArt.MakerLogo).Size(520f, 520f).Pos(0f, 120f);
        Ui.Text("Maker", splash, "ZARN", 120f).Size(900f, 160f).Pos(0f, -250f).Align(TextAnchor.MiddleCenter).TextColor(Palette.Ink);
        Ui.Text("Presents", splash, "presents", 48f).Size(900f, 80f).Pos(0f, -360f).Align(TextAnchor.MiddleCenter)
            .TextColor(Palette.Gray);

        var loadingBackground = Ui.Panel("LoadingBackground", canvas).Sprite(SplashArt.LoadingBackground).GameObject;
        var loading = Ui.Group("Loading", canvas);
        Ui.Image("GameLogo", loading, SplashArt.GameLogo).Size(760f, 760f).Pos(0f, 260f);
        Ui.Text("Title", loading, "MERGE GATES", 110f).Size(1000f, 160f).Pos(0f, -240f).Align(TextAnchor.MiddleCenter)
            .TextColor(Palette.Paper);

        var bar = Ui.Image("LoadingBar", loading, UiSprites.RoundedRect(30f)).Sliced().Color(Palette.Ink.WithAlpha(0.85f))
            .Size(800f, 70f).Pos(0f, -520f);
        // Inset by 8 on each side of the 800 by 70 bar, the fill is 784 by 54 when full; it starts
        // at 0 and grows from the left.
        var fill = Ui.Image("Fill", bar, UiSprites.RoundedRect(24f)).Stretch(8f, 8f, 8f, 8f).Color(Palette.Gold)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Image!;
        var slider = bar.GameObject.AddComponent(new SliderUIView { Fill = fill });
        var percent = Ui.Text("Percent", loading, "0%", 52f).Size(400f, 80f).Pos(0f, -600f).Align(TextAnchor.MiddleCenter)
            .TextColor(Palette.Paper).Text!;

        // This comes last because StartIfEnabled may start a background thread, and by then the
        // pictures used above have been drawn on this thread. It returns null when the warm-up is
        // not enabled.
        new GameObject("SplashScreenService").AddComponent(new SplashScreenService
        {
            SplashScreen = splash.GameObject,
            SplashScreenBackground = splashBackground,
            LoadingScreen = loading.GameObject,
            LoadingScreenBackground = loadingBackground,
            LoadingSlider = slider,
            LoadingSliderText = percent,
            DefaultLoadTime = 1.5f,
            SplashScreenDuration = 2f,
            Preparation = GameWarmUp.StartIfEnabled(),
        });
    }
}
