using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.CardsMenu;
using Zarn.Runtime.Features.UI.Effects;
using Zarn.Runtime.Features.UI.FightMenu;
using Zarn.Runtime.Features.UI.IntroducingTheEnemy;
using Zarn.Runtime.Features.UI.Leaderboard;
using Zarn.Runtime.Features.UI.MergeEvolution;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.SelectWarriors;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Features.UI.SuperMerge;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UI.WarriorMenu;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The root of the whole interface: the main menu with its bottom navigation and currency counters, every menu,
/// and during a fight the top bar, the round strip, the token counter, the trash can, both squads' health bars and
/// the step banner. It decides nothing: the flow controller calls its operations and its buttons report back.
/// </summary>
public sealed partial class HUDUIView : View
{
    /// <summary>The entry of the hero-menu backgrounds behind the menus.</summary>
    public const int MENU_BACKGROUND_INDEX = 2;

    private static HUDUIViewSettings? _settings;

    private Action? _openShop;
    private Action? _openCards;
    private Action? _openFightMenu;
    private Action? _openLadderMenu;
    private Action? _openUserProfile;
    private Action? _onFightOpened;
    private Action? _onFightQuit;
    private EventSystem? _eventSystem;

    private ShopMenuUIView? _shopMenu;
    private CardsMenuUIView? _cardsMenu;
    private FightMenuUIView? _fightMenu;
    private LeaderboardUIView? _ladderMenu;
    private UserProfileMenuUIView? _userProfileMenu;
    private WarriorUIView? _warriorMenu;
    private SelectGateUIView? _selectGateUIView;
    private SearchingForOpponentUIView? _searchingForOpponentUIView;
    private OpponentFoundUIView? _opponentFoundUIView;
    private IntroducingTheEnemyUIView? _introducingTheEnemyUIView;
    private SelectWarriorsUIView? _selectWarriorsUIView;
    private SuperMergeUIView? _superMergeUIView;
    private MergeEvolutionUIView? _mergeEvolutionUIView;
    private CoinUIView? _coinUIView;

    private GameObject? _background;
    private Image? _backgroundImage;
    private GameObject? _backgroundPattern;
    private GameObject? _mainMenu;
    private GameObject? _clanMenu;
    private HUDNavigation _navigation = new();
    private Button? _fightButton;

    /// <summary>The settings of the last <see cref="Create"/>, kept for the whole run.</summary>
    public static HUDUIViewSettings? Settings => _settings;

    public ShopMenuUIView? ShopMenu => _shopMenu;

    public CardsMenuUIView? CardsMenu => _cardsMenu;

    public FightMenuUIView? FightMenu => _fightMenu;

    public LeaderboardUIView? LadderMenu => _ladderMenu;

    public UserProfileMenuUIView? UserProfileMenu => _userProfileMenu;

    public WarriorUIView? WarriorMenu => _warriorMenu;

    public GameObject? ClanMenu => _clanMenu;

    public SelectGateUIView? SelectGateUIView => _selectGateUIView;

    public SearchingForOpponentUIView? SearchingForOpponentUIView => _searchingForOpponentUIView;

    public OpponentFoundUIView? OpponentFoundUIView => _opponentFoundUIView;

    public IntroducingTheEnemyUIView? IntroducingTheEnemyUIView => _introducingTheEnemyUIView;

    public SelectWarriorsUIView? SelectWarriorsUIView => _selectWarriorsUIView;

    public SuperMergeUIView? SuperMergeUIView => _superMergeUIView;

    public MergeEvolutionUIView? MergeEvolutionUIView => _mergeEvolutionUIView;

    public CoinUIView? CoinUIView => _coinUIView;

    public GameObject? Background => _background;

    public Image? BackgroundImage => _backgroundImage;

    public GameObject? BackgroundPattern => _backgroundPattern;

    public GameObject? MainMenu => _mainMenu;

    public HUDNavigation Navigation => _navigation;

    public Button? FightButton => _fightButton;

    /// <summary>Keeps the settings class-wide, makes the HUD from their template and initialises it.</summary>
    public static HUDUIView Create(HUDUIViewSettings settings, Action openShop, Action openCards, Action openFightMenu,
        Action openLadderMenu, Action openUserProfile, Action onFightOpened, Action onFightQuit)
    {
        _settings = settings;
        var view = (settings.Prefab ?? DefaultTemplate).Instantiate();
        view.Init(openShop, openCards, openFightMenu, openLadderMenu, openUserProfile, onFightOpened, onFightQuit);
        return view;
    }

    /// <summary>Forgets the kept settings (a new run starts from nothing).</summary>
    public static void ResetStatics() => _settings = null;

