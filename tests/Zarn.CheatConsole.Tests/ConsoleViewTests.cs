/*
 * Exercises the console panel through key presses and typed text on a headless stage, then checks
 * focus, history, suggestions and screen layout. The test framework builds a new instance of the
 * class for each test, so each one gets its own _stage and Dispose tears it down afterwards. The
 * panel starts closed, and tests that need the field open it first. Screen rectangles have y
 * growing upwards, so a smaller YMin lies lower on the screen.
 */
using Zarn.CheatConsole.Runtime;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.CheatConsole.Tests;

/// <summary>The panel: toggled by the invoke condition, focused when opened, its history kept in view.</summary>
public sealed class ConsoleViewTests : IDisposable
{
    private readonly ConsoleStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_invoke_condition_opens_and_closes_the_panel_and_raises_the_callbacks()
    {
        // Idle frames come first, to show that the panel stays closed until the key is tapped.
        _stage.Host.RunFrames(3);
        Assert.False(_stage.View.IsOpen);

        _stage.Host.TapKey(ConsoleStage.TOGGLE);
        Assert.True(_stage.View.IsOpen);
        Assert.True(_stage.Field.IsFocused);
        Assert.Same(_stage.Field.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Assert.Equal((1, 0), (_stage.Opened, _stage.Closed));

        _stage.Host.TapKey(ConsoleStage.TOGGLE);
        Assert.False(_stage.View.IsOpen);
        Assert.False(_stage.Field.IsFocused);
        Assert.Equal((1, 1), (_stage.Opened, _stage.Closed));
    }

    [Fact]
    public void Opening_clears_what_was_left_in_the_field_and_the_field_takes_typing_at_once()
    {
        _stage.Open();
        _stage.Type("tele");
        // This second tap closes the panel with "tele" still in the field, which is the leftover
        // the reopening has to clear.
        _stage.Host.TapKey(ConsoleStage.TOGGLE);

        _stage.Open();
        Assert.Equal(string.Empty, _stage.Field.Text);
        Assert.Empty(_stage.Suggestions);
        _stage.Submit("tick");

        Assert.Equal(["tick"], FixtureCommands.Calls);
    }

    [Fact]
    public void Typing_while_closed_reaches_no_command()
    {
        _stage.Submit("tick");

        Assert.Empty(FixtureCommands.Calls);
        // The history stays empty as well, so the typed line was not even echoed.
        Assert.Empty(_stage.Lines);
    }

    [Fact]
    public void The_newest_line_stays_in_view_as_the_history_grows_past_the_panel()
    {
        _stage.Open();
        for (var i = 0; i < 30; i++) _stage.Submit("tick");
        // The history is measured only after two further frames, which give layout and scrolling
        // time to follow the last line.
        _stage.Host.RunFrames(2);

        var viewport = _stage.Host.ScreenRectOf(_stage.View.HistoryScroll!.GameObject);
        var last = _stage.Host.ScreenRectOf(_stage.View.HistoryLines[^1].GameObject);
        var first = _stage.Host.ScreenRectOf(_stage.View.HistoryLines[0].GameObject);
        // Half a pixel of slack is allowed at the viewport's outer edges, to absorb rounding in
        // the layout.
        Assert.InRange(last.YMin, viewport.YMin - 0.5f, viewport.YMax);
        Assert.InRange(last.YMax, viewport.YMin, viewport.YMax + 0.5f);
        Assert.True(first.YMin > viewport.YMax, "the list should have scrolled its first lines out of view");
    }

    [Fact]
    public void The_history_keeps_only_its_newest_lines()
    {
        _stage.Open();
        for (var i = 0; i < ConsoleView.MAX_HISTORY_LINES + 5; i++) _stage.View.WriteToHistory("line " + i);
        _stage.Host.RunFrames(1);

        Assert.Equal(ConsoleView.MAX_HISTORY_LINES, _stage.Lines.Count);
        Assert.Equal("line 5", _stage.Lines[0]);
        // Counting the children shows that the dropped lines also left the scene, not just the
        // list.
        Assert.Equal(ConsoleView.MAX_HISTORY_LINES, _stage.View.CommandHistoryContainer!.Transform.ChildCount);
    }

    [Fact]
    public void The_panel_lies_in_the_upper_half_of_the_screen_with_the_field_under_the_history()
    {
        _stage.Open();
        // A letter is typed so that there is a suggestion row to measure; Suggestions[0] below
        // needs one.
        _stage.Type("t");

        var panel = _stage.Host.ScreenRectOf(_stage.View.ConsolePanel!);
        var history = _stage.Host.ScreenRectOf(_stage.View.HistoryScroll!.GameObject);
        var field = _stage.Host.ScreenRectOf(_stage.Field.GameObject);
        var suggestion = _stage.Host.ScreenRectOf(_stage.View.Suggestions[0].GameObject);

        Assert.True(panel.YMin >= Screen.Height / 2f, $"the panel reaches down to {panel.YMin}");
        Assert.True(panel.Width >= Screen.Width * 0.95f);
        Assert.True(field.YMax <= history.YMin, "the field overlaps the history");
        Assert.True(suggestion.YMax <= field.YMin, "the suggestions overlap the field");
        Assert.True(suggestion.YMin >= panel.YMin, "the suggestions leave the panel");
    }

    [Fact]
    public void Tab_takes_the_first_suggestion()
    {
        _stage.Open();
        _stage.Type("t");

        _stage.Host.TapKey(Key.TAB);

        Assert.Equal("tick", _stage.Field.Text);
        // The caret stands after the fourth letter of "tick", so typing goes on at the end of the
        // word.
        Assert.Equal(4, _stage.Field.CaretPosition);
        Assert.True(_stage.Field.IsFocused);
    }

    [Fact]
    public void Up_and_down_step_through_the_submitted_lines_newest_first_and_past_the_newest_to_an_empty_field()
    {
        _stage.Open();
        _stage.Submit("tick");
        _stage.Submit("volume 3");
        _stage.Submit("teleport");
        _stage.SubmitOver("volume");

        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            _stage.Host.TapKey(Key.UP_ARROW);
            seen.Add(_stage.Field.Text);
        }
        // The fifth press stays on "tick" because stepping up stops at the oldest line. "teleport"
        // is recalled although no command has that name, so rejected lines are remembered too.
        Assert.Equal(["volume", "teleport", "volume 3", "tick", "tick"], seen);

        _stage.Host.TapKey(Key.DOWN_ARROW);
        Assert.Equal("volume 3", _stage.Field.Text);
        // From "volume 3" the three presses lead to "teleport", to "volume" and then past the
        // newest line to the empty field.
        _stage.Host.TapKey(Key.DOWN_ARROW);
        _stage.Host.TapKey(Key.DOWN_ARROW);
        _stage.Host.TapKey(Key.DOWN_ARROW);
        Assert.Equal(string.Empty, _stage.Field.Text);
        Assert.True(_stage.Field.IsFocused);
    }
}
