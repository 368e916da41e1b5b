/*
 * Holds the two required actions that LeaveFightUIView.Init attaches to its buttons.
 */
namespace Zarn.Runtime.Features.UI.LeaveFight;

/// <summary>The leave dialog's answer.</summary>
public sealed record LeaveFightCallbacks
{
    public required Action Leave { get; init; }

    public required Action Stay { get; init; }
}
