/*
 * Makes a template that builds a complete warrior out of primitive meshes, for use where no
 * authored model is wanted. Create prepares the clips and the animator controller once, and the
 * template's delegate hands them to Build, which assembles the object tree and wires its parts
 * into a WarriorView. MakeController links the states through named parameters, so nothing here
 * starts an attack or a death; that happens when a parameter changes. A null ability length runs
 * through all three methods: no clip, no Ability state and no ability bar.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Testing.Warriors;

/// <summary>
/// A plain warrior body for tests, tools and developer scenes: a capsule with a sword arm, the warriors'
/// state machine (idle, run, attack, ability, death, celebration, hero pose) with the fighter's trigger
/// behaviours on the attack and ability states, a projectile spawn point and the health canvas with its
/// segmented health bar, an ability bar when the body has an ability clip, and the tier badge.
/// </summary>
/// <remarks>
/// Layout: "Warrior" (the view) with "Model" (the animator) holding "Body" and "Body/Arm", then
/// "ProjectileSpawnPoint" and "HealthCanvas".
/// </remarks>
public static class WarriorViewTestTemplate
{
    public const float DEFAULT_ATTACK_LENGTH = 0.8f;
    /// <summary>
    /// Being the default argument, this gives a body an ability unless the caller passes null
    /// explicitly.
    /// </summary>
    public const float DEFAULT_ABILITY_LENGTH = 1f;

    /// <param name="name">The template's name.</param>
    /// <param name="attackLength">Seconds of one attack loop.</param>
    /// <param name="abilityLength">Seconds of one ability loop; null for a body without an ability clip.</param>
    /// <param name="triggerTime">Point of each attack and ability loop at which the hit is released.</param>
    public static Template<WarriorView> Create(
        string name = "TestWarrior",
        float attackLength = DEFAULT_ATTACK_LENGTH,
        float? abilityLength = DEFAULT_ABILITY_LENGTH,
        float triggerTime = 0.5f)
    {
        // The sine makes the arm swing out and back: 0 at t = 0, -110 at t = 0.5 and 0 again at t
        // = 1, so a repeat starts from the pose where the last one ended.
        var attackClip = new AnimationClip("Attack", attackLength, loop: true)
            .Bone("Body/Arm", rotation: t => Rotations.Euler(-110f * MathF.Sin(t * MathF.PI), 0f, 0f));
        // The pattern tests only for null, so a length of 0 would still make a clip.
        var abilityClip = abilityLength is { } length
            ? new AnimationClip("Ability", length, loop: true)
                .Bone("Body", rotation: t => Rotations.Euler(0f, 360f * t, 0f))
            : null;
        var controller = MakeController(attackClip, abilityClip, triggerTime);

        // The delegate captures one controller and one pair of clips, so bodies built from the
        // same template share these objects; changing one of them affects them all.
        return new Template<WarriorView>(name, parent => Build(name, parent, controller, attackClip, abilityClip));
    }

    private static WarriorView Build(string name, Transform? parent, AnimatorController controller, AnimationClip attackClip, AnimationClip? abilityClip)
    {
        var root = new GameObject(name, parent);

        // The clips name their bones from this object, which carries the Animator: "Body" and
        // "Body/Arm". Renaming or moving those two objects means changing the paths in the clips
        // as well.
        var model = new GameObject("Model", root.Transform);
        var body = new GameObject("Body", model.Transform);
        // The clips that move the body write its whole position around this height of 1 (idle, for
        // instance, uses 1 + 0.03 * sine), so a new rest height has to be changed there too.
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        body.AddComponent(new MeshRenderer { Mesh = Mesh.Capsule, Material = new Material(new Color(0.8f, 0.8f, 0.8f, 1f)) });
        var outline = body.AddComponent<Outline>();
        // Arm has no mesh and serves as the pivot: turning it swings the Sword below it, which is
        // offset forward by half its z scale.
        var arm = new GameObject("Arm", body.Transform);
        arm.Transform.LocalPosition = new Vector3(0.55f, 0.2f, 0f);
        var sword = new GameObject("Sword", arm.Transform);
        sword.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        sword.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        sword.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = new Material(new Color(0.6f, 0.6f, 0.65f, 1f)) });
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;

        var spawnPoint = new GameObject("ProjectileSpawnPoint", root.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.6f);

        var canvas = Ui.WorldCanvas("HealthCanvas", root.Transform, new Vector2(160f, 60f));
        canvas.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);

        var health = Ui.Panel("HealthSlider", canvas, new Color(0.1f, 0.1f, 0.1f, 0.8f)).Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, 0f).Size(160f, 24f);
        var fill = Ui.Image("Fill", health).Stretch(2f, 2f, 2f, 2f).Filled(FillMethod.Horizontal, 1f, FillOrigin.Left).Color(Color.White);
        // Start and End are points without size at the middle of the bar's left and right edges,
        // and they give the slider the two ends of its span.
        var start = Ui.Group("Start", health).Anchor(0f, 0.5f).Size(0f, 0f);
        var end = Ui.Group("End", health).Anchor(1f, 0.5f).Size(0f, 0f);
        var marks = Ui.Group("Separators", health);
        var separator = new Template<GameObject>("Separator", parent =>
            Ui.Image("Separator", parent!).Size(2f, 20f).Color(new Color(0.1f, 0.1f, 0.1f, 1f)).GameObject);
        var healthSlider = health.GameObject.AddComponent(new SeparatedSliderUIView
        {
            Fill = fill.Image,
            SeparatorTemplate = separator,
            SeparatorParent = marks,
            SliderStart = start,
            SliderEnd = end,
            SeparatorThreshold = 100f,
        });

        SliderUIView? abilitySlider = null;
        if (abilityClip is not null)
        {
            // Both bars hang from the canvas's top left corner. The health bar takes the first 24
            // units, so -28 leaves a gap of 4, and with a height of 10 this bar ends at 38 of the
            // canvas's 60.
            var ability = Ui.Panel("AbilitySlider", canvas, new Color(0.1f, 0.1f, 0.1f, 0.8f)).Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, -28f).Size(160f, 10f);
            var abilityFill = Ui.Image("Fill", ability).Stretch(1f, 1f, 1f, 1f).Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Color(new Color(0.3f, 0.6f, 1f, 1f));
            abilitySlider = ability.GameObject.AddComponent(new SliderUIView { Fill = abilityFill.Image });
        }

        var badge = Ui.Image("TierBadge", canvas).Anchor(0f, 1f).Pos(-20f, -12f).Size(36f, 36f);

        // The clips are the same objects the controller plays, so the view and the animator agree
        // on their lengths. The health slider's Fill and HealthSliderFillImage are likewise one
        // Image, and TierBadge is the object that carries TierImage.
        return root.AddComponent(new WarriorView
        {
            Animator = animator,
            AttackAnimationClip = attackClip,
            AbilityAnimationClip = abilityClip,
            Outline = outline,
            ProjectileSpawnPoint = spawnPoint.Transform,
            HealthCanvasTransform = canvas.Transform,
            HealthSlider = healthSlider,
            HealthSliderFillImage = fill.Image,
            AbilitySlider = abilitySlider,
            TierImage = badge.Image,
            TierBadge = badge.GameObject,
        });
    }

    /// <summary>
    /// Transitions find their parameters by name, so a renamed parameter must be changed in each
    /// condition that uses it and in the code that sets it.
    /// </summary>
    private static AnimatorController MakeController(AnimationClip attackClip, AnimationClip? abilityClip, float triggerTime)
    {
        var controller = new AnimatorController("TestWarrior");
        controller.AddBool("HeroPose");
        controller.AddBool("IsRunning");
        controller.AddBool("IsAttacking");
        controller.AddBool("IsDead");
        controller.AddBool("IsCelebrating");
        // This parameter and AbilityAnimationSpeed are declared for a body without an ability too,
        // though only the Ability state and its transitions use them.
        controller.AddBool("IsPerformingAbility");
        controller.AddFloat("AbilityAnimationSpeed", 1f);

        var idle = controller.AddState("Idle", new AnimationClip("Idle", 2f, loop: true)
            .Bone("Body", position: t => new Vector3(0f, 1f + 0.03f * MathF.Sin(t * 2f * MathF.PI), 0f)));
        // The absolute value gives two bounces per loop: height 1.1 at t = 0.25 and t = 0.75, and
        // 1 at t = 0, 0.5 and 1.
        var run = controller.AddState("Run", new AnimationClip("Run", 0.5f, loop: true)
            .Bone("Body", position: t => new Vector3(0f, 1f + 0.1f * MathF.Abs(MathF.Sin(t * 2f * MathF.PI)), 0f)));
        var attack = controller.AddState("Attack", attackClip);
        // A factory is passed instead of an instance, so each call yields a new behaviour with the
        // captured trigger time.
        attack.AddBehaviour(() => new FighterAttackTriggerBehaviour { TriggerTime = triggerTime });
        // Alone among these clips, this one is made without loop: true. At t = 1 the body is
        // tipped by -90 and lowered to 0.4.
        var death = controller.AddState("Death", new AnimationClip("Death", 0.6f)
            .Bone("Body", rotation: t => Rotations.Euler(-90f * t, 0f, 0f), position: t => new Vector3(0f, 1f - 0.6f * t, 0f)));
        var celebrate = controller.AddState("Celebrate", new AnimationClip("Celebrate", 0.6f, loop: true)
            .Bone("Body", position: t => new Vector3(0f, 1f + 0.4f * MathF.Sin(t * MathF.PI), 0f)));
        var heroPose = controller.AddState("HeroPose", new AnimationClip("HeroPose", 1f, loop: true)
            .Bone("Body/Arm", rotation: _ => Rotations.Euler(0f, 0f, 150f)));

        // Reaches Death from whichever state is playing, so the other states need no death
        // transition of their own.
        controller.AddAnyStateTransition(death).When("IsDead", true);
        if (abilityClip is not null)
        {
            var ability = controller.AddState("Ability", abilityClip, speedParameter: "AbilityAnimationSpeed");
            ability.AddBehaviour(() => new FighterAbilityTriggerBehaviour { TriggerTime = triggerTime });
            // The IsDead condition keeps a dying warrior in Death: with both flags set only the
            // death transition's conditions hold, and the two cannot pull the animator back and
            // forth.
            controller.AddAnyStateTransition(ability).When("IsPerformingAbility", true).When("IsDead", false);
            ability.AddTransition(idle).When("IsPerformingAbility", false);
        }

        // Idle is the hub. Attack has no direct way to Run, so a fighter that stops attacking to
        // move passes through Idle. Run leads only to Attack and Idle here, so IsCelebrating has
        // no effect until IsRunning is false.
        idle.AddTransition(attack).When("IsAttacking", true);
        idle.AddTransition(run, 0.1f).When("IsRunning", true);
        idle.AddTransition(celebrate, 0.1f).When("IsCelebrating", true);
        idle.AddTransition(heroPose, 0.1f).When("HeroPose", true);
        run.AddTransition(attack).When("IsAttacking", true);
        run.AddTransition(idle, 0.1f).When("IsRunning", false);
        attack.AddTransition(idle).When("IsAttacking", false);
        // Death is left only when IsDead is cleared, which lets the same body be used again after
        // a fall.
        death.AddTransition(idle).When("IsDead", false);
        celebrate.AddTransition(idle, 0.1f).When("IsCelebrating", false);
        heroPose.AddTransition(idle, 0.1f).When("HeroPose", false);
        return controller;
    }
}
