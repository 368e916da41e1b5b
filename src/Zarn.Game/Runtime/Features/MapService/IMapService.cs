using System.Numerics;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Runtime.Features.MapFeature;

/// <summary>The board: its cells, pointer events on the player's formation cells and path queries for the fight.</summary>
public interface IMapService
{
    /// <summary>All cells: the player's half first (indices 0..n-1), then the opponent's.</summary>
    SquareCell[] All { get; }

    SquareCell[] AttackerCells { get; }

    SquareCell[] DefenderCells { get; }

    /// <summary>The player's 24 formation cells; only these react to the pointer.</summary>
    SquareCell[] VisibleAttackerCells { get; }

    SquareCell[] VisibleDefenderCells { get; }

    /// <summary>A press that hit a formation cell of the player.</summary>
    Action<SquareCell>? OnCellClickedDown { get; set; }

    /// <summary>Every frame the pointer is held: the cell under it (or none) and its board point.</summary>
    Action<SquareCell?, Vector3>? OnCellHeld { get; set; }

    /// <summary>The release that ends a press that hit a cell: the cell under the pointer, or none.</summary>
    Action<SquareCell?>? OnCellClickedUp { get; set; }

    void Init(MapView mapView);

    /// <summary>
    /// The free cells to walk through, in order, towards the nearest cell held by the other side. The list is
    /// the service's own and is refilled by the next call; copy it to keep it.
    /// </summary>
    List<SquareCell> FindPath(SquareCell start, bool isYours);

    /// <summary>
    /// Every cell reachable over free cells with its cheapest route, in order of first discovery. The map and
    /// its routes are the service's own and are refilled by the next call; copy them to keep them.
    /// </summary>
    OrderedDictionary<SquareCell, List<SquareCell>> FindReachableCellsWithPaths(SquareCell start);

    /// <summary>
    /// Every cell reachable over free cells, in order of first discovery, the start first. The list is the
    /// service's own and is refilled by the next call; copy it to keep it.
    /// </summary>
    List<SquareCell> FindReachableCells(SquareCell start);

    /// <summary>Shows the backdrop of the PvP arena or of one PvE arena level.</summary>
    void UpdateMap(bool isPvp, int pveMapIndex);
}
