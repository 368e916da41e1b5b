/*
 * Submits typed lines to a started console and checks three results: the effect on FixtureCommands
 * or the stage's Counter, the history lines, and the text left in the field. A line that runs is
 * echoed and leaves the field, while a refused or failing one shows an error and stays there for
 * correction. ConsoleStage resets the fixture's static state before and after each test, so the
 * expected calls and values start from nothing.
 */
using Zarn.CheatConsole.Runtime;
using CommandConsole = Zarn.CheatConsole.Runtime.Console;

namespace Zarn.CheatConsole.Tests;

/// <summary>Typed lines run static and instance functions and read and write properties.</summary>
public sealed class CommandRunTests : IDisposable
{
    private readonly ConsoleStage _stage = new ConsoleStage().Open();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Names match in any case, but the echo keeps the line as typed. Leaving out the count gives
    /// greet its default of 1, and weather 2 selects the enum value numbered 2, STORMY.
    /// </summary>
    [Theory]
    [InlineData("greet Ada", "greet Ada x1")]
    [InlineData("greet Ada 3", "greet Ada x3")]
    [InlineData("greet \"Ada Lovelace\" 2", "greet Ada Lovelace x2")]
    [InlineData("GREET Ada", "greet Ada x1")]
    [InlineData("weather rainy", "weather RAINY")]
    [InlineData("weather 2", "weather STORMY")]
    [InlineData("lights on", "lights True")]
    [InlineData("lights FALSE", "lights False")]
    [InlineData("lights 1", "lights True")]
    public void A_static_function_runs_with_its_arguments_converted_and_the_line_is_echoed(string line, string call)
    {
        _stage.Submit(line);

        Assert.Equal([call], FixtureCommands.Calls);
        Assert.Equal([line], _stage.Lines);
        Assert.Equal(HistoryLineKind.ECHO, KindOfLast());
        Assert.Equal(string.Empty, _stage.Field.Text);
        Assert.True(_stage.Field.IsFocused);
    }

    /// <summary>
    /// Each row adds 2 and 1.5, so 3.5 is the answer whichever decimal separator was typed. The
    /// third row also shows that the echo keeps the inner runs of spaces.
    /// </summary>
    [Theory]
    [InlineData("add 2 1.5")]
    [InlineData("add 2 1,5")]
    [InlineData("add   2   1.5   surplus words")]
    public void A_function_that_answers_shows_its_answer_under_the_line_and_surplus_words_are_ignored(string line)
    {
        _stage.Submit(line);

        Assert.Equal([line.Trim(), "3.5"], _stage.Lines);
    }

    [Fact]
    public void An_instance_function_runs_on_the_object_it_was_registered_with()
    {
        _stage.Submit("count 4");
        _stage.Submit("count -1");
        _stage.Submit("tap");

        // The counter was handed to the console at start, so 4 and then -1 leave 3 on this very
        // object. Neither function answers, so only the echoes appear.
        Assert.Equal(3, _stage.Counter.Total);
        Assert.Equal(1, _stage.Counter.Taps);
        Assert.Equal(["count 4", "count -1", "tap"], _stage.Lines);
    }

    [Fact]
    public void A_property_typed_alone_shows_its_value_and_typed_with_a_value_takes_it()
    {
        // Reading a property writes "name = value" in place of an echo, while setting it writes
        // only the echo.
        _stage.Submit("volume");
        _stage.Submit("volume 7");
        _stage.Submit("volume");
        _stage.Submit("tempo 0,25");
        _stage.Submit("tempo");

        Assert.Equal(7, FixtureCommands.Volume);
        // Exact comparison works because 0.25 has an exact binary form. The history shows it with
        // a point although it was typed with a comma.
        Assert.Equal(0.25f, FixtureCommands.CurrentTempo);
        Assert.Equal(["volume = 0", "volume 7", "volume = 7", "tempo 0,25", "tempo = 0.25"], _stage.Lines);
    }

