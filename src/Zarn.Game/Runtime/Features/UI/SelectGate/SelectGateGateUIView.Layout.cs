/*
 * Builds one gate card in sections and stores in the view the nodes that change later. Build makes
 * the root and the view, then the suggested frame, then the button card, and passes that card to
 * the helpers for the gate picture, the difficulty bar and the reward. Texts such as "+1", "0%"
 * and "+0" are starting values that UpdateUI replaces. Fixed captions are not kept in the view.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectGate;

public sealed partial class SelectGateGateUIView
{
    /// <summary>
    /// The gate screen also computes its row from these sizes, so a wider card needs room there:
    /// three cards and two gaps of 18 take 1026 units.
    /// </summary>
    public const float WIDTH = 330f;
    public const float HEIGHT = 780f;
    public const string VICTORY = "VICTORY";
    public const string SUGGESTED = "SUGGESTED";

    private static readonly Color _card = Color.FromHex("#2E3650");
    private static readonly Color _badge = new(0.07f, 0.08f, 0.13f, 0.9f);

    /// <summary>
    /// A 330 x 780 card that is the gate's button: the gate with its strongest enemy in the doorway and a "+N"
    /// badge, the band, the difficulty bar with its percentage and the victory's tokens; when suggested, a gold frame
    /// with a ribbon.
    /// </summary>
    public static readonly Template<SelectGateGateUIView> DefaultTemplate = new("SelectGateGate", Build);

    private static SelectGateGateUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("Gate", parent!).At(TextAnchor.MiddleCenter).Size(WIDTH, HEIGHT).LayoutSize(WIDTH, HEIGHT);
        var view = root.GameObject.AddComponent<SelectGateGateUIView>();
        // The frame must be created before the card: both are children of the root, and the card
        // has to cover the frame's middle so that just its edge shows.
        BuildSuggested(view, root, sprites);
        // The button sits on the card and not on the root, so the frame and its ribbon are no part
        // of it.
        var card = Ui.Button("Card", root, null, sprites?.DefaultImageSprite).Stretch().Rounded(40f).Color(_card);
        view._button = card.Button;
        BuildGate(view, card, sprites);
        BuildDifficulty(view, card, sprites);
        BuildReward(view, card, sprites);
        return view;
    }

    /// <summary>
    /// The pictures laid on the card take no raycasts, which leaves the press to the card's button.
    /// </summary>
    private static void BuildGate(SelectGateGateUIView view, UiNode card, SpriteHelper? sprites)
    {
        // Entry 1 is the picture until ShowBand picks another; it stays if the percentage reaches
        // no band.
        var gate = Ui.Image("Background", card, ArrayHelper.At(sprites?.GateDifficultyBackgrounds, 1)).At(TextAnchor.UpperCenter)
            .Size(290f, 362f).Pos(0f, -52f).PreserveAspect().Raycast(false);
        view._backgroundImage = gate.Image;
        view._strongestEnemyIcon = Ui.Image("StrongestEnemy", gate).At(TextAnchor.MiddleCenter).Size(170f, 170f).Pos(0f, -30f)
            .PreserveAspect().Raycast(false).Image;
        var more = Ui.Image("MoreEnemies", gate, sprites?.DefaultImageSprite).At(TextAnchor.LowerRight).Size(110f, 70f)
            .Pos(-24f, 40f).Rounded(35f).Color(_badge).Raycast(false);
        // The badge's object is kept beside its text because ShowMoreEnemies hides the badge as a
        // whole when fewer than two enemies stand there.
        view._moreEnemies = more.GameObject;
        view._moreEnemiesText = Ui.Text("Count", more, "+1", 46f).Font(sprites?.DefaultFontAsset).Stretch(8f, 0f, 8f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(22f, 46f).Text;
    }

    private static void BuildDifficulty(SelectGateGateUIView view, UiNode card, SpriteHelper? sprites)
    {
        view._difficultyText = Ui.Text("Difficulty", card, string.Empty, 60f).Font(sprites?.DefaultFontAsset)
            .At(TextAnchor.UpperCenter).Size(300f, 80f).Pos(0f, -430f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title)
            .Wrap(false).BestFit(28f, 60f).Text;
        var bar = Ui.Image("DifficultyBar", card, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(290f, 64f)
            .Pos(0f, -520f).Rounded(32f).Color(MenuPalette.Sunken).Raycast(false);
        var fill = SliderLayout.Fill("Fill", bar, sprites?.DefaultSliderFill).Raycast(false);
        // One fill image serves two owners: the slider gets it as its Fill, and the view keeps it
        // to recolour it by band.
        view._difficultySliderFill = fill.Image;
        view._difficultySlider = bar.GameObject.AddComponent(new SliderUIView { Fill = fill.Image });
        view._difficultyPercentageText = Ui.Text("Percentage", bar, "0%", 42f).Font(sprites?.DefaultFontAsset).Stretch()
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(22f, 42f).Text;
    }

    private static void BuildReward(SelectGateGateUIView view, UiNode card, SpriteHelper? sprites)
    {
        Ui.Text("VictoryCaption", card, VICTORY, 34f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(290f, 50f)
            .Pos(0f, -604f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(20f, 34f);
        var reward = Ui.Group("Reward", card).At(TextAnchor.UpperCenter).Size(240f, 80f).Pos(0f, -664f);
        // The reward is paid in round tokens: the token's icon.
        Ui.Image("Token", reward, sprites?.TokenIcon).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f).Size(72f, 72f).Pos(16f, 0f)
            .PreserveAspect().Raycast(false);
        // Icon and text are both placed by their left edge: the icon covers 16 to 88, the text
        // runs from 96 to 236, inside the group's 240. A wider icon must push the text along.
        view._victoryRewardText = Ui.Text("VictoryReward", reward, "+0", 60f).Font(sprites?.DefaultFontAsset)
            .At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f).Size(140f, 80f).Pos(96f, 0f).Align(TextAnchor.MiddleLeft)
            .TextColor(MenuPalette.Gold).Wrap(false).BestFit(28f, 60f).Text;
    }

    // Behind the card: a gold frame around it with a ribbon above it.
    private static void BuildSuggested(SelectGateGateUIView view, UiNode root, SpriteHelper? sprites)
    {
        // Negative insets push the frame 10 units past the root on all four sides, making it 350 x
        // 800. Its radius of 50 is the card's 40 plus those 10, so the gold edge keeps an even
        // width round the corners.
        var indicator = Ui.Image("Suggested", root, sprites?.DefaultImageSprite).Stretch(-10f, -10f, -10f, -10f).Rounded(50f)
            .Color(MenuPalette.Gold).Raycast(false);
        var ribbon = Ui.Image("Ribbon", indicator, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(270f, 64f)
            .Pos(0f, 62f).Rounded(32f).Color(MenuPalette.Gold).Raycast(false);
        Ui.Text("Label", ribbon, SUGGESTED, 38f).Font(sprites?.DefaultFontAsset).Stretch(14f, 0f, 14f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Sunken).Wrap(false).BestFit(20f, 38f);
        // Starts hidden, ribbon and label included, since they are its children.
        // SetSuggestedIndicatorActive switches this same object, and IsSuggested reads its active
        // state.
        indicator.Active(false);
        view._suggestedIndicator = indicator.GameObject;
    }
}
