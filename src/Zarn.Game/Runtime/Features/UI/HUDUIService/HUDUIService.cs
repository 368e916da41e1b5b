using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.ConnectionCheckerFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The game-flow controller. It owns no rules: it connects the screens to the services, moving the player from
/// the main menu through the search, the rounds of a fight and the rewards back to the main menu. Screens report
/// through the callbacks it hands them; services reach the screens through the events it subscribes to.
/// </summary>
public sealed partial class HUDUIService : IHUDUIService
{
    public const string UI_EFFECTS_PARENT = "UIEffectsParent";

    private readonly Camera _mainCamera;
    private readonly IConnectionCheckerService _connectionCheckerService;
    private readonly IRuntimeRendererService _runtimeRendererService;
    private readonly ICurrencyService _currencyService;
    private readonly IWarriorService _warriorService;
    private readonly IUserService _userService;
    private readonly IFightService _fightService;
    private readonly ILootBoxService _lootBoxService;
    private readonly IArenaService _arenaService;
    private readonly HUDUIServiceSettings _settings;
    private readonly HUDUIView _hudUIView;
    private readonly NoInternetUIView? _noInternetUIView;
    private readonly NewHeroUIView? _newHeroUIView;
    private readonly PveVictoryUIView? _pveVictoryUIView;
    private readonly PveDefeatUIView? _pveDefeatUIView;
    private readonly PvpVictoryUIView? _pvpVictoryUIView;
    private readonly PvpDefeatUIView? _pvpDefeatUIView;
    private readonly GameObject _uiEffectsParent;

    public HUDUIService(Camera mainCamera, IConnectionCheckerService connectionCheckerService,
        IRuntimeRendererService runtimeRendererService, ICurrencyService currencyService, IWarriorService warriorService,
        IUserService userService, IFightService fightService, ILootBoxService lootBoxService, IArenaService arenaService,
        HUDUIServiceSettings settings)
    {
        _mainCamera = mainCamera;
        _connectionCheckerService = connectionCheckerService;
        _runtimeRendererService = runtimeRendererService;
        _currencyService = currencyService;
        _warriorService = warriorService;
        _userService = userService;
        _fightService = fightService;
        _lootBoxService = lootBoxService;
        _arenaService = arenaService;
        _settings = settings;

        _hudUIView = HUDUIView.Create(settings.HUDUIViewSettings, OpenShopMenu, OpenCardsMenu, OpenFightMenu,
            OpenLadderMenu, OpenUserProfileMenu, HandleFightSetupStarted, HandleQuitFightButtonClicked);
        InitScreens();
        _noInternetUIView = NoInternetUIView.Create(settings.NoInternetUIViewSettings);
        if (settings.NewHeroUIViewPrefab is { } newHero) _newHeroUIView = NewHeroUIView.Create(newHero);
        if (settings.PveVictoryUIViewPrefab is { } pveVictory) _pveVictoryUIView = PveVictoryUIView.Create(pveVictory, HandleOpponentShown);
        if (settings.PveDefeatUIViewPrefab is { } pveDefeat) _pveDefeatUIView = PveDefeatUIView.Create(pveDefeat, HandleOpponentShown);
        if (settings.PvpVictoryUIViewPrefab is { } pvpVictory) _pvpVictoryUIView = PvpVictoryUIView.Create(pvpVictory, _hudUIView.OpenFightMenu);
        if (settings.PvpDefeatUIViewPrefab is { } pvpDefeat) _pvpDefeatUIView = PvpDefeatUIView.Create(pvpDefeat, _hudUIView.OpenFightMenu);
        Subscribe();
        _uiEffectsParent = new GameObject(UI_EFFECTS_PARENT);
        DamageTakenTextUIView.Init(_uiEffectsParent.Transform, settings.DamageTakenTextUIViewSettings);
        DodgedUIView.Init(_uiEffectsParent.Transform, settings.DodgedUIViewSettings);
        HealEffectUIView.Init(_uiEffectsParent.Transform, settings.HealEffectUIViewSettings);
    }

    public Action<int>? OnChooseHeroesShown { get; set; }

