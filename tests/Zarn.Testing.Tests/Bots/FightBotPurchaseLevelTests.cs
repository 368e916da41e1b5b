/*
 * Plays whole headless fights and samples the purchase level at the start of each round, through a
 * handler that must be attached before Play. One test gives the bot the real content's prices and
 * looks at the first sample with a raised level; the other gives it none and expects the level to
 * stay at 0.
 */
using Zarn.Content.Warriors;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Testing.Tests.Bots;

/// <summary>The ordinary bot given the purchase ladder raises the level only once its squad holds an advanced kind.</summary>
public sealed class FightBotPurchaseLevelTests
{
    [Fact]
    public void The_bot_raises_the_purchase_level_only_after_an_advanced_kind_stands_in_its_squad()
    {
        var prices = WarriorContent.PurchaseLevels.Select(p => p.Price).ToArray();
        var raisedIn = 0;
        for (var seed = 1; seed <= 4; seed++)
        {
            using var fight = new HeadlessFight(seed, new FightBotOptions { PurchaseLevelPrices = prices });
            var service = fight.Stage.Fight;
            var levels = new List<(int Level, bool Advanced)>();
            // Level and squad are sampled at the same moment, and destroyed fighters don't count
            // as standing in the squad.
            service.OnRoundStarted += () =>
                levels.Add((service.PurchaseLevel, service.Attackers.Exists(f => !f.IsDestroyed && f.Warrior.IsAdvancedClass)));

            Assert.True(fight.Play().Ended);

            // The index is -1 if the level was never raised on this seed. Such a fight proves
            // nothing and is skipped; the check after the loop fails if all four were.
            var firstRaised = levels.FindIndex(l => l.Level > 0);
            if (firstRaised < 0) continue;
            raisedIn++;
            Assert.True(levels[firstRaised].Advanced, $"seed {seed}: raised to {levels[firstRaised].Level} without an advanced kind");
            // A level is an index into the prices, so with three prices it could be 0, 1 or 2.
            Assert.All(levels.Select(l => l.Level), level => Assert.InRange(level, 0, prices.Length - 1));
            // The level is back at 0 once the fight has ended, which is why it is sampled during
            // play.
            Assert.Equal(0, service.PurchaseLevel);
        }
        Assert.True(raisedIn > 0, "no fight ever raised the purchase level");
    }

    [Fact]
    public void Without_the_ladder_the_bot_never_raises_the_purchase_level()
    {
        using var fight = new HeadlessFight(2);
        var service = fight.Stage.Fight;
        var highest = 0;
        service.OnRoundStarted += () => highest = Math.Max(highest, service.PurchaseLevel);

        Assert.True(fight.Play().Ended);

        Assert.Equal(0, highest);
    }
}
