namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>What a result screen reports: that its button closed it.</summary>
public sealed record ResultScreenCallbacks
{
    public required Action OnClosed { get; init; }
}
