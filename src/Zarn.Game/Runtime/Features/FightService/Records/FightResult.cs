namespace Zarn.Runtime.Features.FightFeature.Records;

/// <summary>Outcome of a round or fight, always from the player's side. NONE means "no predefined result".</summary>
public enum FightResult
{
    VICTORY = 0,
    DEFEAT = 1,
    NONE = 2,
}
