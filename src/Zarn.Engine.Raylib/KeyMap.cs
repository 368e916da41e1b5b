/*
 * Translates between the engine's keys and raylib's key codes through two arrays filled once, when
 * the class is initialised. Build writes the forward table by hand, and BuildReverse inverts it,
 * so a new key needs a row only in Build. Keys without a row give KeyboardKey.Null, and codes
 * without one give Key.NONE.
 */
using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>The engine's keys and the keyboard keys raylib reports for them.</summary>
internal static class KeyMap
{
    /// <summary>Above the highest key code raylib reports.</summary>
    private const int RAYLIB_KEY_LIMIT = 400;

    /// <summary>
    /// Static fields initialise in textual order, and BuildReverse reads this table, so it must
    /// stay above the reverse one.
    /// </summary>
    private static readonly KeyboardKey[] _table = Build();
    private static readonly Key[] _reverse = BuildReverse();

    /// <summary>
    /// NONE and COUNT are markers, not keys; excluding them and everything outside keeps the index
    /// within the array.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key is > Key.NONE and < Key.COUNT ? _table[(int)key] : KeyboardKey.Null;

    /// <summary>The engine's key for a key code raylib reports, or <see cref="Key.NONE"/>.</summary>
    public static Key FromRaylib(int code) => code > 0 && code < RAYLIB_KEY_LIMIT ? _reverse[code] : Key.NONE;

    private static Key[] BuildReverse()
    {
        var reverse = new Key[RAYLIB_KEY_LIMIT];
        // Starts after NONE, whose value is what untouched slots already hold.
        for (var k = Key.NONE + 1; k < Key.COUNT; k++)
        {
            var code = (int)_table[(int)k];
            // Keys without a row have code 0 and are skipped. If two keys shared a code, the later
            // one would win.
            if (code > 0 && code < RAYLIB_KEY_LIMIT) reverse[code] = k;
        }
        return reverse;
    }

    private static KeyboardKey[] Build()
    {
        var table = new KeyboardKey[(int)Key.COUNT];
        // These three loops rely on both enums numbering each run without gaps: Key.C is 2 past
        // Key.A, so it gets KeyboardKey.A + 2, which is KeyboardKey.C.
        for (var k = Key.A; k <= Key.Z; k++) table[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.ALPHA_0; k <= Key.ALPHA_9; k++) table[(int)k] = KeyboardKey.Zero + (k - Key.ALPHA_0);
        for (var k = Key.F1; k <= Key.F12; k++) table[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        table[(int)Key.SPACE] = KeyboardKey.Space;
        table[(int)Key.ENTER] = KeyboardKey.Enter;
        table[(int)Key.ESCAPE] = KeyboardKey.Escape;
        table[(int)Key.BACKSPACE] = KeyboardKey.Backspace;
        table[(int)Key.TAB] = KeyboardKey.Tab;
        table[(int)Key.DELETE] = KeyboardKey.Delete;
        table[(int)Key.HOME] = KeyboardKey.Home;
        table[(int)Key.END] = KeyboardKey.End;
        table[(int)Key.LEFT_ARROW] = KeyboardKey.Left;
        table[(int)Key.RIGHT_ARROW] = KeyboardKey.Right;
        table[(int)Key.UP_ARROW] = KeyboardKey.Up;
        table[(int)Key.DOWN_ARROW] = KeyboardKey.Down;
        table[(int)Key.LEFT_SHIFT] = KeyboardKey.LeftShift;
        table[(int)Key.RIGHT_SHIFT] = KeyboardKey.RightShift;
        table[(int)Key.LEFT_CONTROL] = KeyboardKey.LeftControl;
        table[(int)Key.RIGHT_CONTROL] = KeyboardKey.RightControl;
        table[(int)Key.LEFT_ALT] = KeyboardKey.LeftAlt;
        table[(int)Key.RIGHT_ALT] = KeyboardKey.RightAlt;
        table[(int)Key.BACK_QUOTE] = KeyboardKey.Grave;
        table[(int)Key.MINUS] = KeyboardKey.Minus;
        table[(int)Key.EQUALS] = KeyboardKey.Equal;
        table[(int)Key.PAGE_UP] = KeyboardKey.PageUp;
        table[(int)Key.PAGE_DOWN] = KeyboardKey.PageDown;
        return table;
    }
}
