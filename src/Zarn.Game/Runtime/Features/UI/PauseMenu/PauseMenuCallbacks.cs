namespace Zarn.Runtime.Features.UI.PauseMenu;

/// <summary>What the pause menu's three buttons report.</summary>
public sealed record PauseMenuCallbacks
{
    public required Action Resume { get; init; }

    public required Action OpenSettings { get; init; }

    /// <summary>Leave fight: the flow controller asks before it ends anything.</summary>
    public required Action LeaveFight { get; init; }
}
