/*
 * Builds a leaderboard row in code, for the ranked list and for the player's own place below it.
 * Both templates run the same Build and differ only in object name and background colour, so a
 * layout change reaches both. The component is created last, with its texts and picture handed
 * over through init-only properties, and its Show then overwrites the placeholder values.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Leaderboard;

public sealed partial class LeaderboardUserUIView
{
    /// <summary>
    /// The parts in Build sit at fixed offsets from the row's left and right edges, so a narrower
    /// row brings the name and the trophies closer together.
    /// </summary>
    public const float WIDTH = 880f;
    public const float HEIGHT = 116f;

    private static readonly Color _row = Color.FromHex("#2E3650");
    private static readonly Color _place = MenuPalette.Gold;
    private static readonly Color _name = MenuPalette.Title;
    private static readonly Color _iconPlate = Color.FromHex("#1B2133");

    /// <summary>An 880 x 116 rounded row: the place, the picture on a plate, the name and the trophies with the cup.</summary>
    public static readonly Template<LeaderboardUserUIView> DefaultTemplate = new("LeaderboardUser", parent => Build(parent, _row));

    /// <summary>The player's own row, drawn in a warmer tone so it stands out of the list.</summary>
    public static readonly Template<LeaderboardUserUIView> PlayerTemplate =
        new("LeaderboardPlayer", parent => Build(parent, Color.FromHex("#4A3C22")));

    private static LeaderboardUserUIView Build(Transform? parent, Color background)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        // The size is also given as the layout size, since the list stacks these rows in a column.
        var row = Ui.Image("LeaderboardUser", parent!, sprites?.DefaultImageSprite).Size(WIDTH, HEIGHT).Rounded(28f)
            .Color(background).LayoutSize(WIDTH, HEIGHT);
        // With the pivot on the left edge, x is where a part begins: the place covers 16 to 126,
        // and the plate starts at 136.
        var place = Ui.Text("Place", row, "1", 52f).Font(font).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f).Size(110f, 90f)
            .Pos(16f, 0f).Align(TextAnchor.MiddleCenter).TextColor(_place).Wrap(false).BestFit(28f, 52f);
        var plate = Ui.Image("IconPlate", row, sprites?.DefaultImageSprite).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
            .Size(96f, 96f).Pos(136f, 0f).Rounded(24f).Color(_iconPlate).Raycast(false);
        var icon = Ui.Image("Icon", plate, null).Stretch(4f, 4f, 4f, 4f).PreserveAspect().Raycast(false);
        var name = Ui.Text("Name", row, string.Empty, 46f).Font(font).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
            .Size(400f, 96f).Pos(256f, 0f).Align(TextAnchor.MiddleLeft).TextColor(_name).BestFit(22f, 46f);
        Ui.Image("Cup", row, sprites?.VictoryIcon).At(TextAnchor.MiddleRight).Pivot(1f, 0.5f).Size(64f, 64f).Pos(-20f, 0f)
            .PreserveAspect().Raycast(false);
        // Measured from the right edge: the cup covers the span from 84 to 20 units inside it, so
        // ending the number at 92 leaves a gap of 8.
        var trophies = Ui.Text("Trophies", row, "0", 46f).Font(font).At(TextAnchor.MiddleRight).Pivot(1f, 0.5f)
            .Size(170f, 90f).Pos(-92f, 0f).Align(TextAnchor.MiddleRight).TextColor(_place).Wrap(false).BestFit(26f, 46f);
        return row.GameObject.AddComponent(new LeaderboardUserUIView
        {
            PlaceText = place.Text,
            NameText = name.Text,
            IconImage = icon.Image,
            TrophiesText = trophies.Text,
        });
    }
}
