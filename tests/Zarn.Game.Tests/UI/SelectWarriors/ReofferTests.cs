/*
 * Buys a card from an open offer, then shows two more offers with no frame between them, and
 * expects all four cards to be visible and clickable.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SelectWarriors;

/// <summary>Cards that come back after a purchase: a second offer in the same frame as a reroll still opens every card.</summary>
public sealed class ReofferTests
{
    private static Warrior?[] Offer(OfferFixture offer, WarriorModel model) =>
        [offer.Yours(model), offer.Yours(model), offer.Yours(model), offer.Yours(model)];

    [Fact]
    public void A_bought_card_comes_back_visible_when_two_offers_follow_in_one_frame()
    {
        using var offer = new OfferFixture(30);
        offer.OpenOffer(Offer(offer, WarriorCatalogue.Swordsman));
        offer.Click(offer.Card(0));
        // The bought card must be gone before the new offers arrive, or its return would prove
        // nothing.
        offer.Host.RunSeconds(1f);
        Assert.False(offer.Card(0).IsVisible);

        offer.ShowOffer(Offer(offer, WarriorCatalogue.Archer));
        // No frame has run since the previous call, so this offer arrives before that opening
        // could advance.
        offer.ShowOffer(Offer(offer, WarriorCatalogue.Mage));
        offer.Host.RunSeconds(1f);

        for (var i = 0; i < 4; i++)
        {
            var card = offer.Card(i);
            Assert.True(card.IsVisible, $"card {i} is hidden");
            Assert.True(card.Alpha > 0.2f, $"card {i} has alpha {card.Alpha}");
            Assert.True(card.Button!.IsInteractable(), $"card {i} cannot be pressed");
        }
    }
}
