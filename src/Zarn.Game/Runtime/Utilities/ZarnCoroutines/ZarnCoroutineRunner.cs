namespace Zarn.Utilities.ZarnCoroutines;

/// <summary>
/// Runs every timer of the game from one pool, advanced once a frame with the scaled frame time by the
/// composition root. Starting a timer and ticking allocate nothing while the pool has idle timers.
/// </summary>
public static class ZarnCoroutineRunner
{
    public const int INITIAL_POOL_SIZE = 50;
    public const int POOL_BATCH_SIZE = 10;

    private static readonly Queue<ZarnTimer> _timersPool = new();
    private static readonly List<ZarnTimer> _runningTimers = new();

    internal static int IdleTimerCount => _timersPool.Count;

    internal static int RunningTimerCount => _runningTimers.Count;

    public static void Init() => AddTimers(INITIAL_POOL_SIZE);

    public static void IncreasePoolSize() => AddTimers(POOL_BATCH_SIZE);

    /// <summary>Starts a timer; neither action is called before the next <see cref="Tick"/>.</summary>
    public static ZarnTimer Run(object owner, float time, Action<float>? everyFrameAction, Action? endAction)
    {
        if (_timersPool.Count == 0) IncreasePoolSize();
        var timer = _timersPool.Dequeue();
        timer.Run(owner, time, everyFrameAction, endAction);
        _runningTimers.Add(timer);
        return timer;
    }

    public static void Tick(float deltaTime)
    {
        // Newest first. Timers started by a callback are appended behind the walk and first advance next frame;
        // a timer that finished or was stopped is reclaimed here, in the frame after.
        for (var i = _runningTimers.Count - 1; i >= 0; i--)
        {
            var timer = _runningTimers[i];
            if (timer.IsRunning)
            {
                timer.Tick(deltaTime);
            }
            else
            {
                _runningTimers.RemoveAt(i);
                _timersPool.Enqueue(timer);
            }
        }
    }

    /// <summary>Stops every running timer; no end action is called.</summary>
    public static void ForceStopAll()
    {
        for (var i = 0; i < _runningTimers.Count; i++) _runningTimers[i].ForceStop();
    }

    private static void AddTimers(int count)
    {
        for (var i = 0; i < count; i++) _timersPool.Enqueue(new ZarnTimer());
    }

    /// <summary>Forgets every timer (tests start from an empty pool).</summary>
    public static void Reset()
    {
        _timersPool.Clear();
        _runningTimers.Clear();
    }
}
