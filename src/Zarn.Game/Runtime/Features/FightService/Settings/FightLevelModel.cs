using Zarn.Runtime.Features.FightService.Records;

namespace Zarn.Runtime.Features.FightService.Settings;

/// <summary>A fixed squad for authoring and reduced scenes; the fight logic does not read it.</summary>
public sealed class FightLevelModel
{
    private WarriorModelAndTier[] _warriorModelsAndTier = [];

    public WarriorModelAndTier[] WarriorModelsAndTier
    {
        get => _warriorModelsAndTier;
        init => _warriorModelsAndTier = value;
    }
}
