namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>Where the pointing hand points to; it sits on the opposite corner of its target.</summary>
public enum PointerDirection
{
    NorthEast = 0,
    SouthEast = 1,
    SouthWest = 2,
    NorthWest = 3,
}
