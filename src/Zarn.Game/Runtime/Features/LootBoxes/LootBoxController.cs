using Zarn.Engine;

namespace Zarn.Runtime.Features.LootBoxes;

/// <summary>The weighted draw of a safe's rewards.</summary>
public sealed class LootBoxController
{
    /// <summary>One entry, drawn by weight; nothing from an empty list.</summary>
    public WeightedLootBoxReward? GetWeightedRandomReward(IReadOnlyList<WeightedLootBoxReward> weightedRewards)
    {
        var total = 0f;
        for (var i = 0; i < weightedRewards.Count; i++) total += weightedRewards[i].Weight;
        return Pick(weightedRewards, GameRandom.Range(0f, total));
    }

    /// <summary>Walks the list taking each weight off <paramref name="r"/> and stops where it reaches 0.</summary>
    internal static WeightedLootBoxReward? Pick(IReadOnlyList<WeightedLootBoxReward> weightedRewards, float r)
    {
        for (var i = 0; i < weightedRewards.Count; i++)
        {
            r -= weightedRewards[i].Weight;
            if (r <= 0f) return weightedRewards[i];
        }
        // Rounding can leave a sliver above 0 after the last entry.
        return weightedRewards.Count > 0 ? weightedRewards[^1] : null;
    }
}
