/*
 * Wires the HUD together in its constructor and afterwards mostly forwards. The view comes first,
 * then the presenters in the order in which they need one another, then the screens and the event
 * subscriptions. Clicks travel from the view's callbacks to a presenter, and service events travel
 * through Subscribe to a presenter or straight to a view. The public properties and tutorial steps
 * pass on to the object that holds the state, so this class keeps references but no fight or menu
 * state of its own.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.ConnectionCheckerFeature;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.FightStatisticsFeature;
using Zarn.Runtime.Features.GameSettingsFeature;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.UI.Components.NoInternet;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.FightHistoryList;
using Zarn.Runtime.Features.UI.FightStatisticsPanel;
using Zarn.Runtime.Features.UI.NewHero;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Services.Interfaces;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The game-flow controller. It owns no rules: it builds the HUD and the screens, hands each phase to its presenter
/// (the menus, the offer, the fight's road, the pause and the leave question, the settings, the tutorial's entry
/// points) and routes the services' events to them, moving the player from the main menu through the search, the
/// rounds of a fight and the rewards back again.
/// </summary>
public sealed class HUDUIService : IHUDUIService
{
    public const string UI_EFFECTS_PARENT = "UIEffectsParent";

    private readonly HUDUIView _hudUIView;
    private readonly MenusPresenter _menus;
    private readonly OfferPresenter _offer;
    private readonly FightRoadPresenter _road;
    private readonly TutorialPresenter _tutorial;
    private readonly SettingsPresenter _settingsPresenter;
    private readonly PausePresenter _pause;
    private readonly NoInternetUIView? _noInternetUIView;
    private readonly GameObject _uiEffectsParent;
    private readonly ResultScreens _results;
    private readonly FightRecordScreens _records;

    public HUDUIService(Camera mainCamera, IConnectionCheckerService connectionCheckerService,
        IRuntimeRendererService runtimeRendererService, ICurrencyService currencyService, IWarriorService warriorService,
        IUserService userService, IFightService fightService, ILootBoxService lootBoxService, IArenaService arenaService,
        HUDUIServiceSettings settings, ISoundService soundService, IGameSettingsService gameSettingsService,
        FightStatistics? fightStatistics = null, FightHistoryService? fightHistory = null)
    {
        // The view needs its callbacks before the presenters exist, and the presenters need the
        // view. The lambdas capture these variables, not their present values, so they see the
        // presenters assigned further down. A callback raised while HUDUIView.Create is still
        // running would find null.
        MenusPresenter? menus = null;
        FightRoadPresenter? road = null;
        PausePresenter? pause = null;
        _hudUIView = HUDUIView.Create(settings.HUDUIViewSettings, new HUDCallbacks
        {
            OpenShop = () => menus!.OpenShopMenu(),
            OpenCards = () => menus!.OpenCardsMenu(),
            OpenFightMenu = () => menus!.OpenFightMenu(),
            OpenLadderMenu = () => menus!.OpenLadderMenu(),
            OpenUserProfile = () => menus!.OpenUserProfileMenu(),
            OnFightOpened = () => road!.HandleFightSetupStarted(),
            OnFightQuit = () => pause!.AskToLeave(),
            OnEscape = () => pause!.HandleEscape(),
        });
        var fight = _hudUIView.FightHud;
        // Stored twice: in the field for this class and in the local that the callbacks read.
        // Without the local assignment the menu clicks would fail on null; the road and the pause
        // follow the same pattern.
        _menus = menus = new MenusPresenter(_hudUIView.MainMenu,
            new MenusServices(warriorService, currencyService, userService, arenaService, lootBoxService, runtimeRendererService,
                soundService),
            _hudUIView.CantAfford,
            new ShopFeedback(_hudUIView.SafeReveal, _hudUIView.GoldCoins, _hudUIView.GoldCoins.CoinCountText!, _hudUIView.GoldRoll));
        // Built before the road and the tutorial, which both take it as an argument.
        _offer = new OfferPresenter(fight, fightService, warriorService, arenaService, _hudUIView.CantAfford,
            settings.SellHoldDuration);
        _road = road = new FightRoadPresenter(_hudUIView, _offer,
            new FightRoadServices(fightService, userService, warriorService, arenaService, currencyService, gameSettingsService),
            mainCamera);
        _tutorial = new TutorialPresenter(_hudUIView, _offer, _road, fightService);
        _settingsPresenter = new SettingsPresenter(fight.SettingsUIView, gameSettingsService, soundService);
        _pause = pause = new PausePresenter(_hudUIView, _road, _settingsPresenter, arenaService);
        // The settings presenter is created after the menus, so its Open method is handed over
        // here rather than through the menus' constructor.
        _menus.InitMenus(_settingsPresenter.Open);
        // Passes the method itself, not a list, so the fighters can be collected afresh whenever
        // they are asked for.
        _hudUIView.WarriorInfo.WatchBoard(mainCamera, fightService.CollectAllFighters);
        // Takes the offer, road, pause and settings presenters together, so it cannot move above
        // the creation of the pause.
        HUDScreens.InitFightScreens(fight, settings, fightService, warriorService,
            new HUDPresenters(_offer, _road, _pause, _settingsPresenter));
        _noInternetUIView = NoInternetUIView.Create(settings.NoInternetUIViewSettings);
        _results = HUDScreens.CreateResultScreens(settings, _menus, _road, _hudUIView.MainMenu);
        // Built on the result screens made just above, so these two calls cannot change places.
        _records = HUDScreens.CreateFightRecordScreens(fightStatistics, fightHistory, warriorService, _results,
            _hudUIView.MainMenu.UserProfileMenu);
        // Each handler is bound to its target at the moment of subscribing, so the presenters and
        // the record screens must already exist.
        Subscribe(connectionCheckerService, currencyService, fightService, soundService);
        _uiEffectsParent = HUDScreens.CreateFloatingTexts(UI_EFFECTS_PARENT, settings);
    }

    /// <summary>
    /// The delegate is kept by the road: += on this property reads it, combines it and writes it
    /// back, while a plain assignment drops the handlers set before.
    /// </summary>
    public Action<int>? OnChooseHeroesShown
    {
        get => _road.OnChooseHeroesShown;
        set => _road.OnChooseHeroesShown = value;
    }

    /// <summary>
    /// Kept by the offer, under the same rule as OnChooseHeroesShown: add with += to keep the other
    /// listeners.
    /// </summary>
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

    public NewHeroUIView? NewHeroUIView => _results.NewHero;

    public PvpVictoryUIView? PvpVictoryUIView => _results.PvpVictory;

    public PvpDefeatUIView? PvpDefeatUIView => _results.PvpDefeat;

    /// <summary>The round's and the fight's statistics panel; none without the fight's statistics.</summary>
    public FightStatisticsUIView? FightStatisticsUIView => _records.StatisticsView;

    /// <summary>The profile's list of the last fights; none without the history.</summary>
    public FightHistoryUIView? FightHistoryUIView => _records.HistoryView;

    /// <summary>
    /// Can be null, and Subscribe passes it on unchecked, so HUDScreens.SubscribeStatistics has to
    /// accept null.
    /// </summary>
    internal StatisticsPresenter? Statistics => _records.Statistics;

    internal MenusPresenter Menus => _menus;

    internal OfferPresenter Offer => _offer;

    internal FightRoadPresenter Road => _road;

    internal TutorialPresenter Tutorial => _tutorial;

    internal PausePresenter Pause => _pause;

    internal SettingsPresenter Settings => _settingsPresenter;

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

    /// <summary>
    /// Step 9 names its gate by number; here the presenter picks the gate, so callers should not
    /// count on a fixed one.
    /// </summary>
    public RectTransform? TutorialStep14() => _tutorial.SafestGate();

    public RectTransform? TutorialStep15(Warrior?[] warriors) => _tutorial.OfferThenCard(warriors);

    public RectTransform? TutorialStep16() => _tutorial.Card(2);

    public RectTransform? TutorialStep17() => _tutorial.Card(3);

    public RectTransform? TutorialStep18() => _tutorial.Card(4);

    public RectTransform? TutorialStep19() => _tutorial.FightButton();

    public RectTransform? TutorialStep20(Warrior?[] warriors) => _tutorial.OfferThenCard(warriors);

    public RectTransform? TutorialStep21() => _tutorial.Card(2);

    // The order of the subscriptions is the order in which one event reaches the HUD's parts.
    private void Subscribe(IConnectionCheckerService connection, ICurrencyService currency, IFightService fight,
        ISoundService sound)
    {
        connection.OnInternetReachabilityChanged += HandleInternetReachabilityChanged;
        // A change of gold reaches the main menu's view before the menus presenter.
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
        // The road hears of the fight's end before the pause does; swapping these two lines would
        // swap that order.
        fight.OnFightEnded += _road.HandleFightEnded;
        fight.OnFightEnded += _pause.HandleFightEnded;
        // Whatever this attaches to the fight's events runs after the handlers added above for the
        // same event.
        HUDScreens.SubscribeStatistics(_records.Statistics, fight, _pause, _offer);
        fight.OnMouseFighterClickDown += _offer.HandleMouseFighterClickedDown;
        fight.OnCellClickedUp += _offer.HandleCellClickedUp;
        // One mute change updates the profile menu, the settings and the indicator, so the three
        // agree wherever the sound was switched.
        sound.OnMutedChanged += _hudUIView.MainMenu.UserProfileMenu.ShowMuted;
        sound.OnMutedChanged += _settingsPresenter.HandleMutedChanged;
        sound.OnMutedChanged += _hudUIView.MuteIndicator.Show;
        // From here on the events are static: they hold on to the presenters for as long as the
        // handlers stay attached, independently of this object.
        AppWindow.OnPlacementChanged += _settingsPresenter.HandlePlacementChanged;
        Application.OnFocusChanged += _pause.HandleFocusChanged;
        Application.OnMinimizedChanged += _pause.HandleMinimizedChanged;
        // A single slot, assigned and not added to: the last one written answers a close request,
        // and an earlier handler is dropped.
        Application.CloseRequestHandler = _pause.HandleCloseRequest;
    }

    /// <summary>
    /// The event brings only the flag; this adds the two views that the change concerns, the second
    /// of which may be null.
    /// </summary>
    private void HandleInternetReachabilityChanged(bool hasInternet) =>
        HUDScreens.ShowConnection(_hudUIView.FightHud, _noInternetUIView, hasInternet);
}
