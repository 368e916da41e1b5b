using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The class abilities: when they start, and the release moment of the ability animation, which hands the effect
// to the handler of the fighter's class of warrior (one file per class).
internal sealed partial class CombatSimulation
{
    private enum AbilityStart
    {
        /// <summary>Nothing to start with; the fighter attacks or walks as usual this frame.</summary>
        NOT_STARTED,

        /// <summary>The ability animation is playing; the fighter does nothing else this frame.</summary>
        STARTED,

        /// <summary>The archer's chance roll failed; it stands still and rolls again next frame.</summary>
        WAITING,
    }

    /// <summary>Every fighter's ability callback, called at the release moment of each loop of its ability animation.</summary>
    public void AbilityAction(Fighter fighter)
    {
        var warrior = fighter.Warrior;
        var i = warrior.Level / 5;
        if (warrior.IsArcher) CountBoostedShot(fighter);

        var interval = fighter.AttackRate;
        if (fighter.RageAbilityActivated) interval *= _settings.BerserkerRageAttackSpeedMultipliers[i];
        fighter.HitTimer = interval;

        fighter.AbilityTimer = fighter.AbilityCooldown;
        fighter.NextHitIsCritical = false;
        fighter.View?.SetAbilityAnimation(false, null);

        var target = warrior.IsMage || warrior.IsHealer ? fighter.AbilityTarget : fighter.Target;
        if (!warrior.IsPaladin && !warrior.IsShield && (target is null || target.Died || target.Health <= 0f))
        {
            fighter.AbilityTarget = null;
            return;
        }

        switch (warrior.Type)
        {
            case WarriorType.SWORDSMAN or WarriorType.KNIGHT or WarriorType.BERSERKER:
                ReleaseOffensiveAbility(fighter, target!, i);
                break;
            case WarriorType.ARCHER or WarriorType.RANGER or WarriorType.SNIPER:
                ReleaseRangedAbility(fighter, target!, i);
                break;
            case WarriorType.MAGE or WarriorType.SORCERER or WarriorType.HEALER:
                ReleaseMagicAbility(fighter, target!, i);
                break;
            case WarriorType.SHIELD or WarriorType.PALADIN:
                ReleaseDefensiveAbility(fighter, i);
                break;
        }
    }

    /// <summary>
    /// Starts a ready ability (cooldown over, no ability target, no boosted shots left): the archer's chance
    /// roll, the mage's and healer's choice of ally, or the target the other classes need.
    /// </summary>
    private AbilityStart TryStartAbility(Fighter fighter, Fighter? target, int i)
    {
        var warrior = fighter.Warrior;
        Fighter? turnTowards;
        switch (warrior.Type)
        {
            case WarriorType.ARCHER:
                if (GameRandom.Value > _settings.ArcherAbilitySpeedChances[i]) return AbilityStart.WAITING;
                fighter.AttackSpeed = _settings.ArcherAbilitySpeedMultipliers[i];
                fighter.AttackSpeedHits = _settings.ArcherAbilityNumbersOfHits[i];
                turnTowards = null;
                break;

            case WarriorType.MAGE:
                fighter.AbilityTarget = ChooseAllyToBless(fighter);
                turnTowards = fighter.AbilityTarget;
                break;

            case WarriorType.HEALER:
                fighter.AbilityTarget = FindWeakestAllyToHeal(fighter);
                if (fighter.AbilityTarget is null) return AbilityStart.NOT_STARTED;
                turnTowards = fighter.AbilityTarget;
                break;

            default:
                if (target is null) return AbilityStart.NOT_STARTED;
                turnTowards = target;
                break;
        }

        var view = fighter.View!;
        view.SetAbilityAnimation(true, turnTowards?.View?.Transform);
        view.SetAttackingAnimation(false, 0f);
        view.SetRunningAnimation(false);
        view.RotateCanvasTowardsCamera();
        return AbilityStart.STARTED;
    }

    /// <summary>One boosted archer shot fired; after the last one the archer returns to its normal attack speed.</summary>
    private static void CountBoostedShot(Fighter archer)
    {
        if (archer.AttackSpeedHits <= 0) return;
        archer.AttackSpeedHits--;
        if (archer.AttackSpeedHits == 0) archer.AttackSpeed = 1f;
    }
}
