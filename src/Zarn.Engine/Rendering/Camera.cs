using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// A camera looking along its transform's forward axis. Orthographic (half the view height is
/// <see cref="OrthographicSize"/> world units) or perspective (vertical <see cref="FieldOfView"/> in degrees).
/// Screen points are pixels with the origin at the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Layers this camera draws (bit mask).</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>When set the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Cameras are drawn in ascending depth.</summary>
    public float Depth { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>World point to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => throw new NotImplementedException();

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => throw new NotImplementedException();

    protected internal override bool WantsUpdates => false;
}
