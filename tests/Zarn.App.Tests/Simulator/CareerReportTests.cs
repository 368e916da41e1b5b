using System.Globalization;

namespace Zarn.App.Tests.Simulator;

/// <summary>The careers report's round win rate agrees with the fights and rounds it counts.</summary>
public sealed class CareerReportTests
{
    private const int ROUNDS_PER_FIGHT = 10;

    [Fact]
    public void The_round_win_rate_counts_the_rounds_won_before_the_last_and_the_deciding_round()
    {
        var (exitCode, output, errors) = SimulatorProcess.Run("careers", "--careers", "3", "--workers", "2", "--max-fights", "2");
        Assert.True(exitCode == 0, errors);
        var lines = output.Split('\n');

        // arena  fights  won  win%  rounds won/fight  round win%  ...: six fights, all in the first arena.
        var row = lines.Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).First(cells => cells.Length > 5 && cells[0] == "0");
        var fights = int.Parse(row[1], CultureInfo.InvariantCulture);
        var won = int.Parse(row[2], CultureInfo.InvariantCulture);
        var roundsWonPerFight = double.Parse(row[4], CultureInfo.InvariantCulture);
        var roundWinPercent = int.Parse(row[5], CultureInfo.InvariantCulture);
        Assert.Equal(6, fights);

        // The deciding round is the fight's result; the column before counts only the rounds before it.
        var expected = 100.0 * (roundsWonPerFight * fights + won) / (fights * ROUNDS_PER_FIGHT);
        Assert.InRange(roundWinPercent, expected - 1.0, expected + 1.0);
        Assert.Contains(lines, l => l.StartsWith($"round win rate over every arena: {roundWinPercent} % of {fights * ROUNDS_PER_FIGHT} rounds", StringComparison.Ordinal));
    }
}
