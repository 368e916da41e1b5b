/*
 * Checks the reroll button through the whole path of a click: the view calls the fixture's Reroll,
 * which records the price it was given, asks the fight to take payment and, if paid, shows the
 * newly rolled warriors. The tests compare the price text, the recorded prices and the fight's
 * tokens, which have to agree.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectWarriors;

// The reroll button shows the fight's price and passes it on; paying and counting are the fight's.
public sealed class RerollTests
{
    private static Warrior?[] Offer(OfferFixture offer) =>
        [offer.Yours(WarriorCatalogue.Knight), offer.Yours(WarriorCatalogue.Knight), null, null];

    /// <summary>
    /// Waits a second after the click so that the cards of a new offer finish opening before the
    /// next click or check.
    /// </summary>
    private static void Reroll(OfferFixture offer)
    {
        offer.Host.ClickWidget(offer.View.RerollButton!);
        offer.Host.RunSeconds(1f);
    }

    [Fact]
    public void In_the_first_round_the_button_shows_and_charges_the_growing_price_of_each_reroll()
    {
        using var offer = new OfferFixture(30);
        offer.OpenOffer(Offer(offer));
        // The text is read once before any click, so four texts stand against three charged
        // prices. The last text is a price not yet paid.
        var texts = new List<string> { offer.View.RerollPriceText!.Value };

        for (var i = 0; i < 3; i++)
        {
            Reroll(offer);
            texts.Add(offer.View.RerollPriceText.Value);
        }

        // Free, then 2, then 2 x 1.5 = 3, then 4.5 rounded half to even.
        Assert.Equal(["0", "2", "3", "4"], texts);
        // These add up to the 5 tokens missing from the 30 below.
        Assert.Equal([0, 2, 3], offer.RerollPrices);
        Assert.Equal(30 - 5, offer.Fight.Tokens);
    }

    [Fact]
    public void A_reroll_brings_a_new_offer_whose_cards_open_again()
    {
        using var offer = new OfferFixture(30);
        offer.OpenOffer(Offer(offer));

        Reroll(offer);

        // The opening offer left its last two slots empty, so four warriors here can only come
        // from the roll.
        Assert.All(offer.View.Warriors, w => Assert.NotNull(w));
        Assert.All(offer.View.SelectWarriorsWarriorUIViews, c => Assert.True(c.IsVisible && c.Button!.Interactable));
        Assert.All(offer.View.SelectWarriorsWarriorUIViews, c => Assert.Same(c.Warrior!.Icon, c.IconImage!.Sprite));
    }

    [Fact]
    public void A_refused_reroll_changes_nothing_on_the_screen_nor_the_price()
    {
        // One token is enough for the free first reroll but not for the second, which costs 2.
        using var offer = new OfferFixture(1);
        offer.OpenOffer(Offer(offer));
        Reroll(offer);
        var shown = offer.View.Warriors.ToArray();

        Reroll(offer);

        // The refused price of 2 is listed as well, because the callback records it before it asks
        // the fight for payment.
        Assert.Equal([0, 2], offer.RerollPrices);
        Assert.Equal("2", offer.View.RerollPriceText!.Value);
        Assert.Equal(2, offer.Fight.RerollPrice);
        Assert.Equal(shown, offer.View.Warriors);
        Assert.Equal(1, offer.Fight.Tokens);
    }

    [Fact]
    public void The_next_fights_first_offer_shows_a_free_reroll_again()
    {
        using var offer = new OfferFixture(30);
        offer.OpenOffer(Offer(offer));
        Reroll(offer);
        Reroll(offer);
        offer.View.Hide();
        offer.Fight.QuitFight();

        // The fight restarts under the same view, so the free price has to reach the screen with
        // the next offer.
        offer.Fight.HandleFightStarted();
        offer.OpenOffer(Offer(offer));

        Assert.Equal("0", offer.View.RerollPriceText!.Value);
        Reroll(offer);
        Assert.Equal([0, 2, 0], offer.RerollPrices);
    }
}
