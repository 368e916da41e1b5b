namespace Zarn.Runtime.Features.MapFeature;

/// <summary>One adjacent cell and whether the step to it is diagonal.</summary>
public sealed class SquareCellNeighbour
{
    public SquareCellNeighbour(SquareCell cell, bool isDiagonal)
    {
        Cell = cell;
        IsDiagonal = isDiagonal;
    }

    public SquareCell Cell { get; }

    public bool IsDiagonal { get; }
}
