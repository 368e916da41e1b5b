using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.Components.PanelAnimation;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.Installers;

/// <summary>
/// Developer scene of the interface's building blocks: A swings the animated bar between a high and a low value,
/// P pops the panel open or shut, N shows or hides the no-connection overlay.
/// </summary>
public sealed class UiComponentsInstaller : AppInstaller
{
    public const float HIGH_VALUE = 80f;
    public const float LOW_VALUE = 35f;

    private AnimatedSliderUIView? _animatedSlider;
    private OpenPanelAnimationUIView? _panelAnimation;
    private NoInternetUIView? _noInternet;

    public AnimatedSliderUIView? AnimatedSlider
    {
        get => _animatedSlider;
        init => _animatedSlider = value;
    }

    public OpenPanelAnimationUIView? PanelAnimation
    {
        get => _panelAnimation;
        init => _panelAnimation = value;
    }

    public NoInternetUIView? NoInternet
    {
        get => _noInternet;
        init => _noInternet = value;
    }

    /// <summary>Moves the animated bar to the other of its two values, animated.</summary>
    public void SwingAnimatedSlider()
    {
        if (_animatedSlider is null) return;
        _animatedSlider.SetValue(_animatedSlider.Value > LOW_VALUE ? LOW_VALUE : HIGH_VALUE, true);
    }

    public void TogglePanel()
    {
        if (_panelAnimation?.Panel is null) return;
        if (_panelAnimation.Panel.ActiveSelf) _panelAnimation.Hide();
        else _panelAnimation.Show(Vector3.One);
    }

    public void ToggleNoInternet()
    {
        if (_noInternet is null) return;
        if (_noInternet.GameObject.ActiveSelf) _noInternet.Hide();
        else _noInternet.Show();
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
        if (Input.GetKeyDown(Key.A)) SwingAnimatedSlider();
        if (Input.GetKeyDown(Key.P)) TogglePanel();
        if (Input.GetKeyDown(Key.N)) ToggleNoInternet();
    }
}
