/*
 * Builds warrior bodies on a headless host, sets animator parameters, steps frames and reads back
 * the state, clip time or bone positions. A new host comes first in each test that builds a body,
 * since it resets the world the body is placed in, and frames must run before a parameter change
 * shows. The theories draw on the player and enemy lists together, so a new look or kind is tested
 * as soon as it is listed. One test needs no host and only compares swing lengths with attack
 * rates.
 */
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Content.Tests;

/// <summary>The warrior bodies and their state machines, built and run on the headless host.</summary>
public sealed class WarriorBodyTests
{
    private static readonly string[] _booleans =
    [
        WarriorClips.HERO_POSE, WarriorClips.IS_RUNNING, WarriorClips.IS_ATTACKING, WarriorClips.IS_DEAD,
        WarriorClips.IS_CELEBRATING, WarriorClips.IS_PERFORMING_ABILITY,
    ];

    /// <summary>
    /// The order matters: the test compares this list with the controller's states as a sequence.
    /// </summary>
    private static readonly string[] _states =
    [
        WarriorClips.IDLE_STATE, WarriorClips.RUN_STATE, WarriorClips.ATTACK_STATE, WarriorClips.ABILITY_STATE,
        WarriorClips.DEATH_STATE, WarriorClips.CELEBRATE_STATE, WarriorClips.HERO_POSE_STATE,
    ];

    public static TheoryData<WarriorLook> AllLooks()
    {
        var data = new TheoryData<WarriorLook>();
        foreach (var look in PlayerWarriorLooks.All.Concat(EnemyWarriorLooks.All)) data.Add(look);
        return data;
    }

