/*
 * Turns a body plan and an animation style into keyframed clips and wires them into one state
 * machine. BuildController is the entry: it calls the clip methods, gives each clip a state, and
 * ranks the states through transition conditions. The clip methods keep no state between calls;
 * each fills a fresh ClipBuilder, and Attack and Ability share the helpers Bow and Renamed. Keys
 * are pairs of clip fraction and value. The blows and releases are keyed by hand at .5, so
 * TRIGGER_TIME and those keys must change together.
 */
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using static Zarn.Content.Warriors.ClipBuilder;
using R = Zarn.Content.Warriors.WarriorRig;

namespace Zarn.Content.Warriors;

/// <summary>
/// The warriors' procedural clips and the state machine that plays them. Every kind has the states "Idle",
/// "Run", "Attack", "Ability", "Death", "Celebrate" and "HeroPose", driven by the view's parameters; the
/// attack clip lands its blow and the ability clip releases its effect at normalised time
/// <see cref="TRIGGER_TIME"/> of each loop.
/// </summary>
public static class WarriorClips
{
    /// <summary>
    /// These are parameter names, which the conditions in BuildController test. This one has the
    /// same text as HERO_POSE_STATE but names a flag, not a state.
    /// </summary>
    public const string HERO_POSE = "HeroPose";
    public const string IS_RUNNING = "IsRunning";
    /// <summary>
    /// May be set together with IS_RUNNING; the attack then plays, because the run transition
    /// demands that this flag be false.
    /// </summary>
    public const string IS_ATTACKING = "IsAttacking";
    public const string IS_DEAD = "IsDead";
    public const string IS_CELEBRATING = "IsCelebrating";
    /// <summary>
    /// Outranks attacking and running, so those flags need not be cleared for the ability to show.
    /// Only IS_DEAD beats it.
    /// </summary>
    public const string IS_PERFORMING_ABILITY = "IsPerformingAbility";
    /// <summary>
    /// Scales the ability state alone; the attack state is added without a speed parameter.
    /// </summary>
    public const string ABILITY_ANIMATION_SPEED = "AbilityAnimationSpeed";

    /// <summary>
    /// State names, which also serve as the names of the clips built for them.
    /// </summary>
    public const string IDLE_STATE = "Idle";
    public const string RUN_STATE = "Run";
    /// <summary>
    /// WarriorBodies finds the attack and ability states by these names and uses the result without
    /// a null check, so both states must stay in the controller.
    /// </summary>
    public const string ATTACK_STATE = "Attack";
    public const string ABILITY_STATE = "Ability";
    public const string DEATH_STATE = "Death";
    public const string CELEBRATE_STATE = "Celebrate";
    public const string HERO_POSE_STATE = "HeroPose";

    /// <summary>Where in each loop of the attack and ability clips the hit or the effect happens.</summary>
    public const float TRIGGER_TIME = 0.5f;

    /// <summary>
    /// Lengths in seconds of the clips that are alike for all kinds. Attack and ability have none
    /// here because theirs come from the style.
    /// </summary>
    public const float IDLE_LENGTH = 1.6f;
    public const float RUN_LENGTH = 0.5f;
    /// <summary>
    /// The falls are mostly done at .7 of the clip, so a body is down after about 0.56 s and spends
    /// the rest settling.
    /// </summary>
    public const float DEATH_LENGTH = 0.8f;
    public const float CELEBRATE_LENGTH = 0.7f;
    public const float HERO_POSE_LENGTH = 2.4f;

