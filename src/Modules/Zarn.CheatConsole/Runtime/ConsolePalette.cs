/*
 * Keeps the fonts, type sizes and colours that the console view and its suggestion chips read
 * while they are built, so a change here affects both layouts. For maps the kind of a history line
 * to its text colour.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.CheatConsole.Runtime;

/// <summary>The console's colours and type sizes (canvas units of the 1080 x 1920 reference, half that on a 540 x 960 window).</summary>
public static class ConsolePalette
{
    public const float HISTORY_SIZE = 44f;
    public const float INPUT_SIZE = 50f;
    public const float SUGGESTION_SIZE = 42f;
    public const float CAPTION_SIZE = 34f;

    public static readonly Font Font = new("Console");
    public static readonly Font BoldFont = new("ConsoleBold");

    /// <summary>
    /// The fourth number is opacity: at 0.9 a little of the screen shows through the panel.
    /// </summary>
    public static readonly Color Panel = new(0.04f, 0.05f, 0.08f, 0.9f);
    public static readonly Color HistoryBackground = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Caption = new(0.55f, 0.62f, 0.75f);
    public static readonly Color Output = new(0.9f, 0.93f, 0.97f);
    public static readonly Color Echo = new(0.49f, 0.85f, 0.55f);
    public static readonly Color Error = new(1f, 0.48f, 0.45f);
    public static readonly Color Field = new(0.13f, 0.15f, 0.21f);
    public static readonly Color FieldText = new(0.95f, 0.97f, 1f);
    public static readonly Color Placeholder = new(0.5f, 0.56f, 0.66f);
    public static readonly Color Suggestion = new(0.2f, 0.45f, 0.9f);
    public static readonly Color SuggestionText = Color.White;

    /// <summary>
    /// Kinds other than ECHO and ERROR, OUTPUT among them, take the default arm, so a newly added
    /// kind gets the Output colour instead of throwing.
    /// </summary>
    public static Color For(HistoryLineKind kind) => kind switch
    {
        HistoryLineKind.ECHO => Echo,
        HistoryLineKind.ERROR => Error,
        _ => Output,
    };
}
