namespace Zarn.Runtime.Features.FightService.Records;

/// <summary>The outcome of a round or fight, always seen from the player's side. NONE: no predefined result.</summary>
public enum FightResult
{
    VICTORY = 0,
    DEFEAT = 1,
    NONE = 2,
}
