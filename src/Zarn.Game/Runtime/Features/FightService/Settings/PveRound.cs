using System.Numerics;

namespace Zarn.Runtime.Features.FightFeature.Settings;

/// <summary>One PvE round: the power band and victory tokens of each of the three gates, and which arena enemies may appear.</summary>
public readonly struct PveRound
{
    private readonly Vector2[] _minMaxGatePowers;
    private readonly int[] _tokenRewards;
    private readonly PveRoundPossibleEnemies _possibleEnemies;

    /// <summary>Per gate: x is the lowest and y the highest target power of the squad behind it.</summary>
    public Vector2[] MinMaxGatePowers
    {
        get => _minMaxGatePowers ?? [];
        init => _minMaxGatePowers = value;
    }

    /// <summary>Per gate: tokens won for a victory against that gate.</summary>
    public int[] TokenRewards
    {
        get => _tokenRewards ?? [];
        init => _tokenRewards = value;
    }

    public PveRoundPossibleEnemies PossibleEnemies
    {
        get => _possibleEnemies;
        init => _possibleEnemies = value;
    }
}
