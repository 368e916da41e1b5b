/*
 * Builds the models, tables and services that the warrior tests share, with numbers small enough
 * to work out by hand. A Cast creates its models once and hands the same objects to its settings
 * and to the test, which matters because the service looks models up by identity. Service puts
 * these settings together with a camera and a currency service, and leaves the calls to Init and
 * Run, in that order, to the caller.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Warriors;

/// <summary>A small cast of warrior kinds and tables, enough to tell the service's rules apart.</summary>
public static class WarriorFixtures
{
    /// <summary>
    /// Indexed by level minus 1, so level 3 gets 1.25; the five entries make level 5 the last one.
    /// </summary>
    public static readonly float[] Bonuses = [1.0f, 1.1f, 1.25f, 1.45f, 1.7f];

    /// <summary>
    /// Power is damage times 2 plus health times 0.5: the default model with 10 and 100 has 20 + 50
    /// = 70 at level 1.
    /// </summary>
    public static WarriorSettings Settings(float[]? bonuses = null) => new()
    {
        BonusesPerLevel = bonuses ?? Bonuses,
        DamageWeight = 2f,
        HealthWeight = 0.5f,
    };

    /// <summary>
    /// The default range of 0 makes a melee warrior.
    /// </summary>
    public static WarriorModel Model(WarriorType type, WarriorRarity rarity = WarriorRarity.COMMON, int price = 1,
        float sqrRange = 0f, float damage = 10f, float health = 100f) => new()
        {
            Type = type,
            Rarity = rarity,
            Price = price,
            SqrRange = sqrRange,
            Damage = damage,
            Health = health,
            Name = type.ToString(),
        };

    /// <summary>Every purchase level rolls a single rarity, so the roll is certain.</summary>
    public static PurchaseLevel[] OneRarityPerLevel() =>
    [
        Only(WarriorRarity.COMMON),
        Only(WarriorRarity.RARE),
        Only(WarriorRarity.EPIC),
        Only(WarriorRarity.LEGENDARY),
    ];

    private static PurchaseLevel Only(WarriorRarity rarity) => new()
    {
        WeightedWarriorRarities = [new WeightedWarriorRarity { Rarity = rarity, Weight = 1f }],
    };

    public sealed class Cast
    {
        public WarriorModel Swordsman { get; } = Model(WarriorType.SWORDSMAN, WarriorRarity.COMMON, price: 3);
        public WarriorModel Archer { get; } = Model(WarriorType.ARCHER, WarriorRarity.COMMON, price: 1, sqrRange: 36f);
        public WarriorModel Mage { get; } = Model(WarriorType.MAGE, WarriorRarity.RARE, price: 1, sqrRange: 25f);
        public WarriorModel Knight { get; } = Model(WarriorType.KNIGHT, WarriorRarity.EPIC, price: 4);
        public WarriorModel Paladin { get; } = Model(WarriorType.PALADIN, WarriorRarity.LEGENDARY, price: 5);
        public WarriorModel Pumpkin { get; } = Model(WarriorType.BERSERKER, WarriorRarity.COMMON, price: 1);
        public WarriorModel Skeleton { get; } = Model(WarriorType.SHIELD, WarriorRarity.COMMON, price: 1);

        /// <summary>
        /// Leaves out Pumpkin and Skeleton, which appear only as enemy models.
        /// </summary>
        public WarriorModel[] Models => [Swordsman, Archer, Mage, Knight, Paladin];

        /// <summary>
        /// Without arguments the player starts with Swordsman and Archer. The card and price tables
        /// have four entries, one for each step from level 1 to level 5.
        /// </summary>
        public WarriorServiceSettings ServiceSettings(params WarriorModel[] starting) => new()
        {
            WarriorSettings = Settings(),
            CardsPerLevel = [2, 4, 10, 20],
            UpgradePricesPerLevel = [100, 250, 500, 1000],
            Models = Models,
            StartingWarriorModels = starting.Length > 0 ? starting : [Swordsman, Archer],
            EnemyWarriorModels = [Pumpkin, Skeleton],
            PurchaseLevels = OneRarityPerLevel(),
        };

        public WarriorService Service(ICurrencyService? currency = null, params WarriorModel[] starting)
        {
            // The service needs a camera, so each call adds a new one to the scene.
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            return new WarriorService(camera, currency ?? new MockCurrencyService(), ServiceSettings(starting));
        }
    }
}
