using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.ConnectionCheckerFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.FightHistoryList;
using Zarn.Runtime.Features.UI.FightStatisticsPanel;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The game-flow controller. It owns no rules: it builds the HUD and the screens, hands each phase to its presenter
/// (the menus, the offer, the fight's road, the tutorial's entry points) and routes the services' events to them,
/// moving the player from the main menu through the search, the rounds of a fight and the rewards back again.
/// </summary>
public sealed class HUDUIService : IHUDUIService
{
    public const string UI_EFFECTS_PARENT = "UIEffectsParent";

    private readonly HUDUIView _hudUIView;
    private readonly MenusPresenter _menus;
    private readonly OfferPresenter _offer;
    private readonly FightRoadPresenter _road;
    private readonly TutorialPresenter _tutorial;
    private readonly NoInternetUIView? _noInternetUIView;
    private readonly GameObject _uiEffectsParent;
    private StatisticsPresenter? _statistics;

    public HUDUIService(Camera mainCamera, IConnectionCheckerService connectionCheckerService,
        IRuntimeRendererService runtimeRendererService, ICurrencyService currencyService, IWarriorService warriorService,
        IUserService userService, IFightService fightService, ILootBoxService lootBoxService, IArenaService arenaService,
        HUDUIServiceSettings settings, FightStatistics? fightStatistics = null, FightHistoryService? fightHistory = null)
    {
        MenusPresenter? menus = null;
        FightRoadPresenter? road = null;
        _hudUIView = HUDUIView.Create(settings.HUDUIViewSettings, new HUDCallbacks
        {
            OpenShop = () => menus!.OpenShopMenu(),
            OpenCards = () => menus!.OpenCardsMenu(),
            OpenFightMenu = () => menus!.OpenFightMenu(),
            OpenLadderMenu = () => menus!.OpenLadderMenu(),
            OpenUserProfile = () => menus!.OpenUserProfileMenu(),
            OnFightOpened = () => road!.HandleFightSetupStarted(),
            OnFightQuit = () =>
            {
                _statistics?.HideLauncher();
                road!.HandleQuitFightButtonClicked();
            },
        });
        var fight = _hudUIView.FightHud;
        _menus = menus = new MenusPresenter(_hudUIView.MainMenu,
            new MenusServices(warriorService, currencyService, userService, arenaService, lootBoxService, runtimeRendererService),
            _hudUIView.CantAfford,
            new ShopFeedback(_hudUIView.SafeReveal, _hudUIView.GoldCoins, _hudUIView.GoldCoins.CoinCountText!, _hudUIView.GoldRoll));
        _offer = new OfferPresenter(fight, fightService, warriorService, arenaService, _hudUIView.CantAfford,
            settings.SellHoldDuration);
        _road = road = new FightRoadPresenter(_hudUIView, _offer,
            new FightRoadServices(fightService, userService, warriorService, arenaService, currencyService), mainCamera);
        _tutorial = new TutorialPresenter(_hudUIView, _offer, _road, fightService);
        _menus.InitMenus();
        _hudUIView.WarriorInfo.WatchBoard(mainCamera, () => fightService.AllFighters);
        InitFightScreens(settings, fightService, warriorService);
        _noInternetUIView = NoInternetUIView.Create(settings.NoInternetUIViewSettings);
        CreateResultScreens(settings);
        CreateFightRecordScreens(fightStatistics, fightHistory, warriorService);
        Subscribe(connectionCheckerService, currencyService, fightService);
        _uiEffectsParent = new GameObject(UI_EFFECTS_PARENT);
        DamageTakenTextUIView.Init(_uiEffectsParent.Transform, settings.DamageTakenTextUIViewSettings);
        DodgedUIView.Init(_uiEffectsParent.Transform, settings.DodgedUIViewSettings);
        HealEffectUIView.Init(_uiEffectsParent.Transform, settings.HealEffectUIViewSettings);
    }

    public Action<int>? OnChooseHeroesShown
    {
        get => _road.OnChooseHeroesShown;
        set => _road.OnChooseHeroesShown = value;
    }

    public Action? OnWarriorsSelected
    {
        get => _offer.OnWarriorsSelected;
        set => _offer.OnWarriorsSelected = value;
    }

