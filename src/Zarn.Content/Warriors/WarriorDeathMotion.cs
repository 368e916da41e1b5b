namespace Zarn.Content.Warriors;

/// <summary>How a body goes down.</summary>
public enum WarriorDeathMotion
{
    /// <summary>Topples onto its back.</summary>
    FALL_BACK = 0,

    /// <summary>Rolls onto its side, as four-legged beasts do.</summary>
    ROLL_OVER = 1,

    /// <summary>Sinks into a puddle (slimes, spirits).</summary>
    MELT = 2,
}
