/*
 * Feeds NativeHeapTrim made-up clock readings instead of waiting, and checks on Linux when its
 * trim count rises.
 */
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

public class NativeHeapTrimTests
{
    [SkippableFact]
    public void The_heap_is_trimmed_once_an_interval_and_never_between()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only glibc's heap is trimmed");
        var trim = new NativeHeapTrim();

        trim.Tick(0.0);
        trim.Tick(NativeHeapTrim.INTERVAL_SECONDS - 0.01);
        Assert.Equal(0, trim.Trims);

        // The reading at 1.5 intervals is only half an interval after this trim, so the count
        // stays at 1.
        trim.Tick(NativeHeapTrim.INTERVAL_SECONDS);
        trim.Tick(NativeHeapTrim.INTERVAL_SECONDS * 1.5);
        Assert.Equal(1, trim.Trims);
        Assert.InRange(trim.LastSeconds, 0.0, 1.0);

        trim.Tick(NativeHeapTrim.INTERVAL_SECONDS * 2.0);
        Assert.Equal(2, trim.Trims);
    }
}
