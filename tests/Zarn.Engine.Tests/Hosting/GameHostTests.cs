/*
 * Checks the host base through DeviceHost, whose overrides write to a journal and feed pretend
 * devices. A step begins the frame, feeds devices, adds scripted input, runs the engine and draws;
 * the tests read the result from Input, Time and the journal. DeviceHost's constructor resets the
 * static engine state, so a test has to create its host before any game object.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.Tests.Core;

namespace Zarn.Engine.Tests.Hosting;

/// <summary>The host base: the frame's order, stopping, stepping by seconds, and scripted input merged with devices.</summary>
public class GameHostTests
{
    [Fact]
    public void A_frame_feeds_input_then_runs_the_engine_then_draws()
    {
        var host = DeviceHost.Fixed();
        var recorder = new GameObject("Probe").AddComponent<Recorder>();
        // Sharing the host's list puts the component's callbacks and the host's steps in one
        // sequence, so their relative order can be compared.
        recorder.Journal = host.Journal;

        host.Step();
        host.Step();

        Assert.Equal(
            new[] { "begin", "devices", "Probe.Start", "Probe.Update", "Probe.LateUpdate", "draw", "begin", "devices", "Probe.Update", "Probe.LateUpdate", "draw" },
            host.Journal.Where(e => e is not "Probe.Awake" and not "Probe.OnEnable"));
        Assert.Equal(2, host.FramesRun);
        Assert.Equal(2, Time.FrameCount);
    }

    /// <summary>
    /// In the second row 7 of the 10 allowed frames are left, so a further Step runs a fourth. In
    /// the others the allowance is spent: Step returns false and Time stays put.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 3, false)]
    [InlineData(10, 3, 3, true)]
    [InlineData(0, 5, 0, false)]
    public void Running_frames_stops_when_the_host_can_go_on_no_more(int allowed, int asked, int ran, bool stepsAgain)
    {
        var host = DeviceHost.Fixed();
        host.FramesAllowed = allowed;

        Assert.Equal(ran, host.RunFrames(asked));
        Assert.Equal(ran, Time.FrameCount);
        Assert.Equal(stepsAgain, host.Step());
        Assert.Equal(stepsAgain ? ran + 1 : ran, Time.FrameCount);
    }

    [Fact]
    public void Running_until_a_condition_gives_up_when_the_host_stops()
    {
        var host = DeviceHost.Fixed();
        host.FramesAllowed = 4;

        Assert.False(host.RunUntil(() => Time.FrameCount >= 10));
        Assert.Equal(4, host.FramesRun);
        // The condition already holds, so the answer is true although the host can run no further
        // frame.
        Assert.True(host.RunUntil(() => Time.FrameCount >= 4));
    }

    /// <summary>
    /// 0.35 s is 3.5 steps of 0.1 s and takes 4 frames; zero seconds take none.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 0.35f, 4)]
    [InlineData(0.25f, 0f, 0)]
    public void Seconds_on_a_fixed_step_are_a_whole_number_of_frames(float step, float seconds, int frames)
    {
        var host = DeviceHost.Fixed(step);

        host.RunSeconds(seconds);

        Assert.Equal(frames, host.FramesRun);
    }

    [Fact]
    public void Seconds_on_a_real_clock_run_until_the_clock_has_passed_them()
    {
        // The clock reads 0.1, 0.3, then 0.6, the first value past 0.5, so the fourth time is not
        // used.
        var host = DeviceHost.RealClock(0.1f, 0.2f, 0.3f, 0.05f);

        host.RunSeconds(0.5f);

        Assert.Equal(3, host.FramesRun);
        Assert.Equal(0.6f, Time.UnscaledTimeSinceStart, 4);
    }

    [Fact]
    public void A_key_is_held_while_the_script_or_the_device_holds_it()
    {
        var host = DeviceHost.Fixed();
        host.DeviceKeys.Add(Key.A);
        host.KeyDown(Key.B);
        host.Step();
        Assert.True(Input.GetKeyDown(Key.A));
        Assert.True(Input.GetKeyDown(Key.B));

        // A passes from held to released because the device lets go. B passes from the script to
        // the device between two frames, so it stays held and gives no second key-down.
        host.KeyUp(Key.A);
        host.DeviceKeys.Clear();
        host.DeviceKeys.Add(Key.B);
        host.KeyUp(Key.B);
        host.Step();
        Assert.True(Input.GetKeyUp(Key.A));
        Assert.True(Input.GetKey(Key.B));
        Assert.False(Input.GetKeyDown(Key.B));

        host.DeviceKeys.Clear();
        // TapKey runs its own frames: with no Step here, C is already released and the cleared B
        // is no longer held.
        host.TapKey(Key.C);
        Assert.False(Input.GetKey(Key.B));
        Assert.True(Input.GetKeyUp(Key.C));
    }

    [Fact]
    public void The_device_pointer_is_fed_until_a_script_takes_the_pointer_over()
    {
        var host = DeviceHost.Fixed();
        host.MousePosition = new Vector2(5f, 6f);
        host.MouseHeld = true;
        host.Step();
        Assert.Equal(new Vector2(5f, 6f), Input.PointerPosition);
        Assert.True(Input.PointerHeld);

        host.PointerPress(new Vector2(100f, 200f));
        host.Step();
        Assert.Equal(new Vector2(100f, 200f), Input.PointerPosition);
        Assert.True(Input.PointerDown);

        host.MousePosition = new Vector2(7f, 8f);
        // The mouse is still held at another place, yet neither its position nor its button gets
        // through after the press.
        host.PointerRelease(new Vector2(110f, 210f));
        host.Step();
        Assert.Equal(new Vector2(110f, 210f), Input.PointerPosition);
        Assert.True(Input.PointerUp);
        Assert.False(Input.PointerHeld);

        host.Step();
        Assert.Equal(new Vector2(110f, 210f), host.PointerPosition);
        Assert.False(Input.PointerUp);
        Assert.False(Input.PointerDown);
    }

    [Fact]
    public void Typed_text_follows_the_device_and_is_delivered_once()
    {
        var host = DeviceHost.Fixed();
        host.DeviceText = "ab";
        host.TypeText("cd");
        host.TypeText("e");

        host.Step();
        Assert.Equal("abcde", Input.TypedText);

        host.Step();
        Assert.Equal(string.Empty, Input.TypedText);
    }
}
