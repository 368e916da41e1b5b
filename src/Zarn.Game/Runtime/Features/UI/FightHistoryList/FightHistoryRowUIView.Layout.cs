/*
 * Builds one empty row of the fight history in code. FightHistoryUIView instantiates
 * DefaultTemplate once for each slot of its list, which runs Build; Build creates the nodes and
 * then attaches the view with references to the parts that change. Present fills those parts
 * later, so the texts start empty and the icons without a sprite.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightHistoryList;

public sealed partial class FightHistoryRowUIView
{
    public const float WIDTH = 880f;
    public const float HEIGHT = 250f;
    public const int SQUAD_ICONS = 16;

    public static readonly Color VictoryColor = Color.FromHex("#41D967");
    public static readonly Color DefeatColor = Color.FromHex("#DC4456");

    private static readonly Color _row = Color.FromHex("#2E3650");

    /// <summary>An 880 x 250 rounded row with a result strip at its left: three lines of text over a line of squad icons.</summary>
    public static readonly Template<FightHistoryRowUIView> DefaultTemplate = new("FightHistoryRow", Build);

    private static FightHistoryRowUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var row = Ui.Image("FightHistoryRow", parent!, sprites?.DefaultImageSprite).Size(WIDTH, HEIGHT).Rounded(28f)
            .Color(_row).LayoutSize(WIDTH, HEIGHT);
        // The strip covers x 12 to 30, clear of the texts and icons, which start at 44.
        var strip = Ui.Image("Strip", row, sprites?.DefaultImageSprite).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
            .Size(18f, HEIGHT - 30f).Pos(12f, 0f).Rounded(9f).Raycast(false);
        var result = Line(row, "Result", 50f, -14f, 420f, TextAnchor.MiddleLeft, font);
        var date = Line(row, "Date", 36f, -18f, 380f, TextAnchor.MiddleRight, font);
        date.TextColor(MenuPalette.Subtle);
        var opponent = Line(row, "Opponent", 40f, -74f, 820f, TextAnchor.MiddleLeft, font);
        var details = Line(row, "Details", 36f, -126f, 820f, TextAnchor.MiddleLeft, font);
        details.TextColor(MenuPalette.Gold);
        var icons = new Image[SQUAD_ICONS];
        // Icon i starts at 44 + 50i. The last, i = 15, covers 794 to 842 and so still fits the
        // width of 880; a larger SQUAD_ICONS or step must be checked against that.
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = Ui.Image("Squad" + i, row, null).At(TextAnchor.LowerLeft).Pivot(0f, 0f).Size(48f, 48f)
                .Pos(44f + i * 50f, 16f).PreserveAspect().Raycast(false).Image!;
        }
        return row.GameObject.AddComponent(new FightHistoryRowUIView
        {
            Strip = strip.Image,
            Result = result.Text,
            Date = date.Text,
            Opponent = opponent.Text,
            Details = details.Text,
            SquadIcons = icons,
        });
    }

    /// <summary>
    /// Right-aligned lines hang from the upper right corner, 24 in from the edge; others hang from
    /// the upper left at 44. The box is 14 taller than the font size, and long text shrinks to 55%
    /// of it: size 40 gives a box 54 high and a font between 22 and 40.
    /// </summary>
    private static UiNode Line(UiNode row, string name, float size, float y, float width, TextAnchor side, Font? font)
    {
        var right = side == TextAnchor.MiddleRight;
        var anchor = right ? TextAnchor.UpperRight : TextAnchor.UpperLeft;
        return Ui.Text(name, row, string.Empty, size).Font(font).At(anchor).Pivot(right ? 1f : 0f, 1f).Size(width, size + 14f)
            .Pos(right ? -24f : 44f, y).Align(side).TextColor(MenuPalette.Title).Wrap(false).BestFit(size * 0.55f, size)
            .Raycast(false);
    }
}
