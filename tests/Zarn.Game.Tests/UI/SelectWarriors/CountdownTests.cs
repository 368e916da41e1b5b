/*
 * Tests how the selection phase runs out, is restarted, paused or ended by the fight button, using
 * simulated time from the fixture's host. A test shows an offer, advances the host by seconds or
 * frames, and compares the view's remaining time and visibility with Hides, which counts how often
 * the phase ended. BaseHide closes the screen without adding to that count, while the countdown
 * and the fight button add exactly one.
 */
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectWarriors;

public sealed class CountdownTests
{
    /// <summary>
    /// Tests that need other lengths copy this with a with expression, so the shared instance keeps
    /// its values.
    /// </summary>
    private static readonly SelectWarriorsUIViewSettings _short = new()
    {
        Duration = 3f,
        TimerAnimatorThreshold = 1f,
        FightButtonAnimationRepeatTime = 1f,
    };

    private static Warrior?[] Offer(OfferFixture offer) =>
        [offer.Yours(WarriorCatalogue.Swordsman), offer.Yours(WarriorCatalogue.Archer), offer.Yours(WarriorCatalogue.Mage), null];

    [Fact]
    public void The_countdown_ends_the_phase_once_and_hides_the_screen()
    {
        using var offer = new OfferFixture(10, _short);
        offer.ShowOffer(Offer(offer));

        offer.Host.RunSeconds(2.9f);
        Assert.Equal(0, offer.Hides);
        // About 0.1 s is left, and the text drops the fraction instead of rounding up.
        Assert.Equal("00:00", offer.View.TimerText!.Value);
        // Runs well past the end, so a phase that ended twice would show up as 2 hides.
        offer.Host.RunSeconds(2f);

        Assert.Equal(1, offer.Hides);
        Assert.False(offer.View.IsVisible);
    }

    [Fact]
    public void The_countdown_shows_the_time_left_and_its_fill_and_warns_below_the_threshold()
    {
        using var offer = new OfferFixture(10, _short with { Duration = 25f, TimerAnimatorThreshold = 5f });
        offer.ShowOffer(Offer(offer));
        var defaultColour = offer.View.TimerImageFill!.Color;

        offer.Host.RunSeconds(0.5f);
        Assert.Equal("00:24", offer.View.TimerText!.Value);
        Assert.Equal(24.5f / 25f, offer.View.TimerImageFill.FillAmount, 0.01f);
        Assert.False(offer.View.TimerWarningIsRunning);

        // 0.5 + 20.2 s have passed, so about 4.3 s remain, below the threshold of 5.
        offer.Host.RunSeconds(20.2f);
        Assert.True(offer.View.TimerWarningIsRunning);
        Assert.NotEqual(defaultColour, offer.View.TimerImageFill.Color);

        // A new show, even without warriors, has to undo the warning: colour and fill return to
        // the values from before it.
        offer.ShowOffer(null);
        Assert.False(offer.View.TimerWarningIsRunning);
        Assert.Equal(defaultColour, offer.View.TimerImageFill.Color);
        Assert.Equal(1f, offer.View.TimerImageFill.FillAmount);
    }

    [Fact]
    public void Every_purchase_restarts_the_countdown_at_its_full_length()
    {
        using var offer = new OfferFixture(10, _short);
        offer.ShowOffer(Offer(offer));
        offer.Host.RunSeconds(2f);
        Assert.Equal(1f, offer.View.RemainingTime, 0.05f);

        offer.Click(offer.Card(0));

        Assert.Single(offer.Fight.Attackers);
        Assert.Equal(3f, offer.View.RemainingTime, 0.05f);
        // Without the restart the 3 s would be over by now, as 2 + 2 s have run; with it about 1 s
        // is left.
        offer.Host.RunSeconds(2f);
        Assert.Equal(0, offer.Hides);
    }

    [Fact]
    public void The_fight_button_ends_the_phase_on_the_next_frame()
    {
        using var offer = new OfferFixture(10);
        offer.OpenOffer(Offer(offer));

        offer.Host.ClickWidget(offer.View.FightButton!);
        offer.Host.RunFrames(2);

        Assert.Equal(1, offer.Hides);
        Assert.False(offer.View.IsVisible);
    }

