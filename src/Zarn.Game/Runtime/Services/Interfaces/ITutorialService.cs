namespace Zarn.Runtime.Services.Interfaces;

/// <summary>Walks a new player through the first fight.</summary>
public interface ITutorialService
{
    /// <summary>Called once at the end of start-up, after the flow controller's.</summary>
    void HandleGameLoaded();
}
