/*
 * Drives a single-line text field as a player would, with clicks, drags, typed text and keys sent
 * through a headless host, and checks text, caret, selection, focus and events. The constructor
 * routes the field's three events into one log, so tests can check their order across kinds.
 * Because letters have a fixed width, a character index converts directly to a screen position for
 * clicking and for finding the drawn caret. Type and Press both leave the input processed, so a
 * test can assert right after them.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>
/// An input field of 600 x 100 at the centre of a 1080 x 1920 screen; its text starts 20 units in, at
/// x = 260, and with size 40 each character is 20 wide.
/// </summary>
public class InputFieldTests
{
    private static readonly Vector2 _centre = new(540, 960);
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the event system and
    /// the canvas are created. Keep that order.
    /// </summary>
    private readonly EventSystem _events = Ui.EventSystem();
    private readonly UiNode _canvas = Ui.Canvas("HUD");
    private readonly InputField _field;
    private readonly List<string> _log = new();

    public InputFieldTests()
    {
        _field = Ui.InputField("Name", _canvas, "Enter a name").InputField!;
        _field.OnValueChanged += t => _log.Add("change:" + t);
        _field.OnEndEdit += t => _log.Add("end:" + t);
        _field.OnSubmit += t => _log.Add("submit:" + t);
    }

    /// <summary>
    /// The point is the boundary before the character, so index 2 gives x = 300 and a click there
    /// puts the caret at 2. It holds only while the text is not scrolled.
    /// </summary>
    private static Vector2 AtCharacter(int index) => new(260 + index * 20, 960);

    /// <summary>
    /// The text is sent to the host, and the step lets the field handle it before the caller looks.
    /// </summary>
    private void Type(string text)
    {
        _host.TypeText(text);
        _host.Step();
    }

    private void Press(Key key, bool shift = false)
    {
        if (shift) _host.KeyDown(Key.LEFT_SHIFT);
        _host.TapKey(key);
        // The extra frame lets the release of shift be seen, so the next key does not extend the
        // selection.
        if (shift)
        {
            _host.KeyUp(Key.LEFT_SHIFT);
            _host.Step();
        }
    }

    [Fact]
    public void Clicking_focuses_the_field_and_typing_edits_it()
    {
        Type("ignored");
        Assert.Equal(string.Empty, _field.Text);

        _host.Click(_centre);
        Assert.True(_field.IsFocused);
        Assert.Equal(_field.GameObject, _events.CurrentSelectedGameObject);

        Type("abc");
        Assert.Equal("abc", _field.Text);
        Assert.Equal(3, _field.CaretPosition);
        // From "abc", backspace leaves "ab", left puts the caret at 1 and X gives "aXb". Home and
        // delete remove the "a", and of the last input only "!" is taken, as newline and tab are
        // dropped.
        Press(Key.BACKSPACE);
        Press(Key.LEFT_ARROW);
        Type("X");
        Press(Key.HOME);
        Press(Key.DELETE);
        Press(Key.END);
        Type("\n\t!");
        Assert.Equal("Xb!", _field.Text);
        // Text typed in one go still raises one change per character, and dropped characters raise
        // none.
        Assert.Equal(new[] { "change:a", "change:ab", "change:abc", "change:ab", "change:aXb", "change:Xb", "change:Xb!" }, _log);
    }

    [Fact]
    public void Shift_arrows_and_pointer_drags_select_and_typing_replaces_the_selection()
    {
        _field.Text = "abcdef";
        _host.Click(AtCharacter(2));
        Assert.Equal(2, _field.CaretPosition);

        // Two steps from caret 2 select characters 2 and 3, "cd", which Z replaces in a single
        // edit.
        Press(Key.RIGHT_ARROW, shift: true);
        Press(Key.RIGHT_ARROW, shift: true);
        Assert.Equal("cd", _field.SelectedText);
        Type("Z");
        Assert.Equal("abZef", _field.Text);
        Assert.False(_field.HasSelection);

        // Drag from the boundary before character 1 to the one before character 4.
        _host.Drag(AtCharacter(1), AtCharacter(4), frames: 6);
        // In "abZef", boundaries 1 and 4 enclose "bZe". Deleting it leaves "af" with the caret
        // where the selection began.
        Assert.Equal("bZe", _field.SelectedText);
        Press(Key.BACKSPACE);
        Assert.Equal("af", _field.Text);
        Assert.Equal(1, _field.CaretPosition);
    }

    [Fact]
    public void Enter_ends_the_edit_then_submits_and_a_submit_handler_may_focus_again()
    {
        // Added after the constructor's handler, so "submit:go" is logged before this one clears
        // the text and causes the final "change:".
        _field.OnSubmit += _ =>
        {
            _field.Text = string.Empty;
            _field.ActivateInputField();
        };
        _host.Click(_centre);
        Type("go");
        Press(Key.ENTER);

        Assert.Equal(new[] { "change:g", "change:go", "end:go", "submit:go", "change:" }, _log);
        // The edit has ended before the submit is raised, so focus taken inside the handler lasts.
        Assert.True(_field.IsFocused);
        Type("x");
        Assert.Equal("x", _field.Text);
    }

    [Fact]
    public void Escape_restores_the_text_and_clicking_elsewhere_ends_the_edit()
    {
        _field.Text = "keep";
        // Setting the text from code is logged as a change too, so the log is emptied before the
        // part under test.
        _log.Clear();
        _host.Click(_centre);
        Type("zz");
        Press(Key.ESCAPE);
        Assert.Equal("keep", _field.Text);
        Assert.False(_field.IsFocused);

        // x = 540 lies past the end of the text at 260 + 4 x 20 = 340, so the caret goes to the
        // end and "!" is appended.
        _host.Click(_centre);
        Type("!");
        // The field covers x 240..840 and y 910..1010, so this point hits nothing and the
        // selection is cleared.
        _host.Click(new Vector2(10, 10));
        Assert.False(_field.IsFocused);
        Assert.Null(_events.CurrentSelectedGameObject);
        Assert.Equal("end:keep!", _log[^1]);
    }

    [Fact]
    public void A_read_only_field_can_be_selected_but_not_changed()
    {
        _field.Text = "fixed";
        _field.ReadOnly = true;
        _log.Clear();
        _host.Click(_centre);
        Type("x");
        Press(Key.BACKSPACE);
        // The click left the caret after the last letter, so one step back selects "d".
        Press(Key.LEFT_ARROW, shift: true);
        Assert.Equal("fixed", _field.Text);
        Assert.Equal("d", _field.SelectedText);
        Assert.Empty(_log);
    }

    [Fact]
    public void The_character_limit_stops_typing_and_trims_set_text()
    {
        // Typing past the limit drops the surplus characters, while an assigned text is cut to its
        // first three.
        _field.CharacterLimit = 3;
        _host.Click(_centre);
        Type("abcdef");
        Assert.Equal("abc", _field.Text);
        _field.Text = "123456";
        Assert.Equal("123", _field.Text);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_field_is_empty()
    {
        var placeholder = _field.Placeholder!;
        Assert.True(placeholder.Enabled);
        // Focus without a click must also select the object in the event system. The placeholder
        // depends on the text alone, so it comes back while the field is still focused.
        _field.ActivateInputField();
        Assert.True(_field.IsFocused);
        Assert.Equal(_field.GameObject, _events.CurrentSelectedGameObject);
        Type("a");
        Assert.False(placeholder.Enabled);
        Press(Key.BACKSPACE);
        Assert.True(placeholder.Enabled);
    }

    [Fact]
    public void The_caret_blinks_and_is_drawn_at_its_character()
    {
        _field.Text = "ab";
        _host.Click(AtCharacter(1));
        Assert.True(_field.IsCaretVisible);
        var list = new UiDrawList();
        list.Build();
        var caret = CaretQuad(list);
        Assert.Equal(AtCharacter(1).X, (caret.Min.X + caret.Max.X) / 2, 2);

        // 0.85 blinks a second: hidden from 0.59 s to 1.18 s after the caret last moved.
        _host.RunSeconds(0.7f);
        // At 0.7 s the caret is in the hidden half of its cycle; another 0.6 s makes 1.3 s, past
        // 1.18 s, so it shows again.
        Assert.False(_field.IsCaretVisible);
        _host.RunSeconds(0.6f);
        Assert.True(_field.IsCaretVisible);
        Press(Key.RIGHT_ARROW);
        Assert.True(_field.IsCaretVisible);
    }

    [Fact]
    public void Long_text_scrolls_to_keep_the_caret_inside_the_field()
    {
        _host.Click(_centre);
        Type(new string('w', 40)); // 800 units in a 560-unit text box
        var list = new UiDrawList();
        list.Build();
        var caret = CaretQuad(list);
        // The field spans 240..840, and an inset of 20 on both sides leaves 260..820 for text.
        Assert.InRange(caret.Max.X, 260, 820);
        Assert.Contains(list.Commands.ToArray(), c => c.Kind == UiDrawCommandKind.SetClip && c.Clip.XMax <= 820.01f);
        var run = list.TextRuns.ToArray().Single(r => r.Length == 40);
        // The caret stands 800 units after the start of the run, so it can only stay inside if the
        // run starts left of the box.
        Assert.True(run.Position.X < 260);
    }

    /// <summary>
    /// The caret and the background come from the same node and neither has a texture, so they are
    /// told apart by the colour of their first vertex. The name must match the one given in the
    /// constructor. Fails the test when no dark quad is found.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CaretQuad(UiDrawList list)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var command in list.Commands)
        {
            if (command.Kind != UiDrawCommandKind.Mesh || command.Source?.Name != "Name" || command.Texture is not null) continue;
            if (vertices[indices[command.Start]].Color.R > 0.5f) continue; // the background is white, the caret dark
            var min = vertices[indices[command.Start]].Position;
            var max = min;
            for (var i = 0; i < command.Count; i++)
            {
                min = Vector2.Min(min, vertices[indices[command.Start + i]].Position);
                max = Vector2.Max(max, vertices[indices[command.Start + i]].Position);
            }
            return (min, max);
        }
        throw new Xunit.Sdk.XunitException("No caret drawn.");
    }
}
