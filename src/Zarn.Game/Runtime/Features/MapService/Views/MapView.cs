using Zarn.Engine;

namespace Zarn.Runtime.Features.MapFeature.Views;

/// <summary>
/// The board as authored in the scene: the cell views of both halves in index order, the formation cells
/// and the arena backdrops. It holds no behaviour; the map service reads it once and switches the backdrops.
/// </summary>
public partial class MapView : Component
{
    private SquareCellView[] _attackerCells = [];
    private SquareCellView[] _defenderCells = [];
    private VisibleSquareCellView[] _attackerVisibleCells = [];
    private VisibleSquareCellView[] _defenderVisibleCells = [];
    private GameObject[] _pveMaps = [];
    private GameObject? _pvpMap;

    /// <summary>Every cell of the player's half, in index order.</summary>
    public SquareCellView[] AttackerCells
    {
        get => _attackerCells;
        init => _attackerCells = value;
    }

    /// <summary>Every cell of the opponent's half, in index order; at least as many as the player's.</summary>
    public SquareCellView[] DefenderCells
    {
        get => _defenderCells;
        init => _defenderCells = value;
    }

    /// <summary>The player's formation cells, in the same relative order as the cells they lie on.</summary>
    public VisibleSquareCellView[] AttackerVisibleCells
    {
        get => _attackerVisibleCells;
        init => _attackerVisibleCells = value;
    }

    /// <summary>The opponent's formation cells, in the same relative order as the cells they lie on.</summary>
    public VisibleSquareCellView[] DefenderVisibleCells
    {
        get => _defenderVisibleCells;
        init => _defenderVisibleCells = value;
    }

    /// <summary>One backdrop per PvE arena level, at arena level - 1.</summary>
    public GameObject[] PveMaps
    {
        get => _pveMaps;
        init => _pveMaps = value;
    }

    public GameObject? PvpMap
    {
        get => _pvpMap;
        init => _pvpMap = value;
    }

    protected override bool WantsUpdates => false;
}
