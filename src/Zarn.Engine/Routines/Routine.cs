/*
 * Holds one routine's state between frames; Routines steps the top of Nested, or Body when that is
 * empty, once the waits kept here are over.
 */
using System.Collections;

namespace Zarn.Engine;

/// <summary>A running timed routine started on a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    internal IEnumerator Body { get; }

    internal Stack<IEnumerator>? Nested;

    /// <summary>
    /// Negative infinity means no wait, as no clock time is below it.
    /// </summary>
    internal float WaitUntilScaled = float.NegativeInfinity;

    internal float WaitUntilUnscaled = float.NegativeInfinity;

    internal Func<bool>? WaitCondition;

    public bool IsRunning { get; internal set; } = true;
}
