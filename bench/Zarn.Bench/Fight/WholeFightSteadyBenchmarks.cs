using BenchmarkDotNet.Attributes;
using Zarn.Engine;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Bench.Fight;

/// <summary>
/// The whole fight of <see cref="WholeFightBenchmarks"/> (seed 1: 215.45 simulated seconds) once the JIT has
/// settled: six fights are played before the measured ones, so the figure is the simulation's own cost rather
/// than the compiler's. The simulated-to-wall factor is 215.45 s divided by the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 6, iterationCount: 10, invocationCount: 1)]
public class WholeFightSteadyBenchmarks : IDisposable
{
    private const int SEED = 1;

    private HeadlessFight? _fight;

    [IterationSetup]
    public void BuildStage()
    {
        Log.ConsoleEnabled = false;
        _fight = new HeadlessFight(SEED);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _fight?.Dispose();
        _fight = null;
    }

    [Benchmark]
    public FightRecord SettledFight() => _fight!.Play();

    public void Dispose()
    {
        _fight?.Dispose();
        _fight = null;
        GC.SuppressFinalize(this);
    }
}
