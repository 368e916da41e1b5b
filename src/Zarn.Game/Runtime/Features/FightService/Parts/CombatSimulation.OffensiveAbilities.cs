using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The ability effects of the offensive class: the swordsman's critical strike and the knight's stunning blow.
internal sealed partial class CombatSimulation
{
    /// <summary>The effect of a swordsman's, knight's or berserker's ability on its living target.</summary>
    private void ReleaseOffensiveAbility(Fighter fighter, Fighter target, int i)
    {
        switch (fighter.Warrior.Type)
        {
            case WarriorType.SWORDSMAN:
                target.ReduceHealth(fighter, fighter.Damage * _settings.SwordsmanAbilityCriticalDamages[i]);
                _events.OnSwordsmanAbility?.Invoke(fighter);
                break;

            case WarriorType.KNIGHT:
                target.ReduceHealth(fighter, fighter.Damage * _settings.KnightAbilityHitDamageMultipliers[i]);
                // The stun lands even when the hit was dodged or blocked.
                target.StunTimer = _settings.KnightAbilityStunTimes[i];
                _events.OnKnightAbility?.Invoke(target);
                break;

            case WarriorType.BERSERKER:
                // Its ability is the rage; the animation only restarts the timers.
                break;
        }
    }
}
