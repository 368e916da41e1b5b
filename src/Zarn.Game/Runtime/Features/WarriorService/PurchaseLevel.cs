namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>One step of the purchase ladder: its price in round tokens and the rarity odds it buys.</summary>
public sealed class PurchaseLevel
{
    private int _price;
    private WeightedWarriorRarity[] _weightedWarriorRarities = [];

    public int Price
    {
        get => _price;
        init => _price = value;
    }

    /// <summary>The rarity roll's entries, used in this order.</summary>
    public WeightedWarriorRarity[] WeightedWarriorRarities
    {
        get => _weightedWarriorRarities;
        init => _weightedWarriorRarities = value;
    }
}
