namespace Zarn.Runtime.Features.FightService.Records;

/// <summary>How a squad is spread over its side's formation cells.</summary>
public enum FightFormation
{
    /// <summary>Everyone on its own formation cell.</summary>
    NONE = 0,

    /// <summary>In list order over the cells in order.</summary>
    IN_ORDER = 1,

    /// <summary>Ranged fighters from the first cell on, melee fighters from the last cell back.</summary>
    MELEE_FORWARD = 2,

    /// <summary>Melee fighters from the first cell on, ranged fighters from the last cell back.</summary>
    RANGED_FORWARD = 3,

    /// <summary>In list order over the cells shuffled.</summary>
    RANDOM = 4,
}
