/*
 * Drives one bar from two settable numbers: each frame Update copies the maximum and the value
 * into the view, so a change made through the properties reaches the bar on the next update. No
 * services are built and nothing happens at start-up.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.Installers;

/// <summary>Developer scene for the bar family: every frame it pushes a maximum and a value into one bar.</summary>
public sealed class SeparatedSliderInstaller : AppInstaller
{
    private SeparatedSliderUIView? _separatedSliderUIView;
    private float _maxValue = 10f;
    private float _value = 5f;

    public SeparatedSliderUIView? SeparatedSliderUIView
    {
        get => _separatedSliderUIView;
        init => _separatedSliderUIView = value;
    }

    public float MaxValue
    {
        get => _maxValue;
        set => _maxValue = value;
    }

    public float Value
    {
        get => _value;
        set => _value = value;
    }

    protected override void ConstructServices()
    {
    }

    protected override void Run()
    {
    }

    protected override void Update()
    {
        base.Update();
        // Without a live view the warning repeats every frame and the bar calls are skipped.
        if (!EngineObject.Exists(_separatedSliderUIView))
        {
            Log.Warning("no slider assigned!");
            return;
        }
        _separatedSliderUIView.SetMaxValue(_maxValue);
        _separatedSliderUIView.SetValue(_value);
    }
}
