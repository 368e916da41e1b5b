using Zarn.Engine;

namespace Zarn.Runtime.Features.MapFeature.Views;

/// <summary>Marks a board cell's centre in the scene and lists its neighbours in the order the map keeps them.</summary>
public partial class SquareCellView : Component
{
    private SquareCellViewNeighbour[] _neighbours = [];

    public SquareCellViewNeighbour[] Neighbours => _neighbours;

    /// <summary>Wires the neighbour list once the board's layout has created every cell view.</summary>
    public void SetNeighbours(SquareCellViewNeighbour[] neighbours) => _neighbours = neighbours;

    protected override bool WantsUpdates => false;
}
