namespace Zarn.Engine;

/// <summary>The pointer shapes a desktop host can show.</summary>
public enum CursorShape
{
    DEFAULT = 0,

    /// <summary>Over something that can be clicked.</summary>
    POINTING_HAND,

    /// <summary>The I-beam, over a text field.</summary>
    TEXT,
}
