using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Runtime.Features.FightStatisticsFeature;

/// <summary>
/// One fighter's statistics per fighter, in the order first seen; the entries are pooled, so a new round or
/// fight reuses them and a hit in combat never allocates.
/// </summary>
public sealed class FightStatisticsTable
{
    private const int CAPACITY = 64;

    private readonly Dictionary<Fighter, FighterStatistics> _byFighter = new(CAPACITY);
    private readonly List<FighterStatistics> _entries = new(CAPACITY);
    private readonly List<FighterStatistics> _pool = new(CAPACITY);

    /// <summary>Every fighter seen, in the order first seen.</summary>
    public IReadOnlyList<FighterStatistics> Entries => _entries;

    public FighterStatistics? Find(Fighter fighter) => _byFighter.GetValueOrDefault(fighter);

    /// <summary>The fighter's entry, made on first sight.</summary>
    public FighterStatistics Of(Fighter fighter)
    {
        if (_byFighter.TryGetValue(fighter, out var found)) return found;
        var entry = _pool.Count > 0 ? Take() : new FighterStatistics();
        entry.Start(fighter);
        _byFighter.Add(fighter, entry);
        _entries.Add(entry);
        return entry;
    }

    public void Clear()
    {
        foreach (var entry in _entries)
        {
            entry.Clear();
            _pool.Add(entry);
        }
        _entries.Clear();
        _byFighter.Clear();
    }

    /// <summary>Fills <paramref name="rows"/> with one side's entries, the most damage dealt first.</summary>
    public void Side(bool yours, List<FighterStatistics> rows)
    {
        rows.Clear();
        foreach (var entry in _entries)
        {
            if (entry.IsYours == yours) rows.Add(entry);
        }
        rows.Sort(static (a, b) => b.DamageDealt.CompareTo(a.DamageDealt));
    }

    private FighterStatistics Take()
    {
        var entry = _pool[^1];
        _pool.RemoveAt(_pool.Count - 1);
        return entry;
    }
}
