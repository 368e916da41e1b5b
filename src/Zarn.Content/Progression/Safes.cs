using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Adapters;
using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Content.Progression;

/// <summary>
/// The shop's safes, bought with diamonds; each opened safe gives a card of one owned warrior, drawn by the
/// safe's weights. Dearer safes lean towards the rarer kinds. A kind that is not owned yet is left out of the
/// draw until an arena unlocks it.
/// </summary>
public static class Safes
{
    public static LootBoxModel WoodenSafe { get; } = new()
    {
        Id = 0,
        Name = "Wooden Safe",
        Icon = SafeArt.Picture("WoodenSafe", Color.FromHex("#A8703C"), Color.FromHex("#6B4524"), Color.FromHex("#C8CED8")),
        Price = 10,
        Rewards = Table(common: 10f, rare: 3f, epic: 1f, legendary: 0.5f),
    };

    public static LootBoxModel IronSafe { get; } = new()
    {
        Id = 1,
        Name = "Iron Safe",
        Icon = SafeArt.Picture("IronSafe", Color.FromHex("#7D8796"), Color.FromHex("#4A525E"), Color.FromHex("#FFC83D")),
        Price = 30,
        Rewards = Table(common: 6f, rare: 5f, epic: 2.5f, legendary: 1f),
    };

    public static LootBoxModel GoldenSafe { get; } = new()
    {
        Id = 2,
        Name = "Golden Safe",
        Icon = SafeArt.Picture("GoldenSafe", Color.FromHex("#E9B43A"), Color.FromHex("#A8741C"), Color.FromHex("#4FD8FF")),
        Price = 80,
        Rewards = Table(common: 3f, rare: 5f, epic: 4f, legendary: 2.5f),
    };

    public static LootBoxModel[] All { get; } = [WoodenSafe, IronSafe, GoldenSafe];

    public static LootBoxServiceSettings LootBoxServiceSettings { get; } = new() { Models = All };

    // One entry per kind that can be owned, weighted by its rarity.
    private static WeightedLootBoxReward[] Table(float common, float rare, float epic, float legendary)
    {
        var models = WarriorCatalogue.Models;
        var table = new WeightedLootBoxReward[models.Length];
        for (var i = 0; i < models.Length; i++)
        {
            table[i] = new WeightedLootBoxReward
            {
                Reward = new WarriorLootBoxRewardAdapter { WarriorModel = models[i] },
                Weight = models[i].Rarity switch
                {
                    WarriorRarity.COMMON => common,
                    WarriorRarity.RARE => rare,
                    WarriorRarity.EPIC => epic,
                    _ => legendary,
                },
            };
        }
        return table;
    }
}
