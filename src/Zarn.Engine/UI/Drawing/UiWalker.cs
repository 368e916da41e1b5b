/*
 * Turns one canvas layer into VisitGraphic calls, each carrying the matrix, rectangle and
 * accumulated state of a graphic. Walk gathers what a nested layer inherits from above its canvas,
 * then Visit recurses down from that canvas. The caller supplies the matrix from SurfaceFromWorld,
 * so clips and graphics share the same units. State is a struct passed by value: a node's changes
 * reach its descendants but not its siblings.
 */
using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// Walks a canvas layer's hierarchy in drawing order: parents before children, earlier siblings before later
/// ones. Inactive objects, disabled components, disabled canvases and nested canvases that form layers of
/// their own are skipped; canvas groups and rectangle masks are folded into the state passed down.
/// </summary>
internal static class UiWalker
{
    /// <summary>
    /// Counts graphics visited, not nesting levels: two graphics on one object and one on its child
    /// get 0, 1 and 2. Being static, it allows only one walk at a time.
    /// </summary>
    [ProcessWide("the depth of the walk under way, back to nothing when a walk ends")]
    private static int _depth;

    /// <summary>The map from the layer's root to surface units (identity for screen space).</summary>
    public static Matrix4x4 SurfaceFromWorld(in UiLayer layer)
    {
        if (!layer.WorldSpace) return Matrix4x4.Identity;
        // The inverse expresses positions in the root canvas's own units; a matrix with no
        // inverse, as with a zero scale, falls back to identity.
        return Matrix4x4.Invert(layer.Root.Transform.LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
    }

    public static void Walk(in UiLayer layer, in Matrix4x4 surfaceFromWorld, UiVisitor visitor)
    {
        _depth = 0;
        var state = InheritedState(layer, surfaceFromWorld);
        Visit(layer.Canvas.Transform, true, state, surfaceFromWorld, visitor);
    }

    /// <summary>
    /// Row-vector order: the left matrix applies first, so local goes to world, then to surface.
    /// </summary>
    public static Matrix3x2 SurfaceMatrix(Transform t, in Matrix4x4 surfaceFromWorld) =>
        UiMath.ToAffine(t.LocalToWorldMatrix * surfaceFromWorld);

    /// <summary>A nested layer starts with what the groups and masks above its canvas give it.</summary>
    private static UiNodeState InheritedState(in UiLayer layer, in Matrix4x4 surfaceFromWorld)
    {
        var state = UiNodeState.Initial;
        var parent = layer.Canvas.Transform.Parent;
        if (layer.Canvas == layer.Root || parent is null) return state;
        CanvasGroup.Evaluate(parent, out state.Alpha, out _, out state.BlocksRaycasts);
        // Starts at the parent because Visit applies the canvas's own mask.
        for (var t = parent; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            var mask = go.GetComponent<RectMask>();
            var rect = go.GetComponent<RectTransform>();
            if (mask is not { Enabled: true } || rect is null) continue;
            var bounds = UiMath.Bounds(rect.Rect, SurfaceMatrix(t, surfaceFromWorld));
            state.Clip = state.HasClip ? UiMath.Intersect(state.Clip, bounds) : bounds;
            state.HasClip = true;
        }
        return state;
    }

    private static void Visit(Transform t, bool isLayerRoot, UiNodeState state, in Matrix4x4 surfaceFromWorld, UiVisitor visitor)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        RectTransform? rect = null;
        var masks = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !isLayerRoot:
                    // Returning drops the whole subtree. An overriding canvas is collected as its
                    // own layer, so continuing would draw it twice.
                    if (!canvas.Enabled || canvas.OverrideSorting) return;
                    break;
                case CanvasGroup { Enabled: true } group:
                    // With 0.5 inherited and 0.5 here, alpha becomes 0.5 when parents are ignored,
                    // otherwise 0.25. The clip is kept either way.
                    if (group.IgnoreParentGroups)
                    {
                        state.Alpha = group.Alpha;
                        state.BlocksRaycasts = group.BlocksRaycasts;
                    }
                    else
                    {
                        state.Alpha *= group.Alpha;
                        state.BlocksRaycasts &= group.BlocksRaycasts;
                    }
                    break;
                case RectTransform r:
                    rect = r;
                    break;
                case RectMask { Enabled: true }:
                    masks = true;
                    break;
            }
        }

        if (rect is not null)
        {
            var surface = SurfaceMatrix(t, surfaceFromWorld);
            var local = rect.Rect;
            // A second pass, so a group listed after a graphic still affects it.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } graphic) continue;
                visitor.VisitGraphic(graphic, surface, local, state, _depth++);
            }
            // Applied after the object's own graphics, so a mask clips only its descendants.
            if (masks)
            {
                var bounds = UiMath.Bounds(local, surface);
                state.Clip = state.HasClip ? UiMath.Intersect(state.Clip, bounds) : bounds;
                state.HasClip = true;
            }
        }

        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), false, state, surfaceFromWorld, visitor);
    }
}
