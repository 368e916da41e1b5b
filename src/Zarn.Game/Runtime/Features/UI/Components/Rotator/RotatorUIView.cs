using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Components.Rotator;

/// <summary>A spinning decoration: turns about the view axis at a steady speed.</summary>
public sealed partial class RotatorUIView : Component
{
    private float _speed = 180f;
    private Transform? _transform;

    /// <summary>Degrees per second; positive turns counter-clockwise on screen.</summary>
    public float Speed
    {
        get => _speed;
        init => _speed = value;
    }

    /// <summary>What turns; this object's transform when not set.</summary>
    public Transform? RotatedTransform
    {
        get => _transform;
        init => _transform = value;
    }

    protected override void Awake() => _transform ??= Transform;

    protected override void Update()
    {
        if (_transform is null) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _speed * Time.DeltaTime * MathF.PI / 180f);
        _transform.LocalRotation = Quaternion.Normalize(_transform.LocalRotation * turn);
    }
}
