using Zarn.Engine;
using Zarn.Inject;

namespace Zarn.Runtime.Features.ConnectionCheckerFeature;

/// <summary>
/// Reads network reachability every frame once the first three seconds after <see cref="Run"/> have passed.
/// Going offline sets the time scale to 0, which stops the fight, the timers and the animations; coming back
/// sets it to 1. Each change is announced once.
/// </summary>
public sealed class ConnectionCheckerService : IConnectionCheckerService, ITickable
{
    private const float CHECK_DELAY = 3f;

    private bool _hasInternetAccess = true;
    private float _checkTimer;

    public Action<bool>? OnInternetReachabilityChanged { get; set; }

    public void Run() => TickService.RegisterTickable(this);

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        // Counted on unscaled time, so that a pause set elsewhere before the first check cannot hold the watch off.
        if (_checkTimer < CHECK_DELAY)
        {
            _checkTimer += unscaledDeltaTime;
            if (_checkTimer < CHECK_DELAY) return;
        }

        var hasInternet = Application.InternetReachability != NetworkReachability.NOT_REACHABLE;
        if (hasInternet == _hasInternetAccess) return;

        _hasInternetAccess = hasInternet;
        Time.TimeScale = hasInternet ? 1f : 0f;
        OnInternetReachabilityChanged?.Invoke(hasInternet);
    }
}
