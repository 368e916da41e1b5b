using BenchmarkDotNet.Attributes;
using Zarn.Engine;
using Zarn.Testing.Bots;
using Zarn.Testing.Stages;

namespace Zarn.Bench.Fight;

/// <summary>
/// A whole ten-round fight on the real content, played headless by the simulator's bot: shopping, merges,
/// gates, the PvP rounds, every frame checked, to <c>OnFightEnded</c> (seed 1: 215.45 simulated seconds at 30
/// frames per second). "Stage" is building the board, the services and the enemy pools that a fight starts from;
/// "Fight" plays the fight on a stage built beforehand. Six fights are played before the measured ones, so the
/// figure is the simulation's own cost rather than the compiler's; the simulated-to-wall factor is 215.45 s
/// divided by the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 6, iterationCount: 10, invocationCount: 1)]
public class WholeFightBenchmarks : IDisposable
{
    private const int SEED = 1;

    private HeadlessFight? _fight;

    [IterationSetup(Target = nameof(Fight))]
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
    public FightRecord Fight() => _fight!.Play();

    [Benchmark]
    public HeadlessFight Stage()
    {
        Log.ConsoleEnabled = false;
        _fight = new HeadlessFight(SEED);
        return _fight;
    }

    public void Dispose()
    {
        Cleanup();
        GC.SuppressFinalize(this);
    }
}
