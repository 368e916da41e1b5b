using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.CardsMenu;
using Zarn.Runtime.Features.UI.ClanMenu;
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
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UI.WarriorMenu;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.HUDFeature;

public sealed partial class HUDUIView
{
    public const string SHOP_LABEL = "SHOP";
    public const string CARDS_LABEL = "CARDS";
    public const string FIGHT_LABEL = "FIGHT";
    public const string CLAN_LABEL = "CLAN";
    public const string LADDER_LABEL = "LADDER";
    public const string PROFILE_LABEL = "PROFILE";

    private const float NAVIGATION_HEIGHT = 240f;
    private const float NAVIGATION_BUTTON_WIDTH = 172f;

    private static readonly Color _bar = MenuPalette.Sunken.WithAlpha(0.92f);
    private static readonly Color _counter = MenuPalette.Sunken.WithAlpha(0.85f);
    private static readonly Color _glow = new(1f, 1f, 1f, 0.05f);

    /// <summary>
    /// The HUD on its own canvas, back to front: background and pattern, the fight layer, the menus, the main menu's
    /// counters, fight button and navigation, the modal menus (profile, warrior card), the fight's screens, the step
    /// banner and the coin flight.
    /// </summary>
    public static readonly Template<HUDUIView> DefaultTemplate = new("HUD", Build);

    private static HUDUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var canvas = Ui.Canvas("HUD", 0, parent);
        var view = canvas.GameObject.AddComponent<HUDUIView>();
        var background = Ui.Image("Background", canvas, Sprite(sprites?.HeroMenuRarityBackgrounds, MENU_BACKGROUND_INDEX))
            .Stretch().Raycast(false);
        view._background = background.GameObject;
        view._backgroundImage = background.Image;
        // The menus' backgrounds have no see-through pixel: while one is up the board behind is not drawn.
        background.Image!.Opaque = true;
        view._backgroundPattern = BuildPattern(canvas);
        BuildFightLayer(view, canvas);

        var menus = Ui.Group("Menus", canvas);
        view._fightMenu = FightMenuUIView.DefaultTemplate.Instantiate(menus);
        view._cardsMenu = CardsMenuUIView.DefaultTemplate.Instantiate(menus);
        view._shopMenu = ShopMenuUIView.DefaultTemplate.Instantiate(menus);
        view._ladderMenu = LeaderboardUIView.DefaultTemplate.Instantiate(menus);
        view._clanMenu = ClanMenuUIView.DefaultTemplate.Instantiate(menus).GameObject;
        view._fightButton = BuildFightButton(view._fightMenu.Transform, sprites);

        var mainMenu = Ui.Group("MainMenu", canvas);
        view._mainMenu = mainMenu.GameObject;
        view._texts.Gold = BuildCounter(mainMenu, "Gold", sprites?.GoldIcon, TextAnchor.UpperLeft, 36f);
        view._texts.Diamonds = BuildCounter(mainMenu, "Diamonds", sprites?.DiamondIcon, TextAnchor.UpperRight, -36f);
        view._navigation = BuildNavigation(mainMenu, sprites);

        var modals = Ui.Group("Modals", canvas);
        view._userProfileMenu = UserProfileMenuUIView.DefaultTemplate.Instantiate(modals);
        view._warriorMenu = WarriorUIView.DefaultTemplate.Instantiate(modals);

        var screens = Ui.Group("Screens", canvas);
        view._selectWarriorsUIView = SelectWarriorsUIView.DefaultTemplate.Instantiate(screens);
        view._mergeEvolutionUIView = MergeEvolutionUIView.DefaultTemplate.Instantiate(screens);
        view._selectGateUIView = SelectGateUIView.DefaultTemplate.Instantiate(screens);
        view._searchingForOpponentUIView = SearchingForOpponentUIView.DefaultTemplate.Instantiate(screens);
        view._opponentFoundUIView = OpponentFoundUIView.DefaultTemplate.Instantiate(screens);
        view._introducingTheEnemyUIView = IntroducingTheEnemyUIView.DefaultTemplate.Instantiate(screens);
        view._superMergeUIView = SuperMergeUIView.DefaultTemplate.Instantiate(screens);
        for (var i = 0; i < screens.Transform.ChildCount; i++) screens.Transform.GetChild(i).GameObject.SetActive(false);

        BuildBanner(view, canvas);
        view._coinUIView = CoinUIView.DefaultTemplate.Instantiate(canvas);
        view._coinUIView.CoinCount = view._texts.TotalTokens;
        view._coinUIView.Target = view._tokensCounter;
        view._coinUIView.GameObject.SetActive(false);
        foreach (var menu in new[] { view._shopMenu.GameObject, view._cardsMenu.GameObject, view._ladderMenu.GameObject,
                     view._clanMenu, view._userProfileMenu.GameObject, view._warriorMenu.GameObject })
        {
            menu.SetActive(false);
        }
        view._fight!.SetActive(false);
        return view;
    }

    private static Sprite? Sprite(Sprite[]? sprites, int index) =>
        sprites is not null && index >= 0 && index < sprites.Length ? sprites[index] : null;

    // Soft rings of light behind the menus.
    private static GameObject BuildPattern(UiNode canvas)
    {
        var pattern = Ui.Group("BackgroundPattern", canvas);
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

    private static Text? BuildCounter(UiNode parent, string name, Sprite? icon, TextAnchor corner, float x)
    {
        var sprites = SpriteHelper.Instance;
        var pill = Ui.Image(name, parent).At(corner).Size(440f, 116f).Pos(x, -44f).Rounded(58f).Color(_counter)
            .Raycast(false);
        Ui.Image("Icon", pill, icon).At(TextAnchor.MiddleLeft).Size(128f, 128f).Pos(56f, 0f).PreserveAspect().Raycast(false);
        return Ui.Text("Value", pill, "0", 60f).Font(sprites?.DefaultFontAsset).Stretch(130f, 0f, 36f, 0f)
            .Align(TextAnchor.MiddleRight).TextColor(MenuPalette.Title).Wrap(false).BestFit(30f, 60f).Text;
    }

    // The big button that starts a fight; it lives with the fight menu and shows only with it.
    private static Button? BuildFightButton(Transform fightMenu, SpriteHelper? sprites)
    {
        var button = Ui.Button("FightButton", fightMenu, null, sprites?.GreenButton).At(TextAnchor.LowerCenter)
            .Size(640f, 210f).Pos(0f, 300f);
        Ui.Image("Icon", button, sprites?.FightIcon).At(TextAnchor.MiddleLeft).Size(150f, 150f).Pos(110f, 10f)
            .PreserveAspect().Raycast(false);
        Ui.Text("Label", button, FIGHT_LABEL, 100f).Font(sprites?.DefaultFontAsset).Stretch(190f, 10f, 40f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(48f, 100f);
        return button.Button;
    }

    private static HUDNavigation BuildNavigation(UiNode mainMenu, SpriteHelper? sprites)
    {
        var bar = Ui.Image("Navigation", mainMenu, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter)
            .Size(1080f, NAVIGATION_HEIGHT).Rounded(48f).Color(_bar);
        var row = Ui.Group("Buttons", bar).Stretch(12f, 10f, 12f, 10f)
            .Row(6f, TextAnchor.MiddleCenter);
        return new HUDNavigation
        {
            Shop = NavigationButton(row, SHOP_LABEL, sprites?.ShopIcon, sprites),
            Cards = NavigationButton(row, CARDS_LABEL, sprites?.CardsIcon, sprites),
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
        result.TargetGraphic = image;
        return result;
    }
}
