/*
 * Shows the leaderboard and the warrior card over a plain backdrop, saves pictures of them and
 * checks place, brightness, text fit and position. Stage comes first, since it sets the shared
 * sprite helper and the main camera that the rest relies on. The card test also starts a
 * RuntimeRendererInstaller, which renders a live warrior into the card's icon and supplies the
 * Warrior that the view then shows.
 */
using Zarn.Content.Art;
using Zarn.Content.Config;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.RnD.Installers;
using Zarn.Runtime.Features.UI.Leaderboard;
using Zarn.Runtime.Features.UI.WarriorMenu;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.App.Tests.Desktop;

/// <summary>The leaderboard and the warrior card in a real window at the phone size, with plausible data, captured for a look.</summary>
public class MenuPopupsWindowTests
{
    private static readonly Color _backdrop = Color.FromHex("#151A2A");

    /// <summary>
    /// In falling order of trophies, with seven rivals above 1000, which puts a player of 1000
    /// trophies in eighth place. One name is very long to put the text fit to the test.
    /// </summary>
    private static readonly (string Name, int Trophies)[] _rivals =
    [
        ("Grimhold", 2480), ("Sir Blaze", 2210), ("Maelis", 1985), ("Oakenshield", 1730), ("Vexa", 1650),
        ("Bartholomew the Unbreakable of Highgarden", 1320), ("Kettle", 1180), ("Rook", 960), ("Brannoc", 740), ("Lumi", 520),
        ("Pip", 310),
    ];

    private static UiNode Stage()
    {
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.ClearColor = _backdrop;
        // Everything but the layer of the live portrait, so its warrior does not also appear
        // behind the interface.
        camera.CullingMask = Layers.EVERYTHING & ~(1 << Layers.RUNTIME_RENDERER);
        Ui.EventSystem();
        var canvas = Ui.Canvas("HUD");
        Ui.Panel("Backdrop", canvas, _backdrop).Raycast(false);
        return canvas;
    }

    /// <summary>Every shown text of <paramref name="root"/>, measured with the window's font, fits its box.</summary>
    private static void AssertNoTextOverflows(GameObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            var layout = text.Layout;
            var box = text.RectTransform.Rect;
            // Checked apart from the size, because a text that was cut off can still measure
            // within its box.
            Assert.False(layout.Truncated, $"\"{text.Value}\" is cut off in {text.GameObject.Name}");
            Assert.True(layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f,
                $"\"{text.Value}\" needs {layout.Width:0} x {layout.Height:0} in the {box.Width:0} x {box.Height:0} box of {text.GameObject.Name}");
        }
    }

    /// <summary>
    /// The widget needs a RectTransform; touching the window's edge still counts as inside.
    /// </summary>
    private static void AssertWithinScreen(Component widget)
    {
        var rect = widget.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(rect.XMin >= 0 && rect.YMin >= 0 && rect.XMax <= Screen.Width && rect.YMax <= Screen.Height,
            $"{widget.GameObject.Name} lies at {rect}, outside the {Screen.Width} x {Screen.Height} window");
    }

    [SkippableFact]
    public void The_leaderboard_shows_the_ranked_rows_and_the_players_place() => Window.Run(host =>
    {
        var canvas = Stage();
        var view = LeaderboardUIView.DefaultTemplate.Instantiate(canvas);
        // The remainder keeps the icon index in range when there are more rivals than icons.
        var rivals = _rivals.Select((r, i) => new User(r.Name, i % SpriteCatalogue.Shared.UserProfileIcons.Length, r.Trophies)).ToList();
        var player = new User("You", 1, 1000);

        view.Show(rivals, player);
        host.RunFrames(5);
        var frame = host.CaptureScreenshot(Window.ScreenshotPath("leaderboard.png"));

        Assert.Equal("8", view.UserView!.PlaceText!.Value);
        AssertNoTextOverflows(view.GameObject);
        AssertWithinScreen(view.UserView);
        var row = view.UserViews[0].GetComponent<RectTransform>()!.GetScreenRect();
        // The 20 x 20 corner at the bottom left stands for the bare backdrop; the row must be
        // brighter by more than 0.05 on a scale of 0 to 1.
        Assert.True(FrameMeasures.Brightness(frame, row) > FrameMeasures.Brightness(frame, new Rect(0, 0, 20, 20)) + 0.05f, "the first row stands out of the backdrop");
    });

    [SkippableFact]
    public void The_warrior_card_shows_a_live_portrait_its_stats_and_the_ability_popup() => Window.Run(host =>
    {
        var canvas = Stage();
        var view = WarriorUIView.DefaultTemplate.Instantiate(canvas);
        view.Init(new WarriorMenuCallbacks { Close = () => { }, Upgrade = _ => { }, Previous = _ => { }, Next = _ => { } });
        var runner = new GameObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        // Handed over with its properties already set, so they are in place when the component
        // starts.
        var installer = new GameObject("RuntimeRendererInstaller").AddComponent(new RuntimeRendererInstaller
        {
            AppConfig = GameConfig.AppConfig,
            SceneCamera = SceneObjects.FindFirst<Camera>(),
            CoroutineRunner = runner,
            WarriorModel = WarriorCatalogue.Knight,
            WarriorRendererRawImage = view.Images.Icon,
            SpriteHelper = SpriteCatalogue.Shared,
        });
        DeveloperStage.Light();
        // The installer's Fighter is read right after this, so these frames must come first.
        host.RunFrames(3);
        var warrior = installer.Fighter!.Warrior;
        // Set before Show, so the card is filled from these values.
        warrior.Level = 2;
        warrior.Duplicates = 3;

        view.Show(warrior, WarriorContent.CardsPerLevel, WarriorContent.UpgradePricesPerLevel);
        view.UpdateUpgradeButton(120);
        host.RunFrames(10);
        var frame = host.CaptureScreenshot(Window.ScreenshotPath("warrior-card.png"));

        var portrait = view.Images.Icon!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(FrameMeasures.Brightness(frame, portrait) > 0.05f, "the portrait shows the warrior");
        // At level 2 with three duplicates, and 120 passed to UpdateUpgradeButton, the upgrade
        // must not be on offer.
        Assert.False(view.Buttons.Upgrade!.Interactable);
        AssertNoTextOverflows(view.GameObject);
        AssertWithinScreen(view.Buttons.Upgrade);

        view.ShowPopup();
        // Runs past the popup's animation, so the picture and the text check see it fully open.
        host.RunSeconds(view.PopupAnimationDuration + 0.1f);
        host.CaptureScreenshot(Window.ScreenshotPath("warrior-card-ability.png"));
        Assert.True(view.Popup!.ActiveSelf);
        AssertNoTextOverflows(view.Popup);
    });
}
