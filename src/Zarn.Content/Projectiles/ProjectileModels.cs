/*
 * Pairs each projectile type with a speed and a body template from ProjectileBodies. The models
 * are created once, when the class is initialised, and All holds the same instances as the named
 * properties.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.ProjectileFeature;

namespace Zarn.Content.Projectiles;

/// <summary>
/// The projectile kinds the warriors shoot, with their speeds in world units per second. Shots are slow
/// enough to be followed on a phone: most fights are at close range, and a shot that lands in a few frames is
/// never seen.
/// </summary>
public static class ProjectileModels
{
    /// <summary>
    /// At 12 units per second a flight of 6 units takes half a second.
    /// </summary>
    public static ProjectileModel ArcherArrow { get; } = new()
    {
        Type = ProjectileType.ARCHER_ARROW,
        Speed = 12f,
        Prefab = ProjectileBodies.Arrow("Archer Arrow", 0.9f, Color.FromHex("#48B04C")),
    };

    public static ProjectileModel SniperArrow { get; } = new()
    {
        Type = ProjectileType.SNIPER_ARROW,
        Speed = 17f,
        Prefab = ProjectileBodies.Arrow("Sniper Arrow", 1.1f, Color.FromHex("#169C9C")),
    };

    public static ProjectileModel RangerArrow { get; } = new()
    {
        Type = ProjectileType.RANGER_ARROW,
        Speed = 13f,
        Prefab = ProjectileBodies.Arrow("Ranger Arrow", 1f, Color.FromHex("#23603A")),
    };

    /// <summary>
    /// Shares size and speed with the healer's ball, so colour alone tells the two apart.
    /// </summary>
    public static ProjectileModel MageBall { get; } = new()
    {
        Type = ProjectileType.MAGE_BALL,
        Speed = 8.5f,
        Prefab = ProjectileBodies.Orb("Mage Ball", 0.55f, Color.FromHex("#4FD8FF")),
    };

    public static ProjectileModel SorcererBall { get; } = new()
    {
        Type = ProjectileType.SORCERER_BALL,
        Speed = 9f,
        Prefab = ProjectileBodies.Orb("Sorcerer Ball", 0.6f, Color.FromHex("#FF4FD8")),
    };

    public static ProjectileModel HealerBall { get; } = new()
    {
        Type = ProjectileType.HEALER_BALL,
        Speed = 8.5f,
        Prefab = ProjectileBodies.Orb("Healer Ball", 0.55f, Color.FromHex("#5BFF8A")),
    };

    /// <summary>
    /// The last colour is the glow, which lights shaft and tip; the one before it only tints the
    /// fletching. The shot is also longer than the normal arrow, 1.5 against 1.1, and faster, 20
    /// against 17.
    /// </summary>
    public static ProjectileModel SniperArrowAbility { get; } = new()
    {
        Type = ProjectileType.SNIPER_ARROW_ABILITY,
        Speed = 20f,
        Prefab = ProjectileBodies.Arrow("Sniper Shot", 1.5f, Color.FromHex("#FFE14D"), Color.FromHex("#7FF0FF")),
    };

    public static ProjectileModel RangerArrowAbility { get; } = new()
    {
        Type = ProjectileType.RANGER_ARROW_ABILITY,
        Speed = 15f,
        Prefab = ProjectileBodies.Arrow("Ranger Volley Arrow", 1.15f, Color.FromHex("#FFE14D"), Color.FromHex("#B8FF6B")),
    };

    /// <summary>
    /// Orbs glow in any case, so this one stands out from the sorcerer's normal ball by its size,
    /// 0.9 against 0.6, and its colour.
    /// </summary>
    public static ProjectileModel SorcererBallAbility { get; } = new()
    {
        Type = ProjectileType.SORCERER_BALL_ABILITY,
        Speed = 9.5f,
        Prefab = ProjectileBodies.Orb("Arcane Blast", 0.9f, Color.FromHex("#B04FFF")),
    };

    /// <summary>Lobbed by the pumpkin heads of the first arena.</summary>
    public static ProjectileModel Pumpkin { get; } = new() { Type = ProjectileType.PUMPKIN, Speed = 7f, Prefab = ProjectileBodies.Pumpkin() };

    /// <summary>
    /// Must stay below the properties it lists: static initialisers run in textual order, and moved
    /// above them this list would be filled with nulls. A new kind has to be added here as well,
    /// since nothing collects the properties by itself.
    /// </summary>
    public static IReadOnlyList<ProjectileModel> All { get; } =
    [
        ArcherArrow, SniperArrow, RangerArrow, MageBall, SorcererBall, HealerBall,
        SniperArrowAbility, RangerArrowAbility, SorcererBallAbility, Pumpkin,
    ];
}
