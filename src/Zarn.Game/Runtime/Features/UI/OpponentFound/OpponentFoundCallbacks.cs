namespace Zarn.Runtime.Features.UI.OpponentFound;

/// <summary>What the found screen reports: that it closed after its time.</summary>
public sealed record OpponentFoundCallbacks
{
    public required Action OnClosed { get; init; }
}
