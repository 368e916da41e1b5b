using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>A bar whose fill image shows value / max value.</summary>
public class SliderUIView : Component
{
    private Image? _fill;
    private float _value;
    private float _maxValue = 1f;

    /// <summary>The image whose fill amount shows the ratio.</summary>
    public Image? Fill
    {
        get => _fill;
        init => _fill = value;
    }

    public float Value => _value;

    public float MaxValue => _maxValue;

    public Action<float>? OnValueChanged { get; set; }

    public Action<float>? OnMaxValueChanged { get; set; }

    public virtual void SetMaxValue(float maxValue)
    {
        _maxValue = maxValue;
        SetFill(_value / maxValue);
        OnMaxValueChanged?.Invoke(_maxValue);
    }

    public virtual void SetValue(float value)
    {
        _value = value;
        SetFill(value / _maxValue);
        OnValueChanged?.Invoke(_value);
    }

    public void SetFillSprite(Sprite? sprite)
    {
        if (_fill is not null) _fill.Sprite = sprite;
    }

    /// <summary>Sets the value without the fill or the event (for bars that drive their fill themselves).</summary>
    protected void StoreValue(float value) => _value = value;

    protected void SetFill(float amount)
    {
        if (_fill is not null) _fill.FillAmount = amount;
    }

    protected override bool WantsUpdates => false;
}
