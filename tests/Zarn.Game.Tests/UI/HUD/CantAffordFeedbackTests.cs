/*
 * Checks what the HUD shows when a press costs more than the player has, and that an affordable
 * press pays without complaint. The offer tests open a fight with OpenOffer, and Arrange then
 * picks a button and has LeaveTokens bring the balance to the price or one below it. The shop test
 * sets up diamonds itself. The order matters: colours, positions and balances are read after
 * arranging and before the click, as the click changes them.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>A press the player cannot pay for, in the real game: the price flashes, the button shakes, a line says what is missing.</summary>
public sealed class CantAffordFeedbackTests
{
    /// <summary>
    /// Selects the branch in Arrange. LevelUp is handled by the default branch there, so a new
    /// value without its own case would be tested as a level-up.
    /// </summary>
    public enum OfferButton
    {
        Card,
        Reroll,
        LevelUp,
    }

    /// <summary>
    /// Starts a fight with a fixed seed, which must be set before the click, and waits until the
    /// offer is visible and its cards stand still, so that tests don't press or measure a card in
    /// motion.
    /// </summary>
    private static SelectWarriorsUIView OpenOffer(HudSession game)
    {
        game.Service.NextFightSeed = 11;
        game.Host.ClickWidget(game.Hud.MainMenu.FightButton);
        var offer = game.Hud.FightHud.SelectWarriorsUIView;
        Assert.True(game.Host.RunUntil(() => offer.IsVisible && offer.SelectWarriorsWarriorUIViews.All(c => !c.IsAnimating), 3_000),
            "the offer never opened");
        return offer;
    }

    // The button pressed, its price and its cost, with the tokens left one short of it or just enough.
    private static (Component Button, Text Price) Arrange(HudSession game, SelectWarriorsUIView offer, OfferButton which, bool affordable)
    {
        var fight = game.Installer.FightService!;
        switch (which)
        {
            case OfferButton.Card:
                var card = offer.SelectWarriorsWarriorUIViews[0];
                LeaveTokens(fight, card.Warrior!.Price, affordable);
                return (card.Button!, card.PriceText!);
            case OfferButton.Reroll:
                // The first reroll of a fight is free: pay for one so that the next costs tokens.
                Assert.True(fight.TryPayForReroll());
                // The reroll was paid through the service and not by the button, so the offer is
                // shown again with the price that now applies.
                offer.Show(null, fight.ForecastMerges(offer.Warriors), fight.RerollPrice, fight.PurchaseLevel);
                LeaveTokens(fight, fight.RerollPrice, affordable);
                return (offer.RerollButton!, offer.RerollPriceText!);
            default:
                // The current purchase level is the index of the entry that holds the price of the
                // next level-up.
                LeaveTokens(fight, game.Installer.WarriorService!.PurchaseLevels[fight.PurchaseLevel].Price, affordable);
                return (offer.PurchaseLevelButton!, offer.PurchaseLevelPriceText!);
        }
    }

    /// <summary>
    /// Brings the balance down by spending: with 20 tokens and a price of 5 it spends 15 to leave
    /// 5, or 16 to leave 4. It can't add tokens, so the fight must hold enough already. A price of
    /// 0 is rejected, since nothing can be one short of it.
    /// </summary>
    private static void LeaveTokens(IFightService fight, int price, bool affordable)
    {
        Assert.True(price > 0);
        var left = affordable ? price : price - 1;
        Assert.True(fight.Tokens >= left, "the fight starts with too few tokens for the case");
        Assert.True(fight.TrySpendTokens(fight.Tokens - left));
    }

    [Theory]
    [InlineData(OfferButton.Card)]
    [InlineData(OfferButton.Reroll)]
    [InlineData(OfferButton.LevelUp)]
    public void An_unaffordable_press_in_the_offer_flashes_its_price_shakes_its_button_and_says_tokens_are_missing(OfferButton which)
    {
        using var game = new HudSession();
        var offer = OpenOffer(game);
        var (button, price) = Arrange(game, offer, which, affordable: false);
        var feedback = game.Hud.CantAfford;
        var colour = price.Color;
        // Taken before the click as the reference for both the shake and the return to rest.
        var rest = button.Transform.LocalPosition;
        var tokens = game.Installer.FightService!.Tokens;

        game.Host.ClickWidget(button);

        Assert.True(feedback.ShowsLine);
        Assert.Equal(CantAffordFeedback.NOT_ENOUGH_TOKENS, feedback.Line);
        Assert.Same(price, feedback.Flashing);
        Assert.Equal(CantAffordFeedback.FlashColour, price.Color);
        Assert.Same(button.Transform, feedback.Shaking);
        // A refused press must cost nothing.
        Assert.Equal(tokens, game.Installer.FightService.Tokens);
        // The shake shows only once frames have run, so the position is compared after a few of
        // them.
        game.Host.RunFrames(3);
        Assert.NotEqual(rest, button.Transform.LocalPosition);

        // It passes: the button is back in place, the price in its colour, the line gone.
        game.Host.RunFrames((int)(CantAffordFeedback.LINE_DURATION / HudSession.FRAME) + 2);
        Assert.False(feedback.ShowsLine);
        Assert.Null(feedback.Shaking);
        Assert.Equal(colour, price.Color);
        Assert.Equal(rest, button.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(OfferButton.Card)]
    [InlineData(OfferButton.Reroll)]
    [InlineData(OfferButton.LevelUp)]
    public void An_affordable_press_in_the_offer_shows_no_feedback_and_pays(OfferButton which)
    {
        using var game = new HudSession();
        var offer = OpenOffer(game);
        var (button, _) = Arrange(game, offer, which, affordable: true);

        game.Host.ClickWidget(button);

        Assert.False(game.Hud.CantAfford.ShowsLine);
        Assert.Null(game.Hud.CantAfford.Flashing);
        // Exactly the price was left, so 0 proves it was paid once and in full.
        Assert.Equal(0, game.Installer.FightService!.Tokens);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reroll_and_level_up_look_disabled_exactly_while_the_tokens_fall_short(bool affordable)
    {
        using var game = new HudSession();
        var offer = OpenOffer(game);
        var fight = game.Installer.FightService!;
        var levelPrice = game.Installer.WarriorService!.PurchaseLevels[fight.PurchaseLevel].Price;
        // One above the level price, so the reroll is out of reach in both cases: with a level
        // price of 4 the reroll costs 5, and the tokens are 4 or 3. Only the level-up's look may
        // then follow the parameter.
        var rerollPrice = 1 + levelPrice;
        offer.Show(null, fight.ForecastMerges(offer.Warriors), rerollPrice, fight.PurchaseLevel);
        LeaveTokens(fight, levelPrice, affordable);
        game.Host.RunFrames(1);

        Assert.True(offer.RerollAlpha < 1f);
        Assert.False(offer.CanAffordReroll);
        Assert.Equal(affordable, offer.CanAffordLevelUp);
        Assert.Equal(affordable, offer.LevelUpAlpha == 1f);
        // Both buttons look disabled but still take presses, which the feedback for an
        // unaffordable press depends on.
        Assert.True(offer.RerollButton!.Interactable);
        Assert.True(offer.PurchaseLevelButton!.Interactable);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_safe_or_gold_pack_without_the_diamonds_says_diamonds_are_missing(bool safe, bool affordable)
    {
        using var game = new HudSession();
        var currency = game.Installer.CurrencyService!;
        var shop = game.Hud.MainMenu.ShopMenu!;
        var price = safe ? game.Installer.LootBoxService!.Models[0].Price : currency.BuyGoldModels[0].Price;
        // Adds to the balance instead of setting it, so the amounts expected below hold only if
        // the session starts with no diamonds.
        currency.AddDiamonds(affordable ? price : price - 1);
        game.Host.ClickWidget(game.Hud.MainMenu.Navigation.Shop!);
        var (button, priceText) = safe
            ? (shop.SafeHolders[0].Button!, shop.SafeHolders[0].PriceText!)
            : (shop.BuyGoldHolders[0].Button!, shop.BuyGoldHolders[0].PriceText!);

        game.Host.ClickWidget(button);

        var feedback = game.Hud.CantAfford;
        Assert.Equal(!affordable, feedback.ShowsLine);
        // A purchase uses up the exact price, while a refusal leaves the balance one short as it
        // was.
        Assert.Equal(affordable ? 0 : price - 1, currency.Diamonds);
        if (affordable) return;
        Assert.Equal(CantAffordFeedback.NOT_ENOUGH_DIAMONDS, feedback.Line);
        Assert.Same(priceText, feedback.Flashing);
        Assert.Same(button.Transform, feedback.Shaking);
    }

    [Fact]
    public void A_new_press_ends_the_last_feedback_and_puts_its_price_back()
    {
        using var game = new HudSession();
        var offer = OpenOffer(game);
        var (_, levelPrice) = Arrange(game, offer, OfferButton.LevelUp, affordable: false);
        var colour = levelPrice.Color;
        game.Host.ClickWidget(offer.PurchaseLevelButton!);
        Assert.Same(levelPrice, game.Hud.CantAfford.Flashing);

        // The refused level-up left its tokens unspent. Spending them all makes the card
        // unaffordable whatever its price.
        Assert.True(game.Installer.FightService!.TrySpendTokens(game.Installer.FightService.Tokens));
        var card = offer.SelectWarriorsWarriorUIViews[0];
        game.Host.ClickWidget(card.Button!);

        Assert.Same(card.PriceText, game.Hud.CantAfford.Flashing);
        // The first price must have its colour back although the test never waits for the line's
        // duration to pass.
        Assert.Equal(colour, levelPrice.Color);
    }
}