    /// <summary>
    /// The state machine of one kind. Which state plays follows from the parameters, by priority: dead, then
    /// performing the ability, attacking, running, celebrating, hero pose, else idle. The attack and ability
    /// states carry the fighter's trigger behaviours, which release the hit and the ability at
    /// <see cref="TRIGGER_TIME"/> of each loop.
    /// </summary>
    public static AnimatorController BuildController(string name, WarriorBodyPlan plan, WarriorAnimationStyle style)
    {
        // The flags tested by the transitions below are declared first, then the states, whose
        // handles the behaviours and transitions need.
        var controller = new AnimatorController(name);
        controller.AddBool(HERO_POSE);
        controller.AddBool(IS_RUNNING);
        controller.AddBool(IS_ATTACKING);
        controller.AddBool(IS_DEAD);
        controller.AddBool(IS_CELEBRATING);
        controller.AddBool(IS_PERFORMING_ABILITY);
        // Neutral speed until the fight sets another (the archer's boosted shots play faster).
        controller.AddFloat(ABILITY_ANIMATION_SPEED, 1f);

        var idle = controller.AddState(IDLE_STATE, Idle(plan));
        var run = controller.AddState(RUN_STATE, Run(plan));
        var attack = controller.AddState(ATTACK_STATE, Attack(plan, style.Attack, style.AttackLength));
        // The ability clip gets the whole style, since its motion may fall back to the style's
        // attack. The speed parameter lets a fight change its pace without another clip.
        var ability = controller.AddState(ABILITY_STATE, Ability(plan, style), speedParameter: ABILITY_ANIMATION_SPEED);
        var death = controller.AddState(DEATH_STATE, Death(plan, style.Death));
        var celebrate = controller.AddState(CELEBRATE_STATE, Celebrate(plan));
        // The pose follows the attack motion, as that tells which hand holds what.
        var heroPose = controller.AddState(HERO_POSE_STATE, HeroPose(plan, style.Attack));
        // Agrees with the transitions: with all flags false, the idle transition is the one that
        // holds.
        controller.DefaultState = idle;
        // Behaviours are given as factories that capture nothing. The controller is shared by all
        // bodies of a look, so a ready-made instance here would be common to several fighters.
        attack.AddBehaviour(static () => new FighterAttackTriggerBehaviour { TriggerTime = TRIGGER_TIME });
        ability.AddBehaviour(static () => new FighterAbilityTriggerBehaviour { TriggerTime = TRIGGER_TIME });

        // Each transition below also requires the flags of the higher ranks to be false, so
        // exactly one matches any combination of flags, whatever order they are added in.
        // Attacking and running both true, for example, matches attack only. A new state needs its
        // own flag set to false in all the transitions ranked below it.
        controller.AddAnyStateTransition(death, 0.1f).When(IS_DEAD, true);
        controller.AddAnyStateTransition(ability, 0.05f).When(IS_DEAD, false).When(IS_PERFORMING_ABILITY, true);
        controller.AddAnyStateTransition(attack, 0.05f).When(IS_DEAD, false).When(IS_PERFORMING_ABILITY, false).When(IS_ATTACKING, true);
        controller.AddAnyStateTransition(run, 0.12f).When(IS_DEAD, false).When(IS_PERFORMING_ABILITY, false).When(IS_ATTACKING, false)
            .When(IS_RUNNING, true);
        controller.AddAnyStateTransition(celebrate, 0.15f).When(IS_DEAD, false).When(IS_PERFORMING_ABILITY, false).When(IS_ATTACKING, false)
            .When(IS_RUNNING, false).When(IS_CELEBRATING, true);
        controller.AddAnyStateTransition(heroPose, 0.2f).When(IS_DEAD, false).When(IS_PERFORMING_ABILITY, false).When(IS_ATTACKING, false)
            .When(IS_RUNNING, false).When(IS_CELEBRATING, false).When(HERO_POSE, true);
        // The rest case: it needs all six flags false. Leaving one out would let idle compete with
        // that flag's state.
        controller.AddAnyStateTransition(idle, 0.15f).When(IS_DEAD, false).When(IS_PERFORMING_ABILITY, false).When(IS_ATTACKING, false)
            .When(IS_RUNNING, false).When(IS_CELEBRATING, false).When(HERO_POSE, false);
        return controller;
    }

    /// <summary>
    /// Offsets are relative to the plan's rest pose. About x, a negative angle swings a hanging arm
    /// forward (-90 points ahead, -180 up) and a positive one leans the torso forward. The head's
    /// -3 cancels the torso's 3, so the gaze stays level while the body breathes. First and last
    /// keys are equal, so the loop has no jump.
    /// </summary>
    public static AnimationClip Idle(WarriorBodyPlan plan) => new ClipBuilder(plan)
        .Move(R.HIPS, y: K(0, 0, .5, -0.03, 1, 0))
        .Rotate(R.TORSO, x: K(0, 0, .5, 3, 1, 0))
        .Rotate(R.HEAD, x: K(0, 0, .5, -3, 1, 0), y: K(0, 0, .3, 6, .7, -6, 1, 0))
        .Rotate(R.ARM_R, x: K(0, -6, .5, 4, 1, -6), z: K(0, 10, .5, 14, 1, 10))
        .Rotate(R.ARM_L, x: K(0, -6, .5, 4, 1, -6), z: K(0, -10, .5, -14, 1, -10))
        .Build(IDLE_STATE, IDLE_LENGTH, loop: true);

