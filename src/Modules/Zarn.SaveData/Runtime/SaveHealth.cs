namespace Zarn.SaveData.Runtime;

/// <summary>
/// Remembers the records whose last save failed. Each is written again at the next successful save of any record
/// and once a second while the failure lasts, until it succeeds; <see cref="Problem"/> tells the player meanwhile.
/// </summary>
public static class SaveHealth
{
    public const double RETRY_SECONDS = 1;

    private static readonly Dictionary<string, Action> _pending = new();
    private static readonly List<Action> _retries = new();
    private static bool _retrying;
    private static double _lastRetry = double.NegativeInfinity;

    /// <summary>Why saving fails, while any record is unsaved; null when every record is on disk.</summary>
    public static string? Problem { get; private set; }

    public static int PendingCount
    {
        get
        {
            lock (_pending) return _pending.Count;
        }
    }

    /// <summary>Retries the unsaved records when a second has passed since the last try; cheap when there are none.</summary>
    public static void Tick(double now)
    {
        if (Problem is null || now - _lastRetry < RETRY_SECONDS) return;
        _lastRetry = now;
        RetryPending();
    }

    /// <summary>Writes every unsaved record again now.</summary>
    public static void RetryPending()
    {
        lock (_pending)
        {
            if (_retrying || _pending.Count == 0) return;
            _retrying = true;
            _retries.Clear();
            _retries.AddRange(_pending.Values);
        }
        try
        {
            foreach (var retry in _retries) retry();
        }
        finally
        {
            lock (_pending) _retrying = false;
        }
    }

    /// <summary>Forgets every failure, as a new run would.</summary>
    public static void Reset()
    {
        lock (_pending)
        {
            _pending.Clear();
            _retries.Clear();
            _retrying = false;
            Problem = null;
            _lastRetry = double.NegativeInfinity;
        }
    }

    internal static void Failed(string path, string reason, Action retry)
    {
        lock (_pending)
        {
            _pending[path] = retry;
            Problem = reason;
        }
    }

    internal static void Succeeded(string path)
    {
        bool others;
        lock (_pending)
        {
            _pending.Remove(path);
            if (_pending.Count == 0) Problem = null;
            others = _pending.Count > 0 && !_retrying;
        }
        if (others) RetryPending();
    }
}
