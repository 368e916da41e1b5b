/*
 * Checks when a lost or regained connection is noticed, announced and turned into a pause. A fake
 * reachability provider reads a flag that the tests flip, while the host steps frames of a quarter
 * second. Changes are collected in a list, so both their order and their number are compared. The
 * service watches only after Run, and its first look comes three seconds later.
 */
using Zarn.Engine;
using Zarn.Game.Tests.Board;
using Zarn.Runtime.Features.ConnectionCheckerFeature;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.Game.Tests.Connectivity;

public sealed class ConnectionCheckerServiceTests : IDisposable
{
    // A quarter second is exact in binary, so the three-second mark falls on the twelfth frame.
    private const float FRAME = 0.25f;

    private readonly HeadlessHost _host = new(FRAME);
    private readonly ConnectionCheckerService _service = new();
    private readonly List<bool> _announced = [];
    private bool _online = true;

    public ConnectionCheckerServiceTests()
    {
        // The lambda reads the field on each call, so flipping the flag takes effect without
        // installing a new provider.
        Application.ReachabilityProvider = () => _online ? NetworkReachability.REACHABLE_VIA_CARRIER_DATA_NETWORK : NetworkReachability.NOT_REACHABLE;
        new GameObject("Frame").AddComponent<FrameDriver>();
        _service.OnInternetReachabilityChanged += _announced.Add;
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
    }

    [Fact]
    public void Going_offline_pauses_scaled_time_and_coming_back_resumes_it_each_announced_once()
    {
        _service.Run();
        _host.RunFrames(12);
        Assert.Empty(_announced);

        _online = false;
        _host.RunFrames(8);
        // Eight offline frames yield one entry, because only a change is announced.
        Assert.Equal([false], _announced);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, Time.DeltaTime);
        // Unscaled time keeps running during the pause, which scaled time does not.
        Assert.Equal(FRAME, Time.UnscaledDeltaTime);

        _online = true;
        _host.RunFrames(8);
        Assert.Equal([false, true], _announced);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(FRAME, Time.DeltaTime);
    }

    [Fact]
    public void A_loss_within_the_first_three_seconds_goes_unnoticed_and_is_caught_at_the_mark()
    {
        _online = false;
        _service.Run();

        // Eleven frames are 2.75 s, one frame short of the mark.
        _host.RunFrames(11);
        Assert.Empty(_announced);
        Assert.Equal(1f, Time.TimeScale);

        _host.Step();
        Assert.Equal([false], _announced);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_short_drop_after_the_mark_is_seen_on_the_very_next_frame()
    {
        _service.Run();
        // Forty frames are 10 s, well past the mark, so from here each frame is checked.
        _host.RunFrames(40);

        _online = false;
        _host.Step();
        _online = true;
        _host.Step();

        Assert.Equal([false, true], _announced);
    }

    [Fact]
    public void The_first_three_seconds_are_counted_in_real_time_even_while_the_game_is_paused()
    {
        Time.TimeScale = 0f;
        _online = false;
        _service.Run();

        _host.RunFrames(11);
        Assert.Empty(_announced);

        _host.Step();
        Assert.Equal([false], _announced);
        _online = true;
        _host.Step();
        Assert.Equal([false, true], _announced);
        // Coming back sets the scale to 1, although the test had set it to 0 before the service
        // ran.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Nothing_is_watched_before_run()
    {
        _online = false;
        _host.RunFrames(40);

        Assert.Empty(_announced);
        Assert.Equal(1f, Time.TimeScale);
    }
}
