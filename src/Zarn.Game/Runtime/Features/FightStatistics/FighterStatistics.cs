using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Runtime.Features.FightStatisticsFeature;

/// <summary>What one fighter did in a round or a whole fight: the damage it dealt and took, the healing it gave and its kills.</summary>
public sealed class FighterStatistics
{
    public Fighter? Fighter { get; private set; }

    /// <summary>The warrior it was when last seen (a merge may turn a fighter into another warrior).</summary>
    public WarriorModel? Model { get; private set; }

    public int Tier { get; private set; }

    public bool IsYours { get; private set; }

    public float DamageDealt { get; internal set; }

    public float DamageTaken { get; internal set; }

    public float HealingDone { get; internal set; }

    public int Kills { get; internal set; }

    /// <summary>Its fall is booked (as a kill of whoever struck it), so a later hit on the fallen books none.</summary>
    internal bool Fallen { get; set; }

    internal void Start(Fighter fighter)
    {
        Fighter = fighter;
        DamageDealt = 0f;
        DamageTaken = 0f;
        HealingDone = 0f;
        Kills = 0;
        Fallen = false;
        Refresh();
    }

    internal void Refresh()
    {
        if (Fighter is null) return;
        Model = Fighter.Warrior.Model;
        Tier = Fighter.Tier;
        IsYours = Fighter.IsYours;
    }

    internal void Clear()
    {
        Fighter = null;
        Model = null;
    }
}
