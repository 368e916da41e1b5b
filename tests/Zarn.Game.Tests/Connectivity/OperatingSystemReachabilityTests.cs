/*
 * Checks how the operating system's network state is read, cached and reported. The query and the
 * clock are passed in as delegates, so the first two tests control both the answer and the time,
 * while the last one uses the real system.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using Zarn.Engine;
using Zarn.Runtime.Features.ConnectionCheckerFeature;
using Zarn.Testing;

namespace Zarn.Game.Tests.Connectivity;

public class OperatingSystemReachabilityTests
{
    [Fact]
    public void Asks_the_system_at_most_once_a_second()
    {
        long now = 0;
        var up = true;
        var queries = 0;
        var reachability = new OperatingSystemReachability(() =>
        {
            queries++;
            return up;
        }, () => now);

        Assert.Equal(NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK, reachability.Read());
        up = false;
        // Half a second later the cached answer still holds, although the system is down. The next
        // half completes exactly one second, which is enough for a second query.
        now += Stopwatch.Frequency / 2;
        Assert.Equal(NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK, reachability.Read());
        now += Stopwatch.Frequency / 2;
        Assert.Equal(NetworkReachability.NOT_REACHABLE, reachability.Read());
        Assert.Equal(2, queries);
    }

    [Fact]
    public void A_system_that_cannot_be_asked_does_not_count_as_offline()
    {
        using var folder = new SaveFolder();
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.WARNING) warnings.Add(message);
        }
        Log.MessageLogged += Listen;
        try
        {
            long now = 0;
            // The clock jumps two seconds per reading, so the cache cannot answer the second read.
            // Both failures count as online, yet only one warning is logged.
            var reachability = new OperatingSystemReachability(() => throw new NetworkInformationException(), () => now += Stopwatch.Frequency * 2);

            Assert.Equal(NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK, reachability.Read());
            Assert.Equal(NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK, reachability.Read());
            Assert.Single(warnings);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void Reads_this_machine_without_failing()
    {
        var value = new OperatingSystemReachability().Read();

        // The machine's real state is unknown here, so any defined value passes.
        Assert.True(Enum.IsDefined(value));
    }
}