    /// <summary>
    /// One loop is two steps: the hips rise at .25 and .75, when the legs pass each other, so a 0.5
    /// s loop bounces every 0.25 s. Each arm swings against the leg on its side (right leg -40,
    /// right arm 35). A single key, such as the torso's 12, is a constant lean.
    /// </summary>
    public static AnimationClip Run(WarriorBodyPlan plan) => new ClipBuilder(plan)
        .Move(R.HIPS, y: K(0, 0, .25, 0.09, .5, 0, .75, 0.09, 1, 0))
        .Rotate(R.TORSO, x: K(0, 12), y: K(0, -8, .5, 8, 1, -8))
        .Rotate(R.LEG_R, x: K(0, -40, .5, 40, 1, -40))
        .Rotate(R.LEG_L, x: K(0, 40, .5, -40, 1, 40))
        .Rotate(R.ARM_R, x: K(0, 35, .5, -45, 1, 35), z: K(0, 10))
        .Rotate(R.ARM_L, x: K(0, -45, .5, 35, 1, -45), z: K(0, -10))
        .Build(RUN_STATE, RUN_LENGTH, loop: true);

    /// <summary>Goes down and lies still (the clip holds its last pose).</summary>
    public static AnimationClip Death(WarriorBodyPlan plan, WarriorDeathMotion motion = WarriorDeathMotion.FALL_BACK)
    {
        // The empty path used below addresses the animated model itself, whose origin is at ground
        // level, so turning it tips the whole figure about its feet.
        var b = new ClipBuilder(plan);
        switch (motion)
        {
            // Tipping sideways about the feet would sink half the body's width into the ground, so
            // the model is raised by as much: 0.62 * 0.5 = 0.31 for the human plan, settling at
            // 0.279. The limbs have no key after .7 and keep their last angle.
            case WarriorDeathMotion.ROLL_OVER:
                b.Rotate("", z: K(0, 0, .15, -8, .7, 88, 1, 86))
                    .Move("", y: K(0, 0, .7, plan.ShoulderWidth * 0.5, 1, plan.ShoulderWidth * 0.45))
                    .Rotate(R.ARM_R, x: K(0, 0, .7, -30))
                    .Rotate(R.ARM_L, x: K(0, 0, .7, 30))
                    .Rotate(R.LEG_R, x: K(0, 0, .7, -30))
                    .Rotate(R.LEG_L, x: K(0, 0, .7, 30))
                    .Rotate(R.HEAD, x: K(0, 0, .7, 20));
                break;
            // Works on the hips alone, so it suits a body without limbs. It swells briefly, then
            // flattens to 0.15 of its height while the hips sink by three quarters of theirs: for
            // a hip height of 0.5 they end at 0.125.
            case WarriorDeathMotion.MELT:
                b.Stretch(R.HIPS, wide: K(0, 1, .2, 0.9, .8, 1.5, 1, 1.55), tall: K(0, 1, .2, 1.15, .8, 0.18, 1, 0.15))
                    .Move(R.HIPS, y: K(0, 0, .2, 0.05, .8, -plan.HipHeight * 0.7, 1, -plan.HipHeight * 0.75));
                break;
            // FALL_BACK and any motion without a case. The body sways 8 degrees forward, drops
            // past flat to -90 and settles at -88; the lift keeps its back out of the ground.
            default:
                b.Rotate("", x: K(0, 0, .15, 8, .7, -90, 1, -88))
                    .Move("", y: K(0, 0, .15, 0.1, .7, 0.25, 1, 0.22))
                    .Rotate(R.ARM_R, x: K(0, 0, .7, -150), z: K(0, 10, .7, 60))
                    .Rotate(R.ARM_L, x: K(0, 0, .7, -150), z: K(0, -10, .7, -60))
                    .Rotate(R.HEAD, x: K(0, 0, .7, -20))
                    .Rotate(R.LEG_R, x: K(0, 0, .6, -25, 1, -15))
                    .Rotate(R.LEG_L, x: K(0, 0, .6, -10, 1, -5));
                break;
        }
        // The one clip here that does not loop; looping would stand the dead body up again.
        return b.Build(DEATH_STATE, DEATH_LENGTH, loop: false);
    }

