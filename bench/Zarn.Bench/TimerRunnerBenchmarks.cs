using BenchmarkDotNet.Attributes;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Bench;

/// <summary>One frame of the timer runner with 1,000 timers running; a frame should allocate nothing.</summary>
[MemoryDiagnoser]
public class TimerRunnerBenchmarks
{
    private const int TIMER_COUNT = 1_000;

    // Long enough that no timer ends however many frames the benchmark runs.
    private const float DURATION = 1e9f;

    private readonly object _owner = new();
    private Action<float> _onFrame = null!;
    private float _progressSum;

    [GlobalSetup]
    public void Setup()
    {
        _onFrame = OnFrame;
        ZarnCoroutineRunner.Init();
        for (var i = 0; i < TIMER_COUNT; i++) ZarnCoroutineRunner.Run(_owner, DURATION, _onFrame, null);
    }

    [Benchmark]
    public void TickThousandTimers() => ZarnCoroutineRunner.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => ZarnCoroutineRunner.ForceStopAll();

    private void OnFrame(float progress) => _progressSum += progress;
}
