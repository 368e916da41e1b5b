namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>Which sides of a <see cref="Keyframe"/> use their stored weight; an unweighted side uses one third.</summary>
public enum WeightedMode
{
    NONE = 0,
    IN = 1,
    OUT = 2,
    BOTH = 3,
}