    /// <summary>Jumps for joy, arms up.</summary>
    public static AnimationClip Celebrate(WarriorBodyPlan plan) => new ClipBuilder(plan)
        .Move(R.HIPS, y: K(0, 0, .15, -0.08, .45, 0.45, .75, 0, 1, 0))
        .Rotate(R.TORSO, x: K(0, 0, .45, -10, .8, 0))
        .Rotate(R.ARM_R, z: K(0, 30, .4, 150, .75, 130, 1, 30))
        .Rotate(R.ARM_L, z: K(0, -30, .4, -150, .75, -130, 1, -30))
        .Rotate(R.LEG_R, x: K(0, 0, .45, -25, .8, 0))
        .Rotate(R.LEG_L, x: K(0, 0, .45, 15, .8, 0))
        .Rotate(R.HEAD, x: K(0, 0, .45, -15, .8, 0))
        .Build(CELEBRATE_STATE, CELEBRATE_LENGTH, loop: true);

    /// <summary>A proud stance for menus and portraits: weapon up, chest out, breathing.</summary>
    public static AnimationClip HeroPose(WarriorBodyPlan plan, WarriorMotion motion)
    {
        // Tracks shared by all motions. The head turns against the torso (-14 against 18), so the
        // chest is angled while the face stays nearly frontal.
        var b = new ClipBuilder(plan)
            .Move(R.HIPS, y: K(0, 0, .5, 0.02, 1, 0))
            .Rotate(R.TORSO, x: K(0, -6, .5, -8, 1, -6), y: K(0, 18))
            .Rotate(R.HEAD, x: K(0, -8), y: K(0, -14, .5, -10, 1, -14))
            .Rotate(R.LEG_R, x: K(0, -12), z: K(0, 6))
            .Rotate(R.LEG_L, x: K(0, 10), z: K(0, -6));
        // Only arms and hands are added here, so these tracks do not meet the shared ones above.
        switch (motion)
        {
            // The hand hangs from the arm, so its angle undoes the arm's: -80 + 80 and -84 + 84
            // both give 0, and the bow stays upright while the arm breathes.
            case WarriorMotion.BOW:
                b.Rotate(R.ARM_L, x: K(0, -80, .5, -84, 1, -80), z: K(0, -20));
                b.Rotate(R.HAND_L, x: K(0, 80, .5, 84, 1, 80));
                b.Rotate(R.ARM_R, z: K(0, 25, .5, 28, 1, 25));
                break;
            // Both motions hold the right arm high, with the hand turned back by nearly as much
            // (-150 + 145 = -5) so that what it holds stands almost upright.
            case WarriorMotion.STAFF:
            case WarriorMotion.THROW:
                b.Rotate(R.ARM_R, x: K(0, -150, .5, -158, 1, -150), z: K(0, 15));
                b.Rotate(R.HAND_R, x: K(0, 145, .5, 150, 1, 145));
                b.Rotate(R.ARM_L, x: K(0, -40), z: K(0, -35));
                break;
            // The left arm presents the shield, its hand turned back to keep the face nearly
            // vertical (-70 + 62 = -8).
            case WarriorMotion.SHIELD_BASH:
                b.Rotate(R.ARM_L, x: K(0, -70, .5, -74, 1, -70), z: K(0, -10));
                b.Rotate(R.HAND_L, x: K(0, 62));
                b.Rotate(R.ARM_R, x: K(0, -120, .5, -126, 1, -120), z: K(0, 20));
                break;
            // The remaining motions, those without arms of note included, raise the right arm
            // almost straight up.
            default:
                b.Rotate(R.ARM_R, x: K(0, -165, .5, -172, 1, -165), z: K(0, 12));
                b.Rotate(R.ARM_L, x: K(0, -20), z: K(0, -40, .5, -44, 1, -40));
                break;
        }
        return b.Build(HERO_POSE_STATE, HERO_POSE_LENGTH, loop: true);
    }

