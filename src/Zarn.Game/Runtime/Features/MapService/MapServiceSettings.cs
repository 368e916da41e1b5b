namespace Zarn.Runtime.Features.MapFeature;

/// <summary>Tuning of the board's pointer picking.</summary>
public sealed class MapServiceSettings
{
    private float _mouseCellMaxSqrWorldDistance;

    /// <summary>The largest squared world distance from the pointer's board point to a cell centre that still picks the cell.</summary>
    public float MouseCellMaxSqrWorldDistance
    {
        get => _mouseCellMaxSqrWorldDistance;
        init => _mouseCellMaxSqrWorldDistance = value;
    }
}
