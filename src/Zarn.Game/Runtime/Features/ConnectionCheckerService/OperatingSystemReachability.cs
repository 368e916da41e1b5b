using System.Diagnostics;
using System.Net.NetworkInformation;
using Zarn.Engine;

namespace Zarn.Runtime.Features.ConnectionCheckerFeature;

/// <summary>
/// Reachability as the desktop's operating system reports it: reachable while any network interface other
/// than loopback is up. The answer is kept for a second, since the connection checker asks every frame.
/// Install with <c>Application.ReachabilityProvider = new OperatingSystemReachability().Read</c>.
/// </summary>
public sealed class OperatingSystemReachability
{
    private static readonly long _refreshTicks = Stopwatch.Frequency;

    private readonly Func<bool> _anyInterfaceUp;
    private readonly Func<long> _clock;
    private NetworkReachability _last;
    private long _lastReadAt;
    private bool _hasRead;
    private bool _failureLogged;

    public OperatingSystemReachability()
        : this(AnyInterfaceUp, Stopwatch.GetTimestamp)
    {
    }

    internal OperatingSystemReachability(Func<bool> anyInterfaceUp, Func<long> clock)
    {
        _anyInterfaceUp = anyInterfaceUp;
        _clock = clock;
    }

    public NetworkReachability Read()
    {
        var now = _clock();
        if (_hasRead && now - _lastReadAt < _refreshTicks) return _last;

        _last = Query();
        _lastReadAt = now;
        _hasRead = true;
        return _last;
    }

    private NetworkReachability Query()
    {
        try
        {
            return _anyInterfaceUp() ? NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK : NetworkReachability.NOT_REACHABLE;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            // A system that won't tell is not evidence of being offline; the game is not paused for it.
            if (!_failureLogged)
            {
                _failureLogged = true;
                Log.Warning("Network interfaces could not be read: " + e.Message);
            }
            return NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK;
        }
    }

    private static bool AnyInterfaceUp()
    {
        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (network.OperationalStatus == OperationalStatus.Up && network.NetworkInterfaceType != NetworkInterfaceType.Loopback) return true;
        }
        return false;
    }
}
