namespace Zarn.SaveData.Runtime;

/// <summary>
/// One change that spans several records (a purchase, a fight's end): while a batch is open, each record's save
/// is held back and each record is written once when the outermost batch ends, in the order of the records'
/// write order (lowest first, then in the order they were first saved). Records that hold what the player gets
/// come before the records that hold what the player pays, so a process stopped between two writes never keeps
/// the payment without what it bought.
/// </summary>
public static class SaveBatch
{
    private static readonly List<PendingWrite> _pending = new();
    private static int _depth;

    /// <summary>True while a batch is open.</summary>
    public static bool IsOpen => _depth > 0;

    /// <summary>Opens a batch; disposing it ends the batch, and the outermost end writes what was held back.</summary>
    public static IDisposable Begin()
    {
        _depth++;
        return new Scope();
    }

    /// <summary>Forgets an open batch and what it held, as a new run would.</summary>
    internal static void Reset()
    {
        _depth = 0;
        _pending.Clear();
    }

    /// <summary>Holds the write back when a batch is open; false when it is to happen now.</summary>
    internal static bool TryDefer(string path, int order, Action write)
    {
        if (_depth == 0) return false;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Path != path) continue;
            _pending[i] = new PendingWrite(path, Math.Max(order, _pending[i].Order), _pending[i].Sequence, write);
            return true;
        }
        _pending.Add(new PendingWrite(path, order, _pending.Count, write));
        return true;
    }

    private static void End()
    {
        if (_depth == 0 || --_depth > 0) return;
        if (_pending.Count == 0) return;
        var writes = _pending.ToArray();
        _pending.Clear();
        Array.Sort(writes, static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var write in writes) write.Write();
    }

    private readonly record struct PendingWrite(string Path, int Order, int Sequence, Action Write);

    private sealed class Scope : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            End();
        }
    }
}
