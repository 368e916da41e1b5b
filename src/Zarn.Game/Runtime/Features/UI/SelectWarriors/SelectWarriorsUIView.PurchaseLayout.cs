/*
 * Lays out the purchase-level box and fills the view's fields for it, leaving the real values to
 * SetUpgradePurchaseLevelCounter. BuildPurchaseLevels creates the title and the pips, calls
 * OddsRow once for the current level and once for the next, and ends with BuildUpgradeButton. The
 * texts and prices set here are placeholders until a level is shown.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

// The purchase-level box: level title and pips, the odds rows of this level and the next, and the upgrade button.
public sealed partial class SelectWarriorsUIView
{
    /// <summary>
    /// Chips start 10 units after the row title, which covers 20 to 140.
    /// </summary>
    private const float ODDS_X = 150f;
    /// <summary>
    /// A chip is 124 wide, which leaves gaps of 10. The four start at 150, 284, 418 and 552, and
    /// the last ends at 676, inside the 700-wide group of the next level.
    /// </summary>
    private const float CHIP_STEP = 134f;

    private static void BuildPurchaseLevels(SelectWarriorsUIView view, UiNode panel, SpriteHelper? sprites, int levels)
    {
        var box = Ui.Image("PurchaseLevel", panel).At(TextAnchor.UpperCenter).Size(0f, 192f).StretchX(24f, 24f).Pos(0f, -14f)
            .Rounded(40f).Color(_sunken).Raycast(false);
        view._purchaseLevelText = Label(box, "Level", "Level 1", 48f, sprites).At(TextAnchor.UpperLeft).Size(220f, 60f)
            .Pos(20f, -8f).Align(TextAnchor.MiddleLeft).TextColor(MenuPalette.Gold).Text;
        // The argument alone sets the number of pips, while the levels themselves are read from
        // _purchaseLevels; the two should agree for each level to have its pip.
        view._purchaseLevelIndicators = new Image[levels];
        for (var i = 0; i < levels; i++)
        {
            // Pips are 60 wide at steps of 74, so five of them run from 260 to 616. They get their
            // colour when a level is shown.
            view._purchaseLevelIndicators[i] = Ui.Image("Pip" + i, box).At(TextAnchor.UpperLeft).Size(60f, 24f)
                .Pos(260f + i * 74f, -26f).Rounded(12f).Raycast(false).Image!;
        }
        view._currentPurchaseLevelText = OddsRow(box, "Current", -76f, sprites, out view._rarityChanceTexts).Text;
        // The next level's row has a group of its own so that it can be hidden in one call at the
        // last level; the current row stays in the box because it is always shown.
        var next = Ui.Group("NextLevel", box).At(TextAnchor.UpperLeft).Size(700f, 56f).Pos(0f, -134f);
        view._nextLevelGroup = next.GameObject;
        view._nextPurchaseLevelText = OddsRow(next, "Next", 0f, sprites, out view._nextLevelRarityChanceTexts).Text;
        BuildUpgradeButton(view, box, sprites);
    }

    // "Lv. N" and one chip per rarity, in the rarity's colour, holding its chance.
    private static UiNode OddsRow(UiNode parent, string name, float y, SpriteHelper? sprites, out Text[] chances)
    {
        var title = Label(parent, name + "Level", "Lv. 1", 40f, sprites).At(TextAnchor.UpperLeft).Size(120f, 52f).Pos(20f, y)
            .Align(TextAnchor.MiddleLeft).TextColor(MenuPalette.Subtle);
        // Filled in rarity order, because ShowOdds matches texts to weights by position.
        chances = new Text[RARITIES];
        for (var i = 0; i < RARITIES; i++)
        {
            // One unit lower than the title and two units shorter, so the chip is centred on it.
            var chip = Ui.Image(name + "Rarity" + i, parent).At(TextAnchor.UpperLeft).Size(124f, 50f).Pos(ODDS_X + i * CHIP_STEP, y - 1f)
                .Rounded(25f).Color(RarityColour(i)).Raycast(false);
            chances[i] = Label(chip, "Chance", "0%", 36f, sprites).Stretch(8f, 0f, 8f, 0f).Text!;
        }
        return title;
    }

    private static void BuildUpgradeButton(SelectWarriorsUIView view, UiNode box, SpriteHelper? sprites)
    {
        var button = Ui.Button("Upgrade", box, null, sprites?.PurpleButton).At(TextAnchor.UpperRight).Size(290f, 160f).Pos(-16f, -16f);
        // Adds the canvas group that is fetched just below, so it has to come first.
        button.Group();
        view._purchaseLevelButton = button.Button;
        view._purchaseLevelGroup = button.Get<CanvasGroup>();
        view._purchaseLevelButtonImage = button.Image;
        // The two groups fill the same button and take turns: this one holds the caption and the
        // price, the other the MAX label. Only one is meant to be active, and the button starts
        // with this one.
        var notMaxed = Ui.Group("NotMaxedOut", button);
        Label(notMaxed, "Caption", "LEVEL UP", 40f, sprites).At(TextAnchor.UpperCenter).Size(250f, 60f).Pos(0f, -16f);
        var price = Ui.Group("Price", notMaxed).At(TextAnchor.LowerCenter).Size(190f, 60f).Pos(0f, 20f);
        SelectWarriorsWarriorUIView.TokenIcon(price, 46f).At(TextAnchor.MiddleLeft).Pos(14f, 0f);
        view._purchaseLevelPriceText = Label(price, "Value", "0", 46f, sprites).Stretch(68f, 0f, 8f, 0f).Text;
        view._notMaxedOutIndicator = notMaxed.GameObject;
        var maxed = Ui.Group("MaxedOut", button);
        Label(maxed, "Caption", "MAX", 72f, sprites).Stretch(16f, 16f, 16f, 16f);
        view._maxedOutIndicator = maxed.GameObject;
        maxed.Active(false);
    }
}
