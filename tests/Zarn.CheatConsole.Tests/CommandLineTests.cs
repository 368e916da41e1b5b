/*
 * Checks how CommandLine.Split cuts a typed line into words.
 */
using Zarn.CheatConsole.Runtime;

namespace Zarn.CheatConsole.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Tabs separate words too. Empty quotes still give a word, text touching a closing quote joins
    /// the quoted word, and an unclosed quote runs to the end of the line.
    /// </summary>
    [Theory]
    [InlineData("help", new[] { "help" })]
    [InlineData("gold 500", new[] { "gold", "500" })]
    [InlineData("  gold   500  ", new[] { "gold", "500" })]
    [InlineData("greet\t\"Ada Lovelace\" 2", new[] { "greet", "Ada Lovelace", "2" })]
    [InlineData("greet \"\" 3", new[] { "greet", "", "3" })]
    [InlineData("say \"two  spaces\"kept", new[] { "say", "two  spaceskept" })]
    [InlineData("say \"never closed words", new[] { "say", "never closed words" })]
    [InlineData("", new string[0])]
    [InlineData("    ", new string[0])]
    public void A_line_splits_at_runs_of_spaces_and_quotes_hold_a_word_together(string line, string[] words)
    {
        Assert.Equal(words, CommandLine.Split(line));
    }
}
