namespace Zarn.Runtime.Features.FightFeature.Records;

/// <summary>How a squad is arranged on its formation cells.</summary>
public enum FightFormation
{
    NONE = 0,
    IN_ORDER = 1,
    MELEE_FORWARD = 2,
    RANGED_FORWARD = 3,
    RANDOM = 4,
}
