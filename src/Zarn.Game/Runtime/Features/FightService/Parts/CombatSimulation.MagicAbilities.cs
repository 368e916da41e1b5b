using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The ability effects of the magic class: the mage's blessing of an ally, the sorcerer's bolt and the healer's heal.
internal sealed partial class CombatSimulation
{
    /// <summary>The effect of a mage's or healer's ability on its chosen ally, or of a sorcerer's on its target.</summary>
    private void ReleaseMagicAbility(Fighter fighter, Fighter target, int i)
    {
        switch (fighter.Warrior.Type)
        {
            case WarriorType.MAGE:
                fighter.AbilityTarget = null;
                target.MageAbilityAttackSpeedTimer = _settings.MageAbilityDurations[i];
                target.MageAbilityAttackSpeedMultiplier = _settings.MageAbilityAttackSpeedMultipliers[i];
                _events.OnMageAbility?.Invoke(target);
                break;

            case WarriorType.SORCERER:
                _projectileService.SpawnProjectile(fighter.Warrior.AbilityProjectileModel!, fighter, target,
                    fighter.Damage * _settings.SorcererAbilityDamageMultipliers[i]);
                break;

            case WarriorType.HEALER:
                _events.OnHealerAbility?.Invoke(target);
                target.AddHealth(fighter, fighter.Damage * _settings.HealerAbilityMagicMultipliers[i], true);
                fighter.AbilityTarget = null;
                break;
        }
    }

    /// <summary>A mage alone on its side blesses itself; otherwise a uniformly random other member of its side.</summary>
    private Fighter ChooseAllyToBless(Fighter mage)
    {
        var allies = SideOf(mage);
        if (allies.Count <= 1) return mage;
        var own = allies.IndexOf(mage);
        if (own < 0) return allies[GameRandom.Range(0, allies.Count)];
        var pick = GameRandom.Range(0, allies.Count - 1);
        return allies[pick >= own ? pick + 1 : pick];
    }
}
