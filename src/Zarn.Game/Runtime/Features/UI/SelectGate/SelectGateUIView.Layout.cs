/*
 * Builds the gate screen: dim panel, window, title, round pill, hidden timer, row of gates and the
 * animator. The view is added early so that its fields can be filled while the nodes are made. The
 * gates come without settings or callbacks; the view's Init hands those out by array position and
 * also reads the clip length from the animator set up here.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectGate;

public sealed partial class SelectGateUIView
{
    /// <summary>
    /// Sets both the row's width and the length of the view's gate array.
    /// </summary>
    public const int GATE_COUNT = 3;
    public const string TITLE = "CHOOSE A GATE";
    private const float GATE_SPACING = 18f;

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.55f);

    /// <summary>
    /// A dimmed board under a rounded window: the title, the round in a pill, and the three gates side by side. The
    /// countdown's text is laid out but hidden, so the countdown runs without being shown.
    /// </summary>
    public static readonly Template<SelectGateUIView> DefaultTemplate = new("SelectGate", Build);

    private static SelectGateUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Group("SelectGate", parent!);
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var view = root.GameObject.AddComponent<SelectGateUIView>();
        // The node's name is the one the clips scale by, so both must use the same constant.
        // Group() supplies the CanvasGroup that the clips fade and that is fetched below.
        var window = Ui.Panel(SelectGateClips.WINDOW, root, MenuPalette.Panel).At(TextAnchor.MiddleCenter).Size(1060f, 1150f)
            .Rounded(60f).Group();
        Ui.Text("Title", window, TITLE, 72f).Font(font).At(TextAnchor.UpperCenter).Size(760f, 100f).Pos(0f, -36f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(36f, 72f);
        var pill = Ui.Image("Round", window, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(320f, 76f)
            .Pos(0f, -150f).Rounded(38f).Color(MenuPalette.Sunken).Raycast(false);
        view._roundText = Ui.Text("RoundText", pill, ROUND + "1", 48f).Font(font).Stretch(16f, 0f, 16f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(24f, 48f).Text;
        // Must stay inactive for the countdown to run: Update returns early while this text is
        // active in the hierarchy.
        view._timerText = Ui.Text("Timer", window, "00:00", 44f).Font(font).At(TextAnchor.UpperRight).Size(170f, 76f)
            .Pos(-40f, -150f).Align(TextAnchor.MiddleRight).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(24f, 44f)
            .Active(false).Text;

        // 3 x 330 plus 2 x 18 gives 1026, which leaves 34 units of the 1060 wide window.
        var width = GATE_COUNT * SelectGateGateUIView.WIDTH + (GATE_COUNT - 1) * GATE_SPACING;
        var row = Ui.Group("Gates", window).At(TextAnchor.UpperCenter).Size(width, SelectGateGateUIView.HEIGHT).Pos(0f, -330f)
            .Row(GATE_SPACING, TextAnchor.MiddleCenter);
        view._selectGateGateUIViews = new SelectGateGateUIView[GATE_COUNT];
        // The order of creation is the order in the row, and Init later uses the same position as
        // the gate's index.
        for (var i = 0; i < GATE_COUNT; i++) view._selectGateGateUIViews[i] = SelectGateGateUIView.DefaultTemplate.Instantiate(row);

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = SelectGateClips.Create(window.Get<CanvasGroup>()!);
        // Starts disabled, so no clip plays on creation; the view starts its states through
        // AnimatorHelper.
        animator.Enabled = false;
        view._animator = animator;
        return view;
    }
}
