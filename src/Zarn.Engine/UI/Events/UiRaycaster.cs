/*
 * Gathers hits by walking the collected layers with one shared visitor, then sorts the combined
 * list. For each layer, RaycastAll works out the point on that layer's surface and passes it to
 * Begin; the walker then calls VisitGraphic, which appends to the caller's list. The visitor is
 * static and holds the current layer's state, so Begin must come before each walk and two ray
 * casts must not overlap.
 */
using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// The UI ray cast: every ray-cast target under a screen point, front to back. Screen-space layers come first,
/// the front-most layer first and, within a layer, later-drawn graphics first; then world-space canvases
/// (seen through their camera) nearest first.
/// </summary>
internal static class UiRaycaster
{
    [ProcessWide("a scratch buffer, refilled on every use")]
    private static readonly Hits _visitor = new();
    private static readonly Comparison<RaycastResult> _frontToBack = Compare;

    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results, bool layOutFirst = true)
    {
        results.Clear();
        // The event system passes false because UiFrame.Dispatch has already run the layout in the
        // same frame.
        if (layOutFirst) UiLayout.Run();
        var layers = UiLayers.Collect();
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var point = screenPoint;
            var distance = 0f;
            if (layer.WorldSpace)
            {
                var camera = layer.Root.WorldCamera;
                if (camera is null || !camera.IsActiveAndEnabled) continue;
                var ray = camera.ScreenPointToRay(screenPoint);
                // A world-space layer replaces the screen point with the ray's hit on the canvas
                // plane; a ray that misses skips the layer.
                if (!UiMath.RayToPlane(ray, layer.Root.Transform.LocalToWorldMatrix, out point, out distance)) continue;
            }
            _visitor.Begin(results, layer, i, point, screenPoint, distance);
            UiWalker.Walk(layer, UiWalker.SurfaceFromWorld(layer), _visitor);
        }
        // Drops the references so that the static visitor does not keep the caller's list or a
        // canvas alive.
        _visitor.End();
        results.Sort(_frontToBack);
    }

    private sealed class Hits : UiVisitor
    {
        private List<RaycastResult>? _results;
        private Canvas? _canvas;
        private bool _worldSpace;
        private int _layerIndex;
        private Vector2 _point;
        private Vector2 _screenPoint;
        private float _distance;

        public void Begin(List<RaycastResult> results, in UiLayer layer, int layerIndex, Vector2 point, Vector2 screenPoint, float distance)
        {
            _results = results;
            _canvas = layer.Canvas;
            _worldSpace = layer.WorldSpace;
            _layerIndex = layerIndex;
            _point = point;
            _screenPoint = screenPoint;
            _distance = distance;
        }

        public void End()
        {
            _results = null;
            _canvas = null;
        }

        public override void VisitGraphic(Graphic graphic, in Matrix3x2 surface, Rect rect, in UiNodeState state, int depth)
        {
            if (!graphic.RaycastTarget || !state.BlocksRaycasts) return;
            if (rect.Width <= 0f || rect.Height <= 0f) return;
            // The clip is tested against the untransformed point, the rectangle below against the
            // point taken into the graphic's own space.
            if (state.HasClip && !UiMath.Contains(state.Clip, _point)) return;
            // A graphic scaled to zero on an axis has no inverse and cannot be hit.
            if (!Matrix3x2.Invert(surface, out var inverse)) return;
            if (!UiMath.Contains(rect, Vector2.Transform(_point, inverse))) return;
            var go = graphic.GameObject;
            _results!.Add(new RaycastResult(go, graphic, _canvas!, go.Layer, _canvas!.SortingOrder, depth, _distance,
                _screenPoint, _worldSpace)
            { LayerIndex = _layerIndex });
        }
    }

    private static int Compare(RaycastResult a, RaycastResult b)
    {
        if (a.WorldSpace != b.WorldSpace) return a.WorldSpace ? 1 : -1;
        if (a.WorldSpace)
        {
            var distance = a.Distance.CompareTo(b.Distance);
            if (distance != 0 && a.LayerIndex != b.LayerIndex) return distance;
        }
        // Operands are swapped for descending order: layer index 3 sorts before 1 and, within a
        // layer, depth 7 before 4.
        var layer = b.LayerIndex.CompareTo(a.LayerIndex);
        return layer != 0 ? layer : b.Depth.CompareTo(a.Depth);
    }
}