    public Action? OnWarriorsSelected { get; set; }

    /// <summary>The seed of the next fight's random generator; none draws one. Either way the fight's log line gives it.</summary>
    public int? NextFightSeed { get; set; }

    /// <summary>The HUD root with every screen under it.</summary>
    public HUDUIView HUDUIView => _hudUIView;

    public NoInternetUIView? NoInternetUIView => _noInternetUIView;

    public GameObject UIEffectsParent => _uiEffectsParent;

    public NewHeroUIView? NewHeroUIView => _newHeroUIView;

    public PvpVictoryUIView? PvpVictoryUIView => _pvpVictoryUIView;

    public PvpDefeatUIView? PvpDefeatUIView => _pvpDefeatUIView;

    public void HandleGameLoaded() => _hudUIView.OpenFightMenu();

    private void InitScreens()
    {
        _hudUIView.ShopMenu?.Init(_lootBoxService.Models, HandleLootBoxClicked, _currencyService.BuyGoldModels,
            HandleBuyGoldClicked);
        _hudUIView.CardsMenu?.Init(HandleWarriorCardClicked);
        _hudUIView.FightMenu?.Init(HandleNewWarriorUnlocked);
        _hudUIView.WarriorMenu?.Init(_hudUIView.OpenCardsMenu, HandleWarriorUpgradeButtonClicked,
            HandlePreviousWarriorButtonClicked, HandleNextWarriorButtonClicked);
        _hudUIView.SelectWarriorsUIView?.Init(_settings.SelectWarriorsUIViewSettings, _warriorService.PurchaseLevels,
            HandleWarriorSelected, HandlePurchaseLevelUpgradeButtonClicked, HandleRerollButtonClicked, HandleWarriorsSelected,
            () => _fightService.Tokens, () => _arenaService.CurrentArena!);
        _hudUIView.SelectGateUIView?.Init(_settings.SelectGateUIViewSettings, HandleGateSelected,
            _fightService.CalculateRewardTokens);
        _hudUIView.UserProfileMenu?.Init(_userService.User?.IconIndex ?? 0, _userService.SetUserIconIndex,
            _userService.SetUsername, _hudUIView.OpenFightMenu);
        _hudUIView.SearchingForOpponentUIView?.Init(_settings.SearchingForOpponentUIViewSettings, HandleOpponentFound,
            CancelOpponentSearch);
        _hudUIView.OpponentFoundUIView?.Init(_settings.OpponentFoundUIViewSettings, HandleOpponentShown);
        _hudUIView.IntroducingTheEnemyUIView?.Init(_settings.IntroducingTheEnemyUIViewSettings, HandleEnemyIntroduced);
        _hudUIView.SuperMergeUIView?.Init();
        _hudUIView.MergeEvolutionUIView?.Init(HandleMergeWarriorModelChosen);
    }

    private void Subscribe()
    {
        _connectionCheckerService.OnInternetReachabilityChanged += HandleInternetReachabilityChanged;
        _currencyService.OnGoldChanged += _hudUIView.HandleGoldChanged;
        _currencyService.OnGoldChanged += HandleGoldChanged;
        _currencyService.OnDiamondsChanged += _hudUIView.HandleDiamondsChanged;
        _fightService.OnTokensChanged += HandleTokensChanged;
        _fightService.OnRoundStarted += HandleRoundStarted;
        _fightService.OnFighterSuperMerged += HandleSuperMerged;
        _fightService.OnDamageTaken += HandleDamageTaken;
        _fightService.OnDodged += HandleDodged;
        _fightService.OnHealed += HandleHealed;
        _fightService.OnRoundEnded += HandleRoundEnded;
        _fightService.OnFightEnded += HandleFightEnded;
        _fightService.OnMouseFighterClickDown += HandleMouseFighterClickedDown;
        _fightService.OnCellClickedUp += HandleCellClickedUp;
    }

    private void HandleInternetReachabilityChanged(bool hasInternet)
    {
        _hudUIView.SetOffline(!hasInternet);
        if (hasInternet) _noInternetUIView?.Hide();
        else _noInternetUIView?.Show();
    }
}
