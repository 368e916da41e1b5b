/*
 * Walks one window session through the feedback for a refused purchase, a safe's reveal and the
 * warrior info panel, using pointer input only. The steps depend on each other: the safe is
 * clicked before any diamonds are granted, then again once its price is covered, and the fight
 * starts last because the board panel needs a bought fighter. Capture closes each step by saving a
 * screenshot and, where a screen is given, checking its texts.
 */
using System.Numerics;
using Zarn.App.Tests.Desktop;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.UI.Feedback;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.ShopMenu;
using Zarn.Runtime.Installers;
using Zarn.Testing.Widgets;

namespace Zarn.App.Tests.Game;

/// <summary>
/// The feedback of the player's actions in the real 540 x 960 window: a safe that cannot be paid for, a safe's
/// reveal, and the warrior info panel over a card and over a fighter on the board; each captured to
/// artifacts/screenshots/feedback-*.png with its texts checked to fit.
/// </summary>
public class FeedbackWindowTests
{
    /// <summary>
    /// Two frames run first so the picture shows the result of the last input. A null screen skips
    /// the text check but still saves the picture.
    /// </summary>
    private static void Capture(DesktopHost host, string name, Component? screen, bool checkHeight = false)
    {
        host.RunFrames(2);
        var frame = host.CaptureScreenshot(Window.ScreenshotPath("feedback-" + name + ".png"));
        Assert.Equal(540, frame.Width);
        if (screen is not null) TextFitCheck.AssertTextsFit(screen, name, checkHeight);
    }

    [SkippableFact]
    public void The_cant_afford_line_the_safe_reveal_and_the_warrior_info_panel_are_shown_readably() => Window.Run(host =>
    {
        using var saves = new WindowGame();
        var installer = WindowGame.Boot(host);
        var hud = ((HUDUIService)installer.HUDUIService!).HUDUIView;
        var currency = installer.CurrencyService!;

        host.ClickWidget(hud.MainMenu.Navigation.Shop!);
        host.ClickWidget(hud.MainMenu.ShopMenu!.SafeHolders[0].Button!);
        Assert.True(hud.CantAfford.ShowsLine);
        Capture(host, "cant-afford", hud.MainMenu.ShopMenu);

        // Adding the full price covers the purchase whatever the balance was before.
        currency.AddDiamonds(installer.LootBoxService!.Models[0].Price);
        host.ClickWidget(hud.MainMenu.ShopMenu.SafeHolders[0].Button!);
        // Stopping at 0.6 of the chest's time lands inside the opening; running a whole DURATION
        // afterwards passes the end of the reveal for certain.
        host.RunSeconds(SafeRevealUIView.CHEST_DURATION * 0.6f);
        // The safe bursting open has no text yet.
        Capture(host, "safe-reveal-opening", null);
        host.RunSeconds(SafeRevealUIView.DURATION);
        Assert.False(hud.SafeReveal.IsRevealing);
        Capture(host, "safe-reveal", hud.SafeReveal, checkHeight: true);
        host.ClickWidget(hud.SafeReveal);
        Assert.False(hud.SafeReveal.IsShown);

        host.ClickWidget(hud.MainMenu.Navigation.Cards!);
        var holder = hud.MainMenu.CardsMenu!.CardHolders.First(h => h.Warrior is not null);
        // The pointer only rests on the card, with no click, so the panel must open from hovering.
        host.PointerMove(host.ScreenRectOf(holder.GameObject).Center);
        host.RunFrames(1);
        Assert.Same(holder.Warrior, hud.WarriorInfo.Shown);
        Capture(host, "warrior-info-card", hud.WarriorInfo, checkHeight: true);

        host.ClickWidget(hud.MainMenu.Navigation.Fight!);
        host.ClickWidget(hud.MainMenu.FightButton);
        var offer = hud.FightHud.SelectWarriorsUIView;
        // Cards still animating are not clicked; the wait ends once the offer is visible and all
        // its cards are at rest.
        Assert.True(host.RunUntil(() => offer.IsVisible && offer.SelectWarriorsWarriorUIViews.All(c => !c.IsAnimating), 600));
        var fight = installer.FightService!;
        host.ClickWidget(offer.SelectWarriorsWarriorUIViews.First(c => c.Warrior is { } w && fight.CanBuyWarrior(w)).Button!);
        host.RunSeconds(1f);
        var fighter = Assert.Single(fight.Attackers);
        // The secondary click has to hit the fighter's body, so the world point is raised by
        // BODY_HEIGHT above its position before it is projected to the screen.
        var body = AppInstaller.MainCamera!.WorldToScreenPoint(fighter.Position + new Vector3(0f, WarriorInfoPanel.BODY_HEIGHT, 0f));
        host.SecondaryClick(new Vector2(body.X, body.Y));
        host.RunFrames(1);
        Assert.Same(fighter, hud.WarriorInfo.ShownFighter);
        Capture(host, "warrior-info-board", hud.WarriorInfo, checkHeight: true);
    });
}
