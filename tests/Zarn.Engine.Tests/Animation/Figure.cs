using System.Numerics;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Animation;

/// <summary>
/// A small animated figure: "Model" with "Body" and "Body/Arm", and a warrior-like controller
/// (Idle, Run, Attack, Ability, Death) whose clips pose the arm and the body in recognisable ways.
/// </summary>
public sealed class Figure
{
    public const float ATTACK_LENGTH = 1f;
    public const float DEATH_LENGTH = 0.8f;
    public const float ABILITY_LENGTH = 1.25f;

    public static readonly Vector3 BodyRest = new(0f, 1f, 0f);

    /// <param name="controller">A controller to share; by default the figure makes its own.</param>
    /// <param name="triggers">Where the shared controller's attack behaviours are collected.</param>
    /// <param name="parent">The figure's parent.</param>
    public Figure(AnimatorController? controller = null, List<AttackTriggerBehaviour>? triggers = null, Transform? parent = null)
    {
        Triggers = triggers ?? new List<AttackTriggerBehaviour>();
        Controller = controller ?? MakeController(Triggers);
        Root = new GameObject("Model", parent).Transform;
        Body = new GameObject("Body", Root).Transform;
        Body.LocalPosition = BodyRest;
        Arm = new GameObject("Arm", Body).Transform;
        Arm.LocalPosition = new Vector3(0.5f, 0.2f, 0f);
        Animator = Root.GameObject.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    public AnimatorController Controller { get; }

    public Transform Root { get; }

    public Transform Body { get; }

    public Transform Arm { get; }

    public Animator Animator { get; }

    /// <summary>The attack behaviours made so far (one per animator using the controller).</summary>
    public List<AttackTriggerBehaviour> Triggers { get; }

    /// <summary>Arm pitch of the attack clip: sweeps 0 to 90 degrees over a loop.</summary>
    public static Quaternion AttackArm(float t) => Rotations.Euler(90f * t, 0f, 0f);

    /// <summary>Arm roll of the run clip.</summary>
    public static Quaternion RunArm(float t) => Rotations.Euler(0f, 0f, 40f * t);

    /// <summary>Body height of the death clip: sinks from rest to the ground.</summary>
    public static Vector3 DeathBody(float t) => Vector3.Lerp(BodyRest, Vector3.Zero, t);

    public static AnimatorController MakeController(List<AttackTriggerBehaviour> triggers, float attackBlend = 0f)
    {
        var controller = new AnimatorController("Figure");
        controller.AddBool("HeroPose");
        controller.AddBool("IsRunning");
        controller.AddBool("IsAttacking");
        controller.AddBool("IsDead");
        controller.AddBool("IsPerformingAbility");
        controller.AddFloat("AbilityAnimationSpeed", 1f);

        var idle = controller.AddState("Idle", new AnimationClip("Idle", 2f, loop: true));
        var run = controller.AddState("Run", new AnimationClip("Run", 0.6f, loop: true).Bone("Body/Arm", rotation: RunArm));
        var attack = controller.AddState("Attack", new AnimationClip("Attack", ATTACK_LENGTH, loop: true).Bone("Body/Arm", rotation: AttackArm));
        attack.AddBehaviour(() =>
        {
            var behaviour = new AttackTriggerBehaviour();
            triggers.Add(behaviour);
            return behaviour;
        });
        var ability = controller.AddState("Ability", new AnimationClip("Ability", ABILITY_LENGTH, loop: true), speedParameter: "AbilityAnimationSpeed");
        var death = controller.AddState("Death", new AnimationClip("Death", DEATH_LENGTH).Bone("Body", position: DeathBody));

        idle.AddTransition(run, 0.1f).When("IsRunning", true);
        run.AddTransition(idle, 0.1f).When("IsRunning", false);
        idle.AddTransition(attack, attackBlend).When("IsAttacking", true);
        attack.AddTransition(idle).When("IsAttacking", false);
        idle.AddTransition(ability).When("IsPerformingAbility", true);
        ability.AddTransition(idle).When("IsPerformingAbility", false);
        controller.AddAnyStateTransition(death).When("IsDead", true);
        death.AddTransition(idle).When("IsDead", false);
        return controller;
    }
}
