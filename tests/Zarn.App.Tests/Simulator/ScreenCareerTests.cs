using System.Globalization;

namespace Zarn.App.Tests.Simulator;

/// <summary>The career mode played through the game's screens gives the same report as the direct mode.</summary>
public sealed class ScreenCareerTests
{
    [Fact]
    public void A_small_careers_run_through_the_screens_plays_every_fight_and_wins_rounds()
    {
        var (exitCode, output, errors) = SimulatorProcess.Run("careers", "--careers", "2", "--workers", "2", "--max-fights", "3", "--screens");

        Assert.True(exitCode == 0, errors);
        Assert.StartsWith("2 careers, at most 3 fights each", output);
        Assert.Contains("every fight ended", output);
        Assert.Contains("(played through the screens;", output);

        // arena  fights  won  win%  rounds won/fight ...: both careers fought three fights in the first arena, and a
        // player that bought its squad on the offer screen won rounds.
        var firstArena = output.Split('\n').Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .First(cells => cells.Length > 4 && cells[0] == "0");
        Assert.Equal("6", firstArena[1]);
        Assert.True(double.Parse(firstArena[4], CultureInfo.InvariantCulture) >= 1.0, string.Join(' ', firstArena));
    }
}
