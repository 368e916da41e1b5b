/*
 * Plays complete fights through HeadlessFight and checks the records they return, once for each
 * policy where the rule holds for both. Repeatability is tested by playing one seed twice in
 * separate fights, and the difference between policies by playing one seed under each. The
 * counting of won rounds is tested on records built by hand, without a fight.
 */
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Testing.Tests.Bots;

/// <summary>Both of the bot's policies play whole fights on the real content, and a seed decides a fight bit for bit.</summary>
public sealed class FightBotTests
{
    public static TheoryData<BotPolicy> Policies => new() { BotPolicy.ORDINARY, BotPolicy.CAREER };

    [Theory]
    [MemberData(nameof(Policies))]
    public void Each_policy_plays_a_fight_to_its_end_without_breaking_an_invariant(BotPolicy policy)
    {
        using var fight = new HeadlessFight(3, Options(policy));

        var record = fight.Play();

        Assert.True(record.Ended, "the fight never ended");
        // The faults are gathered during play and joined into the message, so a failure shows them
        // all at once.
        Assert.True(fight.Invariants.FaultCount == 0, string.Join(Environment.NewLine, fight.Invariants.Faults));
        // A fight has ten rounds, numbered from 0 to 9, and the last of them is a PvP round.
        Assert.Equal(Enumerable.Range(0, 10), record.Rounds.Select(r => r.Round));
        Assert.Equal([2, 5, 9], record.Rounds.Where(r => r.IsPvp).Select(r => r.Round));
        Assert.Equal(record.Ending!.Result, record.Rounds[^1].Result);
    }

    [Theory]
    [MemberData(nameof(Policies))]
    public void The_same_seed_plays_the_same_fight(BotPolicy policy)
    {
        var first = Play(11, policy);
        var second = Play(11, policy);

        Assert.Equal(first.Rounds, second.Rounds);
        // The durations are compared without a tolerance, because a seed must give exactly the
        // same fight.
        Assert.Equal(first.Seconds, second.Seconds);
        Assert.Equal(first.Merges, second.Merges);
        Assert.Equal(first.TokensLeft, second.TokensLeft);
    }

    [Fact]
    public void The_two_policies_shop_differently_on_the_same_seed()
    {
        var ordinary = Play(5, BotPolicy.ORDINARY);
        var career = Play(5, BotPolicy.CAREER);

        // The length of the fight stands in for the shopping: different purchases should lead to a
        // different duration.
        Assert.NotEqual(ordinary.Seconds, career.Seconds);
    }

    /// <summary>
    /// In an ended fight the last round is the deciding one. Win, loss, win gives 2 wins but 1
    /// before the last; win, win, loss gives 2 and 2, as the last added none. An unfinished fight
    /// has no deciding round, so win, loss, win counts 2 both times.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, false, true }, 2, 1)]
    [InlineData(true, new[] { true, true, false }, 2, 2)]
    [InlineData(false, new[] { true, false, true }, 2, 2)]
    [InlineData(true, new bool[0], 0, 0)]
    public void Rounds_won_count_the_deciding_round_only_where_asked(bool ended, bool[] won, int roundsWon, int beforeTheLast)
    {
        var record = new FightRecord(1) { Ended = ended };
        for (var i = 0; i < won.Length; i++)
        {
            record.Rounds.Add(new RoundRecord(i, 0, won[i] ? FightResult.VICTORY : FightResult.DEFEAT, 1f, 1f, 1f, 1, 1));
        }

        Assert.Equal(roundsWon, record.RoundsWon);
        Assert.Equal(beforeTheLast, record.RoundsWonBeforeTheLast);
    }

    private static FightBotOptions Options(BotPolicy policy) => policy == BotPolicy.CAREER ? FightBotOptions.Career : new FightBotOptions();

    private static FightRecord Play(int seed, BotPolicy policy)
    {
        // Each call builds its own fight, so nothing carries over between two plays of a seed. The
        // record is read after the fight has been disposed.
        using var fight = new HeadlessFight(seed, Options(policy));
        return fight.Play();
    }
}
