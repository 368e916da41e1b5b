using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Testing.Stages;

/// <summary>
/// A square board built in the scene for fights on test models: columns along x, rows along z, cells
/// <see cref="Spacing"/> apart, each with its 8 neighbours (orthogonal ones first). The lower half of the rows
/// is the player's; the outer rows of each half carry formation markers.
/// </summary>
public sealed class GridBoard
{
    public const float SPACING = 2f;

    private static readonly (int dc, int dr, bool diagonal)[] _directions =
    [
        (0, 1, false), (1, 0, false), (0, -1, false), (-1, 0, false),
        (1, 1, true), (1, -1, true), (-1, -1, true), (-1, 1, true),
    ];

    public GridBoard(int columns, int rows, int visibleRowsPerHalf, int pveMaps = 3)
    {
        Columns = columns;
        Rows = rows;
        var views = new SquareCellView[columns * rows];
        var holder = new GameObject("Board");
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var go = GameObject.Create($"Cell {c},{r}", holder.Transform, CellPosition(c, r));
                views[r * columns + c] = go.AddComponent<SquareCellView>();
            }
        }

        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var neighbours = new List<SquareCellViewNeighbour>();
                foreach (var (dc, dr, diagonal) in _directions)
                {
                    int nc = c + dc, nr = r + dr;
                    if (nc < 0 || nc >= columns || nr < 0 || nr >= rows) continue;
                    neighbours.Add(new SquareCellViewNeighbour(views[nr * columns + nc], diagonal));
                }
                views[r * columns + c].SetNeighbours(neighbours.ToArray());
            }
        }

        var half = rows / 2 * columns;
        var attackerVisible = new List<VisibleSquareCellView>();
        var defenderVisible = new List<VisibleSquareCellView>();
        for (var r = 0; r < visibleRowsPerHalf; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                attackerVisible.Add(Marker(c, r));
                defenderVisible.Add(Marker(c, rows - visibleRowsPerHalf + r));
            }
        }

        PveMaps = new GameObject[pveMaps];
        for (var i = 0; i < pveMaps; i++) PveMaps[i] = new GameObject($"PvE map {i}");
        PvpMap = new GameObject("PvP map");

        View = new GameObject("Map").AddComponent(new MapView
        {
            AttackerCells = views[..half],
            DefenderCells = views[half..],
            AttackerVisibleCells = attackerVisible.ToArray(),
            DefenderVisibleCells = defenderVisible.ToArray(),
            PveMaps = PveMaps,
            PvpMap = PvpMap,
        });
    }

    /// <summary>The game's board: 6 columns, 10 rows, the 4 outer rows of each half are formation cells.</summary>
    public static GridBoard Real() => new(6, 10, 4);

    public int Columns { get; }

    public int Rows { get; }

    public MapView View { get; }

    public GameObject[] PveMaps { get; }

    public GameObject PvpMap { get; }

    public static Vector3 CellPosition(int column, int row) => new(column * SPACING, 0f, row * SPACING);

    /// <summary>The cell at a column and row of an initialised map.</summary>
    public SquareCell Cell(IMapService map, int column, int row) => map.All[row * Columns + column];

    private static VisibleSquareCellView Marker(int column, int row)
    {
        // A little off the centre, as an authored marker would be, yet well within the match distance.
        var go = GameObject.Create($"Visible {column},{row}", null, CellPosition(column, row) + new Vector3(0.1f, 0f, -0.1f));
        return go.AddComponent<VisibleSquareCellView>();
    }
}
