using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>A bar whose fill image shows value / maximum.</summary>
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
        SetFillAmount(_value / maxValue);
        OnMaxValueChanged?.Invoke(_maxValue);
    }

    public virtual void SetValue(float value)
    {
        _value = value;
        SetFillAmount(value / _maxValue);
        OnValueChanged?.Invoke(_value);
    }

    public void SetFillSprite(Sprite? sprite)
    {
        if (EngineObject.Exists(_fill)) _fill.Sprite = sprite;
    }

    private void SetFillAmount(float ratio)
    {
        if (EngineObject.Exists(_fill)) _fill.FillAmount = ratio;
    }
}
