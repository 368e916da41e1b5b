/*
 * Tests the static entry points of CoroutineRunner on a headless host with frames of 0.1 seconds.
 * Run, Stop and StopAll work on one shared instance, installed through SetInstance or by
 * SelfSettingCoroutineRunner itself, and Run needs it to be there first. TwoSteps logs its
 * progress in _steps, which the tests compare after a set number of frames. The statics are reset
 * around each test so that no instance carries over.
 */
using System.Collections;
using Zarn.Engine;
using Zarn.Testing;

namespace Zarn.Game.Tests.Utilities;

public sealed class CoroutineRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameTime: 0.1f);
    private readonly List<string> _steps = new();

    public CoroutineRunnerTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// Waits once by time and once by frame: step 2 is due after 0.25 seconds and step 3 a frame
    /// later.
    /// </summary>
    private IEnumerator TwoSteps(string name)
    {
        _steps.Add(name + " 1");
        yield return new WaitForSeconds(0.25f);
        _steps.Add(name + " 2");
        yield return null;
        _steps.Add(name + " 3");
    }

    [Fact]
    public void SelfSettingRunner_InstallsItselfOnCreation_AndExistsOnlyWhileAlive()
    {
        Assert.False(CoroutineRunner.Exists);

        var holder = new GameObject("Runner");
        var runner = holder.AddComponent<SelfSettingCoroutineRunner>();

        Assert.True(CoroutineRunner.Exists);
        Assert.Same(runner, CoroutineRunner.Run(TwoSteps("r")).Owner);

        EngineObject.Destroy(holder);
        // Exists is read after a frame has passed, so that the destruction has taken effect.
        _host.Step();
        Assert.False(CoroutineRunner.Exists);
    }

    [Fact]
    public void Run_DrivesTheRoutineOnTheInstanceThroughTheFrameLoop()
    {
        var runner = new GameObject("Runner").AddComponent<CoroutineRunner>();
        CoroutineRunner.SetInstance(runner);

        var routine = CoroutineRunner.Run(TwoSteps("r"));
        Assert.Equal(new[] { "r 1" }, _steps);

        // Two frames make 0.2 seconds, short of 0.25; the third reaches 0.3 and lets the routine
        // go on.
        _host.RunFrames(2);
        Assert.Equal(new[] { "r 1" }, _steps);

        _host.Step();
        Assert.Equal(new[] { "r 1", "r 2" }, _steps);

        _host.Step();
        Assert.Equal(new[] { "r 1", "r 2", "r 3" }, _steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Stop_EndsOneRoutine_StopAll_EndsTheRest()
    {
        CoroutineRunner.SetInstance(new GameObject("Runner").AddComponent<CoroutineRunner>());
        var a = CoroutineRunner.Run(TwoSteps("a"));
        CoroutineRunner.Run(TwoSteps("b"));
        CoroutineRunner.Run(TwoSteps("c"));

        // Run executes a routine up to its first yield at once, so "a 1" is already logged when
        // the routine is stopped.
        CoroutineRunner.Stop(a);
        _host.RunFrames(3);
        Assert.Equal(new[] { "a 1", "b 1", "c 1", "b 2", "c 2" }, _steps);

        // b and c are waiting for the next frame here, so without StopAll one more frame would log
        // their third steps.
        CoroutineRunner.StopAll();
        _host.RunFrames(3);
        Assert.Equal(new[] { "a 1", "b 1", "c 1", "b 2", "c 2" }, _steps);
    }

    [Fact]
    public void WithoutAnInstance_StopAndStopAllDoNothing_AndRunRefusesClearly()
    {
        CoroutineRunner.Stop(null);
        CoroutineRunner.StopAll();

        // An iterator's body begins when it is first advanced; the empty log shows that Run
        // refuses before doing so.
        var e = Assert.Throws<InvalidOperationException>(() => CoroutineRunner.Run(TwoSteps("x")));
        Assert.Contains("CoroutineRunner", e.Message);
        Assert.Empty(_steps);
    }
}
