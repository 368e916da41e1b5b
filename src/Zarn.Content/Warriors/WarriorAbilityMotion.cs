namespace Zarn.Content.Warriors;

/// <summary>The shape of a body's ability clip; the ability is released at the clip's trigger point.</summary>
public enum WarriorAbilityMotion
{
    /// <summary>The attack again, as PvE enemies (which use no ability) and the archer's quick shots do.</summary>
    ATTACK = 0,

    SPIN_SLASH = 1,
    BLESS = 2,
    BRACE = 3,
    LEAP_SMASH = 4,
    WAR_CRY = 5,
    VOLLEY = 6,
    AIMED_SHOT = 7,
    BLAST = 8,
    HEAL = 9,
    HOLY_LIGHT = 10,
}
