/*
 * Checks that a warrior the player cannot pay for is shown dimmed but still takes presses, leaving
 * the refusal to the fight service. The alpha is read once the offer has opened and again after a
 * purchase has lowered the tokens.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SelectWarriors;

public sealed class CantAffordTests
{
    // The swordsman costs 2 tokens and the knight 4.
    [Theory]
    [InlineData(1, 0.3f, 0.3f)]
    [InlineData(2, 1f, 0.3f)]
    [InlineData(3, 1f, 0.3f)]
    [InlineData(4, 1f, 1f)]
    public void Cards_the_player_cannot_afford_rest_at_three_tenths_alpha(int tokens, float swordsmanAlpha, float knightAlpha)
    {
        using var offer = new OfferFixture(tokens);

        offer.OpenOffer(offer.Yours(WarriorCatalogue.Swordsman), offer.Yours(WarriorCatalogue.Knight), null, null);

        Assert.Equal(swordsmanAlpha, offer.Card(0).Alpha);
        Assert.Equal(knightAlpha, offer.Card(1).Alpha);
        Assert.Equal(swordsmanAlpha == 1f, offer.Card(0).CanAfford);
        // Holds in the rows with 1 to 3 tokens too, where the knight is dimmed: alpha must not be
        // tied to the button's state.
        Assert.True(offer.Card(1).Button!.Interactable);
    }

    [Fact]
    public void After_a_purchase_the_cards_the_remaining_tokens_no_longer_pay_for_fade_to_three_tenths()
    {
        using var offer = new OfferFixture(5);
        var swordsman = offer.Yours(WarriorCatalogue.Swordsman);
        offer.OpenOffer(swordsman, offer.Yours(WarriorCatalogue.Knight), offer.Yours(WarriorCatalogue.Archer), null);
        Assert.Equal(1f, offer.Card(1).Alpha);

        offer.Click(offer.Card(0));

        Assert.Equal(5 - swordsman.Price, offer.Fight.Tokens);
        // 5 - 2 leaves 3 tokens, one short of the knight's 4.
        Assert.Equal(0.3f, offer.Card(1).Alpha);
        // The archer's expected alpha follows from its price; a price equal to the remaining
        // tokens still counts as affordable.
        Assert.Equal(offer.Fight.Tokens >= offer.Card(2).Warrior!.Price ? 1f : 0.3f, offer.Card(2).Alpha);
    }

    [Fact]
    public void An_unaffordable_card_stays_pressable_and_the_fight_service_refuses_the_purchase()
    {
        using var offer = new OfferFixture(1);
        offer.OpenOffer(offer.Yours(WarriorCatalogue.Knight), null, null, null);

        offer.Click(offer.Card(0));

        // Clicks records presses, not purchases, so the refused one is in it.
        Assert.Single(offer.Clicks);
        Assert.Empty(offer.Fight.Attackers);
        Assert.Equal(1, offer.Fight.Tokens);
        Assert.True(offer.Card(0).IsVisible);
    }
}
