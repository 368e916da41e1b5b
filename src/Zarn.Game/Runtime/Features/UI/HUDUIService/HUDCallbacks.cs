namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>What the HUD's own buttons and keys report to the flow controller: the five menus, the fight button, the door and Escape.</summary>
public sealed record HUDCallbacks
{
    public required Action OpenShop { get; init; }

    public required Action OpenCards { get; init; }

    public required Action OpenFightMenu { get; init; }

    public required Action OpenLadderMenu { get; init; }

    public required Action OpenUserProfile { get; init; }

    /// <summary>The fight button was pressed; the menus are already closed.</summary>
    public required Action OnFightOpened { get; init; }

    /// <summary>The door of the fight's top bar.</summary>
    public required Action OnFightQuit { get; init; }

    /// <summary>Escape was pressed; true when the fight's screens took it, false to let the menus go back a level.</summary>
    public required Func<bool> OnEscape { get; init; }
}
