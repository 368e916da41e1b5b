namespace Zarn.Runtime.Features.WarriorFeature;

/// <summary>Level bonuses and power weights shared by every warrior.</summary>
public sealed class WarriorSettings
{
    private float[] _bonusesPerLevel = [];
    private float _berserkerRageHealthLimit;
    private float _dodgeChanceMultiplier;
    private float _damageWeight;
    private float _healthWeight;

    /// <summary>Multiplier of base damage and health; entry i is level i + 1, the length is the maximum level.</summary>
    public float[] BonusesPerLevel
    {
        get => _bonusesPerLevel;
        init => _bonusesPerLevel = value;
    }

    /// <summary>Fraction of maximum health below which a berserker rages.</summary>
    public float BerserkerRageHealthLimit
    {
        get => _berserkerRageHealthLimit;
        init => _berserkerRageHealthLimit = value;
    }

    public float DodgeChanceMultiplier
    {
        get => _dodgeChanceMultiplier;
        init => _dodgeChanceMultiplier = value;
    }

    /// <summary>Weight of damage in a warrior's power.</summary>
    public float DamageWeight
    {
        get => _damageWeight;
        init => _damageWeight = value;
    }

    /// <summary>Weight of health in a warrior's power.</summary>
    public float HealthWeight
    {
        get => _healthWeight;
        init => _healthWeight = value;
    }
}
