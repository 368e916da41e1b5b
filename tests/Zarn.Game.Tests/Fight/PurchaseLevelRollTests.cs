/*
 * Checks by sampling that offers follow the rarity weights of the purchase level and the roll
 * weights within a rarity. Each test installs a fixture with a chosen roll list and set of levels
 * through UseRollList, draws many offers with RollMany and compares the shares with the expected
 * odds. The random state is seeded once the setup is done, so the samples are repeatable. Shares
 * may differ from the odds by 0.02.
 */
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight;

/// <summary>The offer draws each slot's rarity with the odds of the purchase level the player has paid for.</summary>
public sealed class PurchaseLevelRollTests : FightTests
{
    /// <summary>
    /// With four slots an offer this makes 10,000 draws. The standard deviation of a share near one
    /// half is then about 0.005, so a tolerance of 0.02 is four of them.
    /// </summary>
    private const int OFFERS = 2500;

    private FightService Service => Fixture.Service;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_purchase_level_of_the_ladder_offers_the_rarities_at_the_odds_it_shows(int level)
    {
        UseOneWarriorOfEachRarity();
        // The level must be set after the roll list, because installing the list replaces the
        // fixture and with it the service.
        Service.PurchaseLevel = level;

        var shares = RarityShares(RollMany(OFFERS));

        var weights = WarriorContent.PurchaseLevels[level].WeightedWarriorRarities;
        var sum = weights.Sum(w => w.Weight);
        foreach (var entry in weights)
        {
            // Weights are divided by their sum, so they need not add up to 100. A rarity that was
            // never drawn has no entry and counts as a share of 0.
            Assert.InRange(shares.GetValueOrDefault(entry.Rarity), entry.Weight / sum - 0.02, entry.Weight / sum + 0.02);
        }
    }

    [Fact]
    public void Raising_the_purchase_level_to_the_top_shifts_the_next_offers_from_commons_to_the_rarer_kinds()
    {
        UseOneWarriorOfEachRarity();
        var top = WarriorContent.PurchaseLevels.Length - 1;

        // The new fixture's level is left untouched here, so this sample shows the odds a player
        // starts with.
        var atLevel0 = 1.0 - RarityShares(RollMany(OFFERS)).GetValueOrDefault(WarriorRarity.COMMON);
        Service.PurchaseLevel = top;
        var atTopLevel = 1.0 - RarityShares(RollMany(OFFERS)).GetValueOrDefault(WarriorRarity.COMMON);

        Assert.InRange(atLevel0, RareOrBetter(0) - 0.02, RareOrBetter(0) + 0.02);
        Assert.InRange(atTopLevel, RareOrBetter(top) - 0.02, RareOrBetter(top) + 0.02);
        // The range checks alone would pass if both levels had the same odds; this demands a real
        // gap of more than 0.3.
        Assert.True(atTopLevel > atLevel0 + 0.3, $"rare or better: {atLevel0:P0} at level 0, {atTopLevel:P0} at the top");
    }

    [Fact]
    public void Within_the_drawn_rarity_the_warriors_are_picked_by_roll_weight()
    {
        // Half common (Swordsman weight 10, Archer 6: 11 and 6 chances of 17), half rare (only the Knight).
        UseRollList(m => [m.Swordsman, m.Archer, m.Knight], Level(common: 50, rare: 50));

        var shares = NameShares(RollMany(OFFERS));

        Assert.InRange(shares["Knight"], 0.48, 0.52);
        // The two weights add up to 16 and the draw runs from 0 to 16, which is 17 values: 0 to 10
        // go to the Swordsman, 11 to 16 to the Archer.
        Assert.InRange(shares["Swordsman"], 0.5 * 11 / 17 - 0.02, 0.5 * 11 / 17 + 0.02);
        Assert.InRange(shares["Archer"], 0.5 * 6 / 17 - 0.02, 0.5 * 6 / 17 + 0.02);
    }

