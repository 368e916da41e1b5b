namespace Zarn.Runtime.Features.FightFeature.Records;

/// <summary>What a continuing round's wrap-up reports.</summary>
public sealed class FightRoundEndedParams
{
    public FightRoundEndedParams(int round, RewardTokens rewardTokens, FightResult result)
    {
        Round = round;
        RewardTokens = rewardTokens;
        Result = result;
    }

    /// <summary>0-based index of the round that ended.</summary>
    public int Round { get; }

    public RewardTokens RewardTokens { get; }

    public FightResult Result { get; }
}
