/*
 * Builds a gallery of interface widgets in code. Four bars and a spinner row are stacked in a
 * column inside the safe area, while the pop panel, the no-connection overlay and a world-space
 * panel stand outside it. RowY gives the rows their heights, and Label and Row place things by it.
 * The animated bar, the pop panel and the overlay go to the installer, whose key handling drives
 * them. The sprite catalogue must be published before the first widget, and the installer added
 * before the world panel.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Content.Config;
using Zarn.Core.Runtime;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Images;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.Components.PanelAnimation;
using Zarn.Runtime.Features.UI.Components.Rotator;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Components.WorldSpaceCanvas;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.RnD.Installers;

/// <summary>Every building block of the interface on one screen, each under its name, inside the safe area.</summary>
public static class UiComponentsScene
{
    public const string NAME = "UiComponents";

    private static readonly Color _background = Color.FromHex("#26324A");
    private static readonly Color _label = Color.FromHex("#DDE3EE");
    private static readonly Color _card = Color.FromHex("#F5F7FA");
    private static readonly Color _ink = Color.FromHex("#1E2740");

    /// <summary>
    /// The height of 44 is that of the 56-high segmented bar less the fill's inset of 6 at top and
    /// bottom.
    /// </summary>
    private static readonly Template<GameObject> _separator = new("Separator",
        parent => Ui.Image("Separator", parent!).Color(Color.FromHex("#1B1B2A")).Size(5f, 44f).GameObject);

    public static void Build()
    {
        DeveloperStage.UseOwnSaveFolder();
        var sprites = SpriteCatalogue.Shared;
        // The widgets' templates read the catalogue as they are built, before the installer publishes it.
        SpriteHelper.Instance = sprites;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.ClearColor = _background;
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        // Stays empty until the widgets are built: the component's widget properties are
        // init-only, so it can only be added once they exist.
        var installer = new GameObject("UiComponentsInstaller");
        Ui.EventSystem();

        var canvas = DeveloperStage.Canvas("A swings the bar, P pops the panel, N the overlay");
        var column = Ui.Group("Widgets", Ui.Group("SafeArea", canvas).Add<SafeArea>()).Stretch(90f, 0f, 90f, 260f);
        var animated = Bars(column, sprites);
        SpinnerAndImage(column, sprites);
        var pop = PopPanel(canvas);
        // The N key reads this view's active state to choose between hiding and showing it, so no
        // separate flag has to be kept in step.
        var noInternet = NoInternetUIView.Create(new NoInternetUIViewSettings { Prefab = NoInternetUIView.DefaultTemplate });

        installer.AddComponent(new UiComponentsInstaller
        {
            AppConfig = GameConfig.AppConfig,
            SceneCamera = camera,
            CoroutineRunner = runner,
            SpriteHelper = sprites,
            AnimatedSlider = animated,
            PanelAnimation = pop,
            NoInternet = noInternet,
        });
        // After the installer, which publishes the main camera that the panel binds to.
        WorldPanel();
    }

    /// <summary>The four bars, one a row, each showing a value; the animated one is returned for the installer.</summary>
    private static AnimatedSliderUIView Bars(Transform column, SpriteHelper sprites)
    {
        // The index picks the row's height. Rows 0 to 3 belong to the bars and row 4 to the
        // spinner, so a bar added after these must move the spinner's row as well.
        var animated = Row(column, "Animated bar", 0, AnimatedSliderUIView.DefaultTemplate);
        var separated = Row(column, "Segmented bar (350, a mark every 100)", 1, SeparatedTemplate(sprites));
        var threePiece = Row(column, "Three-piece bar", 2, ThreePieceSliderUIView.DefaultTemplate);
        var interactable = Row(column, "Drag the handle", 3, InteractableSliderUIView.DefaultTemplate);
        animated.SetMaxValue(100f);
        // Starts at the high value of 80 without animation. The first press of A finds 80 above 35
        // and swings down to 35, and the next swings back up.
        animated.SetValue(UiComponentsInstaller.HIGH_VALUE, false);
        separated.SetMaxValue(350f);
        separated.SetValue(260f);
        threePiece.SetMaxValue(100f);
        threePiece.SetValue(65f);
        interactable.SetMaxValue(10f);
        interactable.SetValue(3f);
        return animated;
    }

    private static void SpinnerAndImage(Transform column, SpriteHelper sprites)
    {
        // This row holds two items side by side, so it uses Label alone instead of Row, which
        // centres a single widget.
        Label(column, "Spinner and image", 4);
        // The spinner turns about its centre, so it keeps its centred pivot.
        var spinner = RotatorUIView.DefaultTemplate.Instantiate(column).GetComponent<RectTransform>()!;
        // Equal anchors pin the spinner to one point at the column's top centre instead of
        // stretching it, so the position below is an offset from that point.
        spinner.AnchorMin = spinner.AnchorMax = new Vector2(0.5f, 1f);
        // RowY(4) is 780, which puts the spinner at y -920. The image beside it uses the same
        // height and stands 160 units further right; change both together to keep them level.
        spinner.AnchoredPosition = new Vector2(-380f, -RowY(4) - 140f);
        Ui.Image("Zarn Image", column, sprites.VictoryIcon).Anchor(0.5f, 1f).Size(110f, 110f).Pos(-220f, -RowY(4) - 140f).Add<ZarnImage>();
    }

    /// <summary>
    /// The distance of a row's top below the column's top, as a positive number that callers
    /// negate: row 0 is at 20, row 1 at 210 and row 4 at 780.
    /// </summary>
    private static float RowY(int index) => 20f + index * 190f;

    private static void Label(Transform column, string label, int index) =>
        Ui.Text(label + " Label", column, label, 40f).At(TextAnchor.UpperLeft).StretchX().Size(0f, 56f).Pos(0f, -RowY(index))
            .Align(TextAnchor.MiddleLeft).TextColor(_label).Wrap(false);

    /// <summary>A label at the row's top and the widget under it, centred across the column.</summary>
    private static T Row<T>(Transform column, string label, int index, Template<T> template) where T : Component
    {
        Label(column, label, index);
        var widget = template.Instantiate(column);
        // The template's root must carry a RectTransform, since the row is laid out through it.
        var rect = widget.GetComponent<RectTransform>()!;
        rect.SetAnchorPoint(TextAnchor.UpperCenter);
        // The 80 units clear the label, which is 56 high, and leave a gap of 24. For row 1 the
        // widget lands at y -290.
        rect.AnchoredPosition = new Vector2(0f, -RowY(index) - 80f);
        return widget;
    }

    /// <summary>
    /// A method rather than a static field like the separator, because its builder captures the
    /// sprites passed in. The builder makes the whole bar under the parent and returns the view as
    /// the template's result.
    /// </summary>
    private static Template<SeparatedSliderUIView> SeparatedTemplate(SpriteHelper sprites) => new("SeparatedSlider", parent =>
    {
        var bar = Ui.Image("SeparatedSlider", parent!, sprites.DefaultSliderBackground).Sliced().Size(600f, 56f);
        var fill = Ui.Image("Fill", bar, sprites.YourWarriorsHealthFill).Stretch(6f, 6f, 6f, 6f).Filled(FillMethod.Horizontal, 1f, FillOrigin.Left);
        // Start and end are zero-sized points 6 units inside the bar's edges, in line with the
        // fill's inset, so on the 600-wide bar they are 588 apart.
        var start = Ui.Group("Start", bar).Anchor(0f, 0.5f).Pos(6f, 0f).Size(0f, 0f);
        var end = Ui.Group("End", bar).Anchor(1f, 0.5f).Pos(-6f, 0f).Size(0f, 0f);
        var marks = Ui.Group("Separators", bar);
        return bar.GameObject.AddComponent(new SeparatedSliderUIView
        {
            Fill = fill.Image,
            SeparatorTemplate = _separator,
            SeparatorParent = marks,
            SliderStart = start,
            SliderEnd = end,
            SeparatorThreshold = 100f,
        });
    });

    /// <summary>A reward card that pops from its button over a light dimming.</summary>
    private static OpenPanelAnimationUIView PopPanel(Transform canvas)
    {
        var root = Ui.Group("Pop", canvas);
        var button = Ui.Button("Pop Button", root, "Pop!").At(TextAnchor.LowerRight).Size(220f, 110f).Pos(-120f, 470f).Rounded(30f)
            .Color(Color.FromHex("#F2B134"));
        button.FontSize(48f).TextColor(_ink);
        // Starts inactive like the panel. Raycasts are off so that the dimming does not take
        // pointer input from what lies beneath it.
        var overlay = Ui.Panel("Pop Overlay", root, new Color(0f, 0f, 0f, 0.2f)).Raycast(false).Active(false);
        // Must start inactive: the installer's TogglePanel goes by the panel's active state, so
        // the first press of P shows it.
        var panel = Ui.Panel("Pop Panel", root, _card).At(TextAnchor.LowerCenter).Size(620f, 300f).Pos(-110f, 220f).Rounded(40f).Active(false);
        Ui.Text("Pop Title", panel, "Panel pop", 56f).At(TextAnchor.UpperCenter).Size(560f, 80f).Pos(0f, -40f)
            .Align(TextAnchor.MiddleCenter).TextColor(_ink);
        Ui.Text("Pop Text", panel, "grows from its button and overshoots a little", 36f).At(TextAnchor.UpperCenter).Size(540f, 120f)
            .Pos(0f, -130f).Align(TextAnchor.UpperCenter).TextColor(_ink);
        // The component sits on the group that holds the button, overlay and panel, and not on the
        // panel, so it stays on an active object while the panel is shut.
        return root.GameObject.AddComponent(new OpenPanelAnimationUIView
        {
            ButtonTransform = button.Transform,
            Panel = panel.GameObject,
            BackgroundOverlay = overlay.GameObject,
        });
    }

    /// <summary>A panel in the world at the bottom of the view, bound to the main camera.</summary>
    private static void WorldPanel()
    {
        var holder = new GameObject("World Panel Holder");
        holder.Transform.Position = new Vector3(-1.5f, -4.35f, 0f);
        // At 0.006 world units per canvas unit, the 360 by 90 canvas measures 2.16 by 0.54 in the
        // world.
        var panel = Ui.WorldCanvas("World Panel", holder.Transform, new Vector2(360f, 90f), worldUnitsPerUnit: 0.006f);
        Ui.Panel("World Panel Card", panel, Color.FromHex("#41D967")).Rounded(30f);
        Ui.Text("World Panel Text", panel, "World-space panel", 40f).Stretch().Align(TextAnchor.MiddleCenter).TextColor(_ink);
        panel.GameObject.AddComponent<WorldSpaceCanvasUIView>();
    }
}
