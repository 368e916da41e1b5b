using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;

namespace Zarn.Content.Warriors;

/// <summary>
/// Builds warrior bodies from their looks: the root (the view's object, which the fight moves, turns and
/// scales), the animated "Model" below it with its bones, pieces, outline and state machine, the point shots
/// leave from and the anchor above the head that the health canvas hangs on. One state machine per look is shared by
/// every body of that look.
/// </summary>
public static class WarriorBodies
{
    public const string MODEL = "Model";
    public const string PROJECTILE_SPAWN_POINT = "ProjectileSpawnPoint";
    public const string HEALTH_CANVAS = "HealthCanvas";
    public const string HEALTH_ANCHOR = "HealthAnchor";

    /// <summary>How far above the top of the figure its bars float.</summary>
    public const float CANVAS_CLEARANCE = 0.35f;

    private static readonly Dictionary<WarriorLook, AnimatorController> _controllers = new();

    /// <summary>The shared state machine of a look.</summary>
    public static AnimatorController ControllerOf(WarriorLook look)
    {
        if (!_controllers.TryGetValue(look, out var controller))
        {
            controller = WarriorClips.BuildController(look.Name, look.Plan, look.Style);
            _controllers[look] = controller;
        }
        return controller;
    }

    public static WarriorBody Build(Transform? parent, WarriorLook look)
    {
        var root = new GameObject(look.Name, parent);
        var model = new GameObject(MODEL, root.Transform);
        var rig = WarriorRig.Build(model.Transform, look.Plan);
        var shotFrom = look.Dress(rig);

        var outline = model.AddComponent<Outline>();
        var controller = ControllerOf(look);
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;

        var spawn = Parts.Pivot(PROJECTILE_SPAWN_POINT, shotFrom ?? rig.Torso, shotFrom is null ? new Vector3(0f, look.Plan.ShoulderHeight * 0.6f, 0.35f) : Vector3.Zero);
        var canvas = Parts.Pivot(HEALTH_ANCHOR, root.Transform, new Vector3(0f, look.Plan.Height + CANVAS_CLEARANCE, 0f));

        return new WarriorBody(
            root,
            rig,
            animator,
            controller.FindState(WarriorClips.ATTACK_STATE)!.Clip,
            controller.FindState(WarriorClips.ABILITY_STATE)!.Clip,
            outline,
            spawn,
            canvas);
    }
}
