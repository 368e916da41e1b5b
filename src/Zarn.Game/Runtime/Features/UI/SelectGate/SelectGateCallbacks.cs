using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;

namespace Zarn.Runtime.Features.UI.SelectGate;

/// <summary>What the gate screen reports and asks: the chosen gate, and what a result behind a gate pays.</summary>
public sealed record SelectGateCallbacks
{
    /// <summary>The gate chosen, 0-based.</summary>
    public required Action<int> OnGateClicked { get; init; }

    public required Func<FightResult, int, RewardTokens> CalculateRewardTokens { get; init; }
}
