namespace Zarn.Runtime.Features.FightFeature.Settings;

/// <summary>An authored fixed squad for reduced scenes; the fight itself does not read it.</summary>
public sealed class FightLevelModel
{
    private WarriorModelAndTier[] _warriorModelsAndTier = [];

    public WarriorModelAndTier[] WarriorModelsAndTier
    {
        get => _warriorModelsAndTier;
        init => _warriorModelsAndTier = value;
    }
}
