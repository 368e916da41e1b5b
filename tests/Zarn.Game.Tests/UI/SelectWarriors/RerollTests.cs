using Zarn.Content.Warriors;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectWarriors;

public sealed class RerollTests
{
    // 2.5 and 2.5 x 1.4 = 3.5 are both halves: they round to the even neighbours 2 and 4.
    private static readonly SelectWarriorsUIViewSettings _halves = new() { RerollPrice = 2.5f, RerollPriceMultiplier = 1.4f };

    private static Warrior?[] Offer(OfferFixture offer) =>
        [offer.Yours(WarriorCatalogue.Knight), offer.Yours(WarriorCatalogue.Knight), null, null];

    private static void Reroll(OfferFixture offer)
    {
        offer.Host.ClickWidget(offer.View.RerollButton!);
        offer.Host.RunSeconds(1f);
    }

    [Fact]
    public void In_the_first_round_the_first_reroll_is_free_and_each_later_one_grows_by_the_multiplier_rounded_half_to_even()
    {
        using var offer = new OfferFixture(30, _halves);
        offer.OpenOffer(Offer(offer));
        var texts = new List<string> { offer.View.RerollPriceText!.Value };

        for (var i = 0; i < 3; i++)
        {
            Reroll(offer);
            texts.Add(offer.View.RerollPriceText.Value);
        }

        Assert.Equal(["0", "2", "4", "5"], texts);
        Assert.Equal([0, 2, 4], offer.RerollPrices);
        Assert.Equal(30 - 6, offer.Fight.Tokens);
    }

    [Fact]
    public void In_a_later_round_the_first_reroll_already_costs_the_base_price_times_the_multiplier()
    {
        using var offer = new OfferFixture(30, _halves);

        offer.Round = 2;
        offer.OpenOffer(Offer(offer));

        Assert.Equal("4", offer.View.RerollPriceText!.Value);
        Reroll(offer);
        Assert.Equal([4], offer.RerollPrices);
        Assert.Equal("5", offer.View.RerollPriceText.Value);
    }

    [Fact]
    public void A_reroll_brings_a_new_offer_whose_cards_open_again()
    {
        using var offer = new OfferFixture(30);
        offer.OpenOffer(Offer(offer));

        Reroll(offer);

        Assert.All(offer.View.Warriors, w => Assert.NotNull(w));
        Assert.All(offer.View.SelectWarriorsWarriorUIViews, c => Assert.True(c.IsVisible && c.Button!.Interactable));
        Assert.All(offer.View.SelectWarriorsWarriorUIViews, c => Assert.Same(c.Warrior!.Icon, c.IconImage!.Sprite));
    }

    [Fact]
    public void A_refused_reroll_changes_nothing_on_the_screen()
    {
        using var offer = new OfferFixture(1, _halves);
        offer.Round = 1;
        offer.OpenOffer(Offer(offer));
        var shown = offer.View.Warriors.ToArray();

        Reroll(offer);

        Assert.Equal([4], offer.RerollPrices);
        Assert.Equal("4", offer.View.RerollPriceText!.Value);
        Assert.Equal(1, offer.View.RerollCounter);
        Assert.Equal(shown, offer.View.Warriors);
        Assert.Equal(1, offer.Fight.Tokens);
    }

    [Fact]
    public void Every_fights_first_offer_starts_the_reroll_count_afresh_and_a_later_round_sets_it_back_to_one()
    {
        using var offer = new OfferFixture(30, _halves);
        offer.OpenOffer(Offer(offer));
        Reroll(offer);
        Reroll(offer);
        Reroll(offer);
        offer.View.Hide();

        // The next fight's first offer: the price shown is the price charged, the first reroll free again.
        offer.OpenOffer(Offer(offer));
        Assert.Equal(0, offer.View.RerollCounter);
        Assert.Equal("0", offer.View.RerollPriceText!.Value);

        offer.View.Hide();
        offer.Round = 1;
        offer.ShowOffer(Offer(offer));
        Assert.Equal("4", offer.View.RerollPriceText.Value);
    }
}
