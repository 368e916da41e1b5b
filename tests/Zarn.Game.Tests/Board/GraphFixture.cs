using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Game.Tests.Board;

/// <summary>
/// A hand-wired board for path questions that a square grid cannot pose: cells by number, joined by
/// orthogonal or diagonal steps in the order they are connected.
/// </summary>
public sealed class GraphFixture
{
    private readonly SquareCellView[] _views;
    private readonly List<SquareCellViewNeighbour>[] _neighbours;

    public GraphFixture(int cellCount)
    {
        // Both halves need the same number of cells; an odd count gets one unused cell.
        var count = cellCount + cellCount % 2;
        _views = new SquareCellView[count];
        _neighbours = new List<SquareCellViewNeighbour>[count];
        for (var i = 0; i < count; i++)
        {
            _views[i] = GameObject.Create($"Cell {i}", null, new Vector3(i * 2f, 0f, 0f)).AddComponent<SquareCellView>();
            _neighbours[i] = new List<SquareCellViewNeighbour>();
        }
    }

    /// <summary>Joins two cells both ways.</summary>
    public GraphFixture Connect(int a, int b, bool diagonal)
    {
        _neighbours[a].Add(new SquareCellViewNeighbour(_views[b], diagonal));
        _neighbours[b].Add(new SquareCellViewNeighbour(_views[a], diagonal));
        return this;
    }

    /// <summary>Builds the map; cell i of the fixture is <c>map.All[i]</c>.</summary>
    public MapService Build()
    {
        for (var i = 0; i < _views.Length; i++) _views[i].SetNeighbours(_neighbours[i].ToArray());
        var half = _views.Length / 2;
        var view = new GameObject("Map").AddComponent(new MapView
        {
            AttackerCells = _views[..half],
            DefenderCells = _views[half..],
        });
        var map = MapFixtures.CreateService();
        map.Init(view);
        return map;
    }
}
