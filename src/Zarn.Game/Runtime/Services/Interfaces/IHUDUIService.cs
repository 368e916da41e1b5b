namespace Zarn.Runtime.Services.Interfaces;

/// <summary>The game-flow controller that moves the player through the menus, the fights and their rewards.</summary>
public interface IHUDUIService
{
    /// <summary>Called once at the end of start-up: opens the fight menu.</summary>
    void HandleGameLoaded();
}
