namespace Zarn.Runtime.Features.ProjectileFeature;

/// <summary>The projectile kinds; there are no values 12 to 29.</summary>
public enum ProjectileType
{
    ARCHER_ARROW = 0,
    SNIPER_ARROW = 1,
    RANGER_ARROW = 2,
    MAGE_BALL = 3,
    SORCERER_BALL = 4,
    HEALER_BALL = 5,
    ARCHER_ARROW_ABILITY = 6,
    SNIPER_ARROW_ABILITY = 7,
    RANGER_ARROW_ABILITY = 8,
    MAGE_BALL_ABILITY = 9,
    SORCERER_BALL_ABILITY = 10,
    HEALER_BALL_ABILITY = 11,
    PUMPKIN = 30,
}
