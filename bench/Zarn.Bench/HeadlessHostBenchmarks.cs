using BenchmarkDotNet.Attributes;
using Zarn.Engine;

namespace Zarn.Bench;

/// <summary>One headless frame of an empty scene: the frame loop's own cost.</summary>
[MemoryDiagnoser]
public class HeadlessHostBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = new HeadlessHost();

    [Benchmark]
    public void EmptySceneFrame() => _host.Step();
}