    [Fact]
    public void A_rarity_the_roll_list_lacks_draws_from_the_whole_roll_list_by_roll_weight()
    {
        // Always legendary, which nobody in the list is: weights 10, 6 and 5 over 0..21 give 11, 6 and 5 chances of 22.
        UseRollList(m => [m.Swordsman, m.Archer, m.Knight], Level(legendary: 100));

        // Without the fallback to the whole list the slots would be empty, and RollMany would
        // throw.
        var shares = NameShares(RollMany(OFFERS));

        Assert.InRange(shares["Swordsman"], 11.0 / 22 - 0.02, 11.0 / 22 + 0.02);
        Assert.InRange(shares["Archer"], 6.0 / 22 - 0.02, 6.0 / 22 + 0.02);
        Assert.InRange(shares["Knight"], 5.0 / 22 - 0.02, 5.0 / 22 + 0.02);
    }

    private static double RareOrBetter(int level)
    {
        var weights = WarriorContent.PurchaseLevels[level].WeightedWarriorRarities;
        return weights.Where(w => w.Rarity != WarriorRarity.COMMON).Sum(w => w.Weight) / weights.Sum(w => w.Weight);
    }

    /// <summary>
    /// With one warrior for each rarity, any drawn rarity can be met from the list, so the share of
    /// a rarity equals its odds and the fallback stays out of play.
    /// </summary>
    private void UseOneWarriorOfEachRarity() =>
        UseRollList(m => [m.Swordsman, m.Knight, m.Berserker, m.Paladin], WarriorContent.PurchaseLevels);

    /// <summary>
    /// The order matters: the fixture comes first, then the reset that reads its deck, then a check
    /// that the list is the intended one. Seeding comes last, so random draws made during setup
    /// cannot shift the sample.
    /// </summary>
    private void UseRollList(Func<TestModels, WarriorModel[]> models, params PurchaseLevel[] levels)
    {
        Use(new RoundsFixture(startingModels: models, initPools: false, purchaseLevels: levels));
        Service.ResetRollWarriorsList();
        Assert.Equal(models(Fixture.Models).Select(m => m.Name), Service.WarriorsYouCanRoll.Select(w => w.Name));
        GameRandom.InitState(11);
    }

    private List<Warrior> RollMany(int offers)
    {
        var drawn = new List<Warrior>();
        for (var i = 0; i < offers; i++)
        {
            // An empty slot throws instead of being skipped, since skipping it would quietly
            // change the total the shares are divided by.
            foreach (var warrior in Service.RollWarriors()) drawn.Add(warrior ?? throw new InvalidOperationException("An empty slot."));
        }
        return drawn;
    }

    private static Dictionary<WarriorRarity, double> RarityShares(List<Warrior> drawn) =>
        drawn.GroupBy(w => w.Rarity).ToDictionary(g => g.Key, g => g.Count() / (double)drawn.Count);

    /// <summary>
    /// A name that was never drawn has no key, so looking it up fails the test.
    /// </summary>
    private static Dictionary<string, double> NameShares(List<Warrior> drawn) =>
        drawn.GroupBy(w => w.Name).ToDictionary(g => g.Key, g => g.Count() / (double)drawn.Count);

    /// <summary>
    /// Rarities left out get weight 0 but stay in the list, so a level such as legendary: 100 can
    /// draw nothing else.
    /// </summary>
    private static PurchaseLevel Level(float common = 0f, float rare = 0f, float epic = 0f, float legendary = 0f) => new()
    {
        WeightedWarriorRarities =
        [
            new WeightedWarriorRarity { Rarity = WarriorRarity.COMMON, Weight = common },
            new WeightedWarriorRarity { Rarity = WarriorRarity.RARE, Weight = rare },
            new WeightedWarriorRarity { Rarity = WarriorRarity.EPIC, Weight = epic },
            new WeightedWarriorRarity { Rarity = WarriorRarity.LEGENDARY, Weight = legendary },
        ],
    };
}
