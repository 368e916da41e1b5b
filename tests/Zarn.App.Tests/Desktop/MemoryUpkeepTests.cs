/*
 * Feeds made-up clock readings to the memory upkeep and checks when it runs, without a window or
 * real waiting.
 */
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

public class MemoryUpkeepTests
{
    private const double STEP = MemoryUpkeep.INTERVAL_SECONDS;

    [Fact]
    public void The_upkeep_runs_once_an_interval_and_never_between()
    {
        var upkeep = new MemoryUpkeep();

        upkeep.Tick(0.0);
        upkeep.Tick(STEP - 0.01);
        Assert.Equal(0, upkeep.Runs);

        upkeep.Tick(STEP);
        // Only half an interval after the run at STEP, so nothing is due yet.
        upkeep.Tick(STEP * 1.5);
        Assert.Equal(1, upkeep.Runs);
        upkeep.Tick(STEP * 2.0);
        Assert.Equal(2, upkeep.Runs);
        Assert.InRange(upkeep.LastSeconds, 0.0, 1.0);
        // glibc's heap is trimmed each run on Linux; elsewhere nothing is.
        Assert.Equal(OperatingSystem.IsLinux() ? 2 : 0, upkeep.Trims);
    }
}
