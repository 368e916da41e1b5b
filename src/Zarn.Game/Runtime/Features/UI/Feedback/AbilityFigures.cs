using System.Globalization;
using Zarn.Runtime.Features.FightFeature.Settings;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.UI.Feedback;

/// <summary>
/// The numbers of a warrior's ability at its level, read from the same fight settings the combat reads (at the
/// level's ability step), with every damage and heal scaled by the damage the warrior deals at its tier.
/// </summary>
public static class AbilityFigures
{
    /// <summary>Levels per ability step: the combat reads every ability setting at level / this.</summary>
    public const int LEVELS_PER_STEP = 5;

    /// <summary>The step of the ability settings a warrior of this level uses.</summary>
    public static int Step(Warrior warrior) => warrior.Level / LEVELS_PER_STEP;

    /// <summary>One line with the ability's numbers; empty for a warrior without an ability (a PvE enemy).</summary>
    public static string Describe(Warrior warrior, float damage, FightServiceSettings settings)
    {
        if (warrior.IsPveEnemy) return string.Empty;
        var i = Step(warrior);
        var c = CultureInfo.InvariantCulture;
        return warrior.Type switch
        {
            WarriorType.SWORDSMAN => string.Create(c,
                $"{Percent(At(settings.SwordsmanAbilityCriticalChances, i))} a strike: critical hit of {damage * At(settings.SwordsmanAbilityCriticalDamages, i):0} damage"),
            WarriorType.ARCHER => string.Create(c,
                $"{Percent(At(settings.ArcherAbilitySpeedChances, i))} chance: {At(settings.ArcherAbilityNumbersOfHits, i)} shots at x{At(settings.ArcherAbilitySpeedMultipliers, i):0.##} speed"),
            WarriorType.MAGE => string.Create(c,
                $"An ally attacks x{At(settings.MageAbilityAttackSpeedMultipliers, i):0.##} as fast for {At(settings.MageAbilityDurations, i):0.#} s"),
            WarriorType.SHIELD => string.Create(c, $"Blocks the next {At(settings.ShieldAbilityNumbersOfBlocks, i)} hits"),
            WarriorType.KNIGHT => string.Create(c,
                $"Hits for {damage * At(settings.KnightAbilityHitDamageMultipliers, i):0} damage, stuns {At(settings.KnightAbilityStunTimes, i):0.#} s"),
            WarriorType.BERSERKER => string.Create(c,
                $"Below {Percent(Warrior.Settings.BerserkerRageHealthLimit)} health: {damage * At(settings.BerserkerRageDamageMultipliers, i):0} damage, attacks x{1f / At(settings.BerserkerRageAttackSpeedMultipliers, i):0.##} as fast"),
            WarriorType.RANGER => string.Create(c,
                $"Arrow of {damage * At(settings.RangerMainArrowDamageMultipliers, i):0} damage and two of {damage * At(settings.RangerSideArrowsDamageMultipliers, i):0}"),
            WarriorType.SNIPER => string.Create(c, $"Shot of {damage * At(settings.SniperAbilityDamageMultipliers, i):0} damage"),
            WarriorType.SORCERER => string.Create(c, $"Spell of {damage * At(settings.SorcererAbilityDamageMultipliers, i):0} damage"),
            WarriorType.HEALER => string.Create(c, $"Heals an ally for {damage * At(settings.HealerAbilityMagicMultipliers, i):0}"),
            WarriorType.PALADIN => string.Create(c, $"Heals every ally for {damage * At(settings.PaladinAbilityMagicMultipliers, i):0}"),
            _ => string.Empty,
        };
    }

    // A level past the authored steps shows the last step rather than failing the panel.
    private static T At<T>(T[] values, int i) => values.Length == 0 ? default! : values[Math.Clamp(i, 0, values.Length - 1)];

    private static string Percent(float fraction) => (fraction * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
}
