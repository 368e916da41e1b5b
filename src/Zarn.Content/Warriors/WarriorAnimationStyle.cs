namespace Zarn.Content.Warriors;

/// <summary>
/// How a kind moves: its attack and ability motions and their clip lengths in seconds, and how it falls. The attack clip must
/// fit in the kind's shortest attack interval, since the swing starts that long before the hit.
/// </summary>
public sealed record WarriorAnimationStyle(
    WarriorMotion Attack,
    float AttackLength,
    WarriorAbilityMotion Ability,
    float AbilityLength,
    WarriorDeathMotion Death = WarriorDeathMotion.FALL_BACK);
