using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>
/// A bar with a second image that shows a change: a loss leaves a trail in the negative sprite that shrinks to
/// the new value, a gain shows in the positive sprite at once while the main fill catches up.
/// </summary>
public sealed partial class AnimatedSliderUIView : SliderUIView
{
    private Image? _animatedFill;
    private float _animationDuration = 0.2f;
    private Sprite? _positiveFillAnimationSprite;
    private Sprite? _negativeFillAnimationSprite;
    private ZarnTimer? _timer;

    // The running animation: the image that moves, from where to where. The callbacks are made once.
    private Image? _movingImage;
    private float _animationFrom;
    private float _animationTo;
    private readonly Action<float> _animationFrame;
    private readonly Action _animationEnd;

    public AnimatedSliderUIView()
    {
        _animationFrame = OnAnimationFrame;
        _animationEnd = OnAnimationEnd;
    }

    /// <summary>The second image, behind or over the fill.</summary>
    public Image? AnimatedFill
    {
        get => _animatedFill;
        init => _animatedFill = value;
    }

    /// <summary>Seconds the moving image takes to reach the new value.</summary>
    public float AnimationDuration
    {
        get => _animationDuration;
        init => _animationDuration = value;
    }

    public Sprite? PositiveFillAnimationSprite
    {
        get => _positiveFillAnimationSprite;
        init => _positiveFillAnimationSprite = value;
    }

    public Sprite? NegativeFillAnimationSprite
    {
        get => _negativeFillAnimationSprite;
        init => _negativeFillAnimationSprite = value;
    }

    /// <summary>
    /// Shows <paramref name="value"/>: on a decrease the main fill jumps and the second image moves, otherwise the
    /// second image jumps and the main fill moves, over <see cref="AnimationDuration"/> when
    /// <paramref name="shouldAnimate"/>, else at once.
    /// </summary>
    public void SetValue(float value, bool shouldAnimate)
    {
        var ratio = value / MaxValue;
        Image? moving;
        if (value < Value)
        {
            if (_animatedFill is not null) _animatedFill.Sprite = _negativeFillAnimationSprite;
            SetFill(ratio);
            moving = _animatedFill;
        }
        else
        {
            if (_animatedFill is not null)
            {
                _animatedFill.Sprite = _positiveFillAnimationSprite;
                _animatedFill.FillAmount = ratio;
            }
            moving = Fill;
        }

        // A change that does not animate also ends a running animation, which would otherwise pull the image back.
        _timer?.Stop(this);
        _timer = null;
        if (shouldAnimate) Animate(moving, ratio);
        else if (moving is not null) moving.FillAmount = ratio;

        StoreValue(value);
        OnValueChanged?.Invoke(Value);
    }

    private void Animate(Image? moving, float ratio)
    {
        _movingImage = moving;
        _animationFrom = moving?.FillAmount ?? ratio;
        _animationTo = ratio;
        _timer = ZarnCoroutineRunner.Run(this, _animationDuration, _animationFrame, _animationEnd);
    }

    private void OnAnimationFrame(float progress)
    {
        if (!Exists(_movingImage))
        {
            _timer?.Stop(this);
            return;
        }
        _movingImage.FillAmount = float.Lerp(_animationFrom, _animationTo, Math.Clamp(progress, 0f, 1f));
    }

    private void OnAnimationEnd()
    {
        if (Exists(_movingImage)) _movingImage.FillAmount = _animationTo;
        _timer = null;
    }
}
