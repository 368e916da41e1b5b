/*
 * Checks the referee's token rewards and what the start and the quitting of a fight do to the
 * board and the reroll price. Each test starts a fight on a RoundsFixture with its own settings,
 * then asks the Referee directly or watches the service's public state.
 */
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Game.Tests.Fight.Parts;

public sealed class RoundRefereeTests
{
    // The first PvE round pays 2, 4 and 6 tokens at gates 0, 1 and 2; every round gives 5; one token of interest per 10 held.
    [Theory]
    [InlineData(FightResult.VICTORY, 0, 10, 10, 5, 2, 1)]
    [InlineData(FightResult.VICTORY, 2, 10, 25, 5, 6, 2)]
    [InlineData(FightResult.DEFEAT, 1, 10, 9, 5, 0, 0)]
    [InlineData(FightResult.DEFEAT, 1, 10, 30, 5, 0, 3)]
    [InlineData(FightResult.VICTORY, 1, 0, 30, 5, 4, 0)] // no interest without a threshold
    public void A_rounds_reward_is_the_allowance_the_gates_victory_pay_and_the_interest(FightResult result, int gate,
        int interestThreshold, int tokens, int round, int won, int interest)
    {
        using var fixture = new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: tokens, interestThreshold: interestThreshold));
        // The fight must start first, because that puts the starting tokens in the purse on which
        // interest is reckoned.
        fixture.Service.HandleFightStarted();

        // Interest counts whole steps only and is also paid after a defeat: 25 tokens at a
        // threshold of 10 give 2, and 9 tokens give 0.
        var reward = fixture.Service.Referee.CalculateRewardTokens(result, gate);

        Assert.Equal(new RewardTokens(round, won, interest), reward);
    }

    [Fact]
    public void A_won_pvp_round_pays_the_pvp_rounds_reward_whatever_the_gate()
    {
        // The PvP entry names round number 1, which is round index 0, so the fight opens with a
        // PvP round worth 7 tokens.
        using var fixture = new RoundsFixture(RoundsFixture.DefaultSettings(pvpRounds: [new(1, 1f, 7)]));
        fixture.Service.HandleFightStarted();

        Assert.True(fixture.Service.CurrentRoundIsPvp);
        Assert.Equal(7, fixture.Service.Referee.CalculateRewardTokens(FightResult.VICTORY, -1).Result);
    }

    [Fact]
    public void A_pre_round_phase_opens_the_board_and_a_fresh_reroll_count_and_a_quit_closes_the_board()
    {
        using var fixture = new RoundsFixture(RoundsFixture.DefaultSettings(startingTokens: 20));
        var service = fixture.Service;
        service.HandleFightStarted();
        Assert.True(service.TryPayForReroll());
        Assert.True(service.TryPayForReroll());
        // Free, then the base price.
        Assert.Equal(20 - 2, service.Tokens);
        Assert.Equal(3, service.RerollPrice);

        Assert.True(service.Board.CanChangeFormation);
        service.QuitFight();
        Assert.False(service.Board.CanChangeFormation);

        service.HandleFightStarted();
        // The two rerolls paid before the quit must not carry over; otherwise the new fight would
        // open at a price of 3.
        Assert.Equal(0, service.RerollPrice);
        Assert.True(service.Board.CanChangeFormation);
    }
}
