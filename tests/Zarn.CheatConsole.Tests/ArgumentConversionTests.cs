/*
 * Checks argument conversion at two levels. The first two tests call ArgumentConverter.TryConvert
 * directly with words that fit a type and words that do not. The last types whole lines into a
 * console on a ConsoleStage and checks what the player sees when a conversion fails.
 */
using Zarn.CheatConsole.Runtime;

namespace Zarn.CheatConsole.Tests;

/// <summary>Words become values of the parameter's type; a word that does not is refused with a clear line.</summary>
public sealed class ArgumentConversionTests
{
    /// <summary>
    /// A lone comma is a decimal separator ("2,5" is 2.5), but with a point after it the comma
    /// groups thousands ("1,000.5" is 1000.5). Enum values are accepted by name in another case or
    /// by number, and a nullable type converts as its underlying type.
    /// </summary>
    [Theory]
    [InlineData("42", typeof(int), 42)]
    [InlineData("-7", typeof(long), -7L)]
    [InlineData("2.5", typeof(float), 2.5f)]
    [InlineData("2,5", typeof(float), 2.5f)]
    [InlineData("1e3", typeof(double), 1000d)]
    [InlineData("1,000.5", typeof(double), 1000.5d)]
    [InlineData("yes", typeof(bool), true)]
    [InlineData("Off", typeof(bool), false)]
    [InlineData("stormy", typeof(Weather), Weather.STORMY)]
    [InlineData("1", typeof(Weather), Weather.RAINY)]
    [InlineData("plain words", typeof(string), "plain words")]
    [InlineData("9", typeof(int?), 9)]
    public void A_word_converts_to_the_type(string word, Type type, object expected)
    {
        Assert.True(ArgumentConverter.TryConvert(word, type, out var value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// 99999999999 is refused because it exceeds int's 2147483647, 7 because Weather has no such
    /// value, and List&lt;int&gt; because no word converts to it.
    /// </summary>
    [Theory]
    [InlineData("4.5", typeof(int))]
    [InlineData("99999999999", typeof(int))]
    [InlineData("ten", typeof(float))]
    [InlineData("maybe", typeof(bool))]
    [InlineData("snowy", typeof(Weather))]
    [InlineData("7", typeof(Weather))]
    [InlineData("x", typeof(List<int>))]
    public void A_word_that_is_not_of_the_type_is_refused(string word, Type type)
    {
        Assert.False(ArgumentConverter.TryConvert(word, type, out var value));
        Assert.Null(value);
    }

    /// <summary>
    /// Functions name the parameter in the message, "(for a)", while the property volume has none
    /// to name.
    /// </summary>
    [Theory]
    [InlineData("add x 1", "add: \"x\" is not a whole number (for a)")]
    [InlineData("add 1 y", "add: \"y\" is not a number (for b)")]
    [InlineData("add 99999999999 1", "add: \"99999999999\" is not a whole number (for a)")]
    [InlineData("add 1", "add: missing b (a number)")]
    [InlineData("lights maybe", "lights: \"maybe\" is not true or false (for on)")]
    [InlineData("weather snowy", "weather: \"snowy\" is not one of SUNNY, RAINY, STORMY (for weather)")]
    [InlineData("volume loud", "volume: \"loud\" is not a whole number")]
    public void A_bad_argument_writes_a_clear_line_runs_nothing_and_keeps_the_line_in_the_field(string line, string message)
    {
        using var stage = new ConsoleStage().Open();

        var thrown = Record.Exception(() => stage.Submit(line));

        Assert.Null(thrown);
        // The error is the only line: a refused command is not echoed.
        Assert.Equal([message], stage.Lines);
        Assert.Equal(ConsolePalette.Error, stage.View.HistoryLines[^1].Color);
        Assert.Empty(FixtureCommands.Calls);
        Assert.Equal(0, FixtureCommands.Volume);
        Assert.Equal(line, stage.Field.Text);
        Assert.True(stage.Field.IsFocused);
    }
}
