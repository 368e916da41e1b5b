/*
 * Satisfies IMapService without a board: no method here reads or writes the cell arrays or raises
 * the callbacks, so they change only when outside code assigns them.
 */
using System.Numerics;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Runtime.Features.MapFeature;

/// <summary>Stand-in for reduced scenes: keeps the cells and event slots it is given and answers every query with nothing.</summary>
public sealed class MockMapService : IMapService
{
    public SquareCell[] All { get; set; } = [];

    public SquareCell[] AttackerCells { get; set; } = [];

    public SquareCell[] DefenderCells { get; set; } = [];

    public SquareCell[] VisibleAttackerCells { get; set; } = [];

    public SquareCell[] VisibleDefenderCells { get; set; } = [];

    public Action<SquareCell>? OnCellClickedDown { get; set; }

    public Action<SquareCell?, Vector3>? OnCellHeld { get; set; }

    public Action<SquareCell?>? OnCellClickedUp { get; set; }

    public void Init(MapView mapView)
    {
    }

    /// <summary>
    /// Each call builds a new list, so a caller may fill its result without affecting another's.
    /// </summary>
    public List<SquareCell> FindPath(SquareCell start, bool isYours) => [];

    /// <summary>
    /// Holds no entry even for the start cell, so indexing the result throws KeyNotFoundException.
    /// </summary>
    public OrderedDictionary<SquareCell, List<SquareCell>> FindReachableCellsWithPaths(SquareCell start) => new();

    public List<SquareCell> FindReachableCells(SquareCell start) => [];

    public void UpdateMap(bool isPvp, int pveMapIndex)
    {
    }
}