    [Fact]
    public void In_the_tutorial_arena_there_is_no_countdown_and_the_fight_button_ends_the_phase_at_once()
    {
        using var offer = new OfferFixture(10, _short, arenaId: 0);
        offer.ShowOffer(Offer(offer));

        // Twice the configured duration, so a countdown running unseen would have ended the phase.
        offer.Host.RunSeconds(6f);
        Assert.Equal(0, offer.Hides);
        Assert.True(offer.View.IsInTutorialArena);
        Assert.False(offer.View.TimerGroup!.ActiveSelf);
        Assert.False(offer.View.FightButtonAnimationIsRunning);

        offer.Host.ClickWidget(offer.View.FightButton!);
        // No frames are run after the click here, unlike in the test with a countdown, where the
        // end comes a frame later.
        Assert.Equal(1, offer.Hides);
    }

    [Fact]
    public void Closing_for_a_sale_pauses_the_countdown_without_ending_the_phase()
    {
        using var offer = new OfferFixture(10, _short with { Duration = 10f });
        offer.ShowOffer(Offer(offer));
        offer.Host.RunSeconds(2f);

        offer.View.BaseHide();
        offer.Host.RunSeconds(3f);
        Assert.False(offer.View.IsVisible);
        Assert.Equal(0, offer.Hides);
        var paused = offer.View.RemainingTime;

        offer.View.Show();
        offer.Host.RunSeconds(1f);
        Assert.True(offer.View.IsVisible);
        // About 10 - 2 = 8 s must remain; had the clock run on during the 3 s while closed, it
        // would be near 5.
        Assert.InRange(paused, 7.4f, 8.1f);
        Assert.Equal(paused - 1f, offer.View.RemainingTime, 0.05f);
    }

    [Fact]
    public void The_fight_button_plays_its_attention_animation_once_per_repeat_period()
    {
        using var offer = new OfferFixture(10, _short with { Duration = 30f });
        offer.ShowOffer(Offer(offer));
        var length = offer.View.FightButtonAnimationDuration;
        var runs = new List<bool>();

        // The window holds two repeat periods, two full animations and 0.3 s of slack. If the
        // first animation began at once instead of after a period, a third start would fall inside
        // it and the count of 2 would fail.
        for (var frame = 0; frame < (int)((2f + 2f * length + 0.3f) / OfferFixture.FRAME_TIME); frame++)
        {
            offer.Host.Step();
            runs.Add(offer.View.FightButtonAnimationIsRunning);
        }

        // Keeps the index of each frame where the flag turns on; -1 marks the other frames and is
        // filtered out.
        var starts = runs.Select((on, i) => on && (i == 0 || !runs[i - 1]) ? i : -1).Where(i => i >= 0).ToArray();
        Assert.Equal(2, starts.Length);
        // The period counts from the end of an animation, so starts lie 1 s plus one animation
        // length apart, give or take 3 frames.
        Assert.Equal((1f + length) / OfferFixture.FRAME_TIME, starts[1] - starts[0], 3f);
        Assert.Equal(length / OfferFixture.FRAME_TIME, runs.Skip(starts[0]).TakeWhile(on => on).Count(), 2f);
    }

    /// <summary>
    /// Arena 0 has no countdown and its button ends the phase directly, so it is tried beside
    /// another arena.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_ended_offer_stays_shut_when_a_drag_is_released_until_the_next_offer(int arenaId)
    {
        using var offer = new OfferFixture(10, _short, arenaId: arenaId);
        offer.OpenOffer(Offer(offer));
        offer.Host.ClickWidget(offer.View.FightButton!);
        offer.Host.RunFrames(2);
        Assert.Equal(1, offer.Hides);

        // The release of a board warrior during the gate screen asks the offer back.
        offer.View.Show();
        offer.Host.RunSeconds(1f);
        Assert.False(offer.View.IsVisible);
        Assert.Equal(1, offer.Hides);

        // ShowOffer, unlike a bare Show, begins a new phase and therefore opens the screen again.
        offer.ShowOffer(Offer(offer));
        Assert.True(offer.View.IsVisible);
    }
}
