using System.Numerics;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Runtime.Features.FightFeature;

// The choice of a walking fighter's next cell.
public sealed partial class FightService
{
    /// <summary>
    /// The next cell to step onto, or none to stay this frame: along the board's path to the nearest enemy;
    /// when there is none, towards the nearest reachable cell from which an enemy can be fought; failing that,
    /// towards the reachable cell nearest to any enemy.
    /// </summary>
    /// <param name="sqrRange">The warrior's squared attack range; 0 for melee warriors.</param>
    internal SquareCell? FindNextCell(Fighter fighter, float sqrRange)
    {
        var start = fighter.CurrentCell;
        if (start is null) return null;

        var path = _mapService.FindPath(start, fighter.IsYours);
        if (path.Count > 0) return path[0];

        var reachable = _mapService.FindReachableCellsWithPaths(start);
        var enemies = fighter.IsYours ? Defenders : Attackers;

        // Attack positions, nearest to the current cell; on equal distance the one found first.
        SquareCell? chosen = null;
        var bestSqrDistance = float.PositiveInfinity;
        foreach (var entry in reachable)
        {
            var cell = entry.Key;
            if (!IsAttackPosition(cell, enemies, sqrRange)) continue;
            var sqrDistance = Vector3.DistanceSquared(cell.Position, start.Position);
            if (sqrDistance < bestSqrDistance)
            {
                chosen = cell;
                bestSqrDistance = sqrDistance;
            }
        }

        if (chosen is null)
        {
            // No attack position: the reachable cell nearest to any enemy; ties keep the earlier cell.
            chosen = start;
            bestSqrDistance = float.PositiveInfinity;
            foreach (var entry in reachable)
            {
                var cell = entry.Key;
                for (var e = 0; e < enemies.Count; e++)
                {
                    var sqrDistance = Vector3.DistanceSquared(enemies[e].Position, cell.Position);
                    if (sqrDistance < bestSqrDistance)
                    {
                        chosen = cell;
                        bestSqrDistance = sqrDistance;
                    }
                }
            }
        }

        if (chosen == start) return null;
        return reachable[chosen][1];
    }

    /// <summary>Whether an enemy could be shot from the cell (ranged) or stands on one of its neighbours (melee).</summary>
    private static bool IsAttackPosition(SquareCell cell, List<Fighter> enemies, float sqrRange)
    {
        var neighbours = cell.Neighbours;
        for (var e = 0; e < enemies.Count; e++)
        {
            var enemy = enemies[e];
            if (sqrRange > 0f && Vector3.DistanceSquared(enemy.Position, cell.Position) < sqrRange) return true;
            for (var n = 0; n < neighbours.Length; n++)
            {
                if (neighbours[n].Cell.CurrentOccupier == enemy) return true;
            }
        }
        return false;
    }
}