    public void Init(Action openShop, Action openCards, Action openFightMenu, Action openLadderMenu, Action openUserProfile,
        Action onFightOpened, Action onFightQuit)
    {
        _eventSystem = EventSystem.Current;
        _openShop = openShop;
        _openCards = openCards;
        _openFightMenu = openFightMenu;
        _openLadderMenu = openLadderMenu;
        _openUserProfile = openUserProfile;
        _onFightOpened = onFightOpened;
        _onFightQuit = onFightQuit;
        Wire(_navigation.Shop, OpenShopMenu);
        Wire(_navigation.Cards, OpenCardsMenu);
        Wire(_navigation.Fight, OpenFightMenu);
        Wire(_navigation.Clan, OpenClanMenu);
        Wire(_navigation.Ladder, OpenLadderMenu);
        Wire(_navigation.UserProfile, OpenUserProfile);
        Wire(_fightButton, OpenFight);
        Wire(_quitButton, ReportQuit);
        _userRoundSlider?.SetMaxValue(ROUND_BAR_MAXIMUM);
        _opponentRoundSlider?.SetMaxValue(ROUND_BAR_MAXIMUM);
        _trashCanBonusTokens?.SetActive(false);
    }

    public void OpenShopMenu() => SwitchMenu(_shopMenu, _openShop, _navigation.Shop);

    public void OpenCardsMenu() => SwitchMenu(_cardsMenu, _openCards, _navigation.Cards);

    public void OpenFightMenu() => SwitchMenu(_fightMenu, _openFightMenu, _navigation.Fight);

    public void OpenLadderMenu() => SwitchMenu(_ladderMenu, _openLadderMenu, _navigation.Ladder);

    public void OpenUserProfile() => SwitchMenu(_userProfileMenu, _openUserProfile, _navigation.UserProfile);

    public void OpenClanMenu()
    {
        SwitchMenu(null, null, _navigation.Clan);
        _clanMenu?.SetActive(true);
    }

    /// <summary>Shows the card of <paramref name="warrior"/> over its rarity's background.</summary>
    public void OpenWarriorMenu(Warrior warrior, int[] cardsPerLevel, double[] upgradePrices)
    {
        SetBackground((int)warrior.Rarity);
        _backgroundPattern?.SetActive(false);
        HideMenus(null);
        _warriorMenu?.Show(warrior, cardsPerLevel, upgradePrices);
    }

    /// <summary>Hides the main menu and every menu.</summary>
    public void CloseTheMenus()
    {
        _mainMenu?.SetActive(false);
        HideMenus(null);
    }

    public void HideTheBackground()
    {
        _background?.SetActive(false);
        _backgroundPattern?.SetActive(false);
    }

    public void OpenFight()
    {
        CloseTheMenus();
        _onFightOpened?.Invoke();
    }

    /// <summary>True while a menu of the main menu is up and no fight layer is shown.</summary>
    public bool InMenus => _mainMenu is { ActiveSelf: true } && _fight is not { ActiveSelf: true };

    // Escape goes back one level: the ability popup, then the warrior card, an edit of the profile, then any menu.
    protected override void Update()
    {
        UpdateSpeed();
        if (!Input.GetKeyDown(Key.ESCAPE)) return;
        if (_warriorMenu is { GameObject.ActiveSelf: true })
        {
            if (_warriorMenu.Popup is { ActiveSelf: true }) _warriorMenu.HidePopup();
            else _warriorMenu.Buttons.Close?.Click();
            return;
        }
        if (!InMenus) return;
        if (_userProfileMenu is { GameObject.ActiveSelf: true, ShowsIcons: true })
        {
            _userProfileMenu.HandleCancelClicked();
            return;
        }
        if (_fightMenu is not { GameObject.ActiveSelf: true }) OpenFightMenu();
    }

    private void SwitchMenu(View? own, Action? callback, Button? navigationButton)
    {
        SetBackground(MENU_BACKGROUND_INDEX);
        _background?.SetActive(true);
        _backgroundPattern?.SetActive(true);
        _mainMenu?.SetActive(true);
        HideMenus(own);
        callback?.Invoke();
        _fight?.SetActive(false);
        _navigation.Select(navigationButton);
    }

    private void HideMenus(View? except)
    {
        HideUnless(_shopMenu, except);
        HideUnless(_cardsMenu, except);
        HideUnless(_fightMenu, except);
        HideUnless(_ladderMenu, except);
        HideUnless(_userProfileMenu, except);
        HideUnless(_warriorMenu, except);
        _clanMenu?.SetActive(false);
    }

    private static void HideUnless(View? menu, View? except)
    {
        if (menu is not null && !ReferenceEquals(menu, except)) menu.Hide();
    }

    private void SetBackground(int index)
    {
        var backgrounds = SpriteHelper.Instance?.HeroMenuRarityBackgrounds ?? [];
        if (_backgroundImage is not null && index >= 0 && index < backgrounds.Length) _backgroundImage.Sprite = backgrounds[index];
    }

    private void ReportQuit() => _onFightQuit?.Invoke();

    private static void Wire(Button? button, Action action)
    {
        if (button is not null) button.OnClick += action;
    }
}
