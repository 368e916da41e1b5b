using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Content.Board;

/// <summary>
/// The board: 6 columns by 10 rows of cells 2 world units apart, centred on the origin, every cell linked to
/// its (up to) 8 neighbours. Rows 0 to 4 (towards -z, the camera's side) are the player's, rows 5 to 9 the
/// opponent's. Each half's formation cells are its 4 rows farthest from the middle; the middle rows 4 and 5
/// are walkable but never formation cells.
/// </summary>
/// <remarks>
/// Cell order decides where squads stand, since placement fills the formation cells by index. The player's
/// cells run from the front row back, centre columns first, so a bought warrior steps in at the front centre.
/// The opponent's run from the back row forward: their back rows centre-first, their front rows outside-in,
/// so that ranged enemies (placed from the first cell on) fill the back from the centre and melee enemies
/// (placed from the last cell back) fill the front from the centre. Each half ends with its middle row.
/// </remarks>
public static class BoardLayout
{
    public const int COLUMNS = 6;
    public const int ROWS = 10;
    public const int ROWS_PER_HALF = ROWS / 2;
    public const int FORMATION_ROWS = 4;
    public const float CELL_SPACING = 2f;

    /// <summary>A pointer anywhere on a formation cell's square (up to its corners, √2 from the centre) picks it; the nearest cell wins.</summary>
    public static readonly MapServiceSettings MapServiceSettings = new() { MouseCellMaxSqrWorldDistance = 2.1f };

    private static readonly int[] _centreOut = [2, 3, 1, 4, 0, 5];
    private static readonly int[] _outsideIn = [0, 5, 1, 4, 2, 3];

    // Orthogonal neighbours first, then the diagonals, each way round the compass.
    private static readonly (int Column, int Row, bool Diagonal)[] _directions =
    [
        (0, 1, false), (1, 0, false), (0, -1, false), (-1, 0, false),
        (1, 1, true), (1, -1, true), (-1, -1, true), (-1, 1, true),
    ];

    /// <summary>The player's cells in index order: formation rows front to back, then the middle row.</summary>
    public static IReadOnlyList<(int Column, int Row)> AttackerOrder { get; } = Order(
        (3, _centreOut), (2, _centreOut), (1, _centreOut), (0, _centreOut), (4, _centreOut));

    /// <summary>The opponent's cells in index order: formation rows back to front, then the middle row.</summary>
    public static IReadOnlyList<(int Column, int Row)> DefenderOrder { get; } = Order(
        (9, _centreOut), (8, _centreOut), (7, _outsideIn), (6, _outsideIn), (5, _centreOut));

    /// <summary>The centre of a cell, on the board's plane.</summary>
    public static Vector3 CellPosition(int column, int row) =>
        new((column - (COLUMNS - 1) * 0.5f) * CELL_SPACING, 0f, (row - (ROWS - 1) * 0.5f) * CELL_SPACING);

    public static bool IsFormationRow(int row) => row < FORMATION_ROWS || row >= ROWS - FORMATION_ROWS;

    /// <summary>
    /// Builds the board under <paramref name="parent"/>: the cell views with their neighbours and formation
    /// markers, and the backdrops (one per arena and the PvP one; the first arena's shows).
    /// </summary>
    public static MapView Build(Transform? parent)
    {
        var root = new GameObject("Map", parent);
        var cellsHolder = new GameObject("Cells", root.Transform);
        var views = new SquareCellView[COLUMNS, ROWS];
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var cell = GameObject.Create($"Cell {column},{row}", cellsHolder.Transform, CellPosition(column, row));
                views[column, row] = cell.AddComponent<SquareCellView>();
            }
        }

        var neighbours = new List<SquareCellViewNeighbour>(_directions.Length);
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                neighbours.Clear();
                foreach (var (dc, dr, diagonal) in _directions)
                {
                    int c = column + dc, r = row + dr;
                    if (c is < 0 or >= COLUMNS || r is < 0 or >= ROWS) continue;
                    neighbours.Add(new SquareCellViewNeighbour(views[c, r], diagonal));
                }
                views[column, row].SetNeighbours(neighbours.ToArray());
            }
        }

        var backdrops = new GameObject("Backdrops", root.Transform);
        var pveMaps = new GameObject[ArenaBackdrops.PveThemes.Count];
        for (var i = 0; i < pveMaps.Length; i++)
        {
            pveMaps[i] = ArenaBackdrops.Build(backdrops.Transform, ArenaBackdrops.PveThemes[i]);
            pveMaps[i].SetActive(i == 0);
        }
        var pvpMap = ArenaBackdrops.Build(backdrops.Transform, ArenaBackdrops.PvpTheme);
        pvpMap.SetActive(false);

        return root.AddComponent(new MapView
        {
            AttackerCells = Cells(views, AttackerOrder),
            DefenderCells = Cells(views, DefenderOrder),
            AttackerVisibleCells = Markers(views, AttackerOrder),
            DefenderVisibleCells = Markers(views, DefenderOrder),
            PveMaps = pveMaps,
            PvpMap = pvpMap,
        });
    }

    private static (int Column, int Row)[] Order(params (int Row, int[] Columns)[] rows)
    {
        var order = new List<(int, int)>(COLUMNS * ROWS_PER_HALF);
        foreach (var (row, columns) in rows)
        {
            foreach (var column in columns) order.Add((column, row));
        }
        return order.ToArray();
    }

    private static SquareCellView[] Cells(SquareCellView[,] views, IReadOnlyList<(int Column, int Row)> order)
    {
        var cells = new SquareCellView[order.Count];
        for (var i = 0; i < cells.Length; i++) cells[i] = views[order[i].Column, order[i].Row];
        return cells;
    }

    private static VisibleSquareCellView[] Markers(SquareCellView[,] views, IReadOnlyList<(int Column, int Row)> order)
    {
        var markers = new List<VisibleSquareCellView>(MapService.NUMBER_OF_VISIBLE_CELLS);
        foreach (var (column, row) in order)
        {
            if (!IsFormationRow(row)) continue;
            var marker = new GameObject("Formation", views[column, row].Transform);
            markers.Add(marker.AddComponent<VisibleSquareCellView>());
        }
        return markers.ToArray();
    }
}
