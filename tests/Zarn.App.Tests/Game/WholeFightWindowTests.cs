using Zarn.App.Tests.Desktop;
using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Installers;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Game;

/// <summary>
/// Two whole fights in the player's game at the real window's 540 x 960, played with clicks: a won one that passes
/// the arena and a lost one with an empty board. Every screen on the way is drawn by the window and captured to
/// artifacts/screenshots/fight-*.png, and its texts must fit; the frames in between run undrawn.
/// </summary>
public class WholeFightWindowTests
{
    private const int SEED = 4242;

    private static readonly string[] _wonFightScreens =
    [
        "search", "opponent-found", "offer", "offer-merge-forecast", "merge-evolution", "super-merge", "gates", "combat",
        "round-banner", "pvp-intro", "victory", "new-hero",
    ];

    [SkippableFact]
    public void A_player_clicks_through_a_won_and_a_lost_fight_and_every_screen_reads_at_phone_size()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame();
            var installer = WindowGame.Boot(host);
            var controller = (HUDUIService)installer.HUDUIService!;
            var fight = (FightService)installer.FightService!;
            var arena = installer.ArenaService!.CurrentArena!;
            arena.Wins = arena.NeededWins - 1;
            var warriors = installer.WarriorService!.YourWarriors.Count;
            NarrowTheRollsToTwoKinds(installer, fight);
            var frames = new HeadlessHost(host.FixedFrameTime!.Value, Screen.Width, Screen.Height, resetWorld: false);

            controller.NextFightSeed = SEED;
            var winner = new CapturingPlayer(host, frames, controller, fight);
            Assert.True(winner.PlayFight(), "the won fight stalled");

            Assert.True(arena.IsPassed);
            Assert.True(installer.WarriorService.YourWarriors.Count > warriors, "passing the arena unlocks a warrior");
            Assert.Equal(_wonFightScreens.Order(), winner.Captured.Order());

            controller.NextFightSeed = SEED + 1;
            var loser = new CapturingPlayer(host, frames, controller, fight) { BuysNothing = true };
            Assert.True(loser.PlayFight(), "the lost fight stalled");

            Assert.Contains("defeat", loser.Captured);
            Assert.Empty(winner.Overflows.Concat(loser.Overflows));
        });
    }

    // The fight rolls from the first two owned kinds only, so that one kind gathers the nine copies of a super merge
    // within a fight; the collection itself stays as it was.
    private static void NarrowTheRollsToTwoKinds(AppInstaller installer, FightService fight)
    {
        var owned = installer.WarriorService!.YourWarriors;
        var all = owned.ToList();
        owned.RemoveRange(2, owned.Count - 2);
        fight.ResetRollWarriorsList();
        owned.Clear();
        owned.AddRange(all);
    }
}
