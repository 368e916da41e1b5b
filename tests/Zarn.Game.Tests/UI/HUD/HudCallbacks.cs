using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>HUD callbacks that do nothing, for a HUD tested on its own; a test replaces the ones it watches.</summary>
internal static class HudCallbacks
{
    public static HUDCallbacks Quiet() => new()
    {
        OpenShop = static () => { },
        OpenCards = static () => { },
        OpenFightMenu = static () => { },
        OpenLadderMenu = static () => { },
        OpenUserProfile = static () => { },
        OnFightOpened = static () => { },
        OnFightQuit = static () => { },
    };
}
