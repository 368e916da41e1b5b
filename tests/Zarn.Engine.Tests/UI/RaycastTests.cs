/*
 * Checks which UI objects a ray cast at a screen point reports, and in what order. The tests call
 * RaycastAll, directly or through HitNames, without running a frame, so changes to the hierarchy,
 * sorting, groups or transforms must count at once. Elements sit on the window's centre unless
 * moved, which makes them overlap there and leaves order and filtering to decide the result.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

public class RaycastTests
{
    private static readonly Vector2 _centre = new(540, 960);
    /// <summary>
    /// Field initialisers run in the order written, so the host is made before the event system.
    /// Keep this order.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly EventSystem _events = Ui.EventSystem();
    private readonly List<RaycastResult> _hits = new();

    /// <summary>
    /// Returns the hit names front first. RaycastAll replaces what the shared list held, and the
    /// list stays filled so that a test can look at the full results.
    /// </summary>
    private string[] HitNames(Vector2 point)
    {
        _events.RaycastAll(point, _hits);
        return _hits.Select(h => h.GameObject.Name).ToArray();
    }

    [Fact]
    public void Hits_come_front_to_back_by_canvas_order_override_canvases_and_hierarchy()
    {
        // Created first but sorted above the other canvas.
        var top = Ui.Canvas("Top", sortingOrder: 10);
        Ui.Image("TopImage", top).Size(200, 200);
        var bottom = Ui.Canvas("Bottom", sortingOrder: 0);
        var parent = Ui.Image("Parent", bottom).Size(400, 400);
        Ui.Image("Child", parent).Size(100, 100);
        Ui.Image("Sibling", bottom).Size(300, 300);
        // Inside the low canvas but drawn as its own layer above everything.
        var popup = Ui.Image("Popup", bottom).Size(50, 50).Sorting(20);
        Ui.Image("PopupChild", popup).Size(20, 20);

        // Sorting order decides first: 20, then 10, then 0. Within one order a child is in front
        // of its parent, and a later sibling is in front of the whole branch of an earlier one.
        Assert.Equal(new[] { "PopupChild", "Popup", "TopImage", "Sibling", "Child", "Parent" }, HitNames(_centre));
        _events.RaycastAll(_centre, _hits);
        Assert.Equal(new[] { 20, 20, 10, 0, 0, 0 }, _hits.Select(h => h.SortingOrder).ToArray());
        Assert.All(_hits, h => Assert.Equal(Layers.UI, h.Layer));

        // Outside the smaller images only the big ones are hit.
        Assert.Equal(new[] { "Sibling", "Parent" }, HitNames(_centre + new Vector2(140, 0)));
        Assert.Empty(HitNames(new Vector2(5, 5)));
    }

    [Fact]
    public void Equal_sorting_orders_keep_the_canvas_created_first_behind()
    {
        var first = Ui.Canvas("First", 3);
        Ui.Image("A", first);
        var second = Ui.Canvas("Second", 3);
        Ui.Image("B", second);
        Assert.Equal(new[] { "B", "A" }, HitNames(_centre));

        // Switching a canvas off and on again does not move it to the front.
        first.Active(false).Active(true);
        Assert.Equal(new[] { "B", "A" }, HitNames(_centre));
        // Disabling the component is enough, though its object stays active.
        second.Canvas!.Enabled = false;
        Assert.Equal(new[] { "A" }, HitNames(_centre));
    }

    [Fact]
    public void Non_targets_see_through_groups_inactive_objects_and_hidden_canvases_are_skipped()
    {
        var canvas = Ui.Canvas("HUD");
        Ui.Image("Back", canvas).Size(500, 500);
        Ui.Image("NotATarget", canvas).Size(400, 400).Raycast(false);
        // The setting reaches down to the child, which is skipped as well.
        var seeThrough = Ui.Image("SeeThrough", canvas).Size(400, 400).Group(blocksRaycasts: false);
        Ui.Image("SeeThroughChild", seeThrough).Size(100, 100);
        var inactive = Ui.Group("Inactive", canvas).Active(false);
        Ui.Image("InInactive", inactive).Size(100, 100);
        var disabledCanvas = Ui.Image("DisabledCanvasHolder", canvas).Size(10, 10).Raycast(false).Add<Canvas>(out var nested);
        nested.Enabled = false;
        Ui.Image("InDisabledCanvas", disabledCanvas).Size(100, 100);
        var restarts = Ui.Image("Restarts", seeThrough).Size(50, 50).Group();
        // This cuts the element off from the see-through group above it, so its own group, which
        // blocks, decides and it is hit.
        restarts.Get<CanvasGroup>()!.IgnoreParentGroups = true;
        Ui.Image("Invisible", canvas).Size(30, 30).Group(alpha: 0f);

        // Fully transparent groups still block, as long as they block ray casts.
        Assert.Equal(new[] { "Invisible", "Restarts", "Back" }, HitNames(_centre));
    }

    [Fact]
    public void The_last_enabled_event_system_is_current()
    {
        var second = Ui.EventSystem();
        Assert.Same(second, EventSystem.Current);
        second.Enabled = false;
        // Disabling the current system hands the role back to the earlier one, which is still
        // enabled.
        Assert.Same(_events, EventSystem.Current);
        // Deactivating the object counts like disabling the component, and with no system left
        // Current is null.
        _events.GameObject.SetActive(false);
        Assert.Null(EventSystem.Current);
    }

    [Fact]
    public void Masks_clip_hits_and_the_layer_is_reported()
    {
        var canvas = Ui.Canvas("HUD");
        var window = Ui.Image("Window", canvas).Size(200, 200).Mask();
        // The content reaches 300 to either side of the centre and the window only 100. An offset
        // of 50 is inside both, while 250 is inside the content alone.
        Ui.Image("Content", window).Size(600, 100).Layer(Layers.DEFAULT);

        _events.RaycastAll(_centre + new Vector2(50, 0), _hits);
        Assert.Equal(new[] { "Content", "Window" }, _hits.Select(h => h.GameObject.Name).ToArray());
        Assert.Equal(Layers.DEFAULT, _hits[0].Layer);
        // The content sticks out of the window there, but the window clips it.
        Assert.Empty(HitNames(_centre + new Vector2(250, 0)));
    }

    [Fact]
    public void Rotated_and_scaled_elements_are_hit_where_they_are_drawn()
    {
        var canvas = Ui.Canvas("HUD");
        var bar = Ui.Image("Bar", canvas).Size(400, 40);
        // The quarter turn makes the bar 40 wide and 400 high, so 150 up is inside it and 150 to
        // the right is not.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(new[] { "Bar" }, HitNames(_centre + new Vector2(0, 150)));
        Assert.Empty(HitNames(_centre + new Vector2(150, 0)));

        // A zero scale cannot be inverted to map the point into the element; the result must be a
        // miss and not an error.
        bar.Transform.LocalScale = Vector3.Zero;
        Assert.Empty(HitNames(_centre));
    }
}
