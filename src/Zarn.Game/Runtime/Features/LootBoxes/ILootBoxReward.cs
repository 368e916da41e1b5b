namespace Zarn.Runtime.Features.LootBoxes;

/// <summary>One kind of thing a safe can grant.</summary>
public interface ILootBoxReward
{
    /// <summary>The thing granted.</summary>
    object? Reward { get; }
}
