/*
 * Builds the main menu's objects in two passes: BuildBackground first, then BuildMenus, so that
 * the HUD can put the fight layer between them. Objects made later under the same parent lie in
 * front, which makes the order of the statements part of the layout. Both passes fill the private
 * fields that Init checks and then wires, so they must run before it. Icons, fonts and backgrounds
 * come from SpriteHelper.Instance; when it is null, null is passed on and the tree is still put
 * together.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.CardsMenu;
using Zarn.Runtime.Features.UI.ClanMenu;
using Zarn.Runtime.Features.UI.FightMenu;
using Zarn.Runtime.Features.UI.Leaderboard;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UI.WarriorMenu;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.HUDFeature;

// The main menu's layers; the HUD's layout calls them in its back-to-front order, between the fight's layers.
public sealed partial class MainMenuUIView
{
    /// <summary>
    /// In the navigation each label is both the button object's name and its visible text, so
    /// changing one renames the object too. FIGHT_LABEL is also written on the big fight button.
    /// </summary>
    public const string SHOP_LABEL = "SHOP";
    public const string CARDS_LABEL = "CARDS";
    public const string FIGHT_LABEL = "FIGHT";
    public const string CLAN_LABEL = "CLAN";
    public const string LADDER_LABEL = "LADDER";
    public const string PROFILE_LABEL = "PROFILE";

    /// <summary>
    /// The button row is inset by 10 at top and bottom, which leaves 240 - 20 = 220 for buttons 210
    /// high.
    /// </summary>
    private const float NAVIGATION_HEIGHT = 240f;
    private const float NAVIGATION_BUTTON_WIDTH = 172f;

    private static readonly Color _bar = MenuPalette.Sunken.WithAlpha(0.92f);
    private static readonly Color _counter = MenuPalette.Sunken.WithAlpha(0.85f);
    private static readonly Color _glow = new(1f, 1f, 1f, 0.05f);

    /// <summary>The hero-menu background and its soft rings of light, at the back of the canvas.</summary>
    public void BuildBackground(UiNode canvas)
    {
        var background = Ui.Image("Background", canvas, Sprite(SpriteHelper.Instance?.HeroMenuRarityBackgrounds, MENU_BACKGROUND_INDEX))
            .Stretch().Raycast(false);
        // Both are kept: the object is switched on and off with the menus, while SetBackground
        // swaps the image's sprite.
        _background = background.GameObject;
        _backgroundImage = background.Image!;
        // The menus' backgrounds have no see-through pixel: while one is up the board behind is not drawn.
        _backgroundImage.Opaque = true;
        // Kept apart from the background because a warrior card hides the pattern but leaves the
        // background up.
        _backgroundPattern = BuildPattern(canvas);
    }

    /// <summary>The menus, the main menu's counters and navigation, then the modal menus over them.</summary>
    public void BuildMenus(UiNode canvas)
    {
        var sprites = SpriteHelper.Instance;
        // Menus, MainMenu and Modals are created in this order, so the counters and navigation
        // cover the menus, and the modals cover both.
        var menus = Ui.Group("Menus", canvas);
        _fightMenu = FightMenuUIView.DefaultTemplate.Instantiate(menus);
        _cardsMenu = CardsMenuUIView.DefaultTemplate.Instantiate(menus);
        _shopMenu = ShopMenuUIView.DefaultTemplate.Instantiate(menus);
        _ladderMenu = LeaderboardUIView.DefaultTemplate.Instantiate(menus);
        // Held as a plain object, not a view, so HideMenus switches it off by itself and
        // OpenClanMenu switches it on after SwitchMenu.
        _clanMenu = ClanMenuUIView.DefaultTemplate.Instantiate(menus).GameObject;
        _fightButton = BuildFightButton(_fightMenu.Transform, sprites);

        var shell = Ui.Group("MainMenu", canvas);
        _shell = shell.GameObject;
        _gold = BuildCounter(shell, "Gold", sprites?.GoldIcon, TextAnchor.UpperLeft, 36f);
        _diamonds = BuildCounter(shell, "Diamonds", sprites?.DiamondIcon, TextAnchor.UpperRight, -36f);
        _navigation = BuildNavigation(shell, sprites);

        var modals = Ui.Group("Modals", canvas);
        _userProfileMenu = UserProfileMenuUIView.DefaultTemplate.Instantiate(modals);
        _warriorMenu = WarriorUIView.DefaultTemplate.Instantiate(modals);
        // The fight menu is not in this list, so the loop leaves it as its template made it. A new
        // menu that should start hidden has to be added here and to HideMenus.
        foreach (var menu in new[] { _shopMenu.GameObject, _cardsMenu.GameObject, _ladderMenu.GameObject, _clanMenu,
                     _userProfileMenu.GameObject, _warriorMenu.GameObject })
        {
            menu.SetActive(false);
        }
    }

    /// <summary>
    /// Gives null for a missing array or an index outside it: index 2 needs at least three entries.
    /// </summary>
    private static Sprite? Sprite(Sprite[]? sprites, int index) =>
        sprites is not null && index >= 0 && index < sprites.Length ? sprites[index] : null;

    /// <summary>
    /// The loop at the end expects an Image on every direct child of the group; a child without one
    /// would throw there.
    /// </summary>
    private static GameObject BuildPattern(UiNode canvas)
    {
        var pattern = Ui.Group("BackgroundPattern", canvas);
        // A corner radius of half the size turns the square into a disc: 1400 / 2 = 700. Change
        // both together.
        Ui.Image("Glow", pattern).At(TextAnchor.UpperCenter).Size(1400f, 1400f).Pos(0f, 200f).Rounded(700f).Color(_glow)
            .Raycast(false);
        Ui.Image("Glow", pattern).At(TextAnchor.LowerLeft).Size(900f, 900f).Pos(-300f, -200f).Rounded(450f).Color(_glow)
            .Raycast(false);
        Ui.Image("Glow", pattern).At(TextAnchor.LowerRight).Size(700f, 700f).Pos(260f, 420f).Rounded(350f).Color(_glow)
            .Raycast(false);
        // Still and large: drawn once with the background into a picture of their own.
        for (var i = 0; i < pattern.Transform.ChildCount; i++) pattern.Transform.GetChild(i).GameObject.GetComponent<Image>()!.Backdrop = true;
        return pattern.GameObject;
    }

    /// <summary>
    /// Returns just the value text, which the currency handlers rewrite. The sign of x follows the
    /// corner: 36 moves in from the left edge, -36 from the right.
    /// </summary>
    private static Text BuildCounter(UiNode parent, string name, Sprite? icon, TextAnchor corner, float x)
    {
        var sprites = SpriteHelper.Instance;
        var pill = Ui.Image(name, parent).At(corner).Size(440f, 116f).Pos(x, -44f).Rounded(58f).Color(_counter)
            .Raycast(false);
        Ui.Image("Icon", pill, icon).At(TextAnchor.MiddleLeft).Size(128f, 128f).Pos(56f, 0f).PreserveAspect().Raycast(false);
        // The insets leave 440 - 130 - 36 = 274 for the amount. It does not wrap; a long one
        // shrinks from 60 down to 30.
        return Ui.Text("Value", pill, "0", 60f).Font(sprites?.DefaultFontAsset).Stretch(130f, 0f, 36f, 0f)
            .Align(TextAnchor.MiddleRight).TextColor(MenuPalette.Title).Wrap(false).BestFit(30f, 60f).Text!;
    }

    // The big button that starts a fight; it lives with the fight menu and shows only with it.
    private static Button BuildFightButton(Transform fightMenu, SpriteHelper? sprites)
    {
        // The click is not wired here: Init adds the handler that closes the menus and opens the
        // fight.
        var button = Ui.Button("FightButton", fightMenu, null, sprites?.GreenButton).At(TextAnchor.LowerCenter)
            .Size(640f, 210f).Pos(0f, 300f);
        Ui.Image("Icon", button, sprites?.FightIcon).At(TextAnchor.MiddleLeft).Size(150f, 150f).Pos(110f, 10f)
            .PreserveAspect().Raycast(false);
        Ui.Text("Label", button, FIGHT_LABEL, 100f).Font(sprites?.DefaultFontAsset).Stretch(190f, 10f, 40f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(48f, 100f);
        return button.Button!;
    }

    /// <summary>
    /// Creation order is the order in the row. Shop and cards come first because the badge needs
    /// the cards button; the initialiser then runs top to bottom, adding fight, clan, ladder and
    /// profile.
    /// </summary>
    private static HUDNavigation BuildNavigation(UiNode shell, SpriteHelper? sprites)
    {
        var bar = Ui.Image("Navigation", shell, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter)
            .Size(1080f, NAVIGATION_HEIGHT).Rounded(48f).Color(_bar);
        var row = Ui.Group("Buttons", bar).Stretch(12f, 10f, 12f, 10f)
            .Row(6f, TextAnchor.MiddleCenter);
        var shop = NavigationButton(row, SHOP_LABEL, sprites?.ShopIcon, sprites);
        var cards = NavigationButton(row, CARDS_LABEL, sprites?.CardsIcon, sprites);
        // A child of the cards button, so it moves and hides with that tab; SetCardsUpgradeBadge
        // switches it.
        var badge = Zarn.Runtime.Features.UI.CardsMenu.UpgradeBadge.Build(cards.Transform, sprites).At(TextAnchor.UpperRight).Pos(-14f, -10f);
        return new HUDNavigation
        {
            Shop = shop,
            Cards = cards,
            CardsUpgradeBadge = badge.GameObject,
            Fight = NavigationButton(row, FIGHT_LABEL, sprites?.FightIcon, sprites),
            Clan = NavigationButton(row, CLAN_LABEL, sprites?.ClanIcon, sprites),
            Ladder = NavigationButton(row, LADDER_LABEL, sprites?.LadderIcon, sprites),
            UserProfile = NavigationButton(row, PROFILE_LABEL, sprites?.ProfileIcon, sprites),
        };
    }

    private static Button NavigationButton(UiNode row, string label, Sprite? icon, SpriteHelper? sprites)
    {
        var button = Ui.Button(label, row, null, sprites?.DefaultImageSprite).Size(NAVIGATION_BUTTON_WIDTH, 210f)
            .Rounded(40f).Color(HUDNavigation.Idle);
        var image = Ui.Image("Icon", button, icon).At(TextAnchor.MiddleCenter).Size(124f, 124f).Pos(0f, 14f)
            .PreserveAspect().Raycast(false).Image!;
        Ui.Text("Label", button, label, 34f).Font(sprites?.DefaultFontAsset).At(TextAnchor.LowerCenter)
            .Size(NAVIGATION_BUTTON_WIDTH - 8f, 46f).Pos(0f, 6f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title)
            .Wrap(false).BestFit(20f, 34f);
        var result = button.Button!;
        // The icon, not the plate behind it, becomes the button's target graphic; the plate starts
        // in HUDNavigation.Idle.
        result.TargetGraphic = image;
        return result;
    }
}
