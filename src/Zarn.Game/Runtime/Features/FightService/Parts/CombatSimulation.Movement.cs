using System.Numerics;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The choice of a walking fighter's next cell.
internal sealed partial class CombatSimulation
{
    // The enemies of one search and where they stand, gathered once per search; reused so a search allocates nothing.
    private readonly HashSet<ICellOccupier> _searchEnemies = new(ReferenceEqualityComparer.Instance);
    private Vector3[] _searchEnemyPositions = [];

    /// <summary>
    /// The next cell to step onto, or none to stay this frame: along the board's path to the nearest enemy;
    /// when there is none, towards the nearest reachable cell from which an enemy can be fought; failing that,
    /// towards the reachable cell nearest to any enemy.
    /// </summary>
    /// <param name="sqrRange">The warrior's squared attack range; 0 for melee warriors.</param>
    public SquareCell? FindNextCell(Fighter fighter, float sqrRange)
    {
        var start = fighter.CurrentCell;
        if (start is null) return null;

        var path = _mapService.FindPath(start, fighter.IsYours);
        if (path.Count > 0) return path[0];

        var reachable = _mapService.FindReachableCellsWithPaths(start);
        var enemyPositions = GatherEnemies(fighter.IsYours ? _sides.Defenders : _sides.Attackers);
        var chosen = NearestAttackPosition(reachable, start, enemyPositions, sqrRange)
                     ?? NearestToAnEnemy(reachable, start, enemyPositions);
        if (chosen == start) return null;
        return reachable[chosen][1];
    }

    private ReadOnlySpan<Vector3> GatherEnemies(List<Fighter> enemies)
    {
        _searchEnemies.Clear();
        if (_searchEnemyPositions.Length < enemies.Count) _searchEnemyPositions = new Vector3[Math.Max(enemies.Count, 2 * _searchEnemyPositions.Length)];
        for (var e = 0; e < enemies.Count; e++)
        {
            _searchEnemies.Add(enemies[e]);
            _searchEnemyPositions[e] = enemies[e].Position;
        }
        return _searchEnemyPositions.AsSpan(0, enemies.Count);
    }

    /// <summary>Attack positions, nearest to the current cell; on equal distance the one found first.</summary>
    private SquareCell? NearestAttackPosition(OrderedDictionary<SquareCell, List<SquareCell>> reachable, SquareCell start,
        ReadOnlySpan<Vector3> enemyPositions, float sqrRange)
    {
        SquareCell? chosen = null;
        var bestSqrDistance = float.PositiveInfinity;
        foreach (var entry in reachable)
        {
            var cell = entry.Key;
            if (!IsAttackPosition(cell, enemyPositions, sqrRange)) continue;
            var sqrDistance = Vector3.DistanceSquared(cell.Position, start.Position);
            if (sqrDistance < bestSqrDistance)
            {
                chosen = cell;
                bestSqrDistance = sqrDistance;
            }
        }
        return chosen;
    }

    /// <summary>No attack position: the reachable cell nearest to any enemy; ties keep the earlier cell.</summary>
    private static SquareCell NearestToAnEnemy(OrderedDictionary<SquareCell, List<SquareCell>> reachable, SquareCell start,
        ReadOnlySpan<Vector3> enemyPositions)
    {
        var chosen = start;
        var bestSqrDistance = float.PositiveInfinity;
        foreach (var entry in reachable)
        {
            var cell = entry.Key;
            for (var e = 0; e < enemyPositions.Length; e++)
            {
                var sqrDistance = Vector3.DistanceSquared(enemyPositions[e], cell.Position);
                if (sqrDistance < bestSqrDistance)
                {
                    chosen = cell;
                    bestSqrDistance = sqrDistance;
                }
            }
        }
        return chosen;
    }

    /// <summary>Whether an enemy could be shot from the cell (ranged) or stands on one of its neighbours (melee).</summary>
    private bool IsAttackPosition(SquareCell cell, ReadOnlySpan<Vector3> enemyPositions, float sqrRange)
    {
        if (sqrRange > 0f)
        {
            for (var e = 0; e < enemyPositions.Length; e++)
            {
                if (Vector3.DistanceSquared(enemyPositions[e], cell.Position) < sqrRange) return true;
            }
        }
        var neighbours = cell.Neighbours;
        for (var n = 0; n < neighbours.Length; n++)
        {
            var occupier = neighbours[n].Cell.CurrentOccupier;
            if (occupier is not null && _searchEnemies.Contains(occupier)) return true;
        }
        return false;
    }
}
