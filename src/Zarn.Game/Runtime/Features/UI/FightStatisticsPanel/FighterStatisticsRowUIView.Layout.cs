/*
 * Builds one empty row of the statistics panel. FightStatisticsUIView instantiates ROW_COUNT of
 * them through DefaultTemplate and later presents or hides each. Build sets the parts side by side
 * from left to right: icon plate, bars, numbers and kills. It then attaches the view with
 * references to the parts that change.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightStatisticsPanel;

public sealed partial class FighterStatisticsRowUIView
{
    public const float WIDTH = 880f;
    public const float HEIGHT = 176f;

    /// <summary>Damage dealt, damage taken, healing done.</summary>
    [AuthoredContent]
    public static readonly Color[] BarColors = [Color.FromHex("#F06A4A"), Color.FromHex("#8FA3C8"), Color.FromHex("#41D967")];

    private static readonly Color _row = Color.FromHex("#2E3650");

    /// <summary>An 880 x 176 rounded row: the warrior's icon on a plate with its tier, three stacked bars with their numbers, and the kills.</summary>
    public static readonly Template<FighterStatisticsRowUIView> DefaultTemplate = new("FighterStatisticsRow", Build);

    private static FighterStatisticsRowUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var row = Ui.Image("FighterStatisticsRow", parent!, sprites?.DefaultImageSprite).Size(WIDTH, HEIGHT).Rounded(28f)
            .Color(_row).LayoutSize(WIDTH, HEIGHT);
        // The plate covers x 18 to 158, so its centre is at 88, where the tier text is centred
        // too. It sits 8 above the middle to leave room for that text at the bottom.
        var plate = Ui.Image("IconPlate", row, sprites?.DefaultImageSprite).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
            .Size(140f, 140f).Pos(18f, 8f).Rounded(28f).Color(MenuPalette.Sunken).Raycast(false);
        var icon = Ui.Image("Icon", plate, null).Stretch(8f, 8f, 8f, 8f).PreserveAspect().Raycast(false);
        var tier = Ui.Text("Tier", row, "T1", 34f).Font(font).At(TextAnchor.LowerLeft).Pivot(0.5f, 0f).Size(120f, 40f)
            .Pos(88f, 2f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(20f, 34f);
        // Bars and values share one index, in the order of BarColors: dealt, taken, healed. The
        // legend and the launcher of FightStatisticsUIView use the same order, so reorder them
        // together.
        var bars = new Image[3];
        var values = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // Gives 50, 0 and -50 around the row's middle; tracks 36 high are thus 14 apart.
            var y = 50f - i * 50f;
            var track = Ui.Image("Track" + i, row, sprites?.DefaultImageSprite).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
                .Size(460f, 36f).Pos(180f, y).Rounded(12f).Color(MenuPalette.Sunken).Raycast(false);
            // The bar stretches over its whole track and shows its share by the fill amount, not
            // by its width. It starts at 0, so it is empty until the row gets data.
            bars[i] = Ui.Image("Bar", track, sprites?.DefaultImageSprite).Stretch().Rounded(12f).Color(BarColors[i])
                .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Raycast(false).Image!;
            // The track ends at 180 + 460 = 640 and the number covers 652 to 772. The kills start
            // at 880 - 14 - 90 = 776, which leaves only 4 between them, so neither can grow
            // without moving the other.
            values[i] = Ui.Text("Value" + i, row, "0", 38f).Font(font).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
                .Size(120f, 46f).Pos(652f, y).Align(TextAnchor.MiddleLeft).TextColor(MenuPalette.Title).Wrap(false)
                .BestFit(22f, 38f).Text!;
        }
        var kills = Ui.Text("Kills", row, "0", 60f).Font(font).At(TextAnchor.MiddleRight).Pivot(1f, 0.5f).Size(90f, 100f)
            .Pos(-14f, 0f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(30f, 60f);
        return row.GameObject.AddComponent(new FighterStatisticsRowUIView
        {
            Icon = icon.Image,
            Tier = tier.Text,
            Bars = bars,
            Values = values,
            Kills = kills.Text,
        });
    }
}
