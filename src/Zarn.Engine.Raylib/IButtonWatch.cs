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
}
