using Zarn.Game.Tests.UI.HUD;
using Zarn.Testing.Bots;

namespace Zarn.Game.Tests.UI.FightFlow;

/// <summary>A fight started with the same seed and played with the same clicks plays out the same, event for event.</summary>
public sealed class FightReplayTests
{
    [Theory]
    [InlineData(12_345, 54_321)]
    [InlineData(7, 8)]
    public void The_same_seed_and_the_same_clicks_replay_a_fight_and_another_seed_does_not(int seed, int otherSeed)
    {
        var first = Play(seed);
        var again = Play(seed);
        var other = Play(otherSeed);

        Assert.Contains(first, line => line.Contains(" took ", StringComparison.Ordinal));
        Assert.Contains(first, line => line.Contains("fight ended", StringComparison.Ordinal));
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    // One whole fight in a fresh game, clicked through by the screen player, as its fight service told it.
    private static List<string> Play(int seed)
    {
        using var game = new HudSession();
        using var log = new FightEventLog(game.Installer.FightService!);
        game.Service.NextFightSeed = seed;
        var player = new ScreenPlayer(game.Host, game.Service);
        Assert.True(player.PlayFight(), $"seed {seed}: the fight stalled after {player.Clicks} clicks and {player.Frames} frames");
        return [.. log.Lines];
    }
}
