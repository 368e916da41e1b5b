/*
 * Assembles a segmented bar by hand from images and empty marker groups, wires them into a
 * SeparatedSliderUIView and passes that view to the installer. The installer then pushes the
 * maximum of 1250 and the value of 830 again every frame, so a value set directly on the view does
 * not last.
 */
using Zarn.Content.Config;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;

namespace Zarn.RnD.Installers;

/// <summary>One segmented health bar; the installer pushes its maximum and value every frame.</summary>
public static class SeparatedSliderScene
{
    public const string NAME = "SeparatedSlider";

    /// <summary>
    /// Each mark is a strip 6 wide and 56 high, shorter than the 80-high bar it is placed on.
    /// </summary>
    private static readonly Template<GameObject> _separator = new("Separator",
        parent => Ui.Image("Separator", parent!).Color(Color.FromHex("#1B1B2A")).Size(6f, 56f).GameObject);

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = Color.FromHex("#26324A");
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();

        var canvas = DeveloperStage.Canvas("A bar of 1250 with a mark every 100");
        var bar = Ui.Image("Bar", canvas, UiSprites.RoundedRect(16f)).Sliced().Color(Color.FromHex("#1B1B2A")).Size(900f, 80f);
        var fill = Ui.Image("Fill", bar, UiSprites.RoundedRect(12f)).Stretch(8f, 8f, 8f, 8f).Color(Color.FromHex("#41D967"))
            .Filled(FillMethod.Horizontal, 1f, FillOrigin.Left).Image!;
        // Start and end sit 8 units inside the bar's edges, matching the fill's inset, so on the
        // 900-wide bar they are 884 apart.
        var start = Ui.Group("Start", bar).Anchor(0f, 0.5f).Pos(8f, 0f).Transform;
        var end = Ui.Group("End", bar).Anchor(1f, 0.5f).Pos(-8f, 0f).Transform;
        var marks = Ui.Group("Separators", bar).Transform;
        var slider = bar.GameObject.AddComponent(new SeparatedSliderUIView
        {
            Fill = fill,
            SeparatorTemplate = _separator,
            SeparatorParent = marks,
            SliderStart = start,
            SliderEnd = end,
            SeparatorThreshold = 100f,
        });

        // The view has to exist by now, because the installer's property for it is init-only.
        new GameObject("SeparatedSliderInstaller").AddComponent(new SeparatedSliderInstaller
        {
            AppConfig = GameConfig.AppConfig,
            SceneCamera = camera,
            CoroutineRunner = runner,
            SeparatedSliderUIView = slider,
            MaxValue = 1250f,
            Value = 830f,
        });
    }
}
