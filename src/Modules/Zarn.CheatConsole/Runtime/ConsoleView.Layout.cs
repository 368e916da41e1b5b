/*
 * Lays out the console's canvas and connects the finished controls to the ConsoleView component.
 * Build creates the panel, has Header, History and Field fill it, adds the suggestion row itself
 * and hands over the references the view works with. Header and History are placed from the
 * panel's top edge, Field and the suggestions from its bottom edge, and the shared constants keep
 * the two groups from overlapping.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.CheatConsole.Runtime;

public sealed partial class ConsoleView
{
    public const int SORTING_ORDER = 1000;
    public const string TITLE = "CONSOLE";
    /// <summary>
    /// The text is fixed, while the toggle is whatever invokeCondition tests, so a different key
    /// there needs a new hint here.
    /// </summary>
    public const string HINT = "` closes  ·  help lists commands";
    public const string PLACEHOLDER = "type a command";

    private const float PANEL_HEIGHT = 940f;
    private const float MARGIN = 24f;
    private const float HEADER_HEIGHT = 60f;
    private const float FIELD_HEIGHT = 112f;
    /// <summary>
    /// Leaves 12 units more than the 84 of a suggestion chip; raise it along with
    /// AutoCompleteView.HEIGHT.
    /// </summary>
    private const float SUGGESTIONS_HEIGHT = 96f;
    private const float GAP = 16f;

    /// <summary>
    /// A canvas above every screen with a dark translucent panel over the upper half of the screen (where a phone's
    /// keyboard leaves room): a caption, the history list, the command field and a row of suggestions under it.
    /// </summary>
    public static readonly Template<ConsoleView> Template = new("PFB_ConsoleView", Build);

    /// <summary>One history line: large light text that wraps to the width of the list.</summary>
    public static readonly Template<Text> HistoryLineTemplate = new("PFB_HistoryCommand_Text", parent =>
        Ui.Text("HistoryLine", parent!, string.Empty, ConsolePalette.HISTORY_SIZE).Font(ConsolePalette.Font)
            .Align(TextAnchor.UpperLeft).TextColor(ConsolePalette.Output).Wrap(true).Overflow(VerticalOverflow.Overflow).Text!);

    private static ConsoleView Build(Transform? parent)
    {
        var canvas = Ui.Canvas("ConsoleView", SORTING_ORDER, parent);
        // The panel spans the canvas width, so its size is relative: -24 takes off the 12 units of
        // margin on both sides.
        var panel = Ui.Image("ConsolePanel", canvas).At(TextAnchor.UpperCenter).StretchX(12f, 12f).Size(-24f, PANEL_HEIGHT)
            .Pos(0f, -12f).Rounded(32f).Color(ConsolePalette.Panel);
        Header(panel);
        var history = History(panel);
        var field = Field(panel);
        var suggestions = Ui.ScrollView("AutoComplete", panel, vertical: false, horizontal: true).At(TextAnchor.LowerCenter)
            .StretchX(MARGIN, MARGIN).Size(-2f * MARGIN, SUGGESTIONS_HEIGHT).Pos(0f, MARGIN).Color(new Color(0f, 0f, 0f, 0f));
        suggestions.Content.Row(14f, TextAnchor.MiddleLeft);

        // The containers are the scroll views' Content rects, not the scroll views themselves, so
        // that added lines and chips are arranged by the Column and Row layouts.
        return canvas.GameObject.AddComponent(new ConsoleView
        {
            InputField = field,
            CommandHistoryContainer = history.Content.Rect,
            HistoryScroll = history.ScrollRect,
            AutoCompleteContainer = suggestions.Content.Rect,
            ConsolePanel = panel.GameObject,
        });
    }

    private static void Header(UiNode panel)
    {
        Ui.Text("Title", panel, TITLE, ConsolePalette.CAPTION_SIZE).Font(ConsolePalette.BoldFont).At(TextAnchor.UpperLeft)
            .Size(300f, HEADER_HEIGHT).Pos(MARGIN + 8f, -MARGIN + 4f).Align(TextAnchor.MiddleLeft).TextColor(ConsolePalette.Caption).Wrap(false);
        Ui.Text("Hint", panel, HINT, ConsolePalette.CAPTION_SIZE).Font(ConsolePalette.Font).At(TextAnchor.UpperRight)
            .Size(700f, HEADER_HEIGHT).Pos(-MARGIN - 8f, -MARGIN + 4f).Align(TextAnchor.MiddleRight).TextColor(ConsolePalette.Caption)
            .Wrap(false).BestFit(24f, ConsolePalette.CAPTION_SIZE);
    }

    private static UiNode History(UiNode panel)
    {
        var top = MARGIN + HEADER_HEIGHT + 4f;
        // The history gets what the other rows leave: 940 - 88 - 16 - 112 - 16 - 96 - 24 = 588. A
        // taller field or suggestion row therefore shrinks the list, not the panel.
        var height = PANEL_HEIGHT - top - GAP - FIELD_HEIGHT - GAP - SUGGESTIONS_HEIGHT - MARGIN;
        var history = Ui.ScrollView("History", panel).At(TextAnchor.UpperCenter).StretchX(MARGIN, MARGIN)
            .Size(-2f * MARGIN, height).Pos(0f, -top).Rounded(20f).Color(ConsolePalette.HistoryBackground);
        history.Content.Column(6f, TextAnchor.UpperLeft, new RectOffset(22f, 22f, 14f, 14f), controlWidth: true, controlHeight: true);
        return history;
    }

    private static InputField Field(UiNode panel)
    {
        // Sits 24 + 96 + 16 = 136 units above the panel's bottom edge, just clear of the
        // suggestion row.
        var node = Ui.InputField("InputField", panel, PLACEHOLDER, ConsolePalette.INPUT_SIZE).At(TextAnchor.LowerCenter)
            .StretchX(MARGIN, MARGIN).Size(-2f * MARGIN, FIELD_HEIGHT).Pos(0f, MARGIN + SUGGESTIONS_HEIGHT + GAP)
            .Rounded(22f).Color(ConsolePalette.Field);
        var field = node.InputField!;
        field.TextComponent!.Color = ConsolePalette.FieldText;
        field.TextComponent.Font = ConsolePalette.BoldFont;
        // The placeholder is styled only when it is a Text, since colour and font are set through
        // that type.
        if (field.Placeholder is Text hint)
        {
            hint.Color = ConsolePalette.Placeholder;
            hint.Font = ConsolePalette.Font;
        }
        field.CaretColor = ConsolePalette.FieldText;
        field.CaretWidth = 5f;
        field.SelectionColor = new Color(0.3f, 0.5f, 0.9f, 0.6f);
        return field;
    }
}
