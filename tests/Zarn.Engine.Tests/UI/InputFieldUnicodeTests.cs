/*
 * Checks that a text field treats a surrogate pair, or a letter with its combining accent, as one
 * character when typing, deleting, moving the caret and applying the limit. Caret positions still
 * count UTF-16 units, so one step over such a character moves the caret by two. The constructor
 * clicks the new field, so tests start with it empty and focused.
 */
using System.Numerics;
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>Names in any script: typing, deleting, moving and limiting go by whole characters.</summary>
public class InputFieldUnicodeTests
{
    private const string FACE = "\U0001F600"; // one character, two UTF-16 units
    private const string E_ACUTE = "e\u0301"; // a letter and a combining accent

    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly InputField _field;

    public InputFieldUnicodeTests()
    {
        Ui.EventSystem();
        _field = Ui.InputField("Name", Ui.Canvas("HUD")).InputField!;
        _host.Click(new Vector2(540, 960));
    }

    private void Type(string text)
    {
        _host.TypeText(text);
        _host.Step();
    }

    [Theory]
    [InlineData("Zoë Łukasz Ωμέγα Дмитрий")]
    [InlineData("山田太郎")]
    [InlineData("Renée " + FACE)]
    [InlineData("Jos" + E_ACUTE)]
    public void Typed_names_in_any_script_are_taken_as_typed(string name)
    {
        Type(name);
        Assert.Equal(name, _field.Text);
        // The caret counts units, not visible characters: "Jos" with the accented letter shows
        // four characters but ends at 5.
        Assert.Equal(name.Length, _field.CaretPosition);
        Assert.Equal(name, _field.TextComponent!.Value);
    }

    [Fact]
    public void Control_characters_and_broken_surrogates_are_left_out()
    {
        // The two halves of the face are separated by "c", so neither forms a pair and both are
        // dropped, as are the tab and the bell.
        Type("a\tb\u0007" + FACE[0] + "c" + FACE[1] + "d");
        Assert.Equal("abcd", _field.Text);
    }

    [Theory]
    [InlineData("ab" + FACE, "ab")]
    [InlineData("a" + FACE + "b", "a" + FACE)]
    [InlineData("Jos" + E_ACUTE, "Jos")]
    [InlineData("Дмитрий", "Дмитри")]
    [InlineData(FACE + FACE, FACE)]
    public void Backspace_removes_one_whole_character(string typed, string left)
    {
        Type(typed);
        _host.TapKey(Key.BACKSPACE);
        Assert.Equal(left, _field.Text);
        // After one of two faces is removed the caret stands at 2, never at 3 inside the pair.
        Assert.Equal(left.Length, _field.CaretPosition);
    }

    [Fact]
    public void Arrows_and_delete_step_over_whole_characters()
    {
        // In units, "a" is at 0, the face at 1 and 2, the accented letter at 3 and 4, and "b" at
        // 5. Two steps right from the start give 1, then 3. Delete there removes both units of the
        // letter, and a step left crosses the face back to 1.
        Type("a" + FACE + E_ACUTE + "b");
        _host.TapKey(Key.HOME);
        _host.TapKey(Key.RIGHT_ARROW);
        _host.TapKey(Key.RIGHT_ARROW);
        Assert.Equal(3, _field.CaretPosition);
        _host.TapKey(Key.DELETE);
        Assert.Equal("a" + FACE + "b", _field.Text);
        _host.TapKey(Key.LEFT_ARROW);
        Assert.Equal(1, _field.CaretPosition);

        // A caret placed inside a pair falls back to the pair's start.
        _field.CaretPosition = 2;
        Assert.Equal(1, _field.CaretPosition);
    }

    [Fact]
    public void The_character_limit_counts_characters_as_the_player_sees_them()
    {
        _field.CharacterLimit = 3;
        Type("Ω" + FACE + E_ACUTE + "xyz");
        // Three characters in five units fill the limit, so "xyz" is refused.
        Assert.Equal("Ω" + FACE + E_ACUTE, _field.Text);

        // Backspace frees room for one more character, accent and letter going together.
        _host.TapKey(Key.BACKSPACE);
        Type("я");
        Assert.Equal("Ω" + FACE + "я", _field.Text);

        // Assigned text is trimmed by the same count: three faces take six units and stay whole,
        // and an accent is not cut from its letter.
        _field.Text = FACE + FACE + FACE + FACE;
        Assert.Equal(FACE + FACE + FACE, _field.Text);
        _field.Text = "ab" + E_ACUTE + "c";
        Assert.Equal("ab" + E_ACUTE, _field.Text);
    }
}
