/*
 * Drives animators through small state machines and checks states, poses, clip times and behaviour
 * callbacks frame by frame. Most tests take a Figure from Start, which has already run one step
 * and rests in Idle, then set parameters and step the host. A parameter change acts on the next
 * step, and that step enters the new state at time 0. This is why many frame counts read 1 + n:
 * one frame to switch and n to advance, each 1/60 s unless a test sets its own frame time.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Parameters can be set by hash or by name; the tests use both forms.
    /// </summary>
    private static readonly int _iS_ATTACKING = Animator.StringToHash("IsAttacking");

    /// <summary>
    /// Compares by the angle between the two rotations, so small float errors in the components do
    /// not matter.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Assert.True(Rotations.Angle(expected, actual) < degrees, $"rotation off by {Rotations.Angle(expected, actual)} degrees");

    private static (HeadlessHost Host, Figure Figure) Start()
    {
        var host = new HeadlessHost();
        var figure = new Figure();
        host.Step();
        return (host, figure);
    }

    /// <summary>Frame-time patterns, repeated; the animator's speed.</summary>
    public static TheoryData<float[], float> AttackFrames => new()
    {
        { new[] { 1f / 60f }, 1f },
        { new[] { 1f / 3f }, 1f },
        { new[] { 0.07f, 0.21f, 0.013f, 1f / 3f, 0.0005f, 0.16f }, 1f },
        // From 0.45 the third frame jumps over the trigger point to 0.62.
        { new[] { 0.2f, 0.25f, 0.17f, 0.38f }, 1f },
        // A whole loop per 1/3 s frame: every loop still releases once.
        { new[] { 1f / 3f }, 3f },
        { new[] { 0.05f, 1f / 3f, 0.11f }, 2.5f },
    };

    /// <summary>
    /// Plays the attack with uneven frames and checks the hits against the recorded update times.
    /// The clip lasts one second and its trigger point is halfway, so hits are due at 0.5, 1.5, 2.5
    /// and so on.
    /// </summary>
    [Theory]
    [MemberData(nameof(AttackFrames))]
    public void Attack_trigger_fires_once_per_loop_at_its_trigger_point(float[] frames, float speed)
    {
        var (host, figure) = Start();
        figure.Animator.Speed = speed;
        figure.Animator.SetBool(_iS_ATTACKING, true);
        host.Step(); // Idle -> Attack, which starts at 0
        Assert.Equal("Attack", figure.Animator.GetCurrentStateInfo().Name);
        Assert.Equal(0f, figure.Animator.GetCurrentStateInfo().NormalizedTime);
        var behaviour = Assert.Single(figure.Triggers);

        var elapsed = 0d;
        // Dividing by the speed gives about 5.2 loops in each case, enough to pass the trigger
        // point five times.
        for (var i = 0; elapsed < 5.2d / speed; i++)
        {
            var dt = frames[i % frames.Length];
            host.FrameTime = dt;
            host.Step();
            // The engine limits how much time one frame may add, so the expected total uses the
            // same limit.
            elapsed += Math.Min(dt, Time.MAXIMUM_DELTA_TIME);
        }

        var n = figure.Animator.GetCurrentStateInfo().NormalizedTime;
        Assert.Equal(elapsed * speed / Figure.ATTACK_LENGTH, n, 3);
        // At 5.3 loops this gives floor(4.8) + 1 = 5 hits. At 5.6 the sixth trigger point has
        // passed too, and floor(5.1) + 1 = 6.
        var loopsPastTrigger = (int)Math.Floor(n - 0.5f) + 1;
        Assert.True(loopsPastTrigger >= 5);
        Assert.Equal(loopsPastTrigger, behaviour.Hits.Count);
        for (var k = 0; k < behaviour.Hits.Count; k++)
        {
            var hit = behaviour.Hits[k];
            // The whole part of a hit's time is its loop number, so hit k must fall inside loop k.
            // When one frame covers a whole loop, frames end near 1, 2 and 3, so the behaviour
            // also has to be updated at points within a frame.
            Assert.Equal(k, (int)hit);
            Assert.True(hit - k >= 0.5f, $"hit {k} at {hit} came before the trigger point");
            // It fires on the first update that reaches the trigger point of its loop.
            var index = behaviour.Updates.IndexOf(hit);
            // If updates fall at 0.45 and 0.62, the hit belongs to 0.62, since the update before
            // it was still short of 0.5.
            Assert.True(index > 0 && behaviour.Updates[index - 1] < k + 0.5f, $"hit {k} at {hit} was late");
        }
        // Looping stays within the state: starting over does not count as leaving and entering
        // again.
        Assert.Equal(1, behaviour.Enters);
        Assert.Equal(0, behaviour.Exits);
    }

    [Fact]
    public void Leaving_the_attack_before_its_trigger_point_releases_nothing_and_coming_back_starts_a_fresh_count()
    {
        var (host, figure) = Start();
        figure.Animator.SetBool("IsAttacking", true);
        host.RunFrames(1 + 20); // 20/60 of a loop
        figure.Animator.SetBool("IsAttacking", false);
        host.Step();
        var behaviour = Assert.Single(figure.Triggers);
        Assert.Equal("Idle", figure.Animator.GetCurrentStateInfo().Name);
        Assert.Empty(behaviour.Hits);
        Assert.Equal(1, behaviour.Exits);

        figure.Animator.SetBool("IsAttacking", true);
        // The second visit reaches 36/60 = 0.6 and passes the trigger point once. The 20 frames of
        // the first visit must not count towards it.
        host.RunFrames(1 + 36);
        Assert.Equal(2, behaviour.Enters);
        Assert.Single(behaviour.Hits);
    }

    [Fact]
    public void Each_animator_has_its_own_behaviour_instances()
    {
        _ = new HeadlessHost();
        var triggers = new List<AttackTriggerBehaviour>();
        // The list collects the behaviours as the shared controller creates them for an animator,
        // so index 0 belongs to figure a and index 1 to figure b.
        var controller = Figure.MakeController(triggers);
        var a = new Figure(controller, triggers);
        var b = new Figure(controller, triggers);
        // This host joins a world that already contains the figures; resetWorld: false keeps them
        // in it.
        var host = new HeadlessHost(resetWorld: false);
        host.Step();

        a.Animator.SetBool("IsAttacking", true);
        // 45 frames bring the attack to 0.75, past one trigger point.
        host.RunFrames(1 + 45);

        Assert.Equal(2, triggers.Count);
        Assert.Single(triggers[0].Hits);
        Assert.Empty(triggers[1].Updates);
        Assert.Equal("Idle", b.Animator.GetCurrentStateInfo().Name);
        Assert.False(b.Animator.GetBool("IsAttacking"));
    }

    [Fact]
    public void Bool_parameters_move_between_idle_and_run_with_a_cross_fade()
    {
        var (host, figure) = Start();
        var animator = figure.Animator;
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        animator.SetBool("IsRunning", true);
        Assert.True(animator.GetBool("IsRunning"));
        Assert.True(animator.GetBool(Animator.StringToHash("IsRunning")));
        host.Step();
        Assert.Equal("Run", animator.GetCurrentStateInfo().Name);
        Assert.True(animator.IsInTransition());
        host.RunFrames(3); // 0.05 s of a 0.1 s fade: halfway from the idle arm to the running arm
        // RunArm takes normalized time: 3 frames are 0.05 s, or 1/12 of the 0.6 s run clip. The
        // target pose keeps moving during the fade, so the blend uses where the run is now, not
        // where it began.
        var runArm = Figure.RunArm(3f / 60f / 0.6f);
        AssertRotation(Quaternion.Slerp(Quaternion.Identity, runArm, 0.5f), figure.Arm.LocalRotation);
        // Six frames make up the 0.1 s of the fade, so from here the arm follows the run clip
        // alone.
        host.RunFrames(3);
        Assert.False(animator.IsInTransition());
        AssertRotation(Figure.RunArm(6f / 60f / 0.6f), figure.Arm.LocalRotation);

        animator.SetBool("IsRunning", false);
        // One frame switches to Idle and six finish the fade back; any fewer would leave part of
        // the run pose in the arm.
        host.RunFrames(1 + 6);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        // Idle does not animate the arm: it is back at its rest pose.
        AssertRotation(Quaternion.Identity, figure.Arm.LocalRotation);
    }

    [Fact]
    public void A_transition_from_any_state_reaches_death_once_and_holds_its_last_pose()
    {
        var (host, figure) = Start();
        var animator = figure.Animator;
        animator.SetBool("IsAttacking", true);
        // Nine frames after entering, the attack stands at 0.15, so death interrupts it in the
        // middle of a swing. The behaviour must still be told that its state was left.
        host.RunFrames(10);
        animator.SetBool("IsDead", true);
        host.Step();
        Assert.Equal("Death", animator.GetCurrentStateInfo().Name);
        Assert.Equal(1, Assert.Single(figure.Triggers).Exits);

        // Two seconds are 2.5 lengths of the 0.8 s clip. A transition from any state that fired
        // again while the flag stayed set would restart the clip and show a smaller time.
        host.RunSeconds(2f);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Death", info.Name);
        Assert.False(info.Loop);
        // A state that does not loop keeps counting while its pose holds at the end.
        Assert.Equal(2f / Figure.DEATH_LENGTH, info.NormalizedTime, 2);
        Assert.Equal(Vector3.Zero, figure.Body.LocalPosition);

        animator.SetBool("IsDead", false);
        host.Step();
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        // Death moved the body to zero. Idle has to bring back the rest position, or the figure
        // would stay down.
        Assert.Equal(Figure.BodyRest, figure.Body.LocalPosition);
    }

    [Fact]
    public void Play_switches_at_once_and_poses_exactly_the_requested_time_before_advancing()
    {
        var (host, figure) = Start();
        var animator = figure.Animator;
        // Keeps the flag set so that the attack is not left for Idle on the next step.
        animator.SetBool("IsAttacking", true);
        animator.Play("Attack", 0, 0.25f);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Attack", info.Name);
        Assert.Equal(0.25f, info.NormalizedTime);
        var behaviour = Assert.Single(figure.Triggers);
        // Play changes the reported state at once, but the behaviour hears of it only on the next
        // step.
        Assert.Equal(0, behaviour.Enters);

        host.Step();
        Assert.Equal(1, behaviour.Enters);
        // The first step shows the requested time without adding to it; the second adds 1/60,
        // since the clip lasts one second.
        Assert.Equal(0.25f, animator.GetCurrentStateInfo().NormalizedTime);
        AssertRotation(Figure.AttackArm(0.25f), figure.Arm.LocalRotation);

        host.Step();
        Assert.Equal(0.25f + 1f / 60f, animator.GetCurrentStateInfo().NormalizedTime, 5);

        // Playing the running state again starts it over.
        animator.Play("Attack");
        host.Step();
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
        // Restarting the state that is already running counts as leaving and entering it, unlike a
        // loop that wraps around.
        Assert.Equal(1, behaviour.Exits);
        Assert.Equal(2, behaviour.Enters);
    }

    [Fact]
    public void Playing_an_unknown_state_warns_and_changes_nothing()
    {
        var (host, figure) = Start();
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.WARNING) warnings.Add(message);
        }
        // The log event is static, so the listener is removed in the finally block; otherwise it
        // would go on collecting messages from other tests.
        Log.MessageLogged += Listen;
        try
        {
            figure.Animator.Play("Nope");
            figure.Animator.SetBool("NoSuchFlag", true);
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        host.Step();
        Assert.Equal("Idle", figure.Animator.GetCurrentStateInfo().Name);
        // One warning comes from the unknown state and one from the unknown flag; neither call
        // throws.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("Nope", warnings[0]);
        Assert.False(figure.Animator.GetBool("NoSuchFlag"));
    }

    [Fact]
    public void A_disabled_animator_freezes_time_pose_and_behaviours_and_resumes_where_it_stopped()
    {
        var (host, figure) = Start();
        var animator = figure.Animator;
        animator.SetBool("IsAttacking", true);
        // Stops at 12/60 = 0.2, well before the trigger point.
        host.RunFrames(1 + 12);
        var behaviour = Assert.Single(figure.Triggers);
        var time = animator.GetCurrentStateInfo().NormalizedTime;
        var arm = figure.Arm.LocalRotation;
        var updates = behaviour.Updates.Count;

        animator.Enabled = false;
        // If time still ran, 60 frames would carry the attack to 1.2 and cause a hit.
        host.RunFrames(60);
        Assert.Equal(time, animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal(arm, figure.Arm.LocalRotation);
        Assert.Equal(updates, behaviour.Updates.Count);
        Assert.Empty(behaviour.Hits);

        animator.Enabled = true;
        host.Step();
        // Only the one new frame is added; the second spent disabled is not made up.
        Assert.Equal(time + 1f / 60f, animator.GetCurrentStateInfo().NormalizedTime, 5);
    }

    [Fact]
    public void An_animator_on_an_inactive_object_does_not_advance()
    {
        var (host, figure) = Start();
        var parent = new GameObject("Holder");
        // The figure hangs under a holder that is switched off in its place, so the test covers
        // inactivity inherited from a parent.
        figure.Root.SetParent(parent.Transform);
        figure.Animator.SetBool("IsRunning", true);
        host.RunFrames(5);
        var time = figure.Animator.GetCurrentStateInfo().NormalizedTime;

        parent.SetActive(false);
        host.RunFrames(30);
        Assert.Equal(time, figure.Animator.GetCurrentStateInfo().NormalizedTime);

        parent.SetActive(true);
        host.Step();
        Assert.True(figure.Animator.GetCurrentStateInfo().NormalizedTime > time);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_speed_parameter_scales_the_state_progress(float speed)
    {
        var (host, figure) = Start();
        var animator = figure.Animator;
        animator.SetFloat("AbilityAnimationSpeed", speed);
        animator.SetBool("IsPerformingAbility", true);
        host.Step();
        // After the step that enters the state, 60 frames make one second. The clip lasts 1.25 s,
        // so speed 2 reaches 1.6, speed 0.5 reaches 0.4 and speed 0 stays at 0.
        host.RunFrames(60);

        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Ability", info.Name);
        // The parameter appears as the multiplier, while the state's own speed stays 1; progress
        // follows their product.
        Assert.Equal(speed, info.SpeedMultiplier);
        Assert.Equal(1f, info.Speed);
        Assert.Equal(speed * 1f / Figure.ABILITY_LENGTH, info.NormalizedTime, 4);
    }

    [Fact]
    public void Clip_lengths_are_exact()
    {
        var (_, figure) = Start();
        Assert.Equal(1f, figure.Animator.GetClipLength("Attack"));
        Assert.Equal(0.8f, figure.Animator.GetClipLength("Death"));
        Assert.Equal(1.25f, figure.Animator.GetClipLength("Ability"));
        // Idle is the current state after Start, so this is the length of the idle clip.
        Assert.Equal(2f, figure.Animator.GetCurrentStateInfo().Length);
        Assert.Equal(5, figure.Animator.Clips.Count);
        // An unknown clip reads as length 0 instead of throwing. A real clip cannot have that
        // length, as the next line checks.
        Assert.Equal(0f, figure.Animator.GetClipLength("Missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Broken", 0f));
    }

    [Fact]
    public void Exit_times_move_on_at_the_end_of_a_clip_and_once_per_loop_on_looping_states()
    {
        var host = new HeadlessHost();
        var controller = new AnimatorController("Panel");
        controller.AddBool("Close");
        // The scale equals the normalized time, which makes progress through the clip readable
        // from the transform: 0 on the first step, and 0.5 after 15 frames of the half-second
        // clip.
        var open = controller.AddState("Open", new AnimationClip("Open", 0.5f)
            .Bone("", scale: t => new Vector3(t, t, t)));
        var shown = controller.AddState("Shown", new AnimationClip("Shown", 1f, loop: true));
        var pulse = controller.AddState("Pulse", new AnimationClip("Pulse", 1f, loop: true));
        // An exit time of 1 is the end of the clip; with no further condition the state always
        // moves on there.
        open.AddTransition(shown).AfterExitTime(1f);
        // Only as a loop passes 0.25 while the flag is set.
        shown.AddTransition(pulse).AfterExitTime(0.25f).When("Close", true);
        var go = new GameObject("Panel");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;

        host.Step();
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        host.RunFrames(15);
        Assert.Equal("Open", animator.GetCurrentStateInfo().Name);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 4);
        host.RunFrames(15);
        Assert.Equal("Shown", animator.GetCurrentStateInfo().Name);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        host.RunFrames(30); // Shown at 0.5: the flag comes after this loop's exit point
        animator.SetBool("Close", true);
        // Takes Shown from 0.5 to 1.0 with the flag set. The exit point at 0.25 has already passed
        // in this loop, so nothing may happen yet.
        host.RunFrames(30);
        Assert.Equal("Shown", animator.GetCurrentStateInfo().Name);
        // The next exit point is at 1.25, which is 15 frames away; the sixteenth leaves room for
        // rounding.
        host.RunFrames(16);
        Assert.Equal("Pulse", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_clip_custom_step_poses_what_is_not_a_bone()
    {
        var host = new HeadlessHost();
        // Starts outside the range 0 to 1, so a custom step that never runs cannot pass for one
        // that ran at time 0.
        var alpha = -1f;
        var controller = new AnimatorController("Fade");
        controller.AddState("Open", new AnimationClip("Open", 0.25f).Custom((_, t) => alpha = t));
        var animator = new GameObject("Screen").AddComponent<Animator>();
        animator.Controller = controller;

        host.Step();
        Assert.Equal(0f, alpha);
        host.RunFrames(6);
        // Six frames are 0.1 s, or 0.4 of the 0.25 s clip.
        Assert.Equal(0.4f, alpha, 4);
        host.RunFrames(60);
        // By now more than four clip lengths have passed; the step is still given 1, because a
        // clip that does not loop holds at its end.
        Assert.Equal(1f, alpha);
    }

    /// <summary>
    /// Each of the three controllers has one mistake: a condition on a missing parameter, a bool
    /// condition on a float, and a transition with neither condition nor exit time. Building them
    /// raises nothing; the error comes when an animator is given the controller.
    /// </summary>
    [Fact]
    public void Authoring_mistakes_are_caught_when_the_controller_is_first_used()
    {
        _ = new HeadlessHost();
        var unknown = new AnimatorController("Unknown");
        var a = unknown.AddState("A", new AnimationClip("A", 1f));
        a.AddTransition(unknown.AddState("B", new AnimationClip("B", 1f))).When("Missing", true);
        var wrongType = new AnimatorController("WrongType");
        wrongType.AddFloat("Speed");
        wrongType.AddState("A", new AnimationClip("A", 1f)).AddTransition(wrongType.AddState("B", new AnimationClip("B", 1f))).When("Speed", true);
        var unconditional = new AnimatorController("Unconditional");
        unconditional.AddState("A", new AnimationClip("A", 1f)).AddTransition(unconditional.AddState("B", new AnimationClip("B", 1f)));

        foreach (var controller in new[] { unknown, wrongType, unconditional })
        {
            var animator = new GameObject(controller.Name).AddComponent<Animator>();
            Assert.Throws<InvalidOperationException>(() => animator.Controller = controller);
        }

        var used = Figure.MakeController(new List<AttackTriggerBehaviour>());
        new GameObject("User").AddComponent<Animator>().Controller = used;
        // Once an animator uses a controller, neither its parameters nor its clips can be changed.
        // The controller therefore has to be complete before it is assigned.
        Assert.Throws<InvalidOperationException>(() => used.AddBool("Late"));
        Assert.Throws<InvalidOperationException>(() => used.Clips[1].Bone("Body", position: _ => Vector3.Zero));
        // A repeated state name is refused by AddState itself, without waiting for first use, and
        // with a different exception type.
        Assert.Throws<ArgumentException>(() => new AnimatorController().AddState("X", new AnimationClip("X", 1f)).Controller.AddState("X", new AnimationClip("Y", 1f)));
    }

    [Fact]
    public void Advancing_animators_allocates_nothing()
    {
        var host = new HeadlessHost();
        var figures = new List<Figure>();
        for (var i = 0; i < 20; i++) figures.Add(new Figure());
        host.RunFrames(3);
        for (var i = 0; i < figures.Count; i++) figures[i].Animator.SetBool(i % 2 == 0 ? "IsAttacking" : "IsRunning", true);
        // Two seconds of warm-up let one-time allocations happen before the measurement, with
        // attacks and runs both under way.
        host.RunFrames(120);
        // Behaviours log their updates; make room first so that only the engine is measured.
        foreach (var trigger in figures.SelectMany(f => f.Triggers))
        {
            // List growth allocates a new array, so the capacity is set far above the updates
            // these frames can add.
            trigger.Updates.Capacity = 10_000;
            trigger.Hits.Capacity = 100;
        }

        // The counter covers this thread only, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the engine loop directly, so that whatever a host does around a step is not
        // measured.
        for (var i = 0; i < 120; i++) EngineLoop.RunFrame(1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
