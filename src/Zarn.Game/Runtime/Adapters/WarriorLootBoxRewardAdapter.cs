using Zarn.Runtime.Features.LootBoxes;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Adapters;

/// <summary>A safe reward that grants one card of a warrior kind.</summary>
public sealed class WarriorLootBoxRewardAdapter : ILootBoxReward
{
    private WarriorModel? _warriorModel;

    public WarriorModel? WarriorModel
    {
        get => _warriorModel;
        init => _warriorModel = value;
    }

    public object? Reward => _warriorModel;
}
