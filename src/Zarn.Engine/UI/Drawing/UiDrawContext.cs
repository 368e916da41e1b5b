using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>What a graphic needs to emit itself: its local rectangle, the map to the canvas surface and the inherited alpha.</summary>
internal readonly struct UiDrawContext
{
    public UiDrawContext(in Matrix3x2 matrix, Rect rect, float alpha, float referencePixelsPerUnit)
    {
        Matrix = matrix;
        Rect = rect;
        Alpha = alpha;
        ReferencePixelsPerUnit = referencePixelsPerUnit;
    }

    /// <summary>Local units (relative to the pivot) to surface units.</summary>
    public Matrix3x2 Matrix { get; }

    public Rect Rect { get; }

    public float Alpha { get; }

    public float ReferencePixelsPerUnit { get; }
}
