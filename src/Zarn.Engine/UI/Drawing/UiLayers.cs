namespace Zarn.Engine.UI;

/// <summary>
/// Collects the canvas layers back to front: screen-space layers by sorting order (ties: the canvas enabled
/// first ever is further back), then world-space layers grouped by their root canvas.
/// </summary>
internal static class UiLayers
{
    [ProcessWide("a scratch buffer, refilled on every use")]
    private static readonly List<UiLayer> _layers = new();
    // A cached delegate: sorting with an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<UiLayer> _order = Compare;

    public static List<UiLayer> Collect()
    {
        _layers.Clear();
        var all = Canvas.EnabledCanvases;
        for (var i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var root = canvas.RootCanvas;
            if (root != canvas)
            {
                if (!canvas.OverrideSorting || HiddenByCanvasAbove(canvas)) continue;
            }
            _layers.Add(new UiLayer(canvas, root));
        }
        _layers.Sort(_order);
        return _layers;
    }

    /// <summary>A disabled canvas hides everything below it.</summary>
    private static bool HiddenByCanvasAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var above = t.GameObject.GetComponent<Canvas>();
            if (above is not null && !above.Enabled) return true;
        }
        return false;
    }

    private static int Compare(UiLayer a, UiLayer b)
    {
        if (a.WorldSpace != b.WorldSpace) return a.WorldSpace ? 1 : -1;
        if (a.WorldSpace && a.Root != b.Root) return a.Root.Sequence.CompareTo(b.Root.Sequence);
        var order = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        return order != 0 ? order : a.Canvas.Sequence.CompareTo(b.Canvas.Sequence);
    }
}
