namespace Zarn.Runtime.Features.ArenaFeature;

/// <summary>
/// Per-round overrides of an arena's PvP power: round indices 2, 5 and 9 get the base multiplier times
/// <see cref="Multiplier1"/>, <see cref="Multiplier2"/> and <see cref="Multiplier3"/>. A negative
/// <see cref="CurrentArenaProgress"/> switches the overrides off.
/// </summary>
public sealed class SpecificArenaFightPvpMultipliers
{
    private int _currentArenaProgress;
    private float _multiplier1 = 1f;
    private float _multiplier2 = 1f;
    private float _multiplier3 = 1f;

    /// <summary>0 or more enables the overrides; its value is not otherwise used.</summary>
    public int CurrentArenaProgress
    {
        get => _currentArenaProgress;
        init => _currentArenaProgress = value;
    }

    /// <summary>Factor for round index 2.</summary>
    public float Multiplier1
    {
        get => _multiplier1;
        init => _multiplier1 = value;
    }

    /// <summary>Factor for round index 5.</summary>
    public float Multiplier2
    {
        get => _multiplier2;
        init => _multiplier2 = value;
    }

    /// <summary>Factor for round index 9.</summary>
    public float Multiplier3
    {
        get => _multiplier3;
        init => _multiplier3 = value;
    }
}