    /// <summary>The seed of the next fight's random generator; none draws one. Either way the fight's log line gives it.</summary>
    public int? NextFightSeed
    {
        get => _road.NextFightSeed;
        set => _road.NextFightSeed = value;
    }

    /// <summary>The HUD root with every screen under it.</summary>
    public HUDUIView HUDUIView => _hudUIView;

    public NoInternetUIView? NoInternetUIView => _noInternetUIView;

    public GameObject UIEffectsParent => _uiEffectsParent;

    public NewHeroUIView? NewHeroUIView { get; private set; }

    public PvpVictoryUIView? PvpVictoryUIView { get; private set; }

    public PvpDefeatUIView? PvpDefeatUIView { get; private set; }

    /// <summary>The round's and the fight's statistics panel; none without the fight's statistics.</summary>
    public FightStatisticsUIView? FightStatisticsUIView { get; private set; }

    /// <summary>The profile's list of the last fights; none without the history.</summary>
    public FightHistoryUIView? FightHistoryUIView { get; private set; }

    internal StatisticsPresenter? Statistics => _statistics;

    internal MenusPresenter Menus => _menus;

    internal OfferPresenter Offer => _offer;

    internal FightRoadPresenter Road => _road;

    internal TutorialPresenter Tutorial => _tutorial;

    public void HandleGameLoaded() => _hudUIView.MainMenu.OpenFightMenu();

    public void TutorialStep1() => _tutorial.ClearTheMenus();

    public void TutorialStep2(Warrior?[] warriors) => _tutorial.StartFight(warriors);

    public RectTransform? TutorialStep3() => _tutorial.Card(1);

    public RectTransform? TutorialStep4() => _tutorial.Card(2);

    public RectTransform? TutorialStep5() => _tutorial.RerollButton();

    public RectTransform? TutorialStep6(Warrior?[] warriors) => _tutorial.OfferThenCard(warriors);

    public RectTransform? TutorialStep7() => _tutorial.Card(2);

    public RectTransform? TutorialStep8() => _tutorial.FightButton();

    public RectTransform? TutorialStep9() => _tutorial.Gate(2);

    public RectTransform? TutorialStep10(Warrior?[] warriors) => _tutorial.OfferThenCard(warriors);

    public RectTransform? TutorialStep11() => _tutorial.Card(2);

    public RectTransform? TutorialStep12() => _tutorial.Card(4);

    public RectTransform? TutorialStep13() => _tutorial.FightButton();

    public RectTransform? TutorialStep14() => _tutorial.SafestGate();

    public RectTransform? TutorialStep15(Warrior?[] warriors) => _tutorial.OfferThenCard(warriors);

    public RectTransform? TutorialStep16() => _tutorial.Card(2);

    public RectTransform? TutorialStep17() => _tutorial.Card(3);

    public RectTransform? TutorialStep18() => _tutorial.Card(4);

    public RectTransform? TutorialStep19() => _tutorial.FightButton();

    public RectTransform? TutorialStep20(Warrior?[] warriors) => _tutorial.OfferThenCard(warriors);

    public RectTransform? TutorialStep21() => _tutorial.Card(2);

    private void InitFightScreens(HUDUIServiceSettings settings, IFightService fightService, IWarriorService warriorService)
    {
        var fight = _hudUIView.FightHud;
        fight.SelectWarriorsUIView.Init(settings.SelectWarriorsUIViewSettings, warriorService.PurchaseLevels,
            _offer.CreateCallbacks());
        fight.SelectGateUIView.Init(settings.SelectGateUIViewSettings, new SelectGateCallbacks
        {
            OnGateClicked = _road.HandleGateSelected,
            CalculateRewardTokens = fightService.CalculateRewardTokens,
        });
        fight.SearchingForOpponentUIView.Init(settings.SearchingForOpponentUIViewSettings, _road.HandleOpponentFound,
            _road.CancelOpponentSearch);
        fight.OpponentFoundUIView.Init(settings.OpponentFoundUIViewSettings, _road.HandleOpponentShown);
        fight.IntroducingTheEnemyUIView.Init(settings.IntroducingTheEnemyUIViewSettings, _road.HandleEnemyIntroduced);
        fight.SuperMergeUIView.Init();
        fight.MergeEvolutionUIView.Init(_offer.HandleMergeWarriorModelChosen);
    }

