using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The breathing pulse that draws the eye to a button: its scale swings about the resting scale while on.</summary>
public sealed class PulseAnimationUIView : Component
{
    private Transform? _rectTransform;
    private float _speed = 6f;
    private float _amplitude = 0.06f;
    private bool _isAnimating;
    private Vector3 _defaultScale = Vector3.One;

    /// <summary>The widget it scales; this object's transform when not set.</summary>
    public Transform? RectTransform
    {
        get => _rectTransform;
        init => _rectTransform = value;
    }

    /// <summary>Radians per second.</summary>
    public float Speed
    {
        get => _speed;
        init => _speed = value;
    }

    /// <summary>How far the scale swings either way, as a part of the unit scale.</summary>
    public float Amplitude
    {
        get => _amplitude;
        init => _amplitude = value;
    }

    /// <summary>Setting it on is the same as <see cref="StartAnimating"/>; off leaves the scale where it is.</summary>
    public bool IsAnimating
    {
        get => _isAnimating;
        set => _isAnimating = value;
    }

    public Vector3 DefaultScale => _defaultScale;

    public void Init()
    {
        _rectTransform ??= Transform;
        _defaultScale = _rectTransform.LocalScale;
    }

    public void StartAnimating() => _isAnimating = true;

    public void StopAnimating()
    {
        _isAnimating = false;
        if (_rectTransform is not null) _rectTransform.LocalScale = _defaultScale;
    }

    protected override void Update()
    {
        if (!_isAnimating || _rectTransform is null) return;
        _rectTransform.LocalScale = _defaultScale + Vector3.One * (_amplitude * MathF.Sin(Time.TimeSinceStart * _speed));
    }
}
