using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.MapFeature.Views;

namespace Zarn.Runtime.Features.MapFeature;

/// <summary>
/// One cell of the board: its place, its neighbours, who stands on it and who has claimed it as a next step.
/// </summary>
public sealed class SquareCell
{
    [AuthoredContent]
    private static readonly SquareCellNeighbour[] _noNeighbours = [];

    public SquareCell(bool isAttacker, int index, SquareCellView view)
    {
        IsAttacker = isAttacker;
        Index = index;
        View = view;
        Position = view.Transform.Position;
    }

    /// <summary>True for the player's half.</summary>
    public bool IsAttacker { get; }

    /// <summary>0..n-1 for the player's half, n..2n-1 for the opponent's.</summary>
    public int Index { get; }

    public SquareCellView View { get; }

    /// <summary>The view's world position, taken once when the cell was built.</summary>
    public Vector3 Position { get; }

    public SquareCellNeighbour[] Neighbours { get; private set; } = _noNeighbours;

    public ICellOccupier? CurrentOccupier { get; private set; }

    public ICellOccupier? ReservedOccupier { get; private set; }

    public SquareCellState State { get; private set; }

    /// <summary>Clearing the occupier also frees the cell; a new occupier leaves the state to the caller.</summary>
    public void SetCurrentOccupier(ICellOccupier? occupier)
    {
        CurrentOccupier = occupier;
        if (occupier is null)
        {
            ReservedOccupier = null;
            State = SquareCellState.AVAILABLE;
        }
    }

    /// <summary>A real claim marks the cell reserved; clearing the claim leaves the state as it is.</summary>
    public void SetReservedOccupier(ICellOccupier? occupier)
    {
        ReservedOccupier = occupier;
        if (occupier is not null) State = SquareCellState.RESERVED;
    }

    /// <summary>Any state other than reserved drops the claim.</summary>
    public void SetState(SquareCellState state)
    {
        State = state;
        if (state != SquareCellState.RESERVED) ReservedOccupier = null;
    }

    public void SetNeighbours(SquareCellNeighbour[] neighbours) => Neighbours = neighbours;

    /// <summary>A cell tests true when it exists.</summary>
    public static implicit operator bool(SquareCell? cell) => cell is not null;

    public override string ToString() => $"SquareCell({Index}{(IsAttacker ? ", attacker" : ", defender")})";
}
