/*
 * Links a cell view to one adjacent view; both values are fixed at construction, so altering a
 * link means passing SquareCellView.SetNeighbours a new entry.
 */
namespace Zarn.Runtime.Features.MapFeature.Views;

/// <summary>An authored neighbour entry of a cell view.</summary>
public sealed class SquareCellViewNeighbour
{
    private readonly SquareCellView _cellView;
    private readonly bool _isDiagonal;

    public SquareCellViewNeighbour(SquareCellView cellView, bool isDiagonal)
    {
        _cellView = cellView;
        _isDiagonal = isDiagonal;
    }

    public SquareCellView CellView => _cellView;

    public bool IsDiagonal => _isDiagonal;
}
