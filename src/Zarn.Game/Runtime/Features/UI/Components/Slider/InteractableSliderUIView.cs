namespace Zarn.Runtime.Features.UI.Components.Slider;

/// <summary>A bar the player sets by dragging its handle; setting its value moves the handle to match.</summary>
public sealed partial class InteractableSliderUIView : SliderUIView
{
    private SliderHandleUIView? _handle;

    public SliderHandleUIView? Handle
    {
        get => _handle;
        init => _handle = value;
    }

    public override void SetValue(float value)
    {
        base.SetValue(value);
        _handle?.SetValue(value / MaxValue);
    }

    /// <summary>The handle was dragged to the point <paramref name="t"/> (0..1) of its track.</summary>
    public void SetValueFromHandle(float t)
    {
        StoreValue(MaxValue * t);
        SetFill(t);
        OnValueChanged?.Invoke(Value);
    }
}
