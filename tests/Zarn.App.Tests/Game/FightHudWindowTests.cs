/*
 * Plays the opening of one seeded fight in the real window and checks the HUD at each stage: the
 * offer, the round strip, the gates and the banner of the combat. The stages follow the order of
 * play, since the gates open only after the offer's fight button is clicked and the combat starts
 * from a chosen gate. The last round is shown by calling the HUD's own handler, not by playing up
 * to it.
 */
using Zarn.App.Tests.Desktop;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Widgets;

namespace Zarn.App.Tests.Game;

/// <summary>The fight's HUD in the player's game in the real 540 x 960 window: the round strip at both ends of a fight, and the gates with the SELL box put away.</summary>
public class FightHudWindowTests
{
    [SkippableFact]
    public void The_round_strip_lights_the_round_played_at_both_ends_and_the_gates_open_without_the_SELL_box()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame();
            var installer = WindowGame.Boot(host);
            var controller = (HUDUIService)installer.HUDUIService!;
            var hud = controller.HUDUIView;
            // The seed has to be set before the click that starts the fight.
            controller.NextFightSeed = 77;
            host.ClickWidget(hud.MainMenu.FightButton);
            Assert.True(host.RunUntil(() => hud.FightHud.SelectWarriorsUIView.IsVisible, 3_000), "the offer never opened");
            host.RunSeconds(2.5f);
            foreach (var card in hud.FightHud.SelectWarriorsUIView.SelectWarriorsWarriorUIViews)
            {
                // The conditions are read again for each card, because a purchase just made may
                // leave too little for the next one.
                if (card.IsVisible && card.CanAfford && card.Button!.IsInteractable()) host.ClickWidget(card.Button);
            }
            host.RunSeconds(1.5f);

            Assert.Equal(0, hud.FightHud.HighlightedRoundBubble);
            Assert.False(hud.FightHud.TrashCan.ActiveSelf);
            host.CaptureScreenshot(Window.ScreenshotPath("round-strip-round-1.png"));

            // The last round's layout, as the fight's tenth round opens it.
            hud.FightHud.HandleRoundStarted(false, 10, 10, installer.ArenaService!.CurrentArena!);
            host.RunFrames(3);
            // The index counts from zero: round 1 of 10 lights bubble 0, and round 10 lights
            // bubble 2.
            Assert.Equal(2, hud.FightHud.HighlightedRoundBubble);
            host.CaptureScreenshot(Window.ScreenshotPath("round-strip-round-10.png"));
            // Only the HUD was told of round 10, so it is put back to round 1 before play goes on.
            hud.FightHud.HandleRoundStarted(false, 1, 10, installer.ArenaService.CurrentArena!);

            host.ClickWidget(hud.FightHud.SelectWarriorsUIView.FightButton!);
            Assert.True(host.RunUntil(() => hud.FightHud.SelectGateUIView.IsOpen, 600), "the gates never opened");
            host.RunSeconds(1f);
            Assert.False(hud.FightHud.TrashCan.ActiveSelf);
            host.CaptureScreenshot(Window.ScreenshotPath("gates-without-sell-box.png"));

            // The combat opens with its banner below the board.
            var started = false;
            // Subscribed before the gate is clicked, so the start of the round cannot be missed.
            installer.FightService!.OnRoundStarted += () => started = true;
            host.ClickWidget(hud.FightHud.SelectGateUIView.SelectGateGateUIViews[0].Button!);
            Assert.True(host.RunUntil(() => started, 3_000), "the combat never started");
            host.RunSeconds(0.7f);
            Assert.True(hud.FightHud.NextStepHolder.ActiveSelf);
            host.CaptureScreenshot(Window.ScreenshotPath("combat-new-round-banner.png"));
        });
    }
}
