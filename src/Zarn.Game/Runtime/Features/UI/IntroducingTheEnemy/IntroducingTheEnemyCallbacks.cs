namespace Zarn.Runtime.Features.UI.IntroducingTheEnemy;

/// <summary>What the PvP introduction reports: that it closed after its time.</summary>
public sealed record IntroducingTheEnemyCallbacks
{
    public required Action OnClosed { get; init; }
}
