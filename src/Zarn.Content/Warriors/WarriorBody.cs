using Zarn.Engine;

namespace Zarn.Content.Warriors;

/// <summary>The parts of a built body that its view is wired to.</summary>
public sealed record WarriorBody(
    GameObject Root,
    WarriorRig Rig,
    Animator Animator,
    AnimationClip AttackClip,
    AnimationClip AbilityClip,
    Outline Outline,
    Transform ProjectileSpawnPoint,
    Transform HealthCanvasAnchor);
