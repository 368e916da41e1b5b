/*
 * Lets a ScreenPlayer play a whole seeded fight through the screen, and stops on the way to open
 * the round statistics once. After the result it opens the fight's statistics, both of its tabs,
 * then the profile and the fight history. Texts that do not fit are gathered in one shared list by
 * Capture and asserted at the very end, so a single run saves all the pictures and reports all the
 * overflows together.
 */
using Zarn.App.Tests.Desktop;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.FightEndScreens;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Bots;
using Zarn.Testing.Widgets;

namespace Zarn.App.Tests.Game;

/// <summary>
/// A fight in the real 540 x 960 window, with the round's and the fight's statistics panels and the profile's fight
/// history opened by clicks; each is captured to artifacts/screenshots/records-*.png and its texts must fit.
/// </summary>
public class FightRecordsWindowTests
{
    [SkippableFact]
    public void The_statistics_panels_and_the_fight_history_read_at_phone_size()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame();
            var installer = WindowGame.Boot(host);
            var controller = (HUDUIService)installer.HUDUIService!;
            var panel = controller.FightStatisticsUIView!;
            // Stays null until the fight ends; it is read only after the result screen has been
            // seen.
            FightEndedParams? ended = null;
            installer.FightService!.OnFightEnded += e => ended = e;
            var overflows = new List<string>();
            controller.NextFightSeed = 1919;
            var player = new ScreenPlayer(host, controller);
            // The condition below can hold for many passes of the same round, so this flag keeps
            // the detour to a single visit.
            var roundCaptured = false;

            player.Press(controller.HUDUIView.MainMenu.FightButton!);
            // The limit keeps a fight that never finishes from hanging the test; the asserts after
            // the loop then report it.
            for (var frames = 0; frames < 60_000 && !player.ResultShown(); frames++)
            {
                // The third round's table, when both squads have grown.
                if (!roundCaptured && panel.LauncherShown && installer.FightStatistics!.RoundIndex == 2)
                {
                    Capture(host, "records-round-button", controller.HUDUIView, overflows);
                    player.Press(panel.LauncherButton!);
                    host.RunFrames(10);
                    Capture(host, "records-round-statistics", panel, overflows);
                    // The panel is closed again before the player goes on with the fight.
                    player.Press(panel.CloseButton!);
                    roundCaptured = true;
                }
                // When there is nothing to act on, the player waits instead, so the game can move
                // on to its next decision.
                if (!player.TryAct()) player.Wait();
            }
            Assert.True(roundCaptured);
            Assert.True(player.ResultShown());

            host.RunSeconds(1f);
            // The seed does not state who wins here, so the screen is chosen from the reported
            // result; both kinds offer the same buttons.
            PvpResultUIView result = ended!.Result == FightResult.VICTORY ? controller.PvpVictoryUIView! : controller.PvpDefeatUIView!;
            Capture(host, "records-result", result, overflows);
            player.Press(result.StatsButton!);
            host.RunFrames(10);
            Capture(host, "records-fight-statistics", panel, overflows);
            player.Press(panel.TheirsTab!);
            host.RunFrames(10);
            Capture(host, "records-fight-statistics-enemies", panel, overflows);
            player.Press(panel.CloseButton!);
            player.Press(result.Button!);
            host.RunSeconds(1f);

            controller.HUDUIView.MainMenu.OpenUserProfile();
            host.RunSeconds(1f);
            Capture(host, "records-profile", controller.HUDUIView.MainMenu.UserProfileMenu!, overflows);
            player.Press(controller.HUDUIView.MainMenu.UserProfileMenu!.HistoryButton);
            host.RunFrames(10);
            Capture(host, "records-history", controller.FightHistoryUIView!, overflows);

            Assert.Empty(overflows);
        });
    }

    /// <summary>
    /// Runs no frames of its own, so callers let a newly opened screen settle first. Overflows are
    /// added to the list without failing, but a wrong window width fails at once.
    /// </summary>
    private static void Capture(DesktopHost host, string name, Component screen, List<string> overflows)
    {
        var frame = host.CaptureScreenshot(Window.ScreenshotPath(name + ".png"));
        Assert.Equal(540, frame.Width);
        TextFitCheck.CollectOverflows(screen, name, overflows);
    }
}
