using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.Testing.Bots;

/// <summary>What the bots read off the screen of a fight.</summary>
public static class FightScreens
{
    /// <summary>A fight's victory or defeat screen is up.</summary>
    public static bool ResultShown(HUDUIService controller) =>
        controller.PvpVictoryUIView is { GameObject.ActiveSelf: true } || controller.PvpDefeatUIView is { GameObject.ActiveSelf: true };
}
