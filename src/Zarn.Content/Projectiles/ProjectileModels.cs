using Zarn.Runtime.Features.ProjectileService;

namespace Zarn.Content.Projectiles;

/// <summary>The projectile kinds the warriors shoot, with their speeds in world units per second.</summary>
public static class ProjectileModels
{
    public static ProjectileModel ArcherArrow { get; } = new() { Type = ProjectileType.ARCHER_ARROW, Prefab = ProjectileTemplates.For(ProjectileType.ARCHER_ARROW), Speed = 12f };

    public static ProjectileModel SniperArrow { get; } = new() { Type = ProjectileType.SNIPER_ARROW, Prefab = ProjectileTemplates.For(ProjectileType.SNIPER_ARROW), Speed = 17f };

    public static ProjectileModel RangerArrow { get; } = new() { Type = ProjectileType.RANGER_ARROW, Prefab = ProjectileTemplates.For(ProjectileType.RANGER_ARROW), Speed = 13f };

    public static ProjectileModel MageBall { get; } = new() { Type = ProjectileType.MAGE_BALL, Prefab = ProjectileTemplates.For(ProjectileType.MAGE_BALL), Speed = 8.5f };

    public static ProjectileModel SorcererBall { get; } = new() { Type = ProjectileType.SORCERER_BALL, Prefab = ProjectileTemplates.For(ProjectileType.SORCERER_BALL), Speed = 9f };

    public static ProjectileModel HealerBall { get; } = new() { Type = ProjectileType.HEALER_BALL, Prefab = ProjectileTemplates.For(ProjectileType.HEALER_BALL), Speed = 8.5f };

    public static ProjectileModel SniperArrowAbility { get; } = new() { Type = ProjectileType.SNIPER_ARROW_ABILITY, Prefab = ProjectileTemplates.For(ProjectileType.SNIPER_ARROW_ABILITY), Speed = 20f };

    public static ProjectileModel RangerArrowAbility { get; } = new() { Type = ProjectileType.RANGER_ARROW_ABILITY, Prefab = ProjectileTemplates.For(ProjectileType.RANGER_ARROW_ABILITY), Speed = 15f };

    public static ProjectileModel SorcererBallAbility { get; } = new() { Type = ProjectileType.SORCERER_BALL_ABILITY, Prefab = ProjectileTemplates.For(ProjectileType.SORCERER_BALL_ABILITY), Speed = 9.5f };

    /// <summary>Lobbed by the pumpkin heads of the first arena.</summary>
    public static ProjectileModel Pumpkin { get; } = new() { Type = ProjectileType.PUMPKIN, Prefab = ProjectileTemplates.For(ProjectileType.PUMPKIN), Speed = 7f };

    public static IReadOnlyList<ProjectileModel> All { get; } =
    [
        ArcherArrow, SniperArrow, RangerArrow, MageBall, SorcererBall, HealerBall,
        SniperArrowAbility, RangerArrowAbility, SorcererBallAbility, Pumpkin,
    ];
}
