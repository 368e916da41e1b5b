/*
 * Builds warrior services from the authored settings and checks what they hold after start-up.
 * Started calls Init and then Run on a service with a mock currency, and two of the tests read its
 * collections and rolls. The upgrade test wires its own service in the same order, because it has
 * to pay from a real currency balance.
 */
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Testing;

namespace Zarn.Content.Tests;

/// <summary>The real warrior service run on the authored settings.</summary>
public sealed class WarriorServiceContentTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static WarriorService Started()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var service = new WarriorService(camera, new MockCurrencyService(), WarriorContent.WarriorServiceSettings);
        service.Init();
        service.Run();
        return service;
    }

    [Fact]
    public void A_new_player_owns_the_starting_collection_in_order_and_meets_every_kind_as_an_enemy()
    {
        var service = Started();

        Assert.Equal(WarriorCatalogue.StartingModels, service.YourWarriors.Select(w => w.Model));
        // The product stands for one enemy per kind and level: with five levels a kind adds five.
        // Only the total is checked here, not which levels occur.
        Assert.Equal(WarriorCatalogue.Models.Length * WarriorContent.WarriorSettings.BonusesPerLevel.Length, service.PvpEnemyWarriors.Count);
        Assert.Equal(WarriorCatalogue.EnemyModels, service.PveEnemyWarriors.Select(w => w.Model));
        Assert.Equal(WarriorCatalogue.Models.Min(m => m.Price), service.CheapestWarriorPrice);
    }

    [Fact]
    public void Every_purchase_level_rolls_warriors_the_player_owns()
    {
        var service = Started();
        // A fixed seed makes the rolls drawn from this generator repeat from run to run, so a
        // failing roll can be reproduced.
        GameRandom.InitState(7);

        for (var level = 0; level < service.PurchaseLevels.Length; level++)
        {
            var rolled = service.GetRandomWarriors(40, level);
            Assert.All(rolled, w => Assert.Contains(w, service.YourWarriors));
        }
    }

    [Fact]
    public void A_warrior_can_be_upgraded_to_the_top_level_and_no_further()
    {
        var currency = new CurrencyService(Zarn.Content.Currencies.GoldPacks.CurrencyServiceSettings);
        currency.AddGold(WarriorContent.UpgradePricesPerLevel.Sum());
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var service = new WarriorService(camera, currency, WarriorContent.WarriorServiceSettings);
        service.Init();
        service.Run();
        var warrior = service.YourWarriors[0];
        warrior.Duplicates = WarriorContent.CardsPerLevel.Sum();

        // The loop ends at the first refused upgrade and counts only the successes. With five
        // levels, going from the first to the top takes four, hence Length - 1 below.
        var upgrades = 0;
        while (service.TryUpgradingAWarrior(warrior)) upgrades++;

        Assert.Equal(WarriorContent.WarriorSettings.BonusesPerLevel.Length - 1, upgrades);
        Assert.True(warrior.IsMaxedOut);
        // Every level's cards and gold were needed, save the last entries, which only a maxed card shows.
        Assert.Equal(WarriorContent.CardsPerLevel[^1], warrior.Duplicates);
        Assert.Equal(WarriorContent.UpgradePricesPerLevel[^1], currency.Gold);
    }
}
