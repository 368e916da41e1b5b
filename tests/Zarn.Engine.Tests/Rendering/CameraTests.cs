/*
 * Checks the camera's conversions between world, screen and ray, in both projections, on a screen
 * of 540 by 960. MakeCamera sets up the host, the pose and the lens; the tests then compare
 * WorldToScreenPoint with positions worked out by hand, with its inverses, or with the view and
 * projection matrices. Screen points count pixels from the bottom left with Y upward, and their Z
 * is the depth along the camera's forward axis in world units.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Passed as a float it is an absolute difference, in pixels for X and Y and in world units for
    /// Z; an integer in that place would mean decimal digits.
    /// </summary>
    private const float TOLERANCE = 1e-3f;

    private static Camera MakeCamera(bool orthographic, Vector3 position, Quaternion rotation, float size = 5f, float fov = 60f)
    {
        // The host is created for its screen size, on which the camera's aspect and the pixel
        // values in the tests depend.
        _ = new HeadlessHost(width: 540, height: 960);
        var go = new GameObject("Camera");
        go.Transform.SetPositionAndRotation(position, rotation);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = size;
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Three poses, each in both projections: straight along Z, tilted 60 degrees down, and turned
    /// about three axes at once so that a wrong rotation order or sign shows.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> Placements => new()
    {
        { false, new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 0f) },
        { true, new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 0f) },
        { false, new Vector3(1f, 12f, -7f), new Vector3(60f, 0f, 0f) },
        { true, new Vector3(1f, 12f, -7f), new Vector3(60f, 0f, 0f) },
        { false, new Vector3(-3f, 5f, 2f), new Vector3(35f, 140f, 10f) },
        { true, new Vector3(-3f, 5f, 2f), new Vector3(35f, 140f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_point_on_the_optical_axis_maps_to_the_screen_centre(bool orthographic, Vector3 position, Vector3 euler)
    {
        var camera = MakeCamera(orthographic, position, Rotations.Euler(euler));
        var point = position + camera.Transform.Forward * 8f;

        var screen = camera.WorldToScreenPoint(point);

        // Half of 540 and half of 960; the depth is the 8 units travelled along the forward axis.
        Assert.Equal(270f, screen.X, TOLERANCE);
        Assert.Equal(480f, screen.Y, TOLERANCE);
        Assert.Equal(8f, screen.Z, TOLERANCE);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_to_screen_then_ray_passes_through_the_point(bool orthographic, Vector3 position, Vector3 euler)
    {
        var camera = MakeCamera(orthographic, position, Rotations.Euler(euler));
        var points = new[]
        {
            position + camera.Transform.Forward * 6f + camera.Transform.Right * 1.5f - camera.Transform.Up * 2f,
            position + camera.Transform.Forward * 20f + camera.Transform.Right * -4f + camera.Transform.Up * 3f,
        };

        foreach (var point in points)
        {
            var screen = camera.WorldToScreenPoint(point);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

            Assert.Equal(1f, ray.Direction.Length(), TOLERANCE);
            // The direction has unit length, so this product is the distance along the ray to the
            // place nearest the point, and the distance checked below is how far the ray misses
            // it.
            var along = Vector3.Dot(point - ray.Origin, ray.Direction);
            Assert.True(along > 0f, "the point lies in front of the ray's origin");
            Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"ray misses {point}");

            // The depth kept in screen.Z picks the one point on the ray that was projected.
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(back, point) < 1e-3f, $"screen to world gave {back} for {point}");
        }
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_and_width_follows_the_aspect()
    {
        var camera = MakeCamera(true, new Vector3(0f, 0f, -10f), Quaternion.Identity, size: 4f);

        var top = camera.WorldToScreenPoint(new Vector3(0f, 4f, 0f));
        // Lying 3 units farther back changes only the depth, 3 + 10 = 13; in an orthographic view
        // it does not move the point on the screen.
        var bottom = camera.WorldToScreenPoint(new Vector3(0f, -4f, 3f));
        // Half the width is 4 times 540/960, or 2.25, which lands on the right edge.
        var right = camera.WorldToScreenPoint(new Vector3(4f * 540f / 960f, 0f, 0f));

        Assert.Equal(960f, top.Y, TOLERANCE);
        Assert.Equal(270f, top.X, TOLERANCE);
        Assert.Equal(0f, bottom.Y, TOLERANCE);
        Assert.Equal(13f, bottom.Z, TOLERANCE);
        Assert.Equal(540f, right.X, TOLERANCE);
    }

    [Fact]
    public void Perspective_frustum_corners_map_to_the_screen_corners()
    {
        var camera = MakeCamera(false, Vector3.Zero, Quaternion.Identity, fov: 60f);
        var distance = 10f;
        // The field of view is vertical, so half of 60 degrees gives the half height: about 5.77
        // at distance 10. The aspect of 0.5625 makes the half width about 3.25.
        var halfHeight = distance * MathF.Tan(30f * Rotations.DEG_TO_RAD);
        var halfWidth = halfHeight * camera.Aspect;

        var topRight = camera.WorldToScreenPoint(new Vector3(halfWidth, halfHeight, distance));
        var bottomLeft = camera.WorldToScreenPoint(new Vector3(-halfWidth, -halfHeight, distance));
        var rayTopLeft = camera.ScreenPointToRay(new Vector2(0f, 960f));

        Assert.Equal(540f, topRight.X, TOLERANCE);
        Assert.Equal(960f, topRight.Y, TOLERANCE);
        Assert.Equal(0f, bottomLeft.X, TOLERANCE);
        Assert.Equal(0f, bottomLeft.Y, TOLERANCE);
        var expected = Vector3.Normalize(new Vector3(-halfWidth, halfHeight, distance));
        Assert.True(Vector3.Distance(rayTopLeft.Direction, expected) < 1e-4f);
    }

    [Fact]
    public void A_camera_looking_down_at_the_board_picks_the_board_point_under_the_pointer()
    {
        var camera = MakeCamera(false, new Vector3(0f, 10f, -6f), Rotations.Euler(60f, 0f, 0f));
        var boardPoint = new Vector3(1.25f, 0f, 0.5f);

        var screen = camera.WorldToScreenPoint(boardPoint);
        // The board is the plane at height 0, so meeting it with the ray recovers the point
        // without using the screen depth.
        Assert.True(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)).IntersectHorizontalPlane(0f, out var hit));

        Assert.True(Vector3.Distance(hit, boardPoint) < 1e-3f, $"hit {hit}");
        // Farther along the board is higher on the screen.
        Assert.True(camera.WorldToScreenPoint(boardPoint + Vector3.UnitZ).Y > screen.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void View_and_projection_matrices_agree_with_world_to_screen(bool orthographic)
    {
        var camera = MakeCamera(orthographic, new Vector3(2f, 8f, -5f), Rotations.Euler(50f, 20f, 0f));
        var point = new Vector3(0.5f, 0.2f, 1f);

        // System.Numerics multiplies row vectors from the left, so the view matrix has to come
        // before the projection.
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = camera.WorldToScreenPoint(point);

        // After the division by W, X and Y run from -1 to 1; adding one and halving gives the
        // share of the screen's width or height.
        Assert.Equal(screen.X, (ndc.X + 1f) * 0.5f * camera.PixelWidth, 0.01f);
        Assert.Equal(screen.Y, (ndc.Y + 1f) * 0.5f * camera.PixelHeight, 0.01f);
        Assert.InRange(ndc.Z, 0f, 1f);

        // Points on the near and far planes fix the ends of the depth range, 0 and 1.
        var nearClip = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * camera.NearClipPlane, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        var farClip = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * camera.FarClipPlane, 1f), camera.ViewMatrix * camera.ProjectionMatrix);
        Assert.Equal(0f, nearClip.Z / nearClip.W, 1e-3f);
        Assert.Equal(1f, farClip.Z / farClip.W, 1e-3f);
    }
}
