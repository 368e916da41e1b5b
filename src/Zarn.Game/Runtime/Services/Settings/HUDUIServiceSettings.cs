using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.Runtime.Services.Settings;

/// <summary>The flow controller's screens and timings.</summary>
public sealed class HUDUIServiceSettings
{
    private HUDUIViewSettings _hudUIViewSettings = new();
    private float _sellHoldDuration = 0.35f;
    private NoInternetUIViewSettings _noInternetUIViewSettings = new() { Prefab = NoInternetUIView.DefaultTemplate };

    /// <summary>For the HUD root.</summary>
    public HUDUIViewSettings HUDUIViewSettings
    {
        get => _hudUIViewSettings;
        init => _hudUIViewSettings = value;
    }

    /// <summary>Seconds a board fighter is held before the offer panel slides away to uncover the trash can.</summary>
    public float SellHoldDuration
    {
        get => _sellHoldDuration;
        init => _sellHoldDuration = value;
    }

    /// <summary>For the no-connection overlay.</summary>
    public NoInternetUIViewSettings NoInternetUIViewSettings
    {
        get => _noInternetUIViewSettings;
        init => _noInternetUIViewSettings = value;
    }
}
