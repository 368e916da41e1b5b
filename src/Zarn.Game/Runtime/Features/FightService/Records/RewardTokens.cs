namespace Zarn.Runtime.Features.FightService.Records;

/// <summary>The tokens granted at the end of a round: the per-round grant, the victory reward and the interest.</summary>
public readonly struct RewardTokens
{
    public RewardTokens(int round, int result, int interest)
    {
        Round = round;
        Result = result;
        Interest = interest;
    }

    /// <summary>The per-round grant.</summary>
    public int Round { get; }

    /// <summary>The victory reward; 0 for a defeat.</summary>
    public int Result { get; }

    public int Interest { get; }

    public int Total => Round + Result + Interest;

    public override string ToString() => $"RewardTokens(round {Round}, result {Result}, interest {Interest})";
}
