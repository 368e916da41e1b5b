namespace Zarn.Inject;

/// <summary>
/// The registry of per-frame services. The composition root calls <see cref="Tick"/> once a frame; the
/// registered tickables are called in registration order, then the late tickables.
/// </summary>
public static class TickService
{
    private static readonly List<ITickable> _tickables = new();
    private static readonly List<ILateTickable> _lateTickables = new();

    /// <summary>Appends to the tick list. Registering twice ticks twice.</summary>
    public static void RegisterTickable(ITickable tickable) => _tickables.Add(tickable);

    /// <summary>Removes the first registration; nothing happens when there is none.</summary>
    public static void UnregisterTickable(ITickable tickable) => _tickables.Remove(tickable);

    /// <summary>Appends to the late tick list. Registering twice ticks twice.</summary>
    public static void RegisterLateTickable(ILateTickable tickable) => _lateTickables.Add(tickable);

    /// <summary>Removes the first registration; nothing happens when there is none.</summary>
    public static void UnregisterLateTickable(ILateTickable tickable) => _lateTickables.Remove(tickable);

    public static void Tick(float deltaTime, float unscaledDeltaTime)
    {
        // The length is re-read every step: an entry registered during the walk is ticked in this same walk,
        // and an entry removed during it shifts the later ones down by one.
        for (var i = 0; i < _tickables.Count; i++)
        {
            _tickables[i].Tick(deltaTime, unscaledDeltaTime);
        }
        for (var i = 0; i < _lateTickables.Count; i++)
        {
            _lateTickables[i].LateTick(deltaTime, unscaledDeltaTime);
        }
    }

    /// <summary>Empties both lists (tests start from nothing).</summary>
    public static void Reset()
    {
        _tickables.Clear();
        _lateTickables.Clear();
    }
}