    public static TheoryData<WarriorModel> AllKinds()
    {
        var data = new TheoryData<WarriorModel>();
        foreach (var model in WarriorCatalogue.Models.Concat(WarriorCatalogue.EnemyModels)) data.Add(model);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLooks))]
    public void Every_body_builds_with_all_its_bones_and_the_full_state_machine(WarriorLook look)
    {
        // Constructed only for its effect of resetting the world before the body is built.
        _ = new HeadlessHost();
        var warnings = new List<string>();
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails.
        Log.MessageLogged += Collect;
        try
        {
            var body = WarriorBodies.Build(null, look);
            // This second host keeps the world, because a reset would drop the body just built.
            // The frames let its components start and log any warning before the check below.
            new HeadlessHost(resetWorld: false).RunFrames(3);

            Assert.Empty(warnings);
            var controller = body.Animator.Controller!;
            foreach (var name in _booleans)
            {
                // A missing parameter yields null and fails the comparison instead of throwing.
                Assert.Equal(AnimatorControllerParameterType.BOOL, controller.FindParameter(name)?.Type);
            }
            var speed = controller.FindParameter(WarriorClips.ABILITY_ANIMATION_SPEED);
            Assert.Equal(AnimatorControllerParameterType.FLOAT, speed?.Type);
            // With a default of 1 the ability plays at its normal speed until a fight sets
            // another.
            Assert.Equal(1f, speed!.DefaultValue);
            Assert.Equal(_states, controller.States.Select(s => s.Name));
            Assert.Equal(WarriorClips.ABILITY_ANIMATION_SPEED, controller.FindState(WarriorClips.ABILITY_STATE)!.SpeedParameter);
            Assert.All(controller.States, s => Assert.True(s.Clip.Length > 0f));
            Assert.True(controller.FindState(WarriorClips.ATTACK_STATE)!.Loop);
            Assert.True(controller.FindState(WarriorClips.ABILITY_STATE)!.Loop);
            // Death must not loop, or the body would get up and fall again;
            // A_dead_body_ends_down_on_the_ground_and_stays_there checks the result.
            Assert.False(controller.FindState(WarriorClips.DEATH_STATE)!.Loop);
            Assert.Same(body.AttackClip, controller.FindState(WarriorClips.ATTACK_STATE)!.Clip);
            Assert.Same(body.AbilityClip, controller.FindState(WarriorClips.ABILITY_STATE)!.Clip);
            Assert.True(body.HealthCanvasAnchor.Position.Y > body.Rig.Head.Position.Y);
        }
        finally
        {
            Log.MessageLogged -= Collect;
        }

        void Collect(LogLevel level, string message)
        {
            if (level != LogLevel.INFO) warnings.Add(message);
        }
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void The_swing_fits_between_two_attacks_so_the_blow_lands_on_time(WarriorModel model)
    {
        // Looks and models are matched by name alone, so Single fails when a model has no look or
        // two looks share its name.
        var look = PlayerWarriorLooks.All.Concat(EnemyWarriorLooks.All).Single(l => l.Name == model.Name);

        // The swing starts one clip length before the hit and lands at the trigger point.
        Assert.InRange(WarriorClips.TRIGGER_TIME, 0.05f, 0.95f);
        // A swing longer than the interval would still be running when the next is due: 0.8 s fits
        // a rate of 1 s, 1.2 s does not.
        Assert.True(look.Style.AttackLength <= model.AttackRate, $"{model.Name}: a {look.Style.AttackLength} s swing every {model.AttackRate} s");
        Assert.True(look.Style.AbilityLength > 0f);
    }

    /// <summary>
    /// The cases set neighbouring parameters together and so fix the whole ranking: death, ability,
    /// attack, run, celebrate, hero pose, then idle when none is on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], WarriorClips.IDLE_STATE)]
    [InlineData(new[] { WarriorClips.HERO_POSE }, WarriorClips.HERO_POSE_STATE)]
    [InlineData(new[] { WarriorClips.HERO_POSE, WarriorClips.IS_CELEBRATING }, WarriorClips.CELEBRATE_STATE)]
    [InlineData(new[] { WarriorClips.IS_CELEBRATING, WarriorClips.IS_RUNNING }, WarriorClips.RUN_STATE)]
    [InlineData(new[] { WarriorClips.IS_RUNNING, WarriorClips.IS_ATTACKING }, WarriorClips.ATTACK_STATE)]
    [InlineData(new[] { WarriorClips.IS_ATTACKING, WarriorClips.IS_PERFORMING_ABILITY }, WarriorClips.ABILITY_STATE)]
    [InlineData(new[] { WarriorClips.IS_PERFORMING_ABILITY, WarriorClips.IS_DEAD, WarriorClips.IS_RUNNING }, WarriorClips.DEATH_STATE)]
    public void The_state_shown_follows_the_strongest_parameter_that_is_on(string[] on, string expected)
    {
        var host = new HeadlessHost();
        var animator = WarriorBodies.Build(null, PlayerWarriorLooks.Knight).Animator;
        host.RunFrames(2);
        foreach (var name in on) animator.SetBool(name, true);
        host.RunFrames(3);

        Assert.Equal(expected, animator.GetCurrentStateInfo().Name);

        // With all parameters off the animator must return to idle from every state, death
        // included.
        foreach (var name in on) animator.SetBool(name, false);
        host.RunFrames(3);
        Assert.Equal(WarriorClips.IDLE_STATE, animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_ability_plays_at_the_speed_the_fight_gives_it()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var animator = WarriorBodies.Build(null, PlayerWarriorLooks.Archer).Animator;
        host.RunFrames(1);
        animator.SetBool(WarriorClips.IS_PERFORMING_ABILITY, true);
        // The ability state must be entered before its time is read, or the measurement would
        // start in the idle clip.
        host.RunFrames(2);
        var before = animator.GetCurrentStateInfo().NormalizedTime;

        animator.SetFloat(WarriorClips.ABILITY_ANIMATION_SPEED, 2f);
        host.RunFrames(5);
        var fast = animator.GetCurrentStateInfo().NormalizedTime - before;
        var length = animator.GetCurrentStateInfo().Length;

        Assert.Equal(WarriorClips.ABILITY_STATE, animator.GetCurrentStateInfo().Name);
        // Five frames of 0.02 s at double speed advance the clip by 0.2 s; divided by its length
        // this is the expected share, so a clip of 0.8 s would move on by 0.25.
        Assert.Equal(5 * 0.02f * 2f / length, fast, 3);
    }

    [Fact]
    public void Bodies_of_one_look_share_one_state_machine_and_looks_do_not()
    {
        _ = new HeadlessHost();
        var a = WarriorBodies.Build(null, PlayerWarriorLooks.Mage).Animator.Controller;
        var b = WarriorBodies.Build(null, PlayerWarriorLooks.Mage).Animator.Controller;
        var c = WarriorBodies.Build(null, PlayerWarriorLooks.Sorcerer).Animator.Controller;

        // The controller is one shared object per look, so changing it for one body would change
        // it for the others.
        Assert.Same(a, b);
        Assert.NotSame(a, c);
    }

    [Theory]
    [MemberData(nameof(AllLooks))]
    public void A_dead_body_ends_down_on_the_ground_and_stays_there(WarriorLook look)
    {
        var host = new HeadlessHost();
        var body = WarriorBodies.Build(null, look);
        host.RunFrames(2);
        // Measured before death as the yardstick, since looks may differ in height.
        var standingHead = body.Rig.Head.Position.Y;

        body.Animator.SetBool(WarriorClips.IS_DEAD, true);
        // The extra half second goes past the end of the death clip, so the pose read next is the
        // final one.
        host.RunSeconds(WarriorClips.DEATH_LENGTH + 0.5f);
        var down = body.Rig.Head.Position.Y;
        host.RunSeconds(1f);

        // The head must be at or above the ground and no higher than half its standing height: 1.6
        // standing allows 0 to 0.8.
        Assert.InRange(down, 0f, standingHead * 0.5f);
        Assert.Equal(down, body.Rig.Head.Position.Y, 4);
    }
}
