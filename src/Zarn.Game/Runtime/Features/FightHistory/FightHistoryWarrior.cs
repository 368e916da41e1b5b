using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightHistoryFeature;

/// <summary>One warrior of a fight's final squad: its kind and merge tier.</summary>
public sealed class FightHistoryWarrior
{
    public FightHistoryWarrior(WarriorType type, int tier)
    {
        Type = type;
        Tier = tier;
    }

    public WarriorType Type { get; }

    public int Tier { get; }
}
