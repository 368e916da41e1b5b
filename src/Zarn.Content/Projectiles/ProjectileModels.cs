using Zarn.Runtime.Features.ProjectileService;

namespace Zarn.Content.Projectiles;

/// <summary>The projectile kinds the warriors shoot, with their speeds in world units per second.</summary>
public static class ProjectileModels
{
    public static ProjectileModel ArcherArrow { get; } = new() { Type = ProjectileType.ARCHER_ARROW, Speed = 16f };

    public static ProjectileModel SniperArrow { get; } = new() { Type = ProjectileType.SNIPER_ARROW, Speed = 24f };

    public static ProjectileModel RangerArrow { get; } = new() { Type = ProjectileType.RANGER_ARROW, Speed = 18f };

    public static ProjectileModel MageBall { get; } = new() { Type = ProjectileType.MAGE_BALL, Speed = 11f };

    public static ProjectileModel SorcererBall { get; } = new() { Type = ProjectileType.SORCERER_BALL, Speed = 12f };

    public static ProjectileModel HealerBall { get; } = new() { Type = ProjectileType.HEALER_BALL, Speed = 11f };

    public static ProjectileModel SniperArrowAbility { get; } = new() { Type = ProjectileType.SNIPER_ARROW_ABILITY, Speed = 28f };

    public static ProjectileModel RangerArrowAbility { get; } = new() { Type = ProjectileType.RANGER_ARROW_ABILITY, Speed = 20f };

    public static ProjectileModel SorcererBallAbility { get; } = new() { Type = ProjectileType.SORCERER_BALL_ABILITY, Speed = 13f };

    /// <summary>Lobbed by the pumpkin heads of the first arena.</summary>
    public static ProjectileModel Pumpkin { get; } = new() { Type = ProjectileType.PUMPKIN, Speed = 9f };

    public static IReadOnlyList<ProjectileModel> All { get; } =
    [
        ArcherArrow, SniperArrow, RangerArrow, MageBall, SorcererBall, HealerBall,
        SniperArrowAbility, RangerArrowAbility, SorcererBallAbility, Pumpkin,
    ];
}
