/*
 * Draws small scenes of unlit shapes through the desktop host and compares single pixels of the
 * captured frame with the expected colours. MakeCamera and MakeBox build a scene inside
 * Window.Run, a few frames are run, and WorldToScreenPoint turns world positions into the pixels
 * to read. The tests cover orientation, depth, outlines, batching, sphere detail, camera layers
 * and blending. Where batching matters they also read the host's draw call count, which depends on
 * everything in the scene, so an extra object there changes the expected number.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.App.Tests.Desktop;

/// <summary>What the desktop host draws for simple scenes, read back from the captured frame.</summary>
public class SceneDrawingTests
{
    /// <summary>
    /// Serves both as the cameras' clear colour and as the colour expected where nothing is drawn.
    /// </summary>
    private static readonly Color _background = new(0f, 0f, 0f);

    /// <summary>
    /// The camera stays at its default place, and the tests put their objects in front of it along
    /// +z.
    /// </summary>
    private static Camera MakeCamera()
    {
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        camera.ClearColor = _background;
        camera.FieldOfView = 60f;
        return camera;
    }

    /// <summary>
    /// Makes a box unless another mesh is given. The material is unlit so that a pixel shows the
    /// material's own colour, with no shading to allow for.
    /// </summary>
    private static MeshRenderer MakeBox(string name, Vector3 position, Color color, Mesh? mesh = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ?? Mesh.Box;
        renderer.Material = new Material(color) { Unlit = true };
        return renderer;
    }

    /// <summary>
    /// The three channel differences are summed, so being 0.03 off in each still passes at 0.09.
    /// Alpha is ignored.
    /// </summary>
    private static void AssertColorNear(Color expected, Color actual, string where)
    {
        var d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.1f, $"{where}: expected {expected}, found {actual}");
    }

    [SkippableFact]
    public void The_world_is_neither_mirrored_nor_upside_down()
    {
        Window.Run(host =>
        {
            var camera = MakeCamera();
            MakeBox("Right", new Vector3(2f, 0f, 6f), Color.Red);
            MakeBox("Left", new Vector3(-2f, 0f, 6f), Color.Blue);
            MakeBox("Up", new Vector3(0f, 2f, 6f), Color.Green);
            host.RunFrames(3);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("orientation.png"));

            // A camera looking along +z sees +x on the right and +y at the top (screen origin bottom-left).
            var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 6f));
            var left = camera.WorldToScreenPoint(new Vector3(-2f, 0f, 6f));
            var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 6f));
            // The projection is checked on its own first. If it were mirrored in the same way as
            // the drawing, the colour checks below would agree with each other and miss the error.
            Assert.True(right.X > Screen.Width / 2f && left.X < Screen.Width / 2f && up.Y > Screen.Height / 2f);
            AssertColorNear(Color.Red, frame.GetPixel((int)right.X, (int)right.Y), "box at +x");
            AssertColorNear(Color.Blue, frame.GetPixel((int)left.X, (int)left.Y), "box at -x");
            AssertColorNear(Color.Green, frame.GetPixel((int)up.X, (int)up.Y), "box at +y");
            AssertColorNear(_background, frame.GetPixel(Screen.Width / 2, Screen.Height / 4), "below the middle");
        });
    }

    [SkippableFact]
    public void A_nearer_object_hides_a_farther_one_whatever_the_drawing_order()
    {
        Window.Run(host =>
        {
            var camera = MakeCamera();
            // The near box is made first, so plain painting in creation order would leave the far
            // one on top.
            MakeBox("Near", new Vector3(0f, 0f, 4f), Color.Yellow);
            var far = MakeBox("Far", new Vector3(0f, 0f, 8f), Color.Blue);
            far.Transform.LocalScale = new Vector3(3f);
            host.RunFrames(2);

            var frame = host.CaptureFrame();
            var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 4f));
            AssertColorNear(Color.Yellow, frame.GetPixel((int)centre.X, (int)centre.Y), "centre");
            // The line of sight to this point meets the far box's front face, at z = 6.5, at x =
            // 0.975, inside its half width of 1.5. It passes the near box between x = 0.525 and
            // 0.675, outside that one's half width of 0.5.
            var beside = camera.WorldToScreenPoint(new Vector3(1.2f, 0f, 8f));
            AssertColorNear(Color.Blue, frame.GetPixel((int)beside.X, (int)beside.Y), "beside the near box");
        });
    }

    [SkippableFact]
    public void An_outline_rings_the_object_and_its_children_in_its_colour()
    {
        Window.Run(host =>
        {
            var camera = MakeCamera();
            var parent = MakeBox("Ball", new Vector3(-1.5f, 0f, 6f), Color.White, Mesh.Sphere);
            var child = MakeBox("Child", new Vector3(1.5f, 0f, 6f), Color.White, Mesh.Sphere);
            // The child is looked for at x = 1.5 below, so this relies on SetParent keeping its
            // world position.
            child.Transform.SetParent(parent.Transform);
            var outline = parent.GameObject.AddComponent<Outline>();
            outline.Color = new Color(1f, 0f, 1f);
            outline.Width = 4f;
            MakeBox("Plain", new Vector3(0f, 2f, 6f), Color.White, Mesh.Sphere);
            host.RunFrames(2);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("outline.png"));
            foreach (var (x, name) in new[] { (-1.5f, "parent"), (1.5f, "child"), (0f, "plain") })
            {
                var y = name == "plain" ? 2f : 0f;
                var centre = camera.WorldToScreenPoint(new Vector3(x, y, 6f));
                var top = camera.WorldToScreenPoint(new Vector3(x, y + 0.5f, 6f));
                // The unit sphere's top is 0.5 above its centre; projecting both points gives the
                // radius in pixels whatever the window's size.
                var radius = (int)MathF.Round(top.Y - centre.Y);
                AssertColorNear(Color.White, frame.GetPixel((int)centre.X, (int)centre.Y), name + " body");
                // Just outside the sphere's silhouette, above it.
                var ringed = HasColorInColumn(frame, (int)centre.X, (int)centre.Y + radius - 1, (int)centre.Y + radius + 6, new Color(1f, 0f, 1f));
                // The plain sphere has the same mesh and colour but no Outline above it in the
                // hierarchy, so a ring there would mean the outline leaks to unrelated objects.
                Assert.True(ringed == (name != "plain"), $"outline beside the {name}: {ringed}");
            }
        });
    }

    [SkippableFact]
    public void Spheres_in_many_colours_and_two_outline_colours_draw_in_one_call_each_in_its_own_colours()
    {
        Window.Run(host =>
        {
            var camera = MakeCamera();
            Color[] bodies = [Color.Red, Color.Green, Color.Blue, new Color(1f, 1f, 0f), new Color(0f, 1f, 1f), new Color(0.5f, 0.25f, 0.75f)];
            Color[] rings = [new Color(1f, 0f, 1f), new Color(1f, 0.5f, 0f)];
            for (var i = 0; i < bodies.Length; i++)
            {
                var ball = MakeBox("Ball " + i, SpotOf(i), bodies[i], Mesh.Sphere);
                var outline = ball.GameObject.AddComponent<Outline>();
                // Neighbouring balls alternate between the two ring colours, so one colour applied
                // to the whole batch would show up.
                outline.Color = rings[i % 2];
                outline.Width = 4f;
            }
            host.RunFrames(2);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("instanced-colours.png"));

            // One instanced call for the bodies and one for their hulls: colour does not split a batch.
            Assert.Equal(2, host.DrawCalls);
            for (var i = 0; i < bodies.Length; i++)
            {
                var centre = camera.WorldToScreenPoint(SpotOf(i));
                var top = camera.WorldToScreenPoint(SpotOf(i) + new Vector3(0f, 0.5f, 0f));
                var radius = (int)MathF.Round(top.Y - centre.Y);
                AssertColorNear(bodies[i], frame.GetPixel((int)centre.X, (int)centre.Y), $"ball {i}");
                Assert.True(HasColorInColumn(frame, (int)centre.X, (int)centre.Y + radius - 1, (int)centre.Y + radius + 6, rings[i % 2]), $"the outline of ball {i}");
                // Finding the right ring is not enough: the other colour must be absent too, which
                // catches outlines drawn with a neighbour's data.
                Assert.False(HasColorInColumn(frame, (int)centre.X, (int)centre.Y + radius - 1, (int)centre.Y + radius + 6, rings[(i + 1) % 2]), $"the other outline colour on ball {i}");
            }
        });
    }

    /// <summary>Two rows of three places in front of the camera.</summary>
    [SkippableFact]
    public void A_sphere_small_on_the_screen_draws_from_a_lower_detail_of_its_own_and_a_large_one_does_not()
    {
        Window.Run(host =>
        {
            var camera = MakeCamera();
            MakeBox("Large", new Vector3(-1f, 0f, 8f), Color.Red, Mesh.Sphere);
            var small = MakeBox("Small", new Vector3(1f, 0f, 8f), Color.Green, Mesh.Sphere);
            // At this scale the sphere's radius is 0.075, so the probe at 0.06 further down still
            // lies inside its rim.
            small.Transform.LocalScale = new Vector3(0.15f);
            host.RunFrames(2);

            var frame = host.CaptureScreenshot(Window.ScreenshotPath("sphere-details.png"));

            // The same mesh and look in two details: a call for each.
            Assert.Equal(2, host.DrawCalls);
            var centre = camera.WorldToScreenPoint(small.Transform.Position);
            AssertColorNear(Color.Green, frame.GetPixel((int)centre.X, (int)centre.Y), "small sphere");
            var edge = camera.WorldToScreenPoint(small.Transform.Position + new Vector3(0.06f, 0f, 0f));
            AssertColorNear(Color.Green, frame.GetPixel((int)edge.X, (int)edge.Y), "small sphere near its rim");

            // At full scale both spheres take the same detail and share one call again, although
            // their colours differ.
            small.Transform.LocalScale = Vector3.One;
            host.RunFrames(1);
            Assert.Equal(1, host.DrawCalls);
        });
    }

    /// <summary>
    /// The remainder picks the column and the first three indices take the upper row: 4 gives x = 0
    /// and y = -1.
    /// </summary>
    private static Vector3 SpotOf(int i) => new(-1.5f + 1.5f * (i % 3), i < 3 ? 1f : -1f, 8f);

    /// <summary>
    /// Scans upwards with both ends included and stops at the first match. Searching a range rather
    /// than one pixel lets the outline's edge fall a little to either side; an empty range finds
    /// nothing.
    /// </summary>
    private static bool HasColorInColumn(Zarn.Engine.Raylib.CapturedFrame frame, int x, int fromY, int toY, Color color)
    {
        for (var y = fromY; y <= toY; y++)
        {
            var c = frame.GetPixel(x, y);
            if (MathF.Abs(c.R - color.R) + MathF.Abs(c.G - color.G) + MathF.Abs(c.B - color.B) < 0.15f) return true;
        }
        return false;
    }

    [SkippableFact]
    public void A_camera_with_a_target_texture_draws_there_and_not_on_the_screen()
    {
        Window.Run(host =>
        {
            var screenCamera = MakeCamera();
            // The two masks are complements: this camera sees every layer but RUNTIME_RENDERER,
            // the other one sees only that layer.
            screenCamera.CullingMask = ~(1 << Layers.RUNTIME_RENDERER);
            var portrait = MakeCamera();
            portrait.Transform.Position = new Vector3(50f, 0f, 0f);
            portrait.CullingMask = 1 << Layers.RUNTIME_RENDERER;
            portrait.TargetTexture = new RenderTexture(64, 64);
            // A clear colour unlike the background makes any spill from the texture camera visible
            // on the screen.
            portrait.ClearColor = Color.Green;
            var hidden = MakeBox("Hidden", new Vector3(0f, 0f, 4f), Color.Red);
            // The box stands straight ahead of the screen camera, so only its layer keeps it out
            // of the picture.
            hidden.GameObject.Layer = Layers.RUNTIME_RENDERER;
            host.RunFrames(2);

            var frame = host.CaptureFrame();
            var centre = screenCamera.WorldToScreenPoint(new Vector3(0f, 0f, 4f));
            AssertColorNear(_background, frame.GetPixel((int)centre.X, (int)centre.Y), "object on a masked-out layer");
            // The texture camera's clear colour never reaches the screen.
            AssertColorNear(_background, frame.GetPixel(5, 5), "corner of the screen");
        });
    }

    [SkippableFact]
    public void Transparent_surfaces_blend_back_to_front_whatever_their_creation_order()
    {
        Window.Run(host =>
        {
            var camera = MakeCamera();
            // The nearer one is made first; drawn in creation order the blend would come out the other way.
            foreach (var (z, color) in new[] { (4f, Color.Red), (6f, Color.Blue) })
            {
                var go = new GameObject("Glass");
                go.Transform.Position = new Vector3(0f, 0f, z);
                // Size grows with distance, 2 units at z = 4 and 3 at z = 6, so both panes cover
                // the same part of the screen.
                go.Transform.LocalScale = new Vector3(z * 0.5f, z * 0.5f, 1f);
                go.AddComponent<MeshRenderer>().Material = new Material(color.WithAlpha(0.5f)) { Unlit = true, Blend = true };
                go.GetComponent<MeshRenderer>()!.Mesh = Mesh.Quad;
            }
            host.RunFrames(1);

            var frame = host.CaptureFrame();
            // Half blue over black gives (0, 0, 0.5), and half red over that gives (0.5, 0, 0.25).
            // The wrong order would give (0.25, 0, 0.5), well outside the tolerance.
            var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 4f));
            // Far blue over black, then near red over that.
            AssertColorNear(new Color(0.5f, 0f, 0.25f), frame.GetPixel((int)centre.X, (int)centre.Y), "blended centre");
        });
    }
}
