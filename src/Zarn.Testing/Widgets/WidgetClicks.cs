using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Testing.Widgets;

/// <summary>
/// Clicks a UI widget where a player would: at the centre of its screen rectangle, through any host's pointer (headless or desktop)
/// (pressed one frame, released the next), after checking that the widget is what the UI ray cast hits first
/// there, so that a covered or misplaced widget fails loudly instead of being clicked from behind.
/// </summary>
public static class WidgetClicks
{
    private static readonly List<RaycastResult> _hits = new();

    public static void ClickWidget(this GameHost host, Component widget) => host.ClickWidget(widget.GameObject);

    /// <summary>Whether a click at the widget's centre would reach it: it is active and on top there.</summary>
    public static bool CanClickWidget(this GameHost host, Component widget, out System.Numerics.Vector2 centre)
    {
        centre = default;
        if (!widget.GameObject.ActiveInHierarchy) return false;
        centre = host.ScreenRectOf(widget.GameObject).Center;
        return TopHit(centre, widget.GameObject) is { } top && IsWithin(top, widget.GameObject);
    }

    public static void ClickWidget(this GameHost host, GameObject widget)
    {
        var centre = host.ScreenRectOf(widget).Center;
        var top = TopHit(centre, widget);
        if (top is null || !IsWithin(top, widget))
        {
            throw new InvalidOperationException(
                $"\"{PathOf(widget)}\" cannot be clicked at ({centre.X:0}, {centre.Y:0}): {(top is null ? "nothing there takes the pointer" : $"\"{PathOf(top)}\" is on top")}.");
        }
        host.PointerPress(centre);
        host.RunFrames(1);
        host.PointerRelease(centre);
        host.RunFrames(1);
    }

    /// <summary>True when a click at the widget's centre would reach it: it is on the screen and nothing covers it there.</summary>
    public static bool CanClickWidget(this GameHost host, Component widget) => host.CanClickWidget(widget, out _);

    private static GameObject? TopHit(System.Numerics.Vector2 point, GameObject widget)
    {
        var events = EventSystem.Current
                     ?? throw new InvalidOperationException($"\"{PathOf(widget)}\" cannot be clicked: the scene has no enabled event system.");
        events.RaycastAll(point, _hits);
        return _hits.Count > 0 ? _hits[0].GameObject : null;
    }

    private static bool IsWithin(GameObject hit, GameObject widget)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == widget) return true;
        }
        return false;
    }

    private static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var t = go.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
