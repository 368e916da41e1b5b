using Zarn.Engine;
using Zarn.Runtime.Features.WarriorService;

namespace Zarn.Runtime.Features.FightService;

// The class abilities: when they start, and what they do at the release moment of the ability animation.
public sealed partial class FightService
{
    // The ranger's side arrows skip the targets already shot; kept to search without allocating.
    private readonly List<Fighter> _rangerVolleyTargets = new(2);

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
    internal void AbilityAction(Fighter fighter)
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
            case WarriorType.SWORDSMAN:
                target!.ReduceHealth(fighter, fighter.Damage * _settings.SwordsmanAbilityCriticalDamages[i]);
                OnSwordsmanAbility?.Invoke(fighter);
                break;

            case WarriorType.ARCHER:
                _projectileService.SpawnProjectile(warrior.ProjectileModel!, fighter, target!, fighter.Damage);
                break;

            case WarriorType.MAGE:
                fighter.AbilityTarget = null;
                target!.MageAbilityAttackSpeedTimer = _settings.MageAbilityDurations[i];
                target.MageAbilityAttackSpeedMultiplier = _settings.MageAbilityAttackSpeedMultipliers[i];
                OnMageAbility?.Invoke(target);
                break;

            case WarriorType.SHIELD:
                fighter.NumberOfBlocks = _settings.ShieldAbilityNumbersOfBlocks[i];
                OnShieldAbility?.Invoke(fighter);
                break;

            case WarriorType.KNIGHT:
                target!.ReduceHealth(fighter, fighter.Damage * _settings.KnightAbilityHitDamageMultipliers[i]);
                // The stun lands even when the hit was dodged or blocked.
                target.StunTimer = _settings.KnightAbilityStunTimes[i];
                OnKnightAbility?.Invoke(target);
                break;

            case WarriorType.BERSERKER:
                // Its ability is the rage; the animation only restarts the timers.
                break;

            case WarriorType.RANGER:
                FireRangerVolley(fighter, target!, i);
                break;

            case WarriorType.SNIPER:
                _projectileService.SpawnProjectile(warrior.AbilityProjectileModel!, fighter, target!,
                    fighter.Damage * _settings.SniperAbilityDamageMultipliers[i]);
                break;

            case WarriorType.SORCERER:
                _projectileService.SpawnProjectile(warrior.AbilityProjectileModel!, fighter, target!,
                    fighter.Damage * _settings.SorcererAbilityDamageMultipliers[i]);
                break;

            case WarriorType.HEALER:
                OnHealerAbility?.Invoke(target!);
                target!.AddHealth(fighter, fighter.Damage * _settings.HealerAbilityMagicMultipliers[i], true);
                fighter.AbilityTarget = null;
                break;

            case WarriorType.PALADIN:
                var side = SideOf(fighter);
                var heal = fighter.Damage * _settings.PaladinAbilityMagicMultipliers[i];
                for (var a = 0; a < side.Count; a++)
                {
                    OnPaladinAbility?.Invoke(side[a]);
                    side[a].AddHealth(fighter, heal, true);
                }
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

    /// <summary>The main arrow at the target, then a side arrow at each of the two nearest other enemies; a missing one ends the volley.</summary>
    private void FireRangerVolley(Fighter ranger, Fighter target, int i)
    {
        var model = ranger.Warrior.AbilityProjectileModel!;
        _projectileService.SpawnProjectile(model, ranger, target, ranger.Damage * _settings.RangerMainArrowDamageMultipliers[i]);

        var sideDamage = ranger.Damage * _settings.RangerSideArrowsDamageMultipliers[i];
        _rangerVolleyTargets.Clear();
        _rangerVolleyTargets.Add(target);
        for (var arrow = 0; arrow < 2; arrow++)
        {
            var sideTarget = FindTarget(ranger, _rangerVolleyTargets, float.MaxValue);
            if (sideTarget is null) break;
            _projectileService.SpawnProjectile(model, ranger, sideTarget, sideDamage);
            _rangerVolleyTargets.Add(sideTarget);
        }
        _rangerVolleyTargets.Clear();
    }

    /// <summary>One boosted archer shot fired; after the last one the archer returns to its normal attack speed.</summary>
    private static void CountBoostedShot(Fighter archer)
    {
        if (archer.AttackSpeedHits <= 0) return;
        archer.AttackSpeedHits--;
        if (archer.AttackSpeedHits == 0) archer.AttackSpeed = 1f;
    }
}
