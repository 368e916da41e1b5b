using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.CardsMenu;
using Zarn.Runtime.Features.UI.FightMenu;
using Zarn.Runtime.Features.UI.Leaderboard;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UI.WarriorMenu;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The main menu: the background behind it, the five menus and the clan page, the currency counters, the fight
/// button, the bottom navigation and the modal menus (profile, warrior card). One menu shows at a time.
/// </summary>
public sealed partial class MainMenuUIView : Component
{
    /// <summary>The entry of the hero-menu backgrounds behind the menus.</summary>
    public const int MENU_BACKGROUND_INDEX = 2;

    private HUDCallbacks _callbacks = null!;
    private Action _hideFightLayer = null!;

    private ShopMenuUIView _shopMenu = null!;
    private CardsMenuUIView _cardsMenu = null!;
    private FightMenuUIView _fightMenu = null!;
    private LeaderboardUIView _ladderMenu = null!;
    private UserProfileMenuUIView _userProfileMenu = null!;
    private Button? _beforeProfile;
    private WarriorUIView _warriorMenu = null!;
    private GameObject _clanMenu = null!;
    private GameObject _background = null!;
    private Image _backgroundImage = null!;
    private GameObject _backgroundPattern = null!;
    private GameObject _shell = null!;
    private Button _fightButton = null!;
    private Text _gold = null!;
    private Text _diamonds = null!;
    private HUDNavigation _navigation = null!;

    public ShopMenuUIView ShopMenu => _shopMenu;

    public CardsMenuUIView CardsMenu => _cardsMenu;

    public FightMenuUIView FightMenu => _fightMenu;

    public LeaderboardUIView LadderMenu => _ladderMenu;

    public UserProfileMenuUIView UserProfileMenu => _userProfileMenu;

    public WarriorUIView WarriorMenu => _warriorMenu;

    public GameObject ClanMenu => _clanMenu;

    public GameObject Background => _background;

    public Image BackgroundImage => _backgroundImage;

    public GameObject BackgroundPattern => _backgroundPattern;

    /// <summary>The counters, the fight button's row and the navigation: up whenever a menu is.</summary>
    public GameObject Shell => _shell;

    public HUDNavigation Navigation => _navigation;

    /// <summary>True while the CARDS tab shows that an upgrade can be bought.</summary>
    public bool ShowsCardsUpgradeBadge => _navigation.CardsUpgradeBadge.ActiveSelf;

    public void SetCardsUpgradeBadge(bool affordable) => _navigation.CardsUpgradeBadge.SetActive(affordable);

    public Button FightButton => _fightButton;

    public Text Gold => _gold;

    public Text Diamonds => _diamonds;

    /// <summary>Checks the parts, keeps the callbacks and wires the navigation; <paramref name="openFight"/> is the fight button's.</summary>
    public void Init(HUDCallbacks callbacks, Action openFight, Action hideFightLayer)
    {
        CheckWiring();
        _callbacks = callbacks;
        _hideFightLayer = hideFightLayer;
        _navigation.Shop.OnClick += OpenShopMenu;
        _navigation.Cards.OnClick += OpenCardsMenu;
        _navigation.Fight.OnClick += OpenFightMenu;
        _navigation.Clan.OnClick += OpenClanMenu;
        _navigation.Ladder.OnClick += OpenLadderMenu;
        _navigation.UserProfile.OnClick += OpenUserProfile;
        _fightButton.OnClick += openFight;
    }

    public void OpenShopMenu() => SwitchMenu(_shopMenu, _callbacks.OpenShop, _navigation.Shop);

    public void OpenCardsMenu() => SwitchMenu(_cardsMenu, _callbacks.OpenCards, _navigation.Cards);

    public void OpenFightMenu() => SwitchMenu(_fightMenu, _callbacks.OpenFightMenu, _navigation.Fight);

    public void OpenLadderMenu() => SwitchMenu(_ladderMenu, _callbacks.OpenLadderMenu, _navigation.Ladder);

    public void OpenUserProfile()
    {
        // The tab the player came from, for the profile's X.
        var from = _navigation.Current;
        if (from is not null && !ReferenceEquals(from, _navigation.UserProfile)) _beforeProfile = from;
        SwitchMenu(_userProfileMenu, _callbacks.OpenUserProfile, _navigation.UserProfile);
    }

