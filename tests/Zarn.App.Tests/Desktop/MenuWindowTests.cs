/*
 * Fills one main-menu panel per test with made-up data, draws it in a window and saves a
 * screenshot. Inside Window.Run a test builds a canvas with Stage, instantiates the panel's
 * default template under it, passes in callbacks and data where the panel takes them, and lets
 * frames run before Capture. Capture checks the frame's width and that the texts fit; the rest of
 * the picture is left to the eye. The callbacks do nothing, because no test here presses a button.
 */
using Zarn.Content.Art;
using Zarn.Content.Currencies;
using Zarn.Content.Progression;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.UI.CardsMenu;
using Zarn.Runtime.Features.UI.ClanMenu;
using Zarn.Runtime.Features.UI.FightMenu;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Features.UI.UserProfileMenu;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;
using Zarn.Testing.Frames;

namespace Zarn.App.Tests.Desktop;

/// <summary>Each main-menu panel filled with plausible data in a real 540 x 960 window, captured for a look.</summary>
public class MenuWindowTests
{
    private static readonly int[] _cardsPerLevel = [2, 4, 10, 20, 50];

    /// <summary>
    /// Returns the canvas a panel is instantiated under, so it comes first in each test, after the
    /// window's dark background has been set.
    /// </summary>
    private static UiNode Stage()
    {
        WindowStage.Begin(Color.FromHex("#141826"));
        return Ui.Canvas("Canvas");
    }

    /// <summary>
    /// Gives the first count models varied but repeatable levels and card numbers, so that
    /// screenshots can be compared between runs. Levels cycle through 1 to 4 and cards step by 3
    /// modulo 11: index 4 gets level 1 and 12 % 11 = 1 card. A catalogue shorter than count yields
    /// a shorter array.
    /// </summary>
    private static Warrior[] Owned(int count) =>
        WarriorCatalogue.Models.Take(count)
            .Select((m, i) => new Warrior(m, 1 + i % 4, true, new WarriorSaveData(m.Type, 1 + i % 4, i * 3 % 11), false))
            .ToArray();

    /// <summary>
    /// The name ends up in both the file name and the text-fit check, so two captures sharing a
    /// name would write to the same file.
    /// </summary>
    private static void Capture(DesktopHost host, string name, Component panel)
    {
        var frame = host.CaptureScreenshot(Window.ScreenshotPath("menu-" + name + ".png"));
        Assert.Equal(540, frame.Width);
        TextFitCheck.AssertTextsFit(panel, name);
    }

    [SkippableFact]
    public void The_fight_menu_shows_the_arena_emblem_name_and_wins()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var menu = FightMenuUIView.DefaultTemplate.Instantiate(canvas);
            host.RunFrames(1);
            menu.Init(_ => { });
            menu.Show(new Arena(Arenas.Crypt, new ArenaSaveData(Arenas.Crypt.Id, 2)));
            host.RunFrames(3);
            Capture(host, "fight", menu);
        });
    }

    [SkippableFact]
    public void The_cards_menu_shows_owned_and_locked_cards()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var menu = CardsMenuUIView.DefaultTemplate.Instantiate(canvas);
            menu.Init(_ => { });
            menu.Show(Owned(7), _cardsPerLevel);
            host.RunFrames(3);
            Capture(host, "cards", menu);
        });
    }

    [SkippableFact]
    public void The_shop_shows_safes_with_chances_and_gold_packs()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var menu = ShopMenuUIView.DefaultTemplate.Instantiate(canvas);
            menu.Init(Safes.All, _ => { }, GoldPacks.All, _ => { });
            menu.Show(Owned(8));
            host.RunFrames(3);
            Capture(host, "shop", menu);
        });
    }

    [SkippableFact]
    public void The_profile_shows_its_picture_name_and_trophies_and_the_icon_picker_in_edit()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var menu = UserProfileMenuUIView.DefaultTemplate.Instantiate(canvas);
            menu.Hide();
            menu.Init(3, new UserProfileMenuCallbacks { OnIconChanged = _ => { }, OnUsernameChanged = _ => { }, OnClose = () => { } });
            menu.Show(new User("Brave Rowan", 3, 12480));
            // Waits out the opening animation with a little to spare, since a capture taken
            // earlier would show the panel on its way in.
            host.RunSeconds(menu.AnimationDuration + 0.1f);
            Capture(host, "profile", menu);
            menu.ShowIcons();
            host.RunSeconds(menu.AnimationDuration);
            Capture(host, "profile-edit", menu);
        });
    }

    [SkippableFact]
    public void The_clan_panel_says_clans_are_coming()
    {
        Window.Run(host =>
        {
            var canvas = Stage();
            var menu = ClanMenuUIView.DefaultTemplate.Instantiate(canvas);
            host.RunFrames(3);
            Capture(host, "clan", menu);
        });
    }
}
