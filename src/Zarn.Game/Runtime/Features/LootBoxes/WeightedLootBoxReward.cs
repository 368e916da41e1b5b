using Zarn.Runtime.Utilities.SerializeInterface;

namespace Zarn.Runtime.Features.LootBoxes;

/// <summary>One entry of a safe's reward table: a reward and its weight in the draw.</summary>
public sealed class WeightedLootBoxReward
{
    private InterfaceReference<ILootBoxReward> _reward = new();
    private float _weight = 1f;

    public ILootBoxReward? Reward
    {
        get => _reward.Value;
        init => _reward = new InterfaceReference<ILootBoxReward> { Value = value };
    }

    /// <summary>The referenced reward asset itself.</summary>
    public object? RewardObject => _reward.UnderlyingValue;

    public float Weight
    {
        get => _weight;
        init => _weight = value;
    }
}
