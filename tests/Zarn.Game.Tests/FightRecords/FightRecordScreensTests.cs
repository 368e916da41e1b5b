/*
 * Plays one fight through the screens only, with a ScreenPlayer pressing buttons, and compares
 * what the panels show with the fight's own events. The handlers on the fight service collect the
 * result, the rounds won and the opponent's name while the loop plays. After the result screen the
 * test opens the fight's statistics, closes them, leaves the result and looks for the same fight
 * in the history, in memory, on disk and in the profile.
 */
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.UI.FightHistoryList;
using Zarn.Runtime.Features.UI.FightStatisticsPanel;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing;
using Zarn.Testing.Bots;

namespace Zarn.Game.Tests.FightRecords;

/// <summary>A whole fight played by clicking, opening the round's and the fight's statistics and then the history in the profile.</summary>
public sealed class FightRecordScreensTests
{
    [Fact]
    public void The_rounds_and_the_fights_statistics_open_by_click_and_the_fight_is_listed_in_the_profiles_history()
    {
        using var game = new HudSession();
        var installer = game.Installer;
        var service = game.Service;
        var panel = service.FightStatisticsUIView!;
        FightEndedParams? ended = null;
        var roundsWon = 0;
        // Sees every round but the last, which is reported by OnFightEnded; its win is added in
        // the check of RoundsWon.
        installer.FightService!.OnRoundEnded += r => roundsWon += r.Result == FightResult.VICTORY ? 1 : 0;
        installer.FightService.OnFightEnded += e => ended = e;
        var opponent = "";
        // Overwritten at each round start, so it ends up with the opponent's name as it was when
        // the last round began.
        installer.FightService.OnRoundStarted += () => opponent = installer.UserService!.Opponent!.Name;
        // Has to be set before the fight button is pressed, as it applies to the next fight.
        service.NextFightSeed = 19;
        var player = new ScreenPlayer(game.Host, service);
        var roundPanelSeen = false;

        player.Press(game.Hud.MainMenu.FightButton!);
        // The limit counts passes of this loop, so a bot that gets stuck ends in the asserts
        // below.
        for (var frames = 0; frames < 60_000 && !player.ResultShown(); frames++)
        {
            // Opens the panel the first time its button shows, before the bot acts again, so the
            // title must name round 1. The flag keeps later rounds from repeating it.
            if (!roundPanelSeen && panel.LauncherShown)
            {
                player.Press(panel.LauncherButton!);
                Assert.True(panel.IsOpen);
                Assert.Equal(StatisticsPresenter.ROUND_TITLE + "1" + StatisticsPresenter.ROUND_TITLE_END, panel.Title!.Value);
                Assert.Contains(panel.Rows, r => r.GameObject.ActiveSelf);
                player.Press(panel.CloseButton!);
                Assert.False(panel.IsOpen);
                roundPanelSeen = true;
            }
            if (!player.TryAct()) player.Wait();
        }

        Assert.True(roundPanelSeen, "the round's statistics button never showed");
        Assert.True(player.ResultShown(), "the fight never ended");
        Assert.False(panel.LauncherShown);
        // The cast gives the conditional a type that both result screens share.
        var result = ended!.Result == FightResult.VICTORY ? (Runtime.Features.UI.FightEndScreens.PvpResultUIView)service.PvpVictoryUIView!
            : service.PvpDefeatUIView!;
        player.Press(result.StatsButton!);
        Assert.True(panel.IsOpen);
        Assert.Equal(StatisticsPresenter.FIGHT_TITLE, panel.Title!.Value);
        var yours = installer.FightStatistics!.Fight.Entries.Count(e => e.IsYours);
        // The table has a fixed number of rows, so a larger squad shows only as many as fit.
        Assert.Equal(Math.Min(yours, FightStatisticsUIView.ROW_COUNT), panel.Rows.Count(r => r.GameObject.ActiveSelf));
        player.Press(panel.TheirsTab!);
        Assert.False(service.Statistics!.ShowsYours);
        Assert.Contains(panel.Rows, r => r.GameObject.ActiveSelf);
        player.Press(panel.CloseButton!);
        player.Press(result.Button!);

        var entry = Assert.Single(installer.FightHistory!.Entries);
        Assert.Equal(ended.Result, entry.Result);
        Assert.Equal(ended.GoldReward, entry.Gold);
        Assert.Equal(opponent, entry.Opponent);
        // NumberOfRounds is the index of the last round, counted from 0, so the number of rounds
        // is one more.
        Assert.Equal(installer.FightService.NumberOfRounds + 1, entry.Rounds);
        Assert.Equal(roundsWon + (ended.Result == FightResult.VICTORY ? 1 : 0), entry.RoundsWon);
        Assert.NotEmpty(entry.Squad);
        // A new object loads the file, which shows that the entry was written and not only kept in
        // memory.
        Assert.Single(new FightHistorySaveData().Load().Entries);

        service.HUDUIView.MainMenu.OpenUserProfile();
        // Gives the profile time to open before its history button is pressed.
        game.Host.RunFrames(60);
        player.Press(game.Hud.MainMenu.UserProfileMenu!.HistoryButton);
        var history = service.FightHistoryUIView!;
        Assert.True(history.IsOpen);
        // One fight in the history fills the first row; the second must be hidden.
        Assert.Equal([true, false], history.Rows.Take(2).Select(r => r.GameObject.ActiveSelf));
        Assert.Contains(opponent, history.Rows[0].Opponent!.Value);
        Assert.Equal(Math.Min(entry.Squad.Count, FightHistoryRowUIView.SQUAD_ICONS), history.Rows[0].SquadIcons.Count(i => i.GameObject.ActiveSelf));
        Assert.All(history.Rows[0].SquadIcons.Where(i => i.GameObject.ActiveSelf), i => Assert.NotNull(i.Sprite));
    }
}
