namespace Zarn.Runtime.Features.FightFeature.Records;

/// <summary>The tokens granted at the end of a round.</summary>
public readonly struct RewardTokens
{
    public RewardTokens(int round, int result, int interest)
    {
        Round = round;
        Result = result;
        Interest = interest;
    }

    /// <summary>The per-round grant.</summary>
    public int Round { get; init; }

    /// <summary>The victory reward; 0 for a defeat.</summary>
    public int Result { get; init; }

    public int Interest { get; init; }

    public int Total => Round + Result + Interest;
}
