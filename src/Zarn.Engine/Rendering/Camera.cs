using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// A camera looking along its transform's forward axis. Orthographic (half the view height is
/// <see cref="OrthographicSize"/> world units, the width is the height times <see cref="Aspect"/>) or
/// perspective (vertical <see cref="FieldOfView"/> in degrees).
/// Screen points are pixels with the origin at the bottom-left; a screen point's z is the distance along the
/// camera's forward axis. The camera's own scale is ignored.
/// </summary>
/// <remarks>
/// Matrices follow System.Numerics (row vectors: <c>v' = v * M</c>). <see cref="ViewMatrix"/> takes world
/// points into camera space, which is left-handed like the world: x right, y up, z forward (the direction the
/// camera looks). <see cref="ProjectionMatrix"/> takes camera space into clip space with x and y in -1..1
/// (y up) and z in 0..1 from the near to the far plane after the divide by w (w is the camera-space z for
/// perspective, 1 for orthographic). A right-handed host flips z on its side.
/// </remarks>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Layers this camera draws (bit mask).</summary>
    public int CullingMask { get; set; } = Layers.EVERYTHING;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>When set the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Cameras are drawn in ascending depth.</summary>
    public float Depth { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>World to camera space (x right, y up, z forward; row vectors).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space: x, y in -1..1, z in 0..1 near to far after the divide by w.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClipPlane;
            var far = FarClipPlane;
            var depth = far - near;
            if (Orthographic)
            {
                var halfHeight = OrthographicSize;
                var halfWidth = halfHeight * Aspect;
                return new Matrix4x4(
                    1f / halfWidth, 0f, 0f, 0f,
                    0f, 1f / halfHeight, 0f, 0f,
                    0f, 0f, 1f / depth, 0f,
                    0f, 0f, -near / depth, 1f);
            }
            var yScale = 1f / TanHalfFieldOfView;
            var xScale = yScale / Aspect;
            return new Matrix4x4(
                xScale, 0f, 0f, 0f,
                0f, yScale, 0f, 0f,
                0f, 0f, far / depth, 1f,
                0f, 0f, -near * far / depth, 0f);
        }
    }

    private float TanHalfFieldOfView => MathF.Tan(FieldOfView * 0.5f * Rotations.DEG_TO_RAD);

    /// <summary>World point to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, ViewMatrix);
        float ndcX, ndcY;
        if (Orthographic)
        {
            ndcX = p.X / (OrthographicSize * Aspect);
            ndcY = p.Y / OrthographicSize;
        }
        else
        {
            // Points behind the eye have no sensible projection; keep the divisor away from zero.
            var z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
            var tan = TanHalfFieldOfView;
            ndcX = p.X / (z * tan * Aspect);
            ndcY = p.Y / (z * tan);
        }
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, p.Z);
    }

    /// <summary>Screen pixels (z = distance along the forward axis) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = ScreenToCameraDirection(new Vector2(screen.X, screen.Y));
        var cameraPoint = Orthographic
            ? new Vector3(local.X, local.Y, screen.Z)
            : new Vector3(local.X * screen.Z, local.Y * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(cameraPoint, Transform.Rotation);
    }

    /// <summary>
    /// The ray from the camera through a screen point (pixels, origin bottom-left). It starts on the near
    /// plane; for an orthographic camera every ray runs along the forward axis.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var rotation = Transform.Rotation;
        var local = ScreenToCameraDirection(screenPoint);
        if (Orthographic)
        {
            var origin = Transform.Position + Vector3.Transform(new Vector3(local.X, local.Y, NearClipPlane), rotation);
            return new Ray(origin, Transform.Forward);
        }
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(local.X, local.Y, 1f)), rotation);
        var start = Transform.Position + Vector3.Transform(new Vector3(local.X * NearClipPlane, local.Y * NearClipPlane, NearClipPlane), rotation);
        return new Ray(start, direction);
    }

    /// <summary>
    /// Orthographic: the camera-space x, y of the screen point. Perspective: the camera-space x, y at
    /// distance 1 along the forward axis.
    /// </summary>
    private Vector2 ScreenToCameraDirection(Vector2 screen)
    {
        var ndcX = screen.X / PixelWidth * 2f - 1f;
        var ndcY = screen.Y / PixelHeight * 2f - 1f;
        var halfHeight = Orthographic ? OrthographicSize : TanHalfFieldOfView;
        return new Vector2(ndcX * halfHeight * Aspect, ndcY * halfHeight);
    }

    protected internal override bool WantsUpdates => false;
}
