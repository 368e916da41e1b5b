using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// One canvas layer of the draw list: commands <see cref="FirstCommand"/> .. + <see cref="CommandCount"/>.
/// Screen-space layers are in screen pixels; world-space layers are in canvas units and
/// <see cref="WorldMatrix"/> places them in the world (the host draws them in 3D, seen by <see cref="Camera"/>).
/// </summary>
public readonly record struct UiDrawBatch(
    Canvas Canvas,
    bool WorldSpace,
    int SortingOrder,
    Camera? Camera,
    Matrix4x4 WorldMatrix,
    int FirstCommand,
    int CommandCount);
