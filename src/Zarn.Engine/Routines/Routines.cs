using System.Collections;

namespace Zarn.Engine;

/// <summary>
/// Runs the engine's timed routines. A routine runs to its first yield when started; after that it resumes once
/// a frame, after the components' updates. Yield null to wait a frame, a <see cref="WaitForSeconds"/> to wait
/// scaled time, a <see cref="WaitForSecondsRealtime"/>, a <see cref="WaitUntil"/> or another enumerator to run it
/// to its end first. A routine stops with its component's destruction or deactivation.
/// </summary>
public static class Routines
{
    private static readonly List<Routine> _running = new();

    public static int Count => _running.Count;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed)
        {
            routine.IsRunning = false;
            return routine;
        }
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    internal static void Stop(Routine? routine)
    {
        if (routine is null) return;
        routine.IsRunning = false;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner) r.IsRunning = false;
        }
    }

    internal static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    /// <summary>Frame step 5: resumes every routine whose wait is over.</summary>
    internal static void Advance()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsRunning) continue;
            var owner = routine.Owner;
            if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            {
                routine.IsRunning = false;
                continue;
            }
            if (Time.TimeSinceStart < routine.WaitUntilScaled) continue;
            if (Time.UnscaledTimeSinceStart < routine.WaitUntilUnscaled) continue;
            if (routine.WaitCondition is not null)
            {
                if (!routine.WaitCondition()) continue;
                routine.WaitCondition = null;
            }
            Step(routine);
        }
        _running.RemoveAll(r => !r.IsRunning);
    }

    private static void Step(Routine routine)
    {
        routine.WaitUntilScaled = float.NegativeInfinity;
        routine.WaitUntilUnscaled = float.NegativeInfinity;
        while (routine.IsRunning)
        {
            var current = routine.Nested is { Count: > 0 } ? routine.Nested.Peek() : routine.Body;
            if (!current.MoveNext())
            {
                if (routine.Nested is { Count: > 0 })
                {
                    routine.Nested.Pop();
                    continue;
                }
                routine.IsRunning = false;
                return;
            }
            switch (current.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    routine.WaitUntilScaled = Time.TimeSinceStart + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    routine.WaitUntilUnscaled = Time.UnscaledTimeSinceStart + w.Seconds;
                    return;
                case WaitUntil w:
                    if (w.Condition()) continue;
                    routine.WaitCondition = w.Condition;
                    return;
                case IEnumerator nested:
                    (routine.Nested ??= new Stack<IEnumerator>()).Push(nested);
                    continue;
                default:
                    return;
            }
        }
    }

    internal static void Reset() => _running.Clear();
}
