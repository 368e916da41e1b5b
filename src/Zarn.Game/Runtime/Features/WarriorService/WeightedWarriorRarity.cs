/*
 * Pairs a rarity with its relative weight; a roll sums the weights of its entries, so they need no
 * fixed total.
 */
namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>One entry of a rarity roll.</summary>
public sealed class WeightedWarriorRarity
{
    private WarriorRarity _rarity;
    private float _weight;

    public WarriorRarity Rarity
    {
        get => _rarity;
        init => _rarity = value;
    }

    public float Weight
    {
        get => _weight;
        init => _weight = value;
    }
}
