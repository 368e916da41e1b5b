using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>An enemy the tutorial stages behind a gate: its kind and its tier (1 to 3).</summary>
public sealed class PveEnemy
{
    private WarriorModel? _model;
    private int _tier = 1;

    public WarriorModel? Model
    {
        get => _model;
        init => _model = value;
    }

    public int Tier
    {
        get => _tier;
        init => _tier = value;
    }
}
