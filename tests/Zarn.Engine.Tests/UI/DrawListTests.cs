/*
 * Checks the draw list that the interface is turned into: batches per canvas, commands within
 * them, and the vertices, indices and text runs the commands point to. Tests build nodes on a 1080
 * x 1920 screen, rebuild the list and compare the geometry with positions worked out by hand,
 * where y grows upwards and a node without a position sits centred on (540, 960). MeshesOf picks a
 * node's commands by name, Triangles resolves them to points, and Area and Bounds reduce those to
 * numbers. One list is reused within a test, so commands have to be read before the next build.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

public class DrawListTests
{
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiDrawList _list = new();

    /// <summary>
    /// Rebuilds the list on each call, so commands from an earlier call may no longer match its
    /// vertices and indices. The order of drawing is kept, which the sliced test relies on. An
    /// unknown name gives an empty array.
    /// </summary>
    private UiDrawCommand[] MeshesOf(string name)
    {
        _list.Build();
        return _list.Commands.ToArray().Where(c => c.Kind == UiDrawCommandKind.Mesh && c.Source?.Name == name).ToArray();
    }

    /// <summary>
    /// Start and Count refer to the index buffer, and each index leads to a vertex. The result
    /// holds three points per triangle, with shared corners repeated.
    /// </summary>
    private Vector2[] Triangles(UiDrawCommand command)
    {
        var result = new Vector2[command.Count];
        for (var i = 0; i < command.Count; i++) result[i] = _list.Vertices[_list.Indices[command.Start + i]].Position;
        return result;
    }

    /// <summary>
    /// Half the cross product of two edges is a triangle's area, and the absolute value makes
    /// winding irrelevant. Overlapping triangles count twice, so an exact total together with tight
    /// bounds shows that a shape is covered once.
    /// </summary>
    private static float Area(Vector2[] triangles)
    {
        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = triangles[i];
            var b = triangles[i + 1];
            var c = triangles[i + 2];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    /// <summary>
    /// The dial spans x 440..640 and y 860..1060. Half a turn clockwise from the right passes the
    /// bottom and ends at the left, filling the lower half; a quarter from the top fills the upper
    /// right.
    /// </summary>
    [Theory]
    // A quarter turn from the bottom covers the lower-left quarter clockwise, the lower-right one anticlockwise.
    [InlineData(0.25f, FillOrigin.Bottom, true, 440f, 540f, 860f, 960f)]
    [InlineData(0.25f, FillOrigin.Bottom, false, 540f, 640f, 860f, 960f)]
    [InlineData(0.5f, FillOrigin.Right, true, 440f, 640f, 860f, 960f)]
    [InlineData(0.25f, FillOrigin.Top, true, 540f, 640f, 960f, 1060f)]
    public void A_radial_fill_sweeps_from_its_origin(float amount, FillOrigin origin, bool clockwise,
        float xMin, float xMax, float yMin, float yMax)
    {
        var canvas = Ui.Canvas("HUD");
        Ui.Image("Dial", canvas).Size(200, 200).Filled(FillMethod.Radial360, amount, origin, clockwise);
        var triangles = Triangles(MeshesOf("Dial").Single());
        // Area alone would accept the right amount in the wrong quarter, so the points are checked
        // against the expected box as well.
        Assert.Equal(200 * 200 * amount, Area(triangles), 1);
        Assert.All(triangles, p =>
        {
            Assert.InRange(p.X, xMin - 0.01f, xMax + 0.01f);
            Assert.InRange(p.Y, yMin - 0.01f, yMax + 0.01f);
        });
    }

    [Fact]
    public void An_eighth_of_a_radial_fill_reaches_the_corner_of_any_rectangle()
    {
        var canvas = Ui.Canvas("HUD");
        Ui.Image("Dial", canvas).Size(400, 100).Filled(FillMethod.Radial360, 0.125f);
        var triangles = Triangles(MeshesOf("Dial").Single());
        // The corner is (540 - 200, 960 - 50) = (340, 910). By true angle it lies about 76 degrees
        // from straight down, so an eighth of the fill is an eighth of the rectangle's area, not a
        // 45 degree sweep. The triangle from the centre has 200 x 50 / 2 = 5000 units, which is
        // 40,000 / 8.
        Assert.Contains(triangles, p => Vector2.Distance(p, new Vector2(340, 910)) < 0.01f);
        Assert.Equal(400 * 100 / 8f, Area(triangles), 1);
        // A fill of zero must give no mesh command at all, not one with an empty shape.
        Ui.Image("Empty", canvas).Filled(FillMethod.Radial360, 0f);
        Assert.Empty(MeshesOf("Empty"));
    }

    /// <summary>
    /// The bar spans x 440..640 and y 860..1060, and 0.3 of 200 is 60. Filled from the right it
    /// starts at 640 - 60 = 580, from the top at 1060 - 60 = 1000, and there the texture runs from
    /// 0.7 to 1, so the picture is cut and not squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 440f, 860f, 60f, 200f, 0f, 0.3f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 580f, 860f, 60f, 200f, 0.7f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 440f, 860f, 200f, 60f, 0f, 0.3f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 440f, 1000f, 200f, 60f, 0.7f, 1f)]
    public void Linear_fills_cut_the_quad_and_its_texture_coordinates(FillMethod method, FillOrigin origin,
        float x, float y, float width, float height, float uvFrom, float uvTo)
    {
        var canvas = Ui.Canvas("HUD");
        var texture = new Texture2D(10, 10);
        Ui.Image("Bar", canvas, Sprite.Create(texture)).Size(200, 200).Filled(method, 0.3f, origin);
        var command = MeshesOf("Bar").Single();
        Assert.Same(texture, command.Texture);
        var corners = Triangles(command);
        RectTransformTests.AssertRect(Bounds(corners), x, y, width, height);
        var uvs = Enumerable.Range(0, command.Count).Select(i => _list.Vertices[_list.Indices[command.Start + i]].Uv).ToArray();
        // Only the axis of the fill is cut, so only that coordinate is compared.
        var along = method == FillMethod.Horizontal ? uvs.Select(u => u.X) : uvs.Select(u => u.Y);
        Assert.Equal(uvFrom, along.Min(), 3);
        Assert.Equal(uvTo, along.Max(), 3);
    }

    [Fact]
    public void Sliced_images_keep_their_borders_and_shrink_them_in_small_rectangles()
    {
        var canvas = Ui.Canvas("HUD");
        var sprite = Sprite.Create(new Texture2D(40, 40), border: new Vector4(10));
        Ui.Image("Panel", canvas, sprite).Sliced().Size(300, 100);
        var quads = MeshesOf("Panel");
        // The nine pieces come row by row from the bottom left, so index 0 is the bottom left
        // corner and index 4 the centre.
        Assert.Equal(9, quads.Length);
        var bottomLeft = Bounds(Triangles(quads[0]));
        RectTransformTests.AssertRect(bottomLeft, 390, 910, 10, 10);
        var centre = Bounds(Triangles(quads[4]));
        // The panel starts at (390, 910). Taking a border of 10 off each side leaves 280 x 80
        // starting at (400, 920).
        RectTransformTests.AssertRect(centre, 400, 920, 280, 80);
        var centreUv = _list.Vertices[_list.Indices[quads[4].Start]].Uv;
        // The centre begins after a border of 10 in a texture 40 wide: 10 / 40 = 0.25.
        Assert.Equal(0.25f, centreUv.X, 3);

        // Two borders of 10 need 20 units where there are 10, so they shrink to 5 each. The
        // rectangle starts at (535, 955).
        Ui.Image("Tiny", canvas, sprite).Sliced().Size(10, 10);
        var tiny = MeshesOf("Tiny");
        Assert.Equal(4, tiny.Length); // the borders take everything: no edges, no centre
        RectTransformTests.AssertRect(Bounds(Triangles(tiny[0])), 535, 955, 5, 5);
    }

    [Fact]
    public void Raw_images_show_the_chosen_part_of_any_texture()
    {
        var canvas = Ui.Canvas("HUD");
        var target = new RenderTexture(256, 256);
        var portrait = Ui.RawImage("Portrait", canvas, target).Size(100, 100);
        // The part starts at (0.25, 0.5) and is 0.5 wide and high, so its far corner is (0.75, 1).
        portrait.RawImage!.UvRect = new Rect(0.25f, 0.5f, 0.5f, 0.5f);
        var command = MeshesOf("Portrait").Single();
        Assert.Same(target, command.Texture);
        var uvs = Enumerable.Range(0, command.Count).Select(i => _list.Vertices[_list.Indices[command.Start + i]].Uv).ToArray();
        Assert.Equal(new Vector2(0.25f, 0.5f), new Vector2(uvs.Min(u => u.X), uvs.Min(u => u.Y)));
        Assert.Equal(new Vector2(0.75f, 1f), new Vector2(uvs.Max(u => u.X), uvs.Max(u => u.Y)));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var canvas = Ui.Canvas("HUD");
        var sprite = Sprite.Create(new Texture2D(100, 50));
        Ui.Image("Icon", canvas, sprite).Size(200, 200).PreserveAspect();
        // A 2:1 sprite in a 200 x 200 square keeps the full width and takes half the height,
        // centred: y = 960 - 50 = 910.
        RectTransformTests.AssertRect(Bounds(Triangles(MeshesOf("Icon").Single())), 440, 910, 200, 100);
    }

    [Fact]
    public void Commands_come_back_to_front_per_canvas_layer_with_inherited_alpha_and_clips()
    {
        // Front is created first but has the higher order, so creation order alone could not
        // produce the expected batches. The world canvas comes after both screen canvases.
        var front = Ui.Canvas("Front", 5);
        Ui.Text("Caption", front, "hi").Color(Color.White);
        var back = Ui.Canvas("Back", 0);
        var panel = Ui.Panel("Panel", back).Group(alpha: 0.5f);
        var window = Ui.Image("Window", panel).Size(100, 100).Mask();
        Ui.Image("InWindow", window).Size(50, 50).Color(new Color(1, 0, 0, 0.5f));
        Ui.Image("Hidden", panel).Active(false);
        Ui.Image("Last", panel);
        var world = Ui.WorldCanvas("Bar", null, new Vector2(100, 20));
        world.Transform.Position = new Vector3(1, 2, 3);
        Ui.Image("Fill", world);

        _list.Build();
        var batches = _list.Batches.ToArray();
        Assert.Equal(new[] { "Back", "Front", "Bar" }, batches.Select(b => b.Canvas.Name).ToArray());
        Assert.Equal(new[] { false, false, true }, batches.Select(b => b.WorldSpace).ToArray());
        Assert.Equal(new Vector3(1, 2, 3), batches[2].WorldMatrix.Translation);

        // A batch owns a run of the shared command list, given by its first command and count.
        var backCommands = _list.Commands.Slice(batches[0].FirstCommand, batches[0].CommandCount).ToArray();
        // The window draws itself before its clip is set, and the clip is cleared once its child
        // is drawn, so Last is not cut. The inactive image leaves no command.
        Assert.Equal(new[] { "Mesh Panel", "Mesh Window", "SetClip ", "Mesh InWindow", "ClearClip ", "Mesh Last" },
            backCommands.Select(c => $"{c.Kind} {c.Source?.Name}").ToArray());
        RectTransformTests.AssertRect(backCommands[2].Clip, 490, 910, 100, 100);
        var inWindow = _list.Vertices[_list.Indices[backCommands[3].Start]].Color;
        // The image's own alpha of 0.5 times the group's 0.5.
        Assert.Equal(0.25f, inWindow.A, 3);

        var frontCommands = _list.Commands.Slice(batches[1].FirstCommand, batches[1].CommandCount).ToArray();
        Assert.Equal(UiDrawCommandKind.Text, frontCommands.Single().Kind);
        var run = _list.TextRuns[frontCommands[0].Start];
        Assert.Equal("hi", run.ToString());
        Assert.Equal(40, run.FontSize, 3);
        // The run is placed by the top left corner of its box, 200 left of the centre and 50 above
        // it.
        Assert.Equal(new Vector2(340, 1010), run.Position);
    }

    [Fact]
    public void Text_sizes_and_positions_follow_the_screen_scale()
    {
        // Half of 1080 x 1920 gives a scale of 0.5: font size 40 becomes 20, the line height is
        // 1.2 times that, and the 400 x 100 box becomes 200 x 50 around (270, 480), with its top
        // left corner at (170, 505).
        Screen.SetSize(540, 960);
        var canvas = Ui.Canvas("HUD");
        Ui.Text("Caption", canvas, "hi", 40).Size(400, 100);
        _list.Build();
        var run = _list.TextRuns[0];
        Assert.Equal(20, run.FontSize, 3);
        Assert.Equal(24, run.LineHeight, 3);
        Assert.Equal(new Vector2(170, 505), run.Position);
    }

    [Fact]
    public void A_steady_interface_builds_without_allocating()
    {
        Ui.EventSystem();
        var canvas = Ui.Canvas("HUD");
        var column = Ui.Panel("Column", canvas).Column(spacing: 10, controlWidth: true);
        for (var i = 0; i < 10; i++)
        {
            var row = Ui.Button($"Row{i}", column, $"Row <color=#41D967>{i}</color> of many words that wrap").Size(0, 80);
            row.Rounded(20);
        }
        Ui.Image("Dial", canvas).Filled(FillMethod.Radial360, 0.6f);
        Ui.Image("Mask", canvas).Mask().Add<CanvasGroup>();
        Ui.InputField("Field", canvas).InputField!.Text = "typed";

        var results = new List<RaycastResult>();
        // Warm-up rounds do the same work as the measured ones, so buffers that grow on first use
        // and one-time setup are not counted.
        for (var i = 0; i < 3; i++)
        {
            _host.Step();
            _list.Build();
            EventSystem.Current!.RaycastAll(new Vector2(540, 960), results);
        }
        // The counter covers the current thread only, so work done on other threads would not show
        // up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            // Moving the pointer by one unit a frame keeps pointer handling in the measured path
            // instead of leaving it idle.
            _host.PointerMove(new Vector2(540, 900 + i));
            _host.Step();
            _list.Build();
            EventSystem.Current!.RaycastAll(new Vector2(540, 960), results);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Needs at least one point, since the first one seeds both corners; an empty array throws.
    /// </summary>
    private static Rect Bounds(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
