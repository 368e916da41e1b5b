/*
 * Runs frames of a fixed 0.1 seconds on a headless host and watches what the driver calls. The
 * probe, the timer and the AfterTick hook write to one shared list, so its contents give the order
 * within a frame. Services, timers and the driver are registered statically, so the statics are
 * reset before the host is made and again after each test.
 */
using Zarn.Engine;
using Zarn.Inject;
using Zarn.Testing.Frames;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Testing.Tests.Frames;

/// <summary>The harness's driver runs the game's one frame entry: the services, then the timers, then its report.</summary>
public sealed class FrameDriverTests : IDisposable
{
    private const float FRAME = 0.1f;

    private readonly List<string> _order = new();
    private readonly HeadlessHost _host;

    public FrameDriverTests()
    {
        GameStatics.ResetAll();
        _host = new HeadlessHost(FRAME);
    }

    [Fact]
    public void Each_frame_ticks_the_services_then_the_timers_then_reports()
    {
        var driver = FrameDriver.Create();
        driver.AfterTick = () => _order.Add("after");
        TickService.RegisterTickable(new Probe(_order));
        // Ten seconds is far more than the two frames played, so the timer reports in both and
        // doesn't end.
        ZarnCoroutineRunner.Run(this, 10f, _ => _order.Add("timer"), null);

        _host.RunFrames(2);

        Assert.Equal(["service", "timer", "after", "service", "timer", "after"], _order);
    }

    [Fact]
    public void Timers_run_on_scaled_time_and_services_are_given_both()
    {
        FrameDriver.Create();
        var probe = new Probe(_order);
        TickService.RegisterTickable(probe);
        var ended = false;
        // The timer needs 0.3 scaled seconds. At half speed a frame adds 0.05, so four frames
        // reach only 0.2, while unscaled time would already be at 0.4.
        ZarnCoroutineRunner.Run(this, 3f * FRAME, null, () => ended = true);
        Time.TimeScale = 0.5f;

        _host.RunFrames(4);

        Assert.Equal((FRAME * 0.5f, FRAME), probe.Last);
        Assert.False(ended, "a timer of three frames ended after four frames at half speed");
        // Seven frames make 0.35. The exact sum of 0.3 falls on the sixth, so the seventh leaves
        // room for float rounding.
        _host.RunFrames(3);
        Assert.True(ended);
    }

    public void Dispose() => GameStatics.ResetAll();

    private sealed class Probe(List<string> order) : ITickable
    {
        public (float Scaled, float Unscaled) Last { get; private set; }

        public void Tick(float deltaTime, float unscaledDeltaTime)
        {
            order.Add("service");
            Last = (deltaTime, unscaledDeltaTime);
        }
    }
}
