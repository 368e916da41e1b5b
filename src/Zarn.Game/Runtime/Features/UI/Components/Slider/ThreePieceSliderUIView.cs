using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>
/// A bar of three pictures: a start cap, a middle fill and an end cap that rides on the fill's front, so that
/// a short bar keeps its rounded ends. An empty bar shows neither cap.
/// </summary>
public sealed partial class ThreePieceSliderUIView : SliderUIView
{
    private Image? _startImage;
    private Image? _endImage;
    private Transform? _startTransform;
    private Transform? _endTransform;

    public Image? StartImage
    {
        get => _startImage;
        init => _startImage = value;
    }

    public Image? EndImage
    {
        get => _endImage;
        init => _endImage = value;
    }

    public Transform? StartTransform
    {
        get => _startTransform;
        init => _startTransform = value;
    }

    public Transform? EndTransform
    {
        get => _endTransform;
        init => _endTransform = value;
    }

    /// <summary>
    /// Shows the caps only above 0, fills the middle to value / max, and puts the end cap's local position at
    /// (from s.x + 2 × its width to −s.x; s.y; from s.z to −s.z) by the clamped ratio, s being the start cap's.
    /// </summary>
    public override void SetValue(float value)
    {
        var shown = value > 0f;
        if (_startImage is not null) _startImage.Enabled = shown;
        if (_endImage is not null) _endImage.Enabled = shown;

        var ratio = value / MaxValue;
        StoreValue(value);
        SetFill(ratio);
        PlaceEndCap(Math.Clamp(ratio, 0f, 1f));
        OnValueChanged?.Invoke(Value);
    }

    public void SetFillSprites(Sprite? middle, Sprite? start, Sprite? end)
    {
        SetFillSprite(middle);
        if (_startImage is not null) _startImage.Sprite = start;
        if (_endImage is not null) _endImage.Sprite = end;
    }

    private void PlaceEndCap(float blend)
    {
        if (_startTransform is null || _endTransform is null) return;
        var s = _startTransform.LocalPosition;
        var endWidth = _endImage?.RectTransform.Size.X ?? 0f;
        _endTransform.LocalPosition = new Vector3(
            float.Lerp(s.X + 2f * endWidth, -s.X, blend),
            s.Y,
            float.Lerp(s.Z, -s.Z, blend));
    }
}
