using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The ability effects of the ranged class: the archer's boosted shots, the ranger's volley and the sniper's shot.
internal sealed partial class CombatSimulation
{
    // The ranger's side arrows skip the targets already shot; kept to search without allocating.
    private readonly List<Fighter> _rangerVolleyTargets = new(2);

    /// <summary>The effect of an archer's, ranger's or sniper's ability on its living target.</summary>
    private void ReleaseRangedAbility(Fighter fighter, Fighter target, int i)
    {
        var warrior = fighter.Warrior;
        switch (warrior.Type)
        {
            case WarriorType.ARCHER:
                _projectileService.SpawnProjectile(warrior.ProjectileModel!, fighter, target, fighter.Damage);
                break;

            case WarriorType.RANGER:
                FireRangerVolley(fighter, target, i);
                break;

            case WarriorType.SNIPER:
                _projectileService.SpawnProjectile(warrior.AbilityProjectileModel!, fighter, target,
                    fighter.Damage * _settings.SniperAbilityDamageMultipliers[i]);
                break;
        }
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
}
