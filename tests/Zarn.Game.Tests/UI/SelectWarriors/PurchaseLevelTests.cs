/*
 * Checks the purchase level panel of the offer screen: its level texts, rarity odds, upgrade price
 * and maxed-out state. Each test opens an offer through Open and compares the view with the level
 * table or with literal values, using Odds to work out percentages from weights. Levels count from
 * zero in the fight and from one on the screen. A press on the upgrade button goes through the
 * fixture's callback, which spends the fight's tokens and raises its level.
 */
using System.Globalization;
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectWarriors;

public sealed class PurchaseLevelTests
{
    private static readonly PurchaseLevel[] _authored = WarriorContent.PurchaseLevels;

    /// <summary>
    /// Assigns weights to rarities by position: the first weight goes to the rarity with value 0,
    /// the second to value 1, and so on.
    /// </summary>
    private static PurchaseLevel Level(int price, params float[] weights) => new()
    {
        Price = price,
        WeightedWarriorRarities = weights.Select((w, i) => new WeightedWarriorRarity { Rarity = (WarriorRarity)i, Weight = w }).ToArray(),
    };

    private static string[] Texts(IEnumerable<Zarn.Engine.UI.Text> texts) => texts.Select(t => t.Value).ToArray();

    /// <summary>
    /// Works out the expected texts by dividing each weight by the sum and rounding halves away
    /// from zero. A weight of 1 in a sum of 8 is 12.5 and gives "13%", where rounding to even would
    /// give "12%".
    /// </summary>
    private static string[] Odds(PurchaseLevel level)
    {
        var sum = level.WeightedWarriorRarities.Sum(r => r.Weight);
        return level.WeightedWarriorRarities.Select(r => Math.Round(r.Weight / sum * 100, MidpointRounding.AwayFromZero)
            .ToString(CultureInfo.InvariantCulture) + "%").ToArray();
    }

