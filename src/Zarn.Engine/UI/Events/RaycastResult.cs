using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// One graphic under a screen point. <see cref="Layer"/> is the hit object's layer number (5 is "UI");
/// <see cref="SortingOrder"/> is its canvas layer's; <see cref="Depth"/> its place in that layer's drawing order
/// (higher is in front); <see cref="Distance"/> the ray's length to a world-space canvas (0 on screen-space ones).
/// </summary>
public readonly record struct RaycastResult(
    GameObject GameObject,
    Graphic Graphic,
    Canvas Canvas,
    int Layer,
    int SortingOrder,
    int Depth,
    float Distance,
    Vector2 ScreenPosition,
    bool WorldSpace)
{
    /// <summary>Index of the canvas layer in back-to-front order.</summary>
    internal int LayerIndex { get; init; }

    public bool IsValid => GameObject is not null;
}
