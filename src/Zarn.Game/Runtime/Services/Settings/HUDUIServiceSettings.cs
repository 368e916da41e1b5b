using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.SelectGate;

namespace Zarn.Runtime.Services.Settings;

/// <summary>The flow controller's screens and timings.</summary>
public sealed class HUDUIServiceSettings
{
    private HUDUIViewSettings _hudUIViewSettings = new();
    private float _sellHoldDuration = 0.35f;
    private NoInternetUIViewSettings _noInternetUIViewSettings = new() { Prefab = NoInternetUIView.DefaultTemplate };
    private SearchingForOpponentUIViewSettings _searchingForOpponentUIViewSettings = new();
    private OpponentFoundUIViewSettings _opponentFoundUIViewSettings = new();
    private IntroducingTheEnemyUIViewSettings _introducingTheEnemyUIViewSettings = new();
    private SelectGateUIViewSettings _selectGateUIViewSettings = new();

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

    /// <summary>For the opponent search.</summary>
    public SearchingForOpponentUIViewSettings SearchingForOpponentUIViewSettings
    {
        get => _searchingForOpponentUIViewSettings;
        init => _searchingForOpponentUIViewSettings = value;
    }

    /// <summary>For the opponent found screen.</summary>
    public OpponentFoundUIViewSettings OpponentFoundUIViewSettings
    {
        get => _opponentFoundUIViewSettings;
        init => _opponentFoundUIViewSettings = value;
    }

    /// <summary>For the PvP introduction.</summary>
    public IntroducingTheEnemyUIViewSettings IntroducingTheEnemyUIViewSettings
    {
        get => _introducingTheEnemyUIViewSettings;
        init => _introducingTheEnemyUIViewSettings = value;
    }

    /// <summary>For the gate screen.</summary>
    public SelectGateUIViewSettings SelectGateUIViewSettings
    {
        get => _selectGateUIViewSettings;
        init => _selectGateUIViewSettings = value;
    }
}