    private static void Open(OfferFixture offer, int level)
    {
        // The level is set before the offer opens because ShowOffer hands the fight's level to the
        // view at that moment.
        offer.Fight.PurchaseLevel = level;
        offer.OpenOffer(offer.Yours(WarriorCatalogue.Swordsman), null, null, null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_level_below_the_last_shows_its_odds_the_next_levels_odds_and_the_price_of_leaving_it(int level)
    {
        using var offer = new OfferFixture();

        Open(offer, level);

        var view = offer.View;
        Assert.Equal("Level " + (level + 1), view.PurchaseLevelText!.Value);
        Assert.Equal("Lv. " + (level + 1), view.CurrentPurchaseLevelText!.Value);
        Assert.Equal("Lv. " + (level + 2), view.NextPurchaseLevelText!.Value);
        // A level's entry holds the price of leaving it, so the current level's entry is read here
        // and not the next one's.
        Assert.Equal(_authored[level].Price.ToString(CultureInfo.InvariantCulture), view.PurchaseLevelPriceText!.Value);
        Assert.Equal(Odds(_authored[level]), Texts(view.RarityChanceTexts));
        Assert.Equal(Odds(_authored[level + 1]), Texts(view.NextLevelRarityChanceTexts));
        Assert.True(view.NextLevelGroup!.ActiveSelf && view.NotMaxedOutIndicator!.ActiveSelf);
        Assert.False(view.MaxedOutIndicator!.ActiveSelf);
        Assert.Same(UiStage.Sprites.PurpleButton, view.PurchaseLevelButtonImage!.Sprite);
        for (var i = 0; i < view.PurchaseLevelIndicators.Count; i++)
        {
            var expected = i == level ? UiStage.Sprites.PurchaseLevelSelectedColor : UiStage.Sprites.PurchaseLevelUnselectedColor;
            Assert.Equal(expected, view.PurchaseLevelIndicators[i].Color);
        }
    }

    [Fact]
    public void The_last_level_hides_the_next_level_and_its_price_and_greys_the_button()
    {
        using var offer = new OfferFixture();

        Open(offer, _authored.Length - 1);

        var view = offer.View;
        Assert.True(view.IsMaxedOut);
        Assert.Equal("Level " + _authored.Length, view.PurchaseLevelText!.Value);
        Assert.Equal(Odds(_authored[^1]), Texts(view.RarityChanceTexts));
        // The hierarchy is checked, not just the object's own flag, because an object also counts
        // as hidden when a parent is switched off.
        Assert.False(view.NextLevelGroup!.ActiveInHierarchy);
        Assert.False(view.PurchaseLevelPriceText!.GameObject.ActiveInHierarchy);
        Assert.False(view.NotMaxedOutIndicator!.ActiveSelf);
        Assert.True(view.MaxedOutIndicator!.ActiveSelf);
        Assert.Same(UiStage.Sprites.GrayButton, view.PurchaseLevelButtonImage!.Sprite);
    }

    [Fact]
    public void Pressing_the_button_pays_each_level_up_to_the_last_and_then_does_nothing()
    {
        // The 40 tokens must cover the prices of every level but the last. If authored prices
        // outgrow them, a press is refused and the loop fails.
        using var offer = new OfferFixture(40);
        Open(offer, 0);
        var paid = 0;

        for (var level = 1; level < _authored.Length; level++)
        {
            paid += _authored[level - 1].Price;
            offer.Host.ClickWidget(offer.View.PurchaseLevelButton!);
            Assert.Equal(level, offer.View.UpgradePurchaseLevelCounter);
            Assert.Equal(level, offer.Fight.PurchaseLevel);
            Assert.Equal("Level " + (level + 1), offer.View.PurchaseLevelText!.Value);
        }
        // One press more than there are levels to gain. The fixture's callback has no check for
        // the end of the table, so the view has to stop at the last level.
        offer.Host.ClickWidget(offer.View.PurchaseLevelButton!);

        Assert.Equal(_authored.Length - 1, offer.View.UpgradePurchaseLevelCounter);
        Assert.Equal(_authored.Length - 1, offer.Fight.PurchaseLevel);
        Assert.Equal(40 - paid, offer.Fight.Tokens);
        Assert.True(offer.View.MaxedOutIndicator!.ActiveSelf);
    }

    [Fact]
    public void A_refused_upgrade_leaves_the_panel_as_it_was()
    {
        // One token is less than the first level's price, so the callback returns false and the
        // view must not count the press.
        using var offer = new OfferFixture(1);
        Open(offer, 0);

        offer.Host.ClickWidget(offer.View.PurchaseLevelButton!);

        Assert.Equal(0, offer.View.UpgradePurchaseLevelCounter);
        Assert.Equal("Level 1", offer.View.PurchaseLevelText!.Value);
        Assert.Equal(_authored[0].Price.ToString(CultureInfo.InvariantCulture), offer.View.PurchaseLevelPriceText!.Value);
    }

    [Fact]
    public void Odds_are_whole_percentages_of_the_weights_sum_that_need_not_add_up_to_a_hundred()
    {
        // The first weights add up to 8 and give 12.5, 12.5, 25 and 50, which round to a total of
        // 101. The second add up to 9 and give 33.3 three times and 0, a total of 99. The expected
        // texts are literals, so this test does not lean on Odds.
        using var offer = new OfferFixture(purchaseLevels: [Level(3, 1f, 1f, 2f, 4f), Level(0, 3f, 3f, 3f, 0f)]);

        Open(offer, 0);

        Assert.Equal(["13%", "13%", "25%", "50%"], Texts(offer.View.RarityChanceTexts));
        Assert.Equal(["33%", "33%", "33%", "0%"], Texts(offer.View.NextLevelRarityChanceTexts));
        Assert.Equal("3", offer.View.PurchaseLevelPriceText!.Value);
    }
}
