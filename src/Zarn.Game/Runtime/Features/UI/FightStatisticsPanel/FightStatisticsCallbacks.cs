namespace Zarn.Runtime.Features.UI.FightStatisticsPanel;

/// <summary>What the statistics panel reports.</summary>
public sealed record FightStatisticsCallbacks
{
    /// <summary>A side's tab was pressed: true for the player's squad.</summary>
    public required Action<bool> OnSideChosen { get; init; }

    public required Action OnClosed { get; init; }

    /// <summary>The button shown between rounds that opens the last round's statistics.</summary>
    public required Action OnOpenRound { get; init; }
}
