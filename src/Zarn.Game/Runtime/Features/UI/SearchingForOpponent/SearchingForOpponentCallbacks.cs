namespace Zarn.Runtime.Features.UI.SearchingForOpponent;

/// <summary>What the search screen reports: an opponent found when its time ran out, or the player's cancel.</summary>
public sealed record SearchingForOpponentCallbacks
{
    public required Action OnFound { get; init; }

    public required Action OnCancel { get; init; }
}
