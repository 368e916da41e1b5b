using Zarn.Runtime.Features.FightFeature.Settings;

namespace Zarn.RnD.FightSandbox;

/// <summary>
/// A named fixed squad for developer scenes that stage fights. Each member gives its kind, its upgrade level
/// (<see cref="WarriorModelAndTier.Tier"/>) and its merge tier (<see cref="WarriorModelAndTier.FighterTier"/>);
/// members are listed front line first.
/// </summary>
public sealed class FightSimulatorTeam
{
    private string _teamName = string.Empty;
    private WarriorModelAndTier[] _warriorModelsAndTier = [];

    public string TeamName
    {
        get => _teamName;
        init => _teamName = value;
    }

    public WarriorModelAndTier[] WarriorModelsAndTier
    {
        get => _warriorModelsAndTier;
        init => _warriorModelsAndTier = value;
    }
}