    private void CreateResultScreens(HUDUIServiceSettings settings)
    {
        if (settings.NewHeroUIViewPrefab is { } newHero) NewHeroUIView = NewHeroUIView.Create(newHero);
        _menus.SetNewHeroScreen(NewHeroUIView);
        if (settings.PveVictoryUIViewPrefab is { } pveVictory) PveVictoryUIView.Create(pveVictory, _road.HandleOpponentShown);
        if (settings.PveDefeatUIViewPrefab is { } pveDefeat) PveDefeatUIView.Create(pveDefeat, _road.HandleOpponentShown);
        var openFightMenu = _hudUIView.MainMenu.OpenFightMenu;
        if (settings.PvpVictoryUIViewPrefab is { } pvpVictory) PvpVictoryUIView = PvpVictoryUIView.Create(pvpVictory, openFightMenu);
        if (settings.PvpDefeatUIViewPrefab is { } pvpDefeat) PvpDefeatUIView = PvpDefeatUIView.Create(pvpDefeat, openFightMenu);
        _road.SetResultScreens(PvpVictoryUIView, PvpDefeatUIView);
    }

    private void CreateFightRecordScreens(FightStatistics? statistics, FightHistoryService? history, IWarriorService warriors)
    {
        if (statistics is not null)
        {
            var view = FightStatisticsUIView = FightStatisticsUIView.DefaultTemplate.Instantiate();
            _statistics = new StatisticsPresenter(view, statistics);
            view.Init(_statistics.CreateCallbacks());
            if (PvpVictoryUIView?.StatsButton is { } victory) victory.OnClick += _statistics.OpenFight;
            if (PvpDefeatUIView?.StatsButton is { } defeat) defeat.OnClick += _statistics.OpenFight;
        }
        if (history is not null)
        {
            var view = FightHistoryUIView = FightHistoryUIView.DefaultTemplate.Instantiate();
            view.Init(new FightHistoryCallbacks
            {
                Entries = () => history.Entries,
                IconOf = type => (warriors.YourWarriors.Find(w => w.Type == type) ?? warriors.PvpEnemyWarriors.Find(w => w.Type == type))?.Icon,
            });
            _hudUIView.MainMenu.UserProfileMenu.HistoryButton.OnClick += view.Open;
        }
    }

    // The order of the subscriptions is the order in which one event reaches the HUD's parts.
    private void Subscribe(IConnectionCheckerService connection, ICurrencyService currency, IFightService fight)
    {
        connection.OnInternetReachabilityChanged += HandleInternetReachabilityChanged;
        currency.OnGoldChanged += _hudUIView.MainMenu.HandleGoldChanged;
        currency.OnGoldChanged += _menus.HandleGoldChanged;
        currency.OnDiamondsChanged += _hudUIView.MainMenu.HandleDiamondsChanged;
        fight.OnTokensChanged += _road.HandleTokensChanged;
        fight.OnRoundStarted += _road.HandleRoundStarted;
        fight.OnFighterSuperMerged += _road.HandleSuperMerged;
        fight.OnDamageTaken += _road.HandleDamageTaken;
        fight.OnDodged += _road.HandleDodged;
        fight.OnHealed += _road.HandleHealed;
        fight.OnRoundEnded += _road.HandleRoundEnded;
        fight.OnFightEnded += _road.HandleFightEnded;
        if (_statistics is { } statistics)
        {
            fight.OnRoundStarted += statistics.HideLauncher;
            fight.OnRoundEnded += statistics.HandleRoundEnded;
            fight.OnFightEnded += _ => statistics.HideLauncher();
            // The gate choice's window fills the screen's width: the button goes with the offer.
            _offer.OnOfferClosed += statistics.HideLauncher;
        }
        fight.OnMouseFighterClickDown += _offer.HandleMouseFighterClickedDown;
        fight.OnCellClickedUp += _offer.HandleCellClickedUp;
    }

    private void HandleInternetReachabilityChanged(bool hasInternet)
    {
        _hudUIView.FightHud.SetOffline(!hasInternet);
        if (hasInternet) _noInternetUIView?.Hide();
        else _noInternetUIView?.Show();
    }
}