    /// <summary>The profile's X: back to the tab the profile was opened from (the fight menu when there was none).</summary>
    public void CloseUserProfile()
    {
        var tab = _beforeProfile;
        _beforeProfile = null;
        if (ReferenceEquals(tab, _navigation.Shop)) OpenShopMenu();
        else if (ReferenceEquals(tab, _navigation.Cards)) OpenCardsMenu();
        else if (ReferenceEquals(tab, _navigation.Clan)) OpenClanMenu();
        else if (ReferenceEquals(tab, _navigation.Ladder)) OpenLadderMenu();
        else OpenFightMenu();
    }

    public void OpenClanMenu()
    {
        SwitchMenu(null, null, _navigation.Clan);
        _clanMenu.SetActive(true);
    }

    /// <summary>Shows the card of <paramref name="warrior"/> over its rarity's background.</summary>
    public void OpenWarriorMenu(Warrior warrior, int[] cardsPerLevel, double[] upgradePrices)
    {
        SetBackground((int)warrior.Rarity);
        _backgroundPattern.SetActive(false);
        HideMenus(null);
        _warriorMenu.Show(warrior, cardsPerLevel, upgradePrices);
    }

    /// <summary>Hides the main menu and every menu.</summary>
    public void CloseTheMenus()
    {
        _shell.SetActive(false);
        HideMenus(null);
    }

    public void HideTheBackground()
    {
        _background.SetActive(false);
        _backgroundPattern.SetActive(false);
    }

    public void HandleGoldChanged(double value) => _gold.Value = KMBHelper.CreateExactWhereItFits(value);

    public void HandleDiamondsChanged(double value) => _diamonds.Value = KMBHelper.CreateExactWhereItFits(value);

    /// <summary>
    /// Escape goes back one level: the ability popup, then the warrior card, and, while <paramref name="inMenus"/>,
    /// an edit of the profile, then any menu back to the fight menu.
    /// </summary>
    public void GoBack(bool inMenus)
    {
        if (_warriorMenu.GameObject.ActiveSelf)
        {
            if (_warriorMenu.Popup is { ActiveSelf: true }) _warriorMenu.HidePopup();
            else _warriorMenu.Buttons.Close?.Click();
            return;
        }
        if (!inMenus) return;
        if (_userProfileMenu is { GameObject.ActiveSelf: true, ShowsIcons: true })
        {
            _userProfileMenu.HandleCancelClicked();
            return;
        }
        if (!_fightMenu.GameObject.ActiveSelf) OpenFightMenu();
    }

    private void SwitchMenu(View? own, Action? callback, Button navigationButton)
    {
        SetBackground(MENU_BACKGROUND_INDEX);
        _background.SetActive(true);
        _backgroundPattern.SetActive(true);
        _shell.SetActive(true);
        HideMenus(own);
        callback?.Invoke();
        _hideFightLayer();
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
        _clanMenu.SetActive(false);
    }

    private static void HideUnless(View menu, View? except)
    {
        if (!ReferenceEquals(menu, except)) menu.Hide();
    }

    private void SetBackground(int index)
    {
        var backgrounds = SpriteHelper.Instance?.HeroMenuRarityBackgrounds ?? [];
        if (index >= 0 && index < backgrounds.Length) _backgroundImage.Sprite = backgrounds[index];
    }

    private void CheckWiring()
    {
        const string owner = nameof(MainMenuUIView);
        Wiring.Require(_shopMenu, owner);
        Wiring.Require(_cardsMenu, owner);
        Wiring.Require(_fightMenu, owner);
        Wiring.Require(_ladderMenu, owner);
        Wiring.Require(_userProfileMenu, owner);
        Wiring.Require(_warriorMenu, owner);
        Wiring.Require(_clanMenu, owner);
        Wiring.Require(_background, owner);
        Wiring.Require(_backgroundImage, owner);
        Wiring.Require(_backgroundPattern, owner);
        Wiring.Require(_shell, owner);
        Wiring.Require(_fightButton, owner);
        Wiring.Require(_gold, owner);
        Wiring.Require(_diamonds, owner);
        Wiring.Require(_navigation, owner);
    }
}
