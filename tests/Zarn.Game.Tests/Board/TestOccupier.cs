using System.Numerics;
using Zarn.Runtime.Features.MapFeature;

namespace Zarn.Game.Tests.Board;

/// <summary>A fighter stand-in that only has a side.</summary>
public sealed class TestOccupier(bool isYours) : ICellOccupier
{
    public SquareCell? CurrentCell { get; set; }

    public SquareCell? DefaultCell { get; set; }

    public bool IsYours { get; } = isYours;

    public void UpdatePosition(Vector3 position, float duration)
    {
    }

    /// <summary>Stands on the cell as the fight would place it.</summary>
    public TestOccupier StandOn(SquareCell cell)
    {
        cell.SetCurrentOccupier(this);
        cell.SetState(SquareCellState.OCCUPIED);
        CurrentCell = cell;
        return this;
    }

    public TestOccupier Reserve(SquareCell cell)
    {
        cell.SetReservedOccupier(this);
        return this;
    }
}
