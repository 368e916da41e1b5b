namespace Zarn.Runtime.Features.ConnectionCheckerFeature;

/// <summary>Watches network reachability; going offline pauses the game until it comes back.</summary>
public interface IConnectionCheckerService
{
    /// <summary>Raised with true when the device comes back online, with false when it goes offline.</summary>
    Action<bool>? OnInternetReachabilityChanged { get; set; }

    /// <summary>Starts watching, every frame.</summary>
    void Run();
}
