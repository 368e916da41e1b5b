namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>What the HUD's own buttons report to the flow controller: the five menus, the fight button and the quit.</summary>
public sealed record HUDCallbacks
{
    public required Action OpenShop { get; init; }

    public required Action OpenCards { get; init; }

    public required Action OpenFightMenu { get; init; }

    public required Action OpenLadderMenu { get; init; }

    public required Action OpenUserProfile { get; init; }

    /// <summary>The fight button was pressed; the menus are already closed.</summary>
    public required Action OnFightOpened { get; init; }

    public required Action OnFightQuit { get; init; }
}
