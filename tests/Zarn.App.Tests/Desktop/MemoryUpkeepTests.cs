using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

public class MemoryUpkeepTests
{
    private const double STEP = MemoryUpkeep.INTERVAL_SECONDS;

    /// <summary>A managed heap the test drives: bytes allocated, collections run (by the runtime or when asked).</summary>
    private sealed class FakeHeap
    {
        public long Allocated;
        public int Collections;
        public int Asked;

        public MemoryUpkeep Upkeep() => new(() => Allocated, () => Collections, () =>
        {
            Asked++;
            Collections++;
        });
    }

    [Fact]
    public void The_upkeep_runs_once_an_interval_and_never_between()
    {
        var heap = new FakeHeap();
        var upkeep = heap.Upkeep();

        upkeep.Tick(0.0);
        upkeep.Tick(STEP - 0.01);
        Assert.Equal(0, upkeep.Runs);

        upkeep.Tick(STEP);
        upkeep.Tick(STEP * 1.5);
        Assert.Equal(1, upkeep.Runs);
        upkeep.Tick(STEP * 2.0);
        Assert.Equal(2, upkeep.Runs);
        Assert.InRange(upkeep.LastSeconds, 0.0, 1.0);
        // glibc's heap is trimmed each run on Linux; elsewhere nothing is.
        Assert.Equal(OperatingSystem.IsLinux() ? 2 : 0, upkeep.Trims);
    }

    [Fact]
    public void The_young_generation_is_collected_once_enough_was_allocated_since_the_last_collection_of_either_kind()
    {
        var heap = new FakeHeap();
        var upkeep = heap.Upkeep();
        var now = 0.0;
        void NextRun() => upkeep.Tick(now += STEP);

        heap.Allocated += MemoryUpkeep.YOUNG_BYTES - 1;
        NextRun();
        Assert.Equal(0, heap.Asked);

        heap.Allocated += 1;
        NextRun();
        Assert.Equal(1, heap.Asked);

        // Counted anew from that collection.
        heap.Allocated += MemoryUpkeep.YOUNG_BYTES / 2;
        NextRun();
        Assert.Equal(1, heap.Asked);

        // The runtime collected by itself after a burst: nothing is due until as much again was allocated.
        heap.Allocated += MemoryUpkeep.YOUNG_BYTES * 3;
        heap.Collections++;
        NextRun();
        Assert.Equal(1, heap.Asked);
        heap.Allocated += MemoryUpkeep.YOUNG_BYTES;
        NextRun();
        Assert.Equal(2, heap.Asked);
        Assert.Equal(2, upkeep.YoungCollections);
    }
}
