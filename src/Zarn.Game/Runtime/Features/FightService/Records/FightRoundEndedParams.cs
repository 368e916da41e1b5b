namespace Zarn.Runtime.Features.FightService.Records;

/// <summary>What a round that did not end the fight brought.</summary>
public sealed class FightRoundEndedParams
{
    public FightRoundEndedParams(int round, RewardTokens rewardTokens, FightResult result)
    {
        Round = round;
        RewardTokens = rewardTokens;
        Result = result;
    }

    /// <summary>The 0-based index of the round that ended.</summary>
    public int Round { get; }

    public RewardTokens RewardTokens { get; }

    public FightResult Result { get; }
}
