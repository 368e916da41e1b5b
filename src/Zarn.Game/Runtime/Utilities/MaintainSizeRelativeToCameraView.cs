using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Utilities;

/// <summary>Keeps an object's apparent size on screen as the camera moves closer or further away.</summary>
public sealed class MaintainSizeRelativeToCameraView : Component
{
    private float _targetSize = 14f;
    private Transform? _mainCameraTransform;
    private float _defaultSize;

    /// <summary>The camera distance at which the object shows its authored scale.</summary>
    public float TargetSize
    {
        get => _targetSize;
        set => _targetSize = value;
    }

    /// <summary>The camera to measure from; when the layout leaves it empty, the scene's first camera is used.</summary>
    public Transform? MainCameraTransform
    {
        get => _mainCameraTransform;
        set => _mainCameraTransform = value;
    }

    protected override void Awake()
    {
        _mainCameraTransform ??= SceneObjects.FindFirst<Camera>()?.Transform;
        _defaultSize = Transform.LocalScale.X;
    }

    protected override void Update()
    {
        if (!EngineObject.Exists(_mainCameraTransform) || _targetSize == 0f) return;
        var distance = Vector3.Distance(_mainCameraTransform.Position, Transform.Position);
        var size = distance / _targetSize * _defaultSize;
        Transform.LocalScale = new Vector3(size);
    }
}
