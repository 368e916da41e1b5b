/*
 * Opens the offer with four playable warriors per case, at the last purchase level, and checks
 * that no text overflows its box.
 */
using Zarn.Content.Warriors;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SelectWarriors;

public sealed class OfferTextFitTests
{
    /// <summary>
    /// Start indices into the models: with four cards each, 0, 4 and 8 cover the first twelve, so a
    /// longer catalogue needs more starts.
    /// </summary>
    public static TheoryData<int> Offers => new() { 0, 4, 8 };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Every_text_of_the_screen_fits_its_box_at_phone_size_for_every_warrior_and_the_last_level(int first)
    {
        using var offer = new OfferFixture(99);
        var models = WarriorCatalogue.Models.Where(m => !m.IsPveEnemy).ToArray();
        offer.Fight.PurchaseLevel = WarriorContent.PurchaseLevels.Length - 1;

        // The modulo wraps past the last model, so all four cards are filled.
        offer.OpenOffer(Enumerable.Range(first, 4).Select(i => new Warrior(models[i % models.Length], 1, true, null, true)).ToArray());

        Assert.True(offer.View.MaxedOutIndicator!.ActiveSelf);
        Assert.All(offer.View.SelectWarriorsWarriorUIViews, card => Assert.True(card.IsVisible));
        TextFit.AssertNoTextOverflows(offer.View.GameObject);
    }
}
