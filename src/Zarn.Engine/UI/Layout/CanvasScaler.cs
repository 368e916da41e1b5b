using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>
/// Scales a screen-space canvas with the window. With the default reference resolution of 1080 x 1920 a
/// 540 x 960 window gives a scale of 0.5: the canvas stays 1080 x 1920 units.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DEFAULT_REFERENCE_RESOLUTION = new(1080f, 1920f);

    private float _match;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = DEFAULT_REFERENCE_RESOLUTION;
    private ScreenMatchMode _screenMatchMode = ScreenMatchMode.Expand;
    private float _scaleFactor = 1f;
    private float _referencePixelsPerUnit = 100f;

    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set => UiLayout.Set(this, ref _scaleMode, value);
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => UiLayout.Set(this, ref _referenceResolution, value);
    }

    /// <summary>How the reference area meets a screen of another aspect; Expand keeps it all on screen.</summary>
    public ScreenMatchMode ScreenMatchMode
    {
        get => _screenMatchMode;
        set => UiLayout.Set(this, ref _screenMatchMode, value);
    }

    /// <summary>With <see cref="UI.ScreenMatchMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => UiLayout.Set(this, ref _match, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The scale with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => UiLayout.Set(this, ref _scaleFactor, value);
    }

    /// <summary>Sprite pixels per canvas unit at a sprite's own 100 pixels per unit.</summary>
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => UiLayout.Set(this, ref _referencePixelsPerUnit, value);
    }

    /// <summary>The canvas scale for a screen of the given size in pixels.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f) return 1f;
        var w = screenWidth / reference.X;
        var h = screenHeight / reference.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(w, h),
            ScreenMatchMode.Shrink => Math.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), _match)),
        };
    }

    protected internal override bool WantsUpdates => false;
}
