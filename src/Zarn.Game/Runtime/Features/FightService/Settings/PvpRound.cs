namespace Zarn.Runtime.Features.FightFeature.Settings;

/// <summary>
/// A PvP round, by its 1-based number: round n is played while the current round index is n - 1. The all-zero
/// record (round 0) stands for "not a PvP round".
/// </summary>
public readonly struct PvpRound
{
    private readonly int _round;
    private readonly float _powerMultiplier;
    private readonly int _tokenReward;

    public PvpRound(int round, float powerMultiplier, int tokenReward)
    {
        _round = round;
        _powerMultiplier = powerMultiplier;
        _tokenReward = tokenReward;
    }

    public int Round
    {
        get => _round;
        init => _round = value;
    }

    /// <summary>Carried with the round; the fight logic does not read it.</summary>
    public float PowerMultiplier
    {
        get => _powerMultiplier;
        init => _powerMultiplier = value;
    }

    /// <summary>Tokens won for a PvP victory in this round.</summary>
    public int TokenReward
    {
        get => _tokenReward;
        init => _tokenReward = value;
    }
}
