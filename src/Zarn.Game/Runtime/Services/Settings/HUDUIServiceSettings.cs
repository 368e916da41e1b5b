using Zarn.Engine;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.SelectWarriors;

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
    private SelectWarriorsUIViewSettings _selectWarriorsUIViewSettings = new();
    private Template<NewHeroUIView>? _newHeroUIViewPrefab = NewHeroUIView.DefaultTemplate;
    private DamageTakenTextUIViewSettings _damageTakenTextUIViewSettings = new();
    private DodgedUIViewSettings _dodgedUIViewSettings = new();
    private HealEffectUIViewSettings _healEffectUIViewSettings = new();
    private Template<PveVictoryUIView>? _pveVictoryUIViewPrefab = PveVictoryUIView.DefaultTemplate;
    private Template<PveDefeatUIView>? _pveDefeatUIViewPrefab = PveDefeatUIView.DefaultTemplate;
    private Template<PvpVictoryUIView>? _pvpVictoryUIViewPrefab = PvpVictoryUIView.DefaultTemplate;
    private Template<PvpDefeatUIView>? _pvpDefeatUIViewPrefab = PvpDefeatUIView.DefaultTemplate;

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

    /// <summary>For the offer screen.</summary>
    public SelectWarriorsUIViewSettings SelectWarriorsUIViewSettings
    {
        get => _selectWarriorsUIViewSettings;
        init => _selectWarriorsUIViewSettings = value;
    }

    /// <summary>The new-hero screen.</summary>
    public Template<NewHeroUIView>? NewHeroUIViewPrefab
    {
        get => _newHeroUIViewPrefab;
        init => _newHeroUIViewPrefab = value;
    }

    /// <summary>The floating damage numbers.</summary>
    public DamageTakenTextUIViewSettings DamageTakenTextUIViewSettings
    {
        get => _damageTakenTextUIViewSettings;
        init => _damageTakenTextUIViewSettings = value;
    }

    /// <summary>The floating dodge marks.</summary>
    public DodgedUIViewSettings DodgedUIViewSettings
    {
        get => _dodgedUIViewSettings;
        init => _dodgedUIViewSettings = value;
    }

    /// <summary>The floating heal numbers.</summary>
    public HealEffectUIViewSettings HealEffectUIViewSettings
    {
        get => _healEffectUIViewSettings;
        init => _healEffectUIViewSettings = value;
    }

    /// <summary>A round won against the bots (the round flow shows the banner instead).</summary>
    public Template<PveVictoryUIView>? PveVictoryUIViewPrefab
    {
        get => _pveVictoryUIViewPrefab;
        init => _pveVictoryUIViewPrefab = value;
    }

    /// <summary>A round lost against the bots (the round flow shows the banner instead).</summary>
    public Template<PveDefeatUIView>? PveDefeatUIViewPrefab
    {
        get => _pveDefeatUIViewPrefab;
        init => _pveDefeatUIViewPrefab = value;
    }

    /// <summary>The end of a won fight.</summary>
    public Template<PvpVictoryUIView>? PvpVictoryUIViewPrefab
    {
        get => _pvpVictoryUIViewPrefab;
        init => _pvpVictoryUIViewPrefab = value;
    }

    /// <summary>The end of a lost fight.</summary>
    public Template<PvpDefeatUIView>? PvpDefeatUIViewPrefab
    {
        get => _pvpDefeatUIViewPrefab;
        init => _pvpDefeatUIViewPrefab = value;
    }
}
