using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.RuntimeRenderer;

/// <summary>
/// A render set-up: a camera that draws only the "RuntimeRenderer" layer into a texture, and an anchor in
/// front of it where the shown model stands.
/// </summary>
public sealed partial class RuntimeRenderTargetView : Component
{
    /// <summary>The render layer of portrait models; the main camera does not draw it.</summary>
    public const string RENDER_LAYER_NAME = "RuntimeRenderer";

    private Camera? _camera;
    private Transform? _targetParent;
    private GameObject? _target;

    public Camera? Camera
    {
        get => _camera;
        init => _camera = value;
    }

    public Transform? TargetParent
    {
        get => _targetParent;
        init => _targetParent = value;
    }

    /// <summary>The model shown now; none before the first.</summary>
    public GameObject? Target => _target;

    public void SetTargetTexture(RenderTexture targetTexture)
    {
        if (_camera is not null) _camera.TargetTexture = targetTexture;
    }

    /// <summary>Shows <paramref name="target"/> instead of the model shown so far, which is destroyed.</summary>
    public void UpdateTarget(GameObject target)
    {
        // Showing the model already shown must not destroy it.
        if (_target is not null && !ReferenceEquals(_target, target)) Destroy(_target);
        _target = target;
        target.Transform.SetParent(_targetParent, false);
        target.Transform.LocalPosition = Vector3.Zero;
        target.Transform.LocalRotation = Quaternion.Identity;
        target.SetLayerRecursively(Layers.NameToLayer(RENDER_LAYER_NAME));
    }

    protected override bool WantsUpdates => false;
}
