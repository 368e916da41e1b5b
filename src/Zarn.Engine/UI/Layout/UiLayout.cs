namespace Zarn.Engine.UI;

/// <summary>
/// The layout pass: every root canvas fits itself to the screen, then rectangles are written into their
/// transforms top-down, content size fitters size their rectangles and layout groups place their children. Runs before pointer events each frame, before
/// a ray cast and before the draw list is built. A canvas is laid out only when something that the layout reads
/// was marked below it (see <see cref="Transform.MarkLayoutDirty"/>), and once more after a pass that moved
/// anything, so a skipped canvas is always one that a pass would leave as it is.
/// </summary>
internal static class UiLayout
{
    [ProcessWide("follows the host's text measurer")]
    private static int _measurerVersion = -1;

    public static void Run()
    {
        // A new text measurer changes every text's preferred size.
        var remeasure = _measurerVersion != TextMeasuring.Version;
        _measurerVersion = TextMeasuring.Version;
        var all = Canvas.EnabledCanvases;
        for (var i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            var rect = canvas.RectTransform;
            // A clean world-space canvas has no screen to fit (the many bars over fighters come this way).
            if (!rect.Transform.LayoutDirty && !remeasure && canvas.RenderMode == RenderMode.WorldSpace && !rect.Transform.IsLayoutElement) continue;
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            canvas.UpdateRoot();
            // A root placed in a rectangle outside any canvas depends on what is not marked here.
            if (!rect.Transform.LayoutDirty && !remeasure && rect.ParentRect is null) continue;
            canvas.LayoutPasses++;
            if (LayOut(rect)) rect.Transform.LayoutDirty = true;
        }
    }

    /// <summary>Marks the layout of a component's object as out of date.</summary>
    internal static void MarkDirty(Component component)
    {
        if (component.IsAttached) component.Transform.MarkLayoutDirty();
    }

    /// <summary>Sets a value the layout reads, marking the layout when it changes.</summary>
    internal static void Set<T>(Component component, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty(component);
    }

    /// <summary>Lays out a rectangle and everything below it; true when anything moved or changed size.</summary>
    private static bool LayOut(RectTransform rect)
    {
        var t = rect.Transform;
        t.LayoutDirty = false;
        var changed = rect.Sync();
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { Enabled: true, IsDestroyed: false } fitter) changed |= fitter.Fit(rect);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true, IsDestroyed: false } group) changed |= group.Arrange(rect);
        }
        changed |= rect.CheckSizeChanged();

        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is not null) changed |= LayOut(childRect);
        }
        return changed;
    }
}
