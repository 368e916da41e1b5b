namespace Zarn.Runtime.Features.MapFeature;

/// <summary>What a board cell holds for the fight's movement.</summary>
public enum SquareCellState
{
    AVAILABLE = 0,
    RESERVED = 1,
    OCCUPIED = 2,
}
