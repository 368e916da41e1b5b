namespace Zarn.Engine.UI;

/// <summary>
/// The layout pass: every root canvas fits itself to the screen, then rectangles are written into their
/// transforms top-down and layout groups place their children. Runs before pointer events each frame, before
/// a ray cast and before the draw list is built.
/// </summary>
internal static class UiLayout
{
    public static void Run()
    {
        var all = Canvas.EnabledCanvases;
        for (var i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            canvas.UpdateRoot();
            LayOut(canvas.RectTransform);
        }
    }

    private static void LayOut(RectTransform rect)
    {
        rect.Sync();
        var go = rect.GameObject;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true, IsDestroyed: false } group) group.Arrange(rect);
        }
        rect.CheckSizeChanged();

        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is not null) LayOut(childRect);
        }
    }
}
