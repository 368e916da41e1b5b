/*
 * Drives the console's suggestion list through real typing, key taps and clicks on a ConsoleStage.
 * Each test types a prefix, reads the suggested names or their widgets from the view, and some go
 * on to press a suggestion or delete text to see the list follow the field.
 */
using Zarn.Testing.Widgets;

namespace Zarn.CheatConsole.Tests;

/// <summary>Typing suggests the command names that start with the text; pressing one fills the field.</summary>
public sealed class AutoCompleteTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with a freshly opened
    /// console and an empty field.
    /// </summary>
    private readonly ConsoleStage _stage = new ConsoleStage().Open();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// For "t" the order shows the grouping: tick is a static function, tap an instance function,
    /// tempo a static property and total an instance property. Matching ignores case, a complete
    /// name still suggests itself, and a space after it ends the suggestions.
    /// </summary>
    [Theory]
    [InlineData("t", new[] { "tick", "tap", "tempo", "total" })]
    [InlineData("c", new[] { "clear", "count" })]
    [InlineData("V", new[] { "volume", "version" })]
    [InlineData("vo", new[] { "volume" })]
    [InlineData("help", new[] { "help" })]
    [InlineData("help ", new string[0])]
    [InlineData("zz", new string[0])]
    public void Suggestions_are_the_names_that_start_with_the_text_static_then_instance_then_properties(string typed, string[] expected)
    {
        _stage.Type(typed);

        Assert.Equal(expected, _stage.Suggestions);
        _stage.Host.RunFrames(1);
        Assert.Equal(expected.Length, _stage.View.AutoCompleteContainer!.Transform.ChildCount);
    }

    [Fact]
    public void Pressing_the_suggestion_for_two_letters_of_help_fills_the_field_and_enter_runs_it()
    {
        _stage.Type("he");
        var help = Assert.Single(_stage.View.Suggestions);
        Assert.Equal("help", help.Command);

        _stage.Host.ClickWidget(help.Button!);

        Assert.Equal("help", _stage.Field.Text);
        Assert.True(_stage.Field.IsFocused);
        // The caret must stand after the four letters of "help", so that further typing appends
        // arguments.
        Assert.Equal(4, _stage.Field.CaretPosition);
        Assert.Empty(_stage.Lines);

        // Submitting an empty string only presses Enter, so what runs is the text the click put in
        // the field.
        _stage.Submit(string.Empty);
        Assert.Equal("help", _stage.Lines[^1]);
        Assert.Empty(_stage.Suggestions);
    }

    [Fact]
    public void Emptying_the_field_clears_the_suggestions()
    {
        _stage.Type("te");
        Assert.Equal(["tempo"], _stage.Suggestions);

        // The first backspace shortens "te" to "t", which widens the list again; the second
        // empties the field, which must suggest nothing and not every command.
        _stage.Host.TapKey(Zarn.Engine.Key.BACKSPACE);
        Assert.Equal(["tick", "tap", "tempo", "total"], _stage.Suggestions);
        _stage.Host.TapKey(Zarn.Engine.Key.BACKSPACE);

        Assert.Empty(_stage.Suggestions);
    }

    [Fact]
    public void Every_suggestion_is_wide_enough_for_its_name_and_they_do_not_overlap()
    {
        _stage.Type("t");
        var suggestions = _stage.View.Suggestions;
        var screen = suggestions.Select(s => _stage.Host.ScreenRectOf(s.GameObject)).ToList();

        // Suggestions run left to right, so each one's left edge is compared with the right edge
        // of the one before; the first has no neighbour to check.
        for (var i = 0; i < suggestions.Count; i++)
        {
            var text = suggestions[i].Text!;
            Assert.True(text.RectTransform.Rect.Width >= text.PreferredWidth, $"\"{text.Value}\" is cut");
            if (i > 0) Assert.True(screen[i].XMin >= screen[i - 1].XMax, $"\"{text.Value}\" overlaps the one before it");
        }
    }
}
