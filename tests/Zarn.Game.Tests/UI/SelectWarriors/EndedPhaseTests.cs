using Zarn.Content.Warriors;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectWarriors;

/// <summary>
/// Once the selection phase is over, the end of a press on the board (which brings back an offer closed for a sale)
/// must leave it closed: reopened over the gates or the combat, it would end the phase a second time.
/// </summary>
public sealed class EndedPhaseTests
{
    private static readonly SelectWarriorsUIViewSettings _short = new() { Duration = 2f };

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_offer_closed_by_its_end_stays_closed_when_a_press_on_the_board_ends(bool byCountdown, int arenaId)
    {
        using var offer = new OfferFixture(10, _short, arenaId: arenaId);
        offer.OpenOffer(offer.Yours(WarriorCatalogue.Swordsman), offer.Yours(WarriorCatalogue.Archer), null, null);
        if (byCountdown) offer.Host.RunSeconds(_short.Duration + 0.5f);
        else offer.Host.ClickWidget(offer.View.FightButton!);
        offer.Host.RunFrames(2);
        Assert.Equal(1, offer.Hides);

        offer.View.Show();
        offer.Host.RunSeconds(_short.Duration + 1f);

        Assert.False(offer.View.IsVisible);
        Assert.Equal(1, offer.Hides);
    }

    [Fact]
    public void A_new_offer_after_an_ended_phase_opens_with_the_full_countdown()
    {
        using var offer = new OfferFixture(10, _short);
        offer.OpenOffer(offer.Yours(WarriorCatalogue.Swordsman), null, null, null);
        offer.Host.ClickWidget(offer.View.FightButton!);
        offer.Host.RunFrames(2);

        offer.ShowOffer(offer.Yours(WarriorCatalogue.Mage), null, null, null);
        offer.Host.RunSeconds(0.5f);

        Assert.True(offer.View.IsVisible);
        Assert.Equal(_short.Duration - 0.5f, offer.View.RemainingTime, 0.05f);
    }
}
