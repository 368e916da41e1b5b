using Zarn.Content.Art;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Features.WarriorFeature.Views;
using static Zarn.Runtime.Features.WarriorFeature.WarriorRarity;

namespace Zarn.Content.Warriors;

/// <summary>The warrior service's settings: levels, power weights, upgrade costs, the kinds and the purchase ladder.</summary>
public static class WarriorContent
{
    /// <summary>Five levels; each adds to damage and health a little more than the last.</summary>
    public static WarriorSettings WarriorSettings { get; } = new()
    {
        BonusesPerLevel = [1f, 1.1f, 1.22f, 1.36f, 1.52f],
        BerserkerRageHealthLimit = 0.35f,
        // Read as a percentage: every hit has a 4 in 100 chance to miss.
        DodgeChanceMultiplier = 4f,
        DamageWeight = 3f,
        HealthWeight = 0.4f,
    };

    public static WarriorViewSettings WarriorViewSettings { get; } = new()
    {
        EulerXTilt = 6f,
        YourOutlineColor = Palette.PlayerSide,
        YourOutlineWidth = 3f,
        EnemyOutlineColor = Palette.EnemySide,
        EnemyOutlineWidth = 3f,
    };

    /// <summary>Cards needed to leave each level; the last entry is what a maxed card's bar shows.</summary>
    public static int[] CardsPerLevel { get; } = [2, 4, 8, 16, 16];

    /// <summary>Gold needed to leave each level; the last entry is shown on a maxed card.</summary>
    public static double[] UpgradePricesPerLevel { get; } = [100, 250, 600, 1500, 1500];

    /// <summary>
    /// The purchase ladder: the price of leaving a level and the rarity odds it shows (common, rare, epic,
    /// legendary). Higher levels shift the odds towards the rarer kinds; the last level costs nothing to leave
    /// because there is nowhere to go.
    /// </summary>
    public static PurchaseLevel[] PurchaseLevels { get; } =
    [
        Level(2, 80, 18, 2, 0),
        Level(4, 65, 27, 7, 1),
        Level(6, 50, 34, 13, 3),
        Level(8, 35, 38, 20, 7),
        Level(0, 20, 38, 28, 14),
    ];

    public static WarriorServiceSettings WarriorServiceSettings { get; } = new()
    {
        WarriorSettings = WarriorSettings,
        WarriorViewSettings = WarriorViewSettings,
        CardsPerLevel = CardsPerLevel,
        UpgradePricesPerLevel = UpgradePricesPerLevel,
        Models = WarriorCatalogue.Models,
        StartingWarriorModels = WarriorCatalogue.StartingModels,
        EnemyWarriorModels = WarriorCatalogue.EnemyModels,
        PurchaseLevels = PurchaseLevels,
    };

    private static PurchaseLevel Level(int price, float common, float rare, float epic, float legendary) => new()
    {
        Price = price,
        WeightedWarriorRarities =
        [
            new WeightedWarriorRarity { Rarity = COMMON, Weight = common },
            new WeightedWarriorRarity { Rarity = RARE, Weight = rare },
            new WeightedWarriorRarity { Rarity = EPIC, Weight = epic },
            new WeightedWarriorRarity { Rarity = LEGENDARY, Weight = legendary },
        ],
    };
}
