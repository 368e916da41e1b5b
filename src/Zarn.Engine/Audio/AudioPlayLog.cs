/*
 * Add fills the array until Count reaches its length, then overwrites at _first and advances it,
 * while reads count from _first, so index 0 stays the oldest kept play.
 */
using System.Collections;

namespace Zarn.Engine;

/// <summary>The latest plays in a ring of fixed size, oldest first; a new play past its size takes the oldest one's place.</summary>
internal sealed class AudioPlayLog : IReadOnlyList<AudioPlay>
{
    private readonly AudioPlay[] _ring;
    private int _first;

    public AudioPlayLog(int size)
    {
        _ring = new AudioPlay[size];
    }

    public int Count { get; private set; }

    public AudioPlay this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            // With 4 slots and 5 adds, _first is 1, so index 3 reads slot (1 + 3) % 4 = 0, the
            // newest play.
            return _ring[(_first + index) % _ring.Length];
        }
    }

    public void Add(AudioPlay play)
    {
        if (Count < _ring.Length)
        {
            _ring[(_first + Count) % _ring.Length] = play;
            Count++;
            return;
        }
        _ring[_first] = play;
        _first = (_first + 1) % _ring.Length;
    }

    public void Clear()
    {
        // Slots keep their old entries; a Count of 0 makes the indexer reject them.
        _first = 0;
        Count = 0;
    }

    public IEnumerator<AudioPlay> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
