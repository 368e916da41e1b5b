namespace Zarn.Engine;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool parameter is true.</summary>
    IF = 0,

    /// <summary>The bool parameter is false.</summary>
    IF_NOT = 1,

    /// <summary>The float parameter is greater than the threshold.</summary>
    GREATER = 2,

    /// <summary>The float parameter is less than the threshold.</summary>
    LESS = 3,
}
