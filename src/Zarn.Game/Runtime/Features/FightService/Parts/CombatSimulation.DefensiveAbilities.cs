using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The ability effects of the defensive class: the shield's blocks and the paladin's heal of its whole side.
// Neither needs a living target.
internal sealed partial class CombatSimulation
{
    /// <summary>The effect of a shield's or paladin's ability.</summary>
    private void ReleaseDefensiveAbility(Fighter fighter, int i)
    {
        switch (fighter.Warrior.Type)
        {
            case WarriorType.SHIELD:
                fighter.NumberOfBlocks = _settings.ShieldAbilityNumbersOfBlocks[i];
                _events.OnShieldAbility?.Invoke(fighter);
                break;

            case WarriorType.PALADIN:
                HealPaladinsSide(fighter, i);
                break;
        }
    }

    /// <summary>Every member of the paladin's side, itself included, in list order: the event, then the heal.</summary>
    private void HealPaladinsSide(Fighter paladin, int i)
    {
        var side = SideOf(paladin);
        var heal = paladin.Damage * _settings.PaladinAbilityMagicMultipliers[i];
        for (var a = 0; a < side.Count; a++)
        {
            _events.OnPaladinAbility?.Invoke(side[a]);
            side[a].AddHealth(paladin, heal, true);
        }
    }
}
