/*
 * Builds the offer screen's object tree in code and hands the view references to the parts it
 * later changes. DefaultTemplate calls Build, which adds the view component first so that each
 * Build method can store its texts, buttons and animators in the view's fields. The animators are
 * created disabled and are switched on when their state is needed. Label and RarityColour keep the
 * text style and the rarity colours the same across the sections.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

public sealed partial class SelectWarriorsUIView
{
    public const float PANEL_HEIGHT = 770f;
    /// <summary>
    /// Slots built on the panel. PresentCards walks these slots, so a shorter offer leaves the
    /// remaining ones with a null warrior.
    /// </summary>
    private const int CARDS = 4;

    // One pip per level of the authored purchase ladder.
    private const int AUTHORED_PURCHASE_LEVELS = 5;
    /// <summary>
    /// Chips in an odds row and the upper bound in RarityColour, so it has to equal the length of
    /// _rarityColours.
    /// </summary>
    private const int RARITIES = 4;
    private const float CARD_SPACING = 24f;
    /// <summary>
    /// Names both the node that slides and the path the panel's clips look up, so the two cannot
    /// drift apart.
    /// </summary>
    private const string BODY = "Body";

    private static readonly Color _panel = MenuPalette.Panel.WithAlpha(0.96f);
    private static readonly Color _sunken = MenuPalette.Sunken;
    private static readonly Color _fill = Color.FromHex("#41D967");
    /// <summary>
    /// Indexed by rarity, lowest first; read through RarityColour, which keeps the index in range.
    /// </summary>
    [AuthoredContent]
    private static readonly string[] _rarityColours = ["#8E9AAF", "#3D8BFF", "#A552F2", "#FFAA1F"];

    /// <summary>
    /// A rounded panel along the bottom of the screen: the purchase-level box on top, the four cards, then the
    /// reroll button, the countdown bar and the fight button. One indicator per level of the authored ladder.
    /// </summary>
    public static readonly Template<SelectWarriorsUIView> DefaultTemplate = new("SelectWarriors", Build);

    private static SelectWarriorsUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("SelectWarriors", parent!);
        var view = root.GameObject.AddComponent<SelectWarriorsUIView>();
        var body = Ui.Group(BODY, root).Group();
        // The panel is 60 units taller than its visible height and sits 60 below the screen's
        // edge, which hides the 56-unit rounding of its lower corners. Children anchored to its
        // bottom therefore lose 60 from their height above the edge: a y of 78 ends up at 18.
        var panel = Ui.Panel("Panel", body, _panel).At(TextAnchor.LowerCenter).Size(1080f, PANEL_HEIGHT + 60f).Pos(0f, -60f)
            .StretchX().Rounded(56f).Raycast(true);
        BuildPurchaseLevels(view, panel, sprites, AUTHORED_PURCHASE_LEVELS);
        BuildCards(view, panel);
        BuildReroll(view, panel, sprites);
        BuildCountdown(view, panel, sprites);
        BuildFightButton(view, panel, sprites);
        var animator = root.GameObject.AddComponent<Animator>();
        // The clips move the body and fade its canvas group, not the root, so the root's own
        // position stays untouched while the panel slides.
        animator.Controller = SelectWarriorsClips.Panel(BODY, body.Get<CanvasGroup>()!);
        animator.Enabled = false;
        view._animator = animator;
        return view;
    }

    private static void BuildCards(SelectWarriorsUIView view, UiNode panel)
    {
        var cards = new SelectWarriorsWarriorUIView[CARDS];
        var width = SelectWarriorsWarriorUIView.WIDTH;
        for (var i = 0; i < CARDS; i++)
        {
            // Centres the row on the panel: the four indices become -1.5, -0.5, 0.5 and 1.5 steps
            // of one card width plus the spacing.
            var x = (i - (CARDS - 1) / 2f) * (width + CARD_SPACING);
            var slot = Ui.Image("Slot" + i, panel).At(TextAnchor.UpperCenter).Size(width, SelectWarriorsWarriorUIView.HEIGHT)
                .Pos(x, -262f).Color(Color.Clear).Raycast(false);
            // The card is placed inside a slot that holds the position, so the card's own clips
            // only need to scale it.
            cards[i] = SelectWarriorsWarriorUIView.DefaultTemplate.Instantiate(slot);
        }
        view._selectWarriorsWarriorUIView = cards;
    }

    private static void BuildReroll(SelectWarriorsUIView view, UiNode panel, SpriteHelper? sprites)
    {
        var holder = Ui.Group("RerollHolder", panel).At(TextAnchor.LowerLeft).Size(300f, 140f).Pos(24f, 78f);
        view._rerollButtonPulse = holder.GameObject.AddComponent(new PulseAnimationUIView { Speed = 7f, Amplitude = 0.05f });
        // The canvas group added here is the one UpdateButtonsAffordable dims, which fades caption
        // and price together with the button.
        var button = Ui.Button("Reroll", holder, null, sprites?.OrangeButton).Stretch().Group();
        view._rerollButton = button.Button;
        view._rerollGroup = button.Get<CanvasGroup>();
        Label(button, "Caption", "REROLL", 42f, sprites).At(TextAnchor.UpperCenter).Size(260f, 60f).Pos(0f, -12f);
        var price = Ui.Group("Price", button).At(TextAnchor.LowerCenter).Size(200f, 56f).Pos(0f, 14f);
        SelectWarriorsWarriorUIView.TokenIcon(price, 44f).At(TextAnchor.MiddleLeft).Pos(20f, 0f);
        view._rerollPriceText = Label(price, "Value", "0", 44f, sprites).Stretch(72f, 0f, 10f, 0f).Text;
    }

    private static void BuildCountdown(SelectWarriorsUIView view, UiNode panel, SpriteHelper? sprites)
    {
        // At 110 high and 93 up, its middle lies at 148, level with the 140-high buttons that
        // start at 78.
        var group = Ui.Image("Countdown", panel).At(TextAnchor.LowerCenter).Size(380f, 110f).Pos(0f, 93f).Rounded(55f)
            .Color(_sunken).Raycast(false);
        var fill = Ui.Image("Fill", group, sprites?.DefaultSliderFill).Stretch(10f, 10f, 10f, 10f)
            .Filled(FillMethod.Horizontal, 1f, FillOrigin.Left).Color(_fill).Raycast(false);
        // The text is a placeholder until ResetCountdown writes the real duration.
        var text = Label(group, "Time", "00:25", 58f, sprites).Stretch();
        view._timerGroup = group.GameObject;
        view._timerImageFill = fill.Image;
        view._timerText = text.Text;
        var warning = group.GameObject.AddComponent<Animator>();
        // These are the colours the bar and the text were just given. The flash starts and ends on
        // them, so a change to either resting colour has to be made here too.
        warning.Controller = SelectWarriorsClips.Warning(fill.Image!, text.Text!, _fill, MenuPalette.Title);
        warning.Enabled = false;
        view._timerAnimator = warning;
    }

    private static void BuildFightButton(SelectWarriorsUIView view, UiNode panel, SpriteHelper? sprites)
    {
        var holder = Ui.Group("FightHolder", panel).At(TextAnchor.LowerRight).Size(300f, 140f).Pos(-24f, 78f);
        view._fightButtonPulse = holder.GameObject.AddComponent(new PulseAnimationUIView { Speed = 7f, Amplitude = 0.06f });
        var button = Ui.Button("Fight", holder, null, sprites?.GreenButton).Stretch();
        view._fightButton = button.Button;
        Label(button, "Caption", "FIGHT", 64f, sprites).Stretch(16f, 10f, 16f, 10f);
        // The attention clip turns and scales the button itself, while the pulse sits on the
        // holder around it, so the two effects work on separate objects.
        var attention = button.GameObject.AddComponent<Animator>();
        attention.Controller = SelectWarriorsClips.Attention();
        attention.Enabled = false;
        view._fightButtonAnimator = attention;
    }

    /// <summary>
    /// Best fit shrinks a long text to no less than 45 percent of its size, so 40 can go down to
    /// 18. The node is returned so that callers can place it and override the centring or the
    /// colour.
    /// </summary>
    private static UiNode Label(UiNode parent, string name, string text, float size, SpriteHelper? sprites) =>
        Ui.Text(name, parent, text, size).Font(sprites?.DefaultFontAsset).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title)
            .Wrap(false).BestFit(size * 0.45f, size);

    /// <summary>
    /// A rarity outside the table takes the nearest end: -1 gives the first colour and 7 the last.
    /// </summary>
    internal static Color RarityColour(int rarity) => Color.FromHex(_rarityColours[Math.Clamp(rarity, 0, RARITIES - 1)]);
}
