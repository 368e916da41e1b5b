namespace Zarn.Content.Warriors;

/// <summary>How a body swings its weapon: the shape of its attack clip.</summary>
public enum WarriorMotion
{
    /// <summary>One-handed overhead slash with the right hand.</summary>
    SWORD = 0,

    /// <summary>Both hands chop down together.</summary>
    AXES = 1,

    /// <summary>A wide two-handed swing of a heavy weapon held in the right hand.</summary>
    HAMMER = 2,

    /// <summary>A forward punch with the shield arm.</summary>
    SHIELD_BASH = 3,

    /// <summary>Bow held in the left hand, the string drawn by the right and released.</summary>
    BOW = 4,

    /// <summary>A staff or hands raised and thrust forward.</summary>
    STAFF = 5,

    /// <summary>Both fists raised and smashed down.</summary>
    SLAM = 6,

    /// <summary>An overhand throw with the right hand.</summary>
    THROW = 7,

    /// <summary>The whole body squashes, leaps and lands.</summary>
    HOP = 8,

    /// <summary>The body lunges forward, head first.</summary>
    BITE = 9,

    /// <summary>Two quick alternating swipes.</summary>
    CLAWS = 10,
}
