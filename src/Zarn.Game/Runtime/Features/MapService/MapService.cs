/*
 * Init turns the map view into a graph of linked cells, and the queries and pointer handlers work
 * on that graph, so it has to run before either gives useful answers. The three queries are
 * cheapest-first searches over the cells' neighbours that share one open list and one cost table,
 * which makes them unfit to run inside one another. Pointer events arrive through handlers hooked
 * up in the constructor: a screen point is projected onto the board plane, matched to the nearest
 * formation cell of the player and passed on as a cell event.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.InputFeature;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Runtime.Features.MapFeature;

/// <summary>
/// Builds the board's cells from the scene's map view, answers the fight's path and reachability queries and
/// turns pointer input on the player's formation cells into cell events.
/// </summary>
public sealed class MapService : IMapService
{
    public const int NUMBER_OF_VISIBLE_CELLS = 24;

    private const float ORTHOGONAL_STEP_COST = 1f;
    /// <summary>
    /// About the square root of 2, so one diagonal step beats the two straight steps (cost 2)
    /// around the same corner.
    /// </summary>
    private const float DIAGONAL_STEP_COST = 1.4142f;
    /// <summary>
    /// A squared distance: a marker may lie up to about 0.32 units from its cell.
    /// </summary>
    private const float VISIBLE_CELL_MAX_SQR_DISTANCE = 0.1f;

    private readonly Camera _mainCamera;
    private readonly IInputService _inputService;
    private readonly MapServiceSettings _settings;

    // Scratch state of the path queries, reused from one query to the next.
    private readonly List<OpenEntry> _openList = new();
    /// <summary>
    /// The cheapest cost found so far for each discovered cell; having an entry also marks a cell
    /// as seen.
    /// </summary>
    private readonly Dictionary<SquareCell, float> _costs = new();
    /// <summary>
    /// The previous cell on the cheapest route, filled by FindPath alone. The start gets no entry,
    /// since nothing undercuts its cost of 0.
    /// </summary>
    private readonly Dictionary<SquareCell, SquareCell> _cameFrom = new();

    // The queries' answers. Each query hands out its own buffer, refilled by its next call, so that the fight's
    // per-frame searches allocate nothing once the buffers have grown to the board's size.
    private readonly List<SquareCell> _path = new();
    private readonly List<SquareCell> _reached = new();
    private readonly OrderedDictionary<SquareCell, List<SquareCell>> _paths = new();
    /// <summary>
    /// Emptied route lists from earlier answers, waiting to be reused by
    /// FindReachableCellsWithPaths.
    /// </summary>
    private readonly List<List<SquareCell>> _spareRoutes = new();

    private MapView? _mapView;
    /// <summary>
    /// True from a press that hit a formation cell until its release, so other releases raise no
    /// event.
    /// </summary>
    private bool _isClicked;

    public MapService(Camera mainCamera, IInputService inputService, MapServiceSettings settings)
    {
        _mainCamera = mainCamera;
        _inputService = inputService;
        _settings = settings;
        _inputService.OnClickDown += HandleClickDown;
        _inputService.OnClickHold += HandleClickHold;
        _inputService.OnClickUp += HandleClickUp;
    }

    public SquareCell[] All { get; private set; } = [];

    public SquareCell[] AttackerCells { get; private set; } = [];

    public SquareCell[] DefenderCells { get; private set; } = [];

    public SquareCell[] VisibleAttackerCells { get; private set; } = [];

    public SquareCell[] VisibleDefenderCells { get; private set; } = [];

    public Action<SquareCell>? OnCellClickedDown { get; set; }

    public Action<SquareCell?, Vector3>? OnCellHeld { get; set; }

    public Action<SquareCell?>? OnCellClickedUp { get; set; }

    /// <summary>
    /// Creates all cells before linking them, because a neighbour may come later in the order or
    /// belong to the other half. The attacker count sizes both halves, so the view needs at least
    /// as many defender cells.
    /// </summary>
    public void Init(MapView mapView)
    {
        _mapView = mapView;
        var n = mapView.AttackerCells.Length;
        AttackerCells = new SquareCell[n];
        DefenderCells = new SquareCell[n];
        All = new SquareCell[2 * n];

        for (var i = 0; i < n; i++)
        {
            var cell = new SquareCell(true, i, mapView.AttackerCells[i]);
            AttackerCells[i] = cell;
            All[i] = cell;
        }

        for (var i = 0; i < n; i++)
        {
            // The index equals the cell's place in All: with 40 cells per half, defender 3 gets
            // index 43.
            var cell = new SquareCell(false, n + i, mapView.DefenderCells[i]);
            DefenderCells[i] = cell;
            All[n + i] = cell;
        }

        var cellsByView = new Dictionary<SquareCellView, SquareCell>(All.Length);
        foreach (var cell in All) cellsByView.TryAdd(cell.View, cell);

        foreach (var cell in All)
        {
            var viewNeighbours = cell.View.Neighbours;
            var neighbours = new SquareCellNeighbour[viewNeighbours.Length];
            for (var i = 0; i < viewNeighbours.Length; i++)
            {
                if (!cellsByView.TryGetValue(viewNeighbours[i].CellView, out var neighbour))
                {
                    throw new InvalidOperationException(
                        $"The board layout lists a neighbour of cell {cell.Index} that is not one of the board's cells.");
                }
                neighbours[i] = new SquareCellNeighbour(neighbour, viewNeighbours[i].IsDiagonal);
            }
            cell.SetNeighbours(neighbours);
        }

        VisibleAttackerCells = MatchVisibleCells(AttackerCells, mapView.AttackerVisibleCells);
        VisibleDefenderCells = MatchVisibleCells(DefenderCells, mapView.DefenderVisibleCells);
    }

    // Walks the half's cells in order, matching each formation marker in turn to the cell it lies on.
    private static SquareCell[] MatchVisibleCells(SquareCell[] cells, VisibleSquareCellView[] visibleViews)
    {
        var visible = new SquareCell[NUMBER_OF_VISIBLE_CELLS];
        var k = 0;
        foreach (var cell in cells)
        {
            if (k >= NUMBER_OF_VISIBLE_CELLS || k >= visibleViews.Length) break;
            // The marker index advances only on a match, so markers must be listed in the same
            // order as the cells they lie on.
            if (Vector3.DistanceSquared(cell.Position, visibleViews[k].Transform.Position) <= VISIBLE_CELL_MAX_SQR_DISTANCE)
            {
                visible[k] = cell;
                k++;
            }
        }
        return visible;
    }

    /// <summary>
    /// Searches outward by cost until it takes out a cell that an enemy holds or has reserved. The
    /// result is empty both when no enemy can be reached and when the nearest one is adjacent; an
    /// enemy two straight steps away gives the single cell between.
    /// </summary>
    public List<SquareCell> FindPath(SquareCell start, bool isYours)
    {
        _openList.Clear();
        _costs.Clear();
        _cameFrom.Clear();
        _openList.Add(new OpenEntry(start, 0f));
        _costs[start] = 0f;

        SquareCell? target = null;
        while (_openList.Count > 0)
        {
            var (cell, cost) = TakeCheapest(_openList);

            // Tested when a cell is taken out, not when it is discovered: only then is it certain
            // that no open cell is cheaper, which makes the first enemy found the nearest.
            if (IsEnemyOf(cell.CurrentOccupier, isYours) || IsEnemyOf(cell.ReservedOccupier, isYours))
            {
                target = cell;
                break;
            }

            foreach (var neighbour in cell.Neighbours)
            {
                var next = neighbour.Cell;
                // Only friends block the way. Enemy cells must enter the open list to become
                // targets, and the search ends at the first one, so no path leads through them.
                if (IsFriendOf(next.CurrentOccupier, isYours) || IsFriendOf(next.ReservedOccupier, isYours)) continue;
                var newCost = cost + (neighbour.IsDiagonal ? DIAGONAL_STEP_COST : ORTHOGONAL_STEP_COST);
                // On equal cost the route found first stays. A cheaper one adds a second entry and
                // leaves the old one in the list; when that is taken out later, its costs are too
                // high to change anything.
                if (_costs.TryGetValue(next, out var known) && known <= newCost) continue;
                _costs[next] = newCost;
                _cameFrom[next] = cell;
                _openList.Add(new OpenEntry(next, newCost));
            }
        }

        var path = _path;
        path.Clear();
        if (target is null) return path;

        // Walk back from the target, leaving out both the target and the start.
        for (var cell = _cameFrom.GetValueOrDefault(target); cell is not null && cell != start; cell = _cameFrom.GetValueOrDefault(cell))
        {
            path.Add(cell);
        }
        // The walk collected the cells from the target's end, while callers need them in walking
        // order.
        path.Reverse();
        return path;
    }

    public OrderedDictionary<SquareCell, List<SquareCell>> FindReachableCellsWithPaths(SquareCell start)
    {
        _openList.Clear();
        _costs.Clear();
        var paths = _paths;
        // The routes have to be collected before the map is cleared, or their lists would be lost
        // for reuse. From here on the previous answer's routes are no longer valid.
        for (var i = 0; i < paths.Count; i++) ReturnRoute(paths.GetAt(i).Value);
        paths.Clear();
        var startRoute = RentRoute();
        startRoute.Add(start);
        paths.Add(start, startRoute);
        _openList.Add(new OpenEntry(start, 0f));
        _costs[start] = 0f;

        while (_openList.Count > 0)
        {
            var (cell, cost) = TakeCheapest(_openList);
            foreach (var neighbour in cell.Neighbours)
            {
                var next = neighbour.Cell;
                // Unlike in FindPath, an occupier or reservation of either side blocks the cell.
                // The start is never tested, so the one asking may stand on it.
                if (next.CurrentOccupier is not null || next.ReservedOccupier is not null) continue;
                var newCost = cost + (neighbour.IsDiagonal ? DIAGONAL_STEP_COST : ORTHOGONAL_STEP_COST);
                if (_costs.TryGetValue(next, out var known) && known <= newCost) continue;
                _costs[next] = newCost;
                _openList.Add(new OpenEntry(next, newCost));
                // The route to the cell just taken out, with the neighbour appended; a cheaper route replaces the old one in place.
                if (paths.TryGetValue(next, out var route))
                {
                    route.Clear();
                }
                else
                {
                    route = RentRoute();
                    paths.Add(next, route);
                }
                // Copying is enough because the route to the cell taken out is already final:
                // every step costs more than 0, so no later entry can undercut it.
                route.AddRange(paths[cell]);
                route.Add(next);
            }
        }

        return paths;
    }

    /// <summary>
    /// The same search as FindReachableCellsWithPaths without the routes, so it yields the same
    /// cells in the same order. Costs are still needed because they decide which cell is expanded
    /// next, and with it the order of discovery.
    /// </summary>
    public List<SquareCell> FindReachableCells(SquareCell start)
    {
        _openList.Clear();
        _costs.Clear();
        var reached = _reached;
        reached.Clear();
        reached.Add(start);
        _openList.Add(new OpenEntry(start, 0f));
        _costs[start] = 0f;

        while (_openList.Count > 0)
        {
            var (cell, cost) = TakeCheapest(_openList);
            foreach (var neighbour in cell.Neighbours)
            {
                var next = neighbour.Cell;
                if (next.CurrentOccupier is not null || next.ReservedOccupier is not null) continue;
                var newCost = cost + (neighbour.IsDiagonal ? DIAGONAL_STEP_COST : ORTHOGONAL_STEP_COST);
                var seen = _costs.TryGetValue(next, out var known);
                if (seen && known <= newCost) continue;
                _costs[next] = newCost;
                _openList.Add(new OpenEntry(next, newCost));
                // A cell reached again more cheaply is queued again but listed only once.
                if (!seen) reached.Add(next);
            }
        }

        return reached;
    }

    public void UpdateMap(bool isPvp, int pveMapIndex)
    {
        if (_mapView is null) return;
        var pveMaps = _mapView.PveMaps;
        // The PvP flag wins over the index. In PvE, an index outside the array switches every PvE
        // backdrop off.
        for (var i = 0; i < pveMaps.Length; i++) pveMaps[i].SetActive(i == pveMapIndex && !isPvp);
        _mapView.PvpMap?.SetActive(isPvp);
    }

    // No route is longer than the board, so a route made at that capacity never grows when it is reused.
    private List<SquareCell> RentRoute()
    {
        var last = _spareRoutes.Count - 1;
        if (last < 0) return new List<SquareCell>(All.Length);
        var route = _spareRoutes[last];
        _spareRoutes.RemoveAt(last);
        return route;
    }

    private void ReturnRoute(List<SquareCell> route)
    {
        // Emptied here so that RentRoute can hand it out as it is; clearing a list keeps its
        // capacity.
        route.Clear();
        _spareRoutes.Add(route);
    }

    // The cheapest entry, the earliest appended among equals; taken out of the list.
    private static OpenEntry TakeCheapest(List<OpenEntry> openList)
    {
        var best = 0;
        for (var i = 1; i < openList.Count; i++)
        {
            if (openList[i].Cost < openList[best].Cost) best = i;
        }
        var entry = openList[best];
        // Removal keeps the remaining entries in the order they were added, which the tie rule
        // relies on; swapping in the last entry would break it. The list must not be empty.
        openList.RemoveAt(best);
        return entry;
    }

    /// <summary>
    /// An empty cell counts as neither enemy nor friend, so it is no target and blocks nobody.
    /// </summary>
    private static bool IsEnemyOf(ICellOccupier? occupier, bool isYours) => occupier is not null && occupier.IsYours != isYours;

    private static bool IsFriendOf(ICellOccupier? occupier, bool isYours) => occupier is not null && occupier.IsYours == isYours;

    /// <summary>Where the camera's ray through the screen point meets the board plane (height 0).</summary>
    public Vector3 ScreenToMapPosition(Vector2 screenPoint)
    {
        var ray = _mainCamera.ScreenPointToRay(screenPoint);
        // A ray parallel to the board never meets it; the world origin is returned instead of
        // dividing by zero.
        if (ray.Direction.Y == 0f) return Vector3.Zero;
        // Solves origin height + distance * direction height = 0: from height 10 with a direction
        // height of -0.5 the distance is 20.
        var distance = -ray.Origin.Y / ray.Direction.Y;
        var point = ray.GetPoint(distance);
        // Removes the rounding error left in the height.
        point.Y = 0f;
        return point;
    }

    /// <summary>The nearest formation cell of the player within the pick distance; the later one wins a tie.</summary>
    public SquareCell? GetCellAtMapPosition(Vector3 mapPosition)
    {
        // Starting from the pick limit makes one comparison serve as both range check and nearest
        // search; a cell exactly at the limit still counts.
        var bestSqrDistance = _settings.MouseCellMaxSqrWorldDistance;
        SquareCell? chosen = null;
        foreach (var cell in VisibleAttackerCells)
        {
            var sqrDistance = Vector3.DistanceSquared(cell.Position, mapPosition);
            if (sqrDistance <= bestSqrDistance)
            {
                bestSqrDistance = sqrDistance;
                chosen = cell;
            }
        }
        return chosen;
    }

    private void HandleClickDown(Vector2 screenPoint)
    {
        // A press over the user interface leaves the click flag unset, so its release is ignored
        // as well.
        if (_inputService.IsPointerOverUIObject(screenPoint)) return;
        var cell = GetCellAtMapPosition(ScreenToMapPosition(screenPoint));
        if (cell is null) return;
        OnCellClickedDown?.Invoke(cell);
        _isClicked = true;
    }

    /// <summary>
    /// Does not look at the click flag, so listeners also hear of holds whose press missed the
    /// board or landed on the user interface.
    /// </summary>
    private void HandleClickHold(Vector2 screenPoint)
    {
        var mapPosition = ScreenToMapPosition(screenPoint);
        var cell = GetCellAtMapPosition(mapPosition);
        OnCellHeld?.Invoke(cell, mapPosition);
    }

    private void HandleClickUp(Vector2 screenPoint)
    {
        if (!_isClicked) return;
        var cell = GetCellAtMapPosition(ScreenToMapPosition(screenPoint));
        // The cell is null when the pointer was let go away from the formation; listeners are
        // still told, so that they can end what the press began.
        OnCellClickedUp?.Invoke(cell);
        _isClicked = false;
    }

    /// <summary>
    /// The cost is the one known when the entry was added and may since have been undercut in the
    /// cost table.
    /// </summary>
    private readonly record struct OpenEntry(SquareCell Cell, float Cost);
}
