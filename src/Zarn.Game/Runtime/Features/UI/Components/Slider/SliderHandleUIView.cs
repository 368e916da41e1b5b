using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>
/// The drag handle of an <see cref="InteractableSliderUIView"/>. Its track spans <see cref="SIZE_MULTIPLIER"/> of
/// its parent's width, centred, at the handle's height; while pressed it follows the pointer along the track,
/// pinned at the ends, and reports where it is (0..1) to its bar.
/// </summary>
public sealed class SliderHandleUIView : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float SIZE_MULTIPLIER = 0.9f;

    private InteractableSliderUIView? _interactableSliderUIView;
    private float _xMin;
    private float _xMax;
    private float _size;
    private float _yPosition;
    private Vector3 _minPosition;
    private Vector3 _maxPosition;
    private Vector3 _position;
    private bool _holding;
    private bool _measured;

    public InteractableSliderUIView? InteractableSliderUIView
    {
        get => _interactableSliderUIView;
        init => _interactableSliderUIView = value;
    }

    public bool Holding => _holding;

    /// <summary>Places the handle at the point <paramref name="t"/> (clamped to 0..1) of its track.</summary>
    public void SetValue(float t)
    {
        MeasureTrack();
        _position = Vector3.Lerp(_minPosition, _maxPosition, Math.Clamp(t, 0f, 1f));
        Transform.LocalPosition = _position;
    }

    public void OnPointerDown(PointerEventData eventData) => _holding = true;

    public void OnPointerUp(PointerEventData eventData) => _holding = false;

    protected override void Start() => MeasureTrack();

    protected override void Update()
    {
        if (!_holding || !TryPointerX(out var x)) return;
        x = Math.Clamp(x, _xMin, _xMax);
        _position = new Vector3(x, _yPosition, _position.Z);
        Transform.LocalPosition = _position;
        _interactableSliderUIView?.SetValueFromHandle(_size > 0f ? (x - _xMin) / _size : 0f);
    }

    /// <summary>The track, in the parent's units: its width times the multiplier, centred, at the handle's height.</summary>
    private void MeasureTrack()
    {
        if (_measured) return;
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent is null) return;
        _measured = true;
        var rect = parent.Rect;
        _size = rect.Width * SIZE_MULTIPLIER;
        var centre = rect.X + rect.Width * 0.5f;
        _xMin = centre - _size * 0.5f;
        _xMax = centre + _size * 0.5f;
        _position = Transform.LocalPosition;
        _yPosition = _position.Y;
        _minPosition = new Vector3(_xMin, _yPosition, _position.Z);
        _maxPosition = new Vector3(_xMax, _yPosition, _position.Z);
    }

    /// <summary>The pointer's horizontal place in the parent's units.</summary>
    private bool TryPointerX(out float x)
    {
        x = 0f;
        MeasureTrack();
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (!_measured || parent is null || !parent.ScreenPointToLocalPoint(Input.PointerPosition, out var local)) return false;
        x = local.X;
        return true;
    }
}
