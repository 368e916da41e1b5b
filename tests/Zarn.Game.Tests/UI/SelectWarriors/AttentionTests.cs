/*
 * Checks which button asks for attention when no offered warrior can be paid for, on opening an
 * offer and after a purchase. Each test builds its own OfferFixture with a token count, offers a
 * swordsman and a knight, and reads the two pulse flags, which are never expected on together.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SelectWarriors;

public sealed class AttentionTests
{
    // The swordsman costs 2 and the knight 4; the first reroll of the first round is free.
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    public void When_nothing_on_offer_is_affordable_the_reroll_pulses_if_it_is_cheaper_than_the_tokens_else_the_fight_button(
        int tokens, bool rerollPulses, bool fightPulses)
    {
        using var offer = new OfferFixture(tokens);

        offer.OpenOffer(offer.Yours(WarriorCatalogue.Swordsman), offer.Yours(WarriorCatalogue.Knight), null, null);

        // The comparison is strict: with 1 token the free reroll pulses because 0 < 1, with 0
        // tokens 0 < 0 fails and the fight button takes over.
        Assert.Equal(rerollPulses, offer.View.RerollButtonPulse!.IsAnimating);
        Assert.Equal(fightPulses, offer.View.FightButtonPulse!.IsAnimating);
    }

    [Fact]
    public void A_purchase_that_leaves_nothing_affordable_starts_the_fight_button_pulse()
    {
        using var offer = new OfferFixture(2);
        var offered = new Warrior?[] { offer.Yours(WarriorCatalogue.Swordsman), offer.Yours(WarriorCatalogue.Knight), null, null };
        offer.OpenOffer(offered);
        Assert.False(offer.View.FightButtonPulse!.IsAnimating);

        offer.Click(offer.Card(0));
        offer.Host.RunFrames(2);

        Assert.Equal(0, offer.Fight.Tokens);
        Assert.True(offer.View.FightButtonPulse.IsAnimating);
        Assert.False(offer.View.RerollButtonPulse!.IsAnimating);
    }
}
