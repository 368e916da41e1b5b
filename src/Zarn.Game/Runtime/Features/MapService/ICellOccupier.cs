using System.Numerics;

namespace Zarn.Runtime.Features.MapFeature;

/// <summary>Something that stands on a board cell (a fighter). Occupiers with equal <see cref="IsYours"/> are friends.</summary>
public interface ICellOccupier
{
    /// <summary>The cell it stands on.</summary>
    SquareCell? CurrentCell { get; set; }

    /// <summary>The formation cell it was placed on and returns to.</summary>
    SquareCell? DefaultCell { get; set; }

    /// <summary>True for the player's side.</summary>
    bool IsYours { get; }

    /// <summary>Moves the body to a world position over <paramref name="duration"/> seconds.</summary>
    void UpdatePosition(Vector3 position, float duration);
}
