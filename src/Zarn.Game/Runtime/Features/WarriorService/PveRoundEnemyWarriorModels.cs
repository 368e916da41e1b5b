namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>The enemy kinds of one PvE round, as authored.</summary>
public sealed class PveRoundEnemyWarriorModels
{
    private List<WarriorModel> _models = [];

    public List<WarriorModel> Models
    {
        get => _models;
        init => _models = value;
    }
}
