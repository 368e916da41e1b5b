/*
 * Tours the main menu in one window session, buying and editing on the way, and captures each
 * screen through Capture. Currency is granted at the start so that the upgrade, the safe and the
 * gold pack can all be paid for. Later steps rest on earlier ones: the reveal must be dismissed
 * before shopping goes on, and the profile is opened from the clan tab because closing it has to
 * lead back there.
 */
using Zarn.App.Tests.Desktop;
using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Installers;
using Zarn.Testing;
using Zarn.Testing.Stages;
using Zarn.Testing.Widgets;

namespace Zarn.App.Tests.Game;

/// <summary>
/// The player's main menu in the real 540 x 960 window: every menu reached with the pointer and back, an upgrade,
/// a safe and a gold pack bought, the profile edited; each screen captured to artifacts/screenshots/main-*.png.
/// </summary>
public class MainMenuWindowTests
{
    /// <summary>
    /// Three frames run first so that the picture shows the screen just opened; the texts are then
    /// checked on the given screen only.
    /// </summary>
    private static void Capture(DesktopHost host, string name, Component screen)
    {
        host.RunFrames(3);
        var frame = host.CaptureScreenshot(Window.ScreenshotPath("main-" + name + ".png"));
        Assert.Equal(540, frame.Width);
        TextFitCheck.AssertTextsFit(screen, name);
    }

    [SkippableFact]
    public void A_player_reaches_every_menu_with_the_pointer_and_buys_upgrades_safes_and_gold()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame();
            var installer = WindowGame.Boot(host);
            var hud = ((HUDUIService)installer.HUDUIService!).HUDUIView;
            var currency = installer.CurrencyService!;
            currency.AddDiamonds(1_000);
            currency.AddGold(20_000);
            Capture(host, "fight", hud);

            host.ClickWidget(hud.MainMenu.Navigation.Cards!);
            Capture(host, "cards", hud.MainMenu.CardsMenu!);
            var holder = hud.MainMenu.CardsMenu!.CardHolders.First(h => h.GameObject.ActiveSelf && h.Warrior is not null);
            var warrior = holder.Warrior!;
            // Gives the warrior just the duplicates its first upgrade asks for: entry 0 is the
            // step from level 1, so one click must bring it to level 2.
            warrior.Duplicates = installer.WarriorService!.CardsPerLevel[0];
            host.ClickWidget(holder.Button!);
            host.RunSeconds(0.5f);
            Capture(host, "warrior", hud.MainMenu.WarriorMenu!);
            host.ClickWidget(hud.MainMenu.WarriorMenu!.Buttons.Upgrade!);
            Assert.Equal(2, warrior.Level);
            // Escape must lead from the warrior's page back to the cards, not out of the menu.
            host.TapKey(Key.ESCAPE);
            Assert.True(hud.MainMenu.CardsMenu.GameObject.ActiveSelf);

            host.ClickWidget(hud.MainMenu.Navigation.Shop!);
            // Balances are read right before each purchase and compared only for direction, so the
            // test does not depend on the prices.
            var diamonds = currency.Diamonds;
            host.ClickWidget(hud.MainMenu.ShopMenu!.SafeHolders[0].Button!);
            Assert.True(currency.Diamonds < diamonds);
            // The reveal covers the shop and has not been given time to play out; two clicks must
            // be enough to dismiss it.
            host.ClickWidget(hud.SafeReveal);
            host.ClickWidget(hud.SafeReveal);
            Assert.False(hud.SafeReveal.IsShown);
            var gold = currency.Gold;
            host.ClickWidget(hud.MainMenu.ShopMenu.BuyGoldHolders[0].Button!);
            Assert.True(currency.Gold > gold);
            Capture(host, "shop", hud.MainMenu.ShopMenu);

            host.ClickWidget(hud.MainMenu.Navigation.Ladder!);
            Capture(host, "ladder", hud.MainMenu.LadderMenu!);
            host.ClickWidget(hud.MainMenu.Navigation.Clan!);
            // The whole HUD is checked here, because the clan menu is a plain game object and
            // Capture takes a component.
            Capture(host, "clan", hud);

            host.ClickWidget(hud.MainMenu.Navigation.UserProfile!);
            var profile = hud.MainMenu.UserProfileMenu!;
            host.ClickWidget(profile.EditButton!);
            host.RunSeconds(0.6f);
            host.ClickWidget(profile.IconViews[2].Button!);
            host.ClickWidget(profile.UsernameInputField!);
            // The caret goes to the end first, so the typed text follows the existing name. The ë
            // also tries a letter outside ASCII.
            host.TapKey(Key.END);
            host.TypeText(" Zoë");
            host.RunFrames(2);
            Capture(host, "profile-editing", profile);
            host.ClickWidget(profile.OkayButton!);
            host.RunSeconds(0.6f);
            // Only the ending is compared, since the start is whatever name the player already
            // had.
            Assert.EndsWith("Zoë", installer.UserService!.User!.Name);
            // The X returns to the tab the profile was opened from.
            host.ClickWidget(profile.CloseButton!);
            // The clan tab was the last one visited before the profile, so it must be current
            // again, with its menu shown and the fight menu hidden.
            Assert.Same(hud.MainMenu.Navigation.Clan, hud.MainMenu.Navigation.Current);
            Assert.True(hud.MainMenu.ClanMenu.ActiveSelf);
            Assert.False(hud.MainMenu.FightMenu!.GameObject.ActiveSelf);
        });
    }
}
