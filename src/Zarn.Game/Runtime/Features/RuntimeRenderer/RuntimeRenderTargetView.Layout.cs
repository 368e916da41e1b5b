using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.RuntimeRenderer;

public sealed partial class RuntimeRenderTargetView
{
    /// <summary>A portrait set-up: a narrow perspective camera a few units in front of a model standing at the anchor.</summary>
    public static readonly Template<RuntimeRenderTargetView> DefaultTemplate = new("RuntimeRenderTarget", BuildDefault);

    private static RuntimeRenderTargetView BuildDefault(Transform? parent)
    {
        var layer = Layers.NameToLayer(RENDER_LAYER_NAME);
        var root = new GameObject("RuntimeRenderTarget", parent) { Layer = layer };

        var anchor = new GameObject("TargetParent", root.Transform) { Layer = layer };
        // Models face +z; the anchor turns them towards the camera, a little to the side for depth.
        anchor.Transform.LocalRotation = Rotations.Euler(0f, 155f, 0f);

        var cameraObject = new GameObject("Camera", root.Transform) { Layer = layer };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.2f, -5.2f);
        cameraObject.Transform.LookAt(root.Transform.Position + new Vector3(0f, 1f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 28f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 50f;
        camera.CullingMask = 1 << layer;
        camera.ClearColor = new Color(0f, 0f, 0f, 0f);
        camera.Depth = -10f;

        return root.AddComponent(new RuntimeRenderTargetView { _camera = camera, _targetParent = anchor.Transform });
    }
}
