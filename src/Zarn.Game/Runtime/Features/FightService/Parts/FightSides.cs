namespace Zarn.Runtime.Features.FightFeature;

/// <summary>The two sides of the current round: the player's squad, kept for the whole fight, and the enemy side.</summary>
internal sealed class FightSides
{
    public List<Fighter> Attackers { get; } = new();

    /// <summary>A gate's squad or a copy of the PvP opponent's, replaced when a round opens.</summary>
    public List<Fighter> Defenders { get; set; } = new();

    public List<Fighter> SideOf(Fighter fighter) => fighter.IsYours ? Attackers : Defenders;

    public List<Fighter> EnemiesOf(Fighter fighter) => fighter.IsYours ? Defenders : Attackers;
}
