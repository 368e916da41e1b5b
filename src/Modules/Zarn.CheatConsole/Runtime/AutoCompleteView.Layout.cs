/*
 * Builds the pill-shaped button that offers one command name. Template runs Build with an empty
 * label, then Create has Show fill in the name and widen the chip.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.CheatConsole.Runtime;

public sealed partial class AutoCompleteView
{
    public const float HEIGHT = 84f;
    /// <summary>
    /// Show takes the larger of this and the text width plus 2 * PADDING, so names up to 80 units
    /// wide stay at 140.
    /// </summary>
    private const float MIN_WIDTH = 140f;
    private const float PADDING = 30f;

    /// <summary>A rounded blue chip with the name in white, as tall as a finger needs.</summary>
    public static readonly Template<AutoCompleteView> Template = new("PFB_AutoComplete_Text", Build);

    private static AutoCompleteView Build(Transform? parent)
    {
        var chip = Ui.Button("AutoComplete", parent!, string.Empty).Size(MIN_WIDTH, HEIGHT).Rounded(HEIGHT * 0.5f)
            .Color(ConsolePalette.Suggestion);
        var label = chip.Label!;
        label.Font = ConsolePalette.Font;
        label.FontSize = ConsolePalette.SUGGESTION_SIZE;
        label.Color = ConsolePalette.SuggestionText;
        label.WordWrap = false;
        return chip.GameObject.AddComponent(new AutoCompleteView { Text = label, Button = chip.Button });
    }
}
