/*
 * Passes command lines to the simulator process and checks exit code, standard output and standard
 * error together. Bad values must give code 2 with the message and usage on standard error and
 * nothing on standard output, while --help gives code 0 with the usage on standard output. Both
 * the career commands and the plain mode are covered, each with its own usage line.
 */
namespace Zarn.App.Tests.Simulator;

/// <summary>A bad command line gets one line saying what is wrong, the usage, and exit code 2, in both modes.</summary>
public sealed class SimulatorCommandLineTests
{
    /// <summary>
    /// An option name after an option counts as a missing value, as in "--careers --seed 3", but
    /// "-1" after --arena is taken as a value and fails the range check. The seed rows go past the
    /// int limit: 100 seeds from 2147483600 would end beyond 2147483647.
    /// </summary>
    [Theory]
    [InlineData("careers --careers abc", "--careers needs a whole number of at least 1, not 'abc'.")]
    [InlineData("careers --careers", "--careers needs a value.")]
    [InlineData("careers --careers --seed 3", "--careers needs a value.")]
    [InlineData("careers --workers 0", "--workers needs a whole number of at least 1, not '0'.")]
    [InlineData("careers --max-fights 1.5", "--max-fights needs a whole number of at least 1, not '1.5'.")]
    [InlineData("careers --seed 2147483647", "--seed and --careers run past the largest seed.")]
    [InlineData("careers --frobnicate 1", "unknown option '--frobnicate'.")]
    [InlineData("careers --crash-as boom", "--crash-as needs one of none|exception|kill|short, not 'boom'.")]
    [InlineData("careers --careers 2 --workers 2 --crash-worker 3", "--crash-worker 3 names no worker: there are 2.")]
    [InlineData("career-worker --careers x", "--careers needs a whole number of at least 1, not 'x'.")]
    [InlineData("--seeds abc", "--seeds needs a whole number of at least 1, not 'abc'.")]
    [InlineData("--seeds", "--seeds needs a value.")]
    [InlineData("--gates 3", "--gates needs one of mixed|easy|medium|hard|sensible, not '3'.")]
    [InlineData("--gates easy,hard", "--gates needs one of mixed|easy|medium|hard|sensible, not 'easy,hard'.")]
    [InlineData("--level 6", "--level needs a whole number from 1 to 5, not '6'.")]
    [InlineData("--arena -1", "--arena needs a whole number from 0 to 3, not '-1'.")]
    [InlineData("--pvp-power 0", "--pvp-power needs a number above 0, not '0'.")]
    [InlineData("--pvp-power NaN", "--pvp-power needs a number above 0, not 'NaN'.")]
    [InlineData("--first-seed 2147483600 --seeds 100", "--first-seed and --seeds run past the largest seed.")]
    [InlineData("--seeds 5 --verbose --jobs", "--jobs needs a value.")]
    public void A_bad_or_missing_option_value_is_a_usage_error_with_exit_code_2(string commandLine, string error)
    {
        // The split is at single spaces with no quoting, so no argument in the rows may contain a
        // space.
        var (exitCode, output, errors) = SimulatorProcess.Run(commandLine.Split(' '));

        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Exactly two lines remain after blanks and carriage returns are dropped, so a stack trace
        // or a second message fails the test.
        Assert.Equal(2, lines.Length);
        Assert.Equal($"Zarn.Sim: {error}", lines[0]);
        // The prefix "career" matches both careers and career-worker, so a bad career-worker line
        // is also expected to show the careers usage.
        Assert.StartsWith(commandLine.StartsWith("career", StringComparison.Ordinal) ? "Usage: Zarn.Sim careers " : "Usage: Zarn.Sim [--seeds N]", lines[1]);
    }

    /// <summary>
    /// The second row has a valid option before --help, which must still win over running the
    /// seeds.
    /// </summary>
    [Theory]
    [InlineData("careers --help", "Usage: Zarn.Sim careers ")]
    [InlineData("--seeds 3 --help", "Usage: Zarn.Sim [--seeds N]")]
    public void Help_prints_the_usage_and_runs_nothing(string commandLine, string usage)
    {
        var (exitCode, output, errors) = SimulatorProcess.Run(commandLine.Split(' '));

        Assert.Equal(0, exitCode);
        Assert.StartsWith(usage, output);
        Assert.Equal("", errors);
    }
}