    /// <summary>The attack of a motion; the blow lands at <see cref="TRIGGER_TIME"/>.</summary>
    public static AnimationClip Attack(WarriorBodyPlan plan, WarriorMotion motion, float length)
    {
        // Most cases share one rhythm: wind up until about .3, hold until about .42, strike by .5,
        // then recover to the first key's values so that the loop closes. In a clip of 0.8 s the
        // blow therefore lands at 0.4 s.
        var b = new ClipBuilder(plan);
        switch (motion)
        {
            // The arm falls from -205 to -40 between .42 and .5, while the torso twists from 25 to
            // -25 and the hips step forward, all peaking at the trigger.
            case WarriorMotion.SWORD:
                b.Rotate(R.ARM_R, x: K(0, -20, .3, -205, .42, -205, .5, -40, .75, -35, 1, -20), z: K(0, 10, .3, 20, .5, -5, 1, 10))
                    .Rotate(R.HAND_R, x: K(0, 0, .42, -20, .5, 50, .8, 10, 1, 0))
                    .Rotate(R.ARM_L, x: K(0, -10, .3, -50, .5, 20, 1, -10), z: K(0, -15))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -8, .5, 14, 1, 0), y: K(0, 0, .3, 25, .5, -25, 1, 0))
                    .Move(R.HIPS, z: K(0, 0, .3, -0.05, .5, 0.18, 1, 0));
                break;
            case WarriorMotion.AXES:
                b.Rotate(R.ARM_R, x: K(0, -20, .3, -200, .42, -205, .5, -45, .8, -35, 1, -20), z: K(0, 15))
                    .Rotate(R.ARM_L, x: K(0, -20, .3, -200, .42, -205, .5, -45, .8, -35, 1, -20), z: K(0, -15))
                    .Rotate(R.HAND_R, x: K(0, 0, .42, -10, .5, 50, .8, 20, 1, 0))
                    .Rotate(R.HAND_L, x: K(0, 0, .42, -10, .5, 50, .8, 20, 1, 0))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -12, .5, 22, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .3, 0.08, .5, -0.06, 1, 0), z: K(0, 0, .5, 0.15, 1, 0));
                break;
            // Held a little longer than the sword, until .44, so the 185 degree drop takes only
            // .06 of the clip and looks heavier.
            case WarriorMotion.HAMMER:
                b.Rotate(R.ARM_R, x: K(0, -30, .32, -215, .44, -215, .5, -30, .8, -30, 1, -30), z: K(0, 10))
                    .Rotate(R.HAND_R, x: K(0, 0, .5, 30, 1, 0))
                    .Rotate(R.ARM_L, x: K(0, -30, .32, -80, .5, -10, 1, -30), z: K(0, -30))
                    .Rotate(R.TORSO, x: K(0, 0, .32, -10, .5, 25, 1, 0), y: K(0, 0, .32, 30, .5, -20, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .5, -0.06, 1, 0), z: K(0, 0, .5, 0.12, 1, 0));
                break;
            // The left arm strikes. The hips draw back to -0.1 and lunge to 0.3 at .5, which
            // carries most of the blow.
            case WarriorMotion.SHIELD_BASH:
                b.Rotate(R.ARM_L, x: K(0, -60, .35, -30, .5, -95, .75, -70, 1, -60), z: K(0, -10, .35, -30, .5, 0, 1, -10))
                    .Rotate(R.HAND_L, x: K(0, 55, .35, 25, .5, 75, .75, 60, 1, 55))
                    .Rotate(R.ARM_R, x: K(0, -20, .35, -60, .5, 10, 1, -20), z: K(0, 15))
                    .Rotate(R.TORSO, y: K(0, 0, .35, 30, .5, -20, 1, 0), x: K(0, 0, .5, 10, 1, 0))
                    .Move(R.HIPS, z: K(0, 0, .35, -0.1, .5, 0.3, .8, 0.05, 1, 0));
                break;
            // No sweep: the torso keeps one heading from draw to release.
            case WarriorMotion.BOW:
                Bow(b, plan, 0f);
                break;
            // Arm and hand angles add up: -165 + 135 = -30 at the end of the wind-up, -80 + 125 =
            // 45 at .5, so the staff tips forward by 75 degrees as the arm comes down.
            case WarriorMotion.STAFF:
                b.Rotate(R.ARM_R, x: K(0, -25, .3, -160, .42, -165, .5, -80, .75, -70, 1, -25), z: K(0, 10))
                    .Rotate(R.HAND_R, x: K(0, 20, .3, 130, .42, 135, .5, 125, .75, 95, 1, 20))
                    .Rotate(R.ARM_L, x: K(0, -10, .3, -30, .5, -75, .8, -20, 1, -10), z: K(0, -20, .3, -45, .5, -5, 1, -20))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -10, .5, 12, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .35, 0.06, .5, 0, 1, 0));
                break;
            case WarriorMotion.SLAM:
                b.Rotate(R.ARM_R, x: K(0, -20, .3, -200, .42, -200, .5, -60, .8, -40, 1, -20), z: K(0, 20, .5, 5, 1, 20))
                    .Rotate(R.ARM_L, x: K(0, -20, .3, -200, .42, -200, .5, -60, .8, -40, 1, -20), z: K(0, -20, .5, -5, 1, -20))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -15, .5, 28, .8, 10, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .3, 0.06, .5, -0.1, 1, 0));
                break;
            case WarriorMotion.THROW:
                b.Rotate(R.ARM_R, x: K(0, -20, .3, -215, .42, -215, .5, -50, .75, -40, 1, -20), z: K(0, 15))
                    .Rotate(R.ARM_L, x: K(0, -10, .3, -70, .5, -10, 1, -10), z: K(0, -15))
                    .Rotate(R.TORSO, y: K(0, 0, .3, 35, .5, -25, 1, 0), x: K(0, 0, .5, 10, 1, 0))
                    .Move(R.HIPS, z: K(0, 0, .3, -0.08, .5, 0.1, 1, 0));
                break;
            // Moves and stretches the hips only, so no limbs are needed. Squashed at .2, stretched
            // in the air at .4, and landing squashed at .5, which is the hit.
            case WarriorMotion.HOP:
                b.Stretch(R.HIPS, wide: K(0, 1, .2, 1.25, .4, 0.85, .5, 1.3, .7, 1, 1, 1), tall: K(0, 1, .2, 0.7, .4, 1.25, .5, 0.75, .7, 1, 1, 1))
                    .Move(R.HIPS, y: K(0, 0, .2, -0.05, .4, 0.4, .5, 0, 1, 0), z: K(0, 0, .4, 0.25, .5, 0.35, 1, 0));
                break;
            // For four-legged bodies, whose arms are the front legs: they reach forward in the
            // leap while the head rears back, then snaps down at .5.
            case WarriorMotion.BITE:
                b.Move(R.HIPS, z: K(0, 0, .3, -0.15, .5, 0.45, .8, 0.1, 1, 0), y: K(0, 0, .4, 0.12, .5, 0, 1, 0))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -15, .5, 18, 1, 0))
                    .Rotate(R.HEAD, x: K(0, 0, .42, -30, .5, 20, .8, 0))
                    .Rotate(R.ARM_R, x: K(0, 0, .4, -70, .5, -20, 1, 0))
                    .Rotate(R.ARM_L, x: K(0, 0, .4, -70, .5, -20, 1, 0));
                break;
            // The two claws strike in turn. The right one lands at .5 with the hit; the left lands
            // at .72, after the trigger. An unlisted motion also ends up here.
            default: // CLAWS
                b.Rotate(R.ARM_R, x: K(0, -20, .25, -190, .42, -190, .5, -30, .8, -20, 1, -20), z: K(0, 20, .5, -10, 1, 20))
                    .Rotate(R.ARM_L, x: K(0, -20, .4, -170, .6, -170, .72, -30, 1, -20), z: K(0, -20, .72, 10, 1, -20))
                    .Rotate(R.TORSO, y: K(0, 0, .25, 25, .5, -25, .72, 20, 1, 0), x: K(0, 0, .5, 15, 1, 0))
                    .Move(R.HIPS, z: K(0, 0, .5, 0.2, 1, 0));
                break;
        }
        // Looped, so a fighter that stays in the attack state swings again, with one trigger per
        // loop.
        return b.Build(ATTACK_STATE, length, loop: true);
    }

    /// <summary>The ability of a kind; its effect happens at <see cref="TRIGGER_TIME"/>.</summary>
    public static AnimationClip Ability(WarriorBodyPlan plan, WarriorAnimationStyle style)
    {
        // Built with the ability's length, not the attack's: the same keys are spread over another
        // duration, and the release stays at .5 of it.
        if (style.Ability == WarriorAbilityMotion.ATTACK) return Renamed(Attack(plan, style.Attack, style.AbilityLength));

        var b = new ClipBuilder(plan);
        switch (style.Ability)
        {
            // The turn ends at 360 and stays there. That is the same facing as 0, so the loop
            // closes unseen, whereas a last key of 0 would unwind the spin.
            case WarriorAbilityMotion.SPIN_SLASH:
                b.Rotate(R.TORSO, y: K(0, 0, .15, -30, .55, 360, 1, 360))
                    .Rotate(R.ARM_R, x: K(0, -20, .15, -90, .55, -90, 1, -20), z: K(0, 10, .15, 80, .55, 80, 1, 10))
                    .Rotate(R.ARM_L, z: K(0, -10, .15, -70, .55, -70, 1, -10))
                    .Move(R.HIPS, y: K(0, 0, .35, 0.15, .55, 0, 1, 0), z: K(0, 0, .5, 0.2, 1, 0));
                break;
            // The hips are still 0.5 up at .44 and at -0.08 by .5, so the landing and the
            // hammering arm arrive together at the trigger.
            case WarriorAbilityMotion.LEAP_SMASH:
                b.Move(R.HIPS, y: K(0, 0, .12, -0.1, .32, 0.55, .44, 0.5, .5, -0.08, .7, 0, 1, 0), z: K(0, 0, .44, 0.3, .5, 0.35, 1, 0))
                    .Rotate(R.ARM_R, x: K(0, -20, .32, -210, .44, -210, .5, -30, .8, -30, 1, -20))
                    .Rotate(R.ARM_L, x: K(0, -20, .32, -120, .5, -40, 1, -20), z: K(0, -20))
                    .Rotate(R.TORSO, x: K(0, 0, .32, -15, .5, 25, .8, 10, 1, 0))
                    .Rotate(R.LEG_R, x: K(0, 0, .32, -40, .5, -10, 1, 0))
                    .Rotate(R.LEG_L, x: K(0, 0, .32, 20, .5, 0, 1, 0));
                break;
            // The torso's shake is keyed from .3 to .7 only and starts and ends at 0, within the
            // time the arms are held up.
            case WarriorAbilityMotion.WAR_CRY:
                b.Rotate(R.ARM_R, z: K(0, 15, .25, 150, .7, 150, 1, 15), x: K(0, -10, .25, -20, 1, -10))
                    .Rotate(R.ARM_L, z: K(0, -15, .25, -150, .7, -150, 1, -15), x: K(0, -10, .25, -20, 1, -10))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -18, .7, -18, 1, 0), y: K(.3, 0, .4, 6, .5, -6, .6, 6, .7, 0))
                    .Rotate(R.HEAD, x: K(0, 0, .3, -25, .7, -25, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .25, -0.06, .5, -0.04, 1, 0));
                break;
            // A held stance rather than a blow: crouched from .25 to .75, so the effect at .5
            // falls in the middle of it.
            case WarriorAbilityMotion.BRACE:
                b.Move(R.HIPS, y: K(0, 0, .25, -0.12, .75, -0.12, 1, 0))
                    .Rotate(R.ARM_L, x: K(0, -40, .25, -90, .5, -100, .75, -90, 1, -40), z: K(0, -10, .25, 15, 1, -10))
                    .Rotate(R.HAND_L, x: K(0, 35, .25, 80, .75, 80, 1, 35))
                    .Rotate(R.ARM_R, x: K(0, -20, .25, -70, .75, -70, 1, -20), z: K(0, 10))
                    .Rotate(R.TORSO, x: K(0, 0, .25, 12, .75, 12, 1, 0))
                    .Rotate(R.LEG_R, x: K(0, 0, .25, -30, .75, -30, 1, 0))
                    .Rotate(R.LEG_L, x: K(0, 0, .25, 25, .75, 25, 1, 0));
                break;
            // A sweep of 30 turns the torso from -55 to 5 between .15 and .5, fanning the bow
            // across the front.
            case WarriorAbilityMotion.VOLLEY:
                Bow(b, plan, 30f);
                break;
            // Bow leaves hips and legs alone, so the kneel can be added to the same builder. It
            // lasts from .2 to .8 and so covers the release at .5.
            case WarriorAbilityMotion.AIMED_SHOT:
                Bow(b, plan, 0f);
                b.Move(R.HIPS, y: K(0, 0, .2, -0.16, .8, -0.16, 1, 0))
                    .Rotate(R.LEG_R, x: K(0, 0, .2, -80, .8, -80, 1, 0))
                    .Rotate(R.LEG_L, x: K(0, 0, .2, 35, .8, 35, 1, 0));
                break;
            // The full turn is finished at .5, together with the effect, and rests at 360, which
            // faces the same way as 0.
            case WarriorAbilityMotion.BLESS:
                b.Rotate(R.ARM_R, z: K(0, 10, .3, 140, .6, 140, 1, 10), x: K(0, 0, .3, -20, .6, -20, 1, 0))
                    .Rotate(R.ARM_L, z: K(0, -10, .3, -140, .6, -140, 1, -10), x: K(0, 0, .3, -20, .6, -20, 1, 0))
                    .Rotate(R.TORSO, y: K(0, 0, .15, 0, .5, 360, 1, 360), x: K(0, 0, .5, -10, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .3, 0.15, .6, 0.15, 1, 0));
                break;
            // Both arms come down from overhead to straight ahead (-90) at .5, as the hips push
            // forward from -0.1 to 0.2.
            case WarriorAbilityMotion.BLAST:
                b.Rotate(R.ARM_R, x: K(0, -20, .3, -175, .42, -175, .5, -90, .8, -85, 1, -20), z: K(0, 10))
                    .Rotate(R.HAND_R, x: K(0, 20, .3, 165, .42, 165, .5, 130, .8, 120, 1, 20))
                    .Rotate(R.ARM_L, x: K(0, -20, .3, -175, .42, -175, .5, -90, .8, -85, 1, -20), z: K(0, -10))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -15, .5, 18, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .3, 0.12, .5, 0, 1, 0), z: K(0, 0, .3, -0.1, .5, 0.2, 1, 0));
                break;
            // Arm and hand nearly cancel (-178 + 172 = -6), which keeps the raised staff upright.
            // The hips float highest at .5.
            case WarriorAbilityMotion.HEAL:
                b.Rotate(R.ARM_R, x: K(0, -20, .25, -178, .75, -178, 1, -20), z: K(0, 10))
                    .Rotate(R.HAND_R, x: K(0, 20, .25, 172, .75, 172, 1, 20))
                    .Rotate(R.ARM_L, z: K(0, -10, .25, -120, .75, -120, 1, -10))
                    .Rotate(R.TORSO, x: K(0, 0, .25, -12, .75, -12, 1, 0))
                    .Rotate(R.HEAD, x: K(0, 0, .25, -20, .75, -20, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .25, 0.08, .5, 0.2, .75, 0.08, 1, 0));
                break;
            // Like the heal, a raised pose held around the trigger, with the lift peaking at .5.
            // Unlisted abilities land here too.
            default: // HOLY_LIGHT
                b.Rotate(R.ARM_R, x: K(0, -30, .3, -180, .7, -180, 1, -30), z: K(0, 10, .3, 0, 1, 10))
                    .Rotate(R.ARM_L, z: K(0, -20, .3, -150, .7, -150, 1, -20))
                    .Rotate(R.TORSO, x: K(0, 0, .3, -15, .7, -15, 1, 0))
                    .Rotate(R.HEAD, x: K(0, 0, .3, -25, .7, -25, 1, 0))
                    .Move(R.HIPS, y: K(0, 0, .3, 0.1, .5, 0.25, .7, 0.1, 1, 0));
                break;
        }
        return b.Build(ABILITY_STATE, style.AbilityLength, loop: true);
    }

    /// <summary>Bow up in the left hand, the right hand draws the string back to the chest and lets go at the trigger.</summary>
    private static void Bow(ClipBuilder b, WarriorBodyPlan plan, float sweep)
    {
        // The hand rests one arm length down the arm, so a draw of three quarters brings it near
        // the shoulder: 0.42 * 0.75 = 0.315 for the human plan, leaving 0.105. Scaling by the arm
        // keeps this right for all sizes.
        var draw = plan.ArmLength * 0.75f;
        // The right arm points forward, so moving its hand up the arm pulls the string back; the
        // hand returns to rest between .45 and .5, which is the release. The left hand cancels its
        // arm (-88 + 88 = 0) to hold the bow upright. The caller still has to build the clip.
        b.Rotate(R.ARM_L, x: K(0, -40, .15, -88, .85, -88, 1, -40), z: K(0, -10, .15, 5, .85, 5, 1, -10))
            .Rotate(R.HAND_L, x: K(0, 40, .15, 88, .85, 88, 1, 40))
            .Rotate(R.ARM_R, x: K(0, -30, .15, -92, .45, -88, .5, -95, .7, -80, 1, -30), z: K(0, 10, .15, -6, .5, -6, 1, 10))
            .Move(R.HAND_R, y: K(0, 0, .15, 0, .45, draw, .5, 0, 1, 0))
            .Rotate(R.TORSO, y: K(0, 0, .15, -25 - sweep, .5, -25 + sweep, .85, -25 + sweep, 1, 0))
            .Rotate(R.HEAD, y: K(0, 0, .15, 20, .85, 20, 1, 0));
    }

    private static AnimationClip Renamed(AnimationClip attack)
    {
        // The attack clip was built under the attack's name, so a second clip is made under the
        // ability's, with the same length and loop flag.
        var clip = new AnimationClip(ABILITY_STATE, attack.Length, attack.Loop);
        // Each track goes over whole, scale included, or the hop's squash would be lost.
        foreach (var track in attack.Tracks) clip.Bone(track.Path, track.Position, track.Rotation, track.Scale);
        return clip;
    }
}
