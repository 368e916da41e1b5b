/*
 * Lets a ScreenPlayer play one fight in a HudSession and compares the result with what the
 * services recorded. Event handlers and balance snapshots must be in place before PlayFight,
 * because the closing checks add the reported rewards to the old balances.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Testing.Bots;

namespace Zarn.Game.Tests.UI.FightFlow;

/// <summary>A whole fight played only by clicking what a player sees, from the main menu back to it.</summary>
public sealed class WholeFightThroughTheScreensTests
{
    private readonly ITestOutputHelper _output;

    public WholeFightThroughTheScreensTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_player_clicks_through_a_whole_fight_and_comes_back_to_the_main_menu_with_the_rewards()
    {
        using var game = new HudSession();
        var installer = game.Installer;
        var rounds = new List<FightRoundEndedParams>();
        FightEndedParams? ended = null;
        installer.FightService!.OnRoundEnded += rounds.Add;
        // Holds the last result reported and stays null if the fight never ends.
        installer.FightService.OnFightEnded += e => ended = e;
        var trophies = installer.UserService!.User!.Trophies;
        var gold = installer.CurrencyService!.Gold;
        var diamonds = installer.CurrencyService.Diamonds;
        var player = new ScreenPlayer(game.Host, game.Service);
        var clock = Stopwatch.StartNew();

        Assert.True(player.PlayFight(), $"the fight stalled after {player.Clicks} clicks and {player.Frames} frames");
        _output.WriteLine($"{player.Clicks} clicks, {player.Frames} frames, {clock.ElapsedMilliseconds} ms");

        Assert.NotNull(ended);
        Assert.Equal(installer.FightService.NumberOfRounds, rounds.Count);
        Assert.True(game.Hud.MainMenu.FightMenu!.GameObject.ActiveSelf);
        var arenas = installer.ArenaService!;
        // Any result but a victory books TrophiesPerDefeat. The amount is added either way, so
        // only a negative one lowers the count.
        var booked = ended.Result == FightResult.VICTORY ? arenas.TrophiesPerVictory : arenas.TrophiesPerDefeat;
        Assert.Equal(trophies + booked, installer.UserService.User.Trophies);
        Assert.Equal(gold + ended.GoldReward, installer.CurrencyService.Gold);
        Assert.Equal(diamonds + ended.DiamondsReward, installer.CurrencyService.Diamonds);
        // Guards against rounds passing without the player acting: with 10 rounds, at least 21
        // clicks are needed.
        Assert.True(player.Clicks > installer.FightService.NumberOfRounds * 2);
    }
}
