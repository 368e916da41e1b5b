using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>Receives the graphics of a canvas layer in drawing order (back to front).</summary>
internal abstract class UiVisitor
{
    public abstract void VisitGraphic(Graphic graphic, in Matrix3x2 surface, Rect rect, in UiNodeState state, int depth);
}
