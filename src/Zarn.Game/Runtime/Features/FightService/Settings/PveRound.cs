using System.Numerics;

namespace Zarn.Runtime.Features.FightService.Settings;

/// <summary>One PvE round: the power range and token reward of each of the three gates, and who may appear.</summary>
public sealed class PveRound
{
    private Vector2[] _minMaxGatePowers = [];
    private int[] _tokenRewards = [];
    private PveRoundPossibleEnemies _possibleEnemies;

    /// <summary>Per gate: x the lowest and y the highest target power of the squad behind it.</summary>
    public Vector2[] MinMaxGatePowers
    {
        get => _minMaxGatePowers;
        init => _minMaxGatePowers = value;
    }

    /// <summary>Per gate: tokens won for a victory against it.</summary>
    public int[] TokenRewards
    {
        get => _tokenRewards;
        init => _tokenRewards = value;
    }

    public PveRoundPossibleEnemies PossibleEnemies
    {
        get => _possibleEnemies;
        init => _possibleEnemies = value;
    }
}
