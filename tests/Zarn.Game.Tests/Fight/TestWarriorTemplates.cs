/*
 * Creates warrior bodies in code, with no asset files, so that fights can drive a real animator.
 * Create returns a template whose callback builds the object tree, asks MakeController for a state
 * machine and its two action clips, and wires all of it into a WarriorView on the root. The
 * controller is steered by bool parameters alone, and its transition conditions are written so
 * that one state fits any combination of them.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.FightService;
using Zarn.Runtime.Features.WarriorService.Views;

namespace Zarn.Game.Tests.Fight;

/// <summary>
/// A plain warrior body for headless fights: a capsule under a "Model" child that carries the state machine
/// (idle, run, attack, ability, death, celebration) with the fight's trigger behaviours, a spawn point and a canvas.
/// </summary>
public static class TestWarriorTemplates
{
    public const float ATTACK_LENGTH = 0.5f;
    public const float ABILITY_LENGTH = 0.6f;

    /// <summary>
    /// The callback does the building, so each run of it yields its own objects, controller and
    /// clips rather than sharing them between warriors.
    /// </summary>
    public static Template<WarriorView> Create(string name) => new(name, parent =>
    {
        var root = new GameObject(name, parent);
        var model = new GameObject("Model", root.Transform);
        var body = new GameObject("Body", model.Transform);
        body.AddComponent<MeshRenderer>().Mesh = Mesh.Capsule;
        // The spawn point and canvas hang from the root, beside Model, so moving the Model
        // transform does not carry them along.
        var spawnPoint = new GameObject("ProjectileSpawnPoint", root.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 1f, 0.3f);
        var canvas = new GameObject("HealthCanvas", root.Transform);
        canvas.Transform.LocalPosition = new Vector3(0f, 2f, 0f);

        var controller = MakeController(out var attackClip, out var abilityClip);
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;

        // The view gets the same clip objects that the attack and ability states play, so lengths
        // read from the view match what the animator runs.
        return root.AddComponent(new WarriorView
        {
            Animator = animator,
            AttackAnimationClip = attackClip,
            AbilityAnimationClip = abilityClip,
            ProjectileSpawnPoint = spawnPoint.Transform,
            HealthCanvasTransform = canvas.Transform,
        });
    });

    private static AnimatorController MakeController(out AnimationClip attackClip, out AnimationClip abilityClip)
    {
        var controller = new AnimatorController("Warrior");
        controller.AddBool("HeroPose");
        controller.AddBool("IsRunning");
        controller.AddBool("IsAttacking");
        controller.AddBool("IsDead");
        controller.AddBool("IsCelebrating");
        controller.AddBool("IsPerformingAbility");
        controller.AddFloat("AbilityAnimationSpeed", 1f);

        // Both action clips loop, and no transition waits for a clip to end, so the state lasts
        // until its bool changes.
        attackClip = new AnimationClip("Attack", ATTACK_LENGTH, loop: true);
        abilityClip = new AnimationClip("Ability", ABILITY_LENGTH, loop: true);

        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var run = controller.AddState("Run", new AnimationClip("Run", 0.5f, loop: true));
        var attack = controller.AddState("Attack", attackClip);
        attack.AddBehaviour<FighterAttackTriggerBehaviour>();
        var ability = controller.AddState("Ability", abilityClip, speedParameter: "AbilityAnimationSpeed");
        ability.AddBehaviour<FighterAbilityTriggerBehaviour>();
        var death = controller.AddState("Death", new AnimationClip("Death", 0.5f));
        var celebrate = controller.AddState("Celebrate", new AnimationClip("Celebrate", 1f, loop: true));

        // Each rule demands that every higher-ranked flag is false, giving the order death,
        // celebration, ability, attack, run. With IsRunning and IsAttacking both true, only the
        // attack rule matches. A new state needs its flag excluded in all rules ranked below it,
        // or two could match at once.
        controller.AddAnyStateTransition(death).When("IsDead", true);
        controller.AddAnyStateTransition(celebrate).When("IsCelebrating", true).When("IsDead", false);
        controller.AddAnyStateTransition(ability).When("IsPerformingAbility", true).When("IsDead", false).When("IsCelebrating", false);
        controller.AddAnyStateTransition(attack).When("IsAttacking", true).When("IsPerformingAbility", false).When("IsDead", false).When("IsCelebrating", false);
        controller.AddAnyStateTransition(run).When("IsRunning", true).When("IsAttacking", false).When("IsPerformingAbility", false).When("IsDead", false).When("IsCelebrating", false);

        // Idle is the fallback, reached only when all five flags are false; clearing IsAttacking
        // while IsRunning stays true leads to Run instead. A flag added above must be added here
        // too, or its state would be sent back to Idle while still wanted.
        foreach (var state in new[] { run, attack, ability, death, celebrate })
        {
            state.AddTransition(idle).When("IsRunning", false).When("IsAttacking", false).When("IsPerformingAbility", false)
                .When("IsDead", false).When("IsCelebrating", false);
        }
        return controller;
    }
}