    [Fact]
    public void An_instance_property_is_read_and_written_on_its_object()
    {
        _stage.Submit("total 12");
        _stage.Submit("total");

        Assert.Equal(12, _stage.Counter.Total);
        Assert.Equal(["total 12", "total = 12"], _stage.Lines);
    }

    [Fact]
    public void A_read_only_property_shows_its_value_and_refuses_a_new_one()
    {
        _stage.Submit("version");
        // The refusal replaces the echo, so the history holds one line for each submission.
        _stage.Submit("version 2.0");

        Assert.Equal(["version = 1.2", "version is read-only"], _stage.Lines);
        Assert.Equal(HistoryLineKind.ERROR, KindOfLast());
        Assert.Equal("version 2.0", _stage.Field.Text);
    }

    [Fact]
    public void A_word_that_names_no_command_is_reported_and_stays_in_the_field()
    {
        _stage.Submit("teleport home");

        Assert.Equal(["Invalid command: teleport"], _stage.Lines);
        Assert.Equal(HistoryLineKind.ERROR, KindOfLast());
        Assert.Equal("teleport home", _stage.Field.Text);
        Assert.True(_stage.Field.IsFocused);
    }

    [Fact]
    public void A_command_that_throws_is_reported_and_the_console_carries_on()
    {
        _stage.Submit("explode");
        Assert.Equal("explode", _stage.Field.Text);
        // The failed line is still in the field, so it has to be selected and typed over; a plain
        // Submit would add to it and send "explodetick".
        _stage.SubmitOver("tick");

        Assert.Equal(["explode failed: the fuse was wet", "tick"], _stage.Lines);
        Assert.Equal(["tick"], FixtureCommands.Calls);
    }

    [Fact]
    public void An_empty_line_runs_nothing_and_writes_nothing()
    {
        // Spaces split into no words, so there is no command name to look up and not even an error
        // is written.
        _stage.Submit("   ");

        Assert.Empty(_stage.Lines);
        Assert.Empty(FixtureCommands.Calls);
        Assert.True(_stage.Field.IsFocused);
    }

    [Fact]
    public void Clear_empties_the_history_without_echoing_itself()
    {
        _stage.Submit("tick");
        _stage.Submit("volume");
        Assert.Equal(2, _stage.Lines.Count);

        _stage.Submit("clear");
        _stage.Host.RunFrames(1);

        Assert.Empty(_stage.Lines);
        // The container is checked as well as the list, so that no line's widget stays on screen
        // after its entry is gone.
        Assert.Equal(0, _stage.View.CommandHistoryContainer!.Transform.ChildCount);
        _stage.Submit("tick");
        Assert.Equal(["tick"], _stage.Lines);
    }

    [Fact]
    public void Help_lists_every_command_by_table_in_registration_order_and_then_echoes_itself()
    {
        // Built-in commands come first, then static functions, instance functions, static
        // properties and instance properties. The final "help" is the echo, written after the
        // output here, whereas add echoes before its answer.
        _stage.Submit("help");

        Assert.Equal(
        [
            CommandConsole.AVAILABLE_COMMANDS,
            "clear", "help",
            "greet", "add", "weather", "lights", "explode", "tick",
            "count", "tap",
            "volume", "tempo", "version",
            "total",
            "help",
        ], _stage.Lines);
    }

    /// <summary>
    /// The view's history lines are told apart here by colour alone, so the kind is worked back
    /// from it, and any colour other than echo or error counts as output. The history must hold at
    /// least one line, or the index from the end throws.
    /// </summary>
    private HistoryLineKind KindOfLast()
    {
        var color = _stage.View.HistoryLines[^1].Color;
        return color == ConsolePalette.Echo ? HistoryLineKind.ECHO
            : color == ConsolePalette.Error ? HistoryLineKind.ERROR
            : HistoryLineKind.OUTPUT;
    }
}
