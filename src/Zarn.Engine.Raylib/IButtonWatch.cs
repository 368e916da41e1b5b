namespace Zarn.Engine.Raylib;

/// <summary>
/// The window system's own events of the left mouse button, watched beside the library, which keeps only each
/// button's state at the end of an event poll and so misses a click whose press and release arrive together.
/// </summary>
internal interface IButtonWatch : IDisposable
{
    /// <summary>Which path the events come by, for the log.</summary>
    string Source { get; }

    /// <summary>Moves the transitions seen since the last call into the queue, in order.</summary>
    void Drain(DeviceTransitions transitions);

    /// <summary>
    /// Where the pointer was (window pixels from the top-left corner) at the last press the latest drain queued,
    /// once; false when that drain queued none or the watch does not know. A watch on a connection of its own
    /// can see a press before the library has seen the motion that led to it.
    /// </summary>
    bool TryTakePressPosition(out System.Numerics.Vector2 windowPixels)
    {
        windowPixels = default;
        return false;
    }
}
