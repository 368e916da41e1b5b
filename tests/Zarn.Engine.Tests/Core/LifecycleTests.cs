/*
 * Pins down the order and timing of component callbacks, destruction, activation, routines and
 * delayed calls. Most tests attach recorders that write "name.callback" entries to a shared
 * journal, step a headless host frame by frame, and compare the journal with the exact expected
 * order. Clearing the journal between steps isolates the entries of one frame. The routine and
 * delay tests use a small counter component and chosen frame times, so that waits end on a
 * predictable frame.
 */
using System.Collections;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is set before the recorder is attached, because attaching to an active object
    /// runs Awake and OnEnable at once and those entries must be captured.
    /// </summary>
    private static Recorder Make(string name, List<string> journal, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var r = new Recorder { Journal = journal };
        go.AddComponent(r);
        return r;
    }

    [Fact]
    public void First_frame_calls_start_then_update_then_late_update_in_creation_order()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        Make("A", journal);
        Make("B", journal);
        // Awake and OnEnable have run before any frame; Start waits for the first step.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, journal);

        journal.Clear();
        host.Step();
        // Start and Update are paired per component, so B has not started when A first updates.
        // LateUpdate is a separate pass after all the updates.
        Assert.Equal(new[] { "A.Start", "A.Update", "B.Start", "B.Update", "A.LateUpdate", "B.LateUpdate" }, journal);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, journal);
    }

    [Fact]
    public void Template_build_defers_awake_until_fields_are_wired()
    {
        _ = new HeadlessHost();
        var journal = new List<string>();
        Recorder? seenInAwake = null;
        var template = new Template<Recorder>("Wired", parent =>
        {
            var root = new GameObject("Root", parent);
            var r = root.AddComponent<Recorder>();
            // The journal is assigned after AddComponent, as a designer's field would be.
            r.Journal = journal;
            // Records the instance made by the builder, to compare with the one Instantiate
            // returns.
            seenInAwake = r;
            return r;
        });

        var made = template.Instantiate(null, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);

        Assert.Same(seenInAwake, made);
        // Awake reached the journal although it was assigned after attaching, so the callbacks ran
        // once the builder had finished wiring.
        Assert.Equal(new[] { "Root.Awake", "Root.OnEnable" }, journal);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var victim = Make("Victim", journal);
        var killer = Make("Killer", journal);
        var existedAfterRequest = false;
        killer.OnUpdate = _ =>
        {
            // Frame 1 lets both recorders start; the request falls in frame 2, whose journal is
            // examined alone.
            if (Time.FrameCount != 2) return;
            EngineObject.Destroy(victim.GameObject);
            existedAfterRequest = EngineObject.Exists(victim.GameObject);
        };

        host.Step();
        journal.Clear();
        host.Step();

        // The object still counts as existing right after the request, so code later in the same
        // frame can go on using it.
        Assert.True(existedAfterRequest);
        Assert.False(EngineObject.Exists(victim.GameObject));
        Assert.False(EngineObject.Exists(victim));
        // The victim still late-updates in the frame of the request, then is disabled and destroyed.
        Assert.Equal(new[] { "Victim.Update", "Killer.Update", "Victim.LateUpdate", "Killer.LateUpdate", "Victim.OnDisable", "Victim.OnDestroy" }, journal);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "Killer.Update", "Killer.LateUpdate" }, journal);
        Assert.Null(GameObject.Find("Victim"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = Make("Parent", journal);
        var child = Make("Child", journal, parent.Transform);
        EngineObject.Destroy(parent.GameObject);
        // The step is needed because destruction is carried out at the end of a frame, not inside
        // Destroy.
        host.Step();
        Assert.False(EngineObject.Exists(child));
        Assert.False(EngineObject.Exists(child.GameObject));
        Assert.Contains("Child.OnDestroy", journal);
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_it()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = Make("Parent", journal);
        var child = Make("Child", journal, parent.Transform);
        host.Step();
        journal.Clear();

        parent.GameObject.SetActive(false);
        // The callbacks run inside SetActive, parent first, with no step needed.
        Assert.Equal(new[] { "Parent.OnDisable", "Child.OnDisable" }, journal);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // The child's own flag is untouched; it is inactive only through its parent, which is why
        // reactivating the parent brings it back.
        Assert.True(child.GameObject.ActiveSelf);

        journal.Clear();
        host.Step();
        Assert.Empty(journal);

        parent.GameObject.SetActive(true);
        // Only OnEnable repeats; Awake belongs to the first activation.
        Assert.Equal(new[] { "Parent.OnEnable", "Child.OnEnable" }, journal);
    }

    [Fact]
    public void A_component_created_inactive_wakes_on_first_activation()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var holder = new GameObject("Holder");
        // Must come before the component is attached, or Awake would run immediately.
        holder.SetActive(false);
        var r = new Recorder { Journal = journal };
        r = holder.AddComponent(r);
        host.Step();
        Assert.Empty(journal);

        holder.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Holder.Awake", "Holder.OnEnable", "Holder.Start", "Holder.Update", "Holder.LateUpdate" }, journal);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var r = Make("R", journal);
        r.Enabled = false;
        host.Step();
        // OnDisable comes straight from the setter. Being disabled before the first step, the
        // component does not get Start either.
        Assert.Equal(new[] { "R.Awake", "R.OnEnable", "R.OnDisable" }, journal);
    }

    [Fact]
    public void A_component_created_during_update_runs_in_the_same_frame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var spawner = Make("Spawner", journal);
        spawner.OnUpdate = s =>
        {
            // The frame check limits this to one spawn; otherwise each update would add another.
            if (Time.FrameCount == 1) Make("Spawned", journal);
        };
        host.Step();
        // The new component wakes inside the spawner's update, then joins the same update pass and
        // the late pass that follows.
        Assert.Equal(
            new[] { "Spawner.Awake", "Spawner.OnEnable", "Spawner.Start", "Spawner.Update", "Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "Spawned.Update", "Spawner.LateUpdate", "Spawned.LateUpdate" },
            journal);
    }

    /// <summary>
    /// Notes the frame number at each stage of a routine, so a test can see exactly when it
    /// resumed.
    /// </summary>
    private sealed class Counter : Component
    {
        public List<string> Steps { get; } = new();

        public IEnumerator WaitFrameThenSeconds()
        {
            Steps.Add($"start@{Time.FrameCount}");
            yield return null;
            Steps.Add($"frame@{Time.FrameCount}");
            yield return new WaitForSeconds(0.5f);
            Steps.Add($"seconds@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Routines_wait_a_frame_and_scaled_seconds()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var counter = new GameObject("C").AddComponent<Counter>();
        var routine = counter.StartRoutine(counter.WaitFrameThenSeconds());
        // Starting a routine runs it up to its first yield at once, before any frame.
        Assert.Equal(new[] { "start@0" }, counter.Steps);

        host.RunFrames(1);
        Assert.Equal("frame@1", counter.Steps[^1]);

        // The 0.5 s wait begins in frame 1 and takes five frames of 0.1 s. After frame 5 only 0.4
        // s have passed, so it ends in frame 6.
        host.RunFrames(4);
        Assert.Equal(2, counter.Steps.Count);
        host.RunFrames(1);
        Assert.Equal("seconds@6", counter.Steps[^1]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_stop_with_their_component()
    {
        var host = new HeadlessHost();
        var counter = new GameObject("C").AddComponent<Counter>();
        var routine = counter.StartRoutine(counter.WaitFrameThenSeconds());
        host.Step();
        // Destroyed during the half-second wait, so the final step must never be recorded.
        EngineObject.Destroy(counter.GameObject);
        host.RunFrames(60);
        Assert.False(routine.IsRunning);
        Assert.Equal(new[] { "start@0", "frame@1" }, counter.Steps);
    }

    [Fact]
    public void Invoke_calls_once_after_the_delay_and_stands_still_at_time_scale_zero()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var counter = new GameObject("C").AddComponent<Counter>();
        var calls = 0;
        counter.Invoke(() => calls++, 1f);
        // At scale 0 the ten frames add nothing to the delay, so the full second is still to come.
        Time.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(0, calls);
        Time.TimeScale = 1f;
        // Three frames of 0.25 s reach 0.75 s; the fourth completes the second and makes the call.
        host.RunFrames(3);
        Assert.Equal(0, calls);
        host.RunFrames(1);
        Assert.Equal(1, calls);
        // Another 2.5 s would show a repeating call; the count has to stay at one.
        host.RunFrames(10);
        Assert.Equal(1, calls);
    }
}
