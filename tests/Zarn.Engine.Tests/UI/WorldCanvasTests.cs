/*
 * Checks that canvases placed in the world take part in pointer input like those on the screen.
 * Panels are set on the camera's axis at chosen depths, so they all lie behind the screen's
 * centre. One test casts a ray there and checks the order of the hits; the other projects a button
 * to pixels and clicks on and beside it.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>World-space canvases seen by a perspective camera at the origin looking along +z (60° field of view).</summary>
public class WorldCanvasTests
{
    private static readonly Vector2 _centre = new(540, 960);
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the event system and
    /// the camera are created.
    /// </summary>
    private readonly EventSystem _events = Ui.EventSystem();
    private readonly Camera _camera = new GameObject("Camera").AddComponent<Camera>();
    private readonly List<RaycastResult> _hits = new();

    private static UiNode Panel(string name, float z, float size, Camera? camera)
    {
        var canvas = Ui.WorldCanvas(name, null, new Vector2(size, size), camera);
        canvas.Transform.Position = new Vector3(0, 0, z);
        return canvas;
    }

    [Fact]
    public void Screen_canvases_are_hit_first_then_world_canvases_nearest_first()
    {
        // The farther panel is created first, so the order of creation cannot produce the expected
        // nearest-first result.
        var far = Panel("Far", 10, 400, _camera);
        Ui.Image("FarImage", far).Size(400, 400);
        var near = Panel("Near", 5, 200, _camera);
        Ui.Image("NearImage", near).Size(100, 100);
        // Nearest of all at depth 2, but with no camera it must not appear among the hits.
        var blind = Panel("NoCamera", 2, 400, null);
        Ui.Image("Unseen", blind).Size(400, 400);
        var hud = Ui.Canvas("HUD");
        Ui.Image("Overlay", hud).Size(50, 50);

        _events.RaycastAll(_centre, _hits);
        Assert.Equal(new[] { "Overlay", "NearImage", "FarImage" }, _hits.Select(h => h.GameObject.Name).ToArray());
        Assert.Equal(0f, _hits[0].Distance);
        Assert.True(_hits[1].Distance < _hits[2].Distance);
        Assert.True(_hits[1].WorldSpace);
    }

    [Fact]
    public void World_elements_have_projected_screen_rectangles_and_take_clicks()
    {
        var panel = Panel("Bar", 5, 200, _camera);
        var button = Ui.Button("Heal", panel).Size(100, 100).Button!;
        var clicks = 0;
        button.OnClick += () => clicks++;

        // One world unit at distance 5 spans 1920 / (2 × 5 × tan 30°) pixels.
        var pixelsPerUnit = 1920 / (10 * MathF.Tan(MathF.PI / 6));
        // The expected width is about 333 pixels, one world unit, so the button's 100 canvas units
        // correspond to one unit in the world.
        var rect = _host.ScreenRectOf(button.GameObject);
        Assert.Equal(540, rect.Center.X, 2);
        Assert.Equal(960, rect.Center.Y, 2);
        Assert.Equal(pixelsPerUnit, rect.Width, 1);

        _host.ClickObject("Heal");
        Assert.Equal(1, clicks);
        // The button reaches only half its width from the centre, so a full width to the side
        // misses it.
        _host.Click(_centre + new Vector2(pixelsPerUnit, 0));
        Assert.Equal(1, clicks);
    }
}
