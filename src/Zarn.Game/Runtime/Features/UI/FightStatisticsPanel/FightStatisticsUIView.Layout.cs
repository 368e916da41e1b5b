using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightStatisticsPanel;

public sealed partial class FightStatisticsUIView
{
    /// <summary>Above the result screens, below the no-connection overlay.</summary>
    public const int SORTING_ORDER = 610;

    public const int ROW_COUNT = 16;
    public const string STATS = "STATS";
    public const float LAUNCHER_WIDTH = 96f;
    public const float LAUNCHER_HEIGHT = 150f;
    public const string CLOSE_LABEL = "CLOSE";
    /// <summary>The names of the three bars, in the row's order.</summary>
    [AuthoredContent]
    public static readonly string[] Legend = ["DEALT", "TAKEN", "HEALED"];
    public const string KILLS = "KILLS";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.85f);

    /// <summary>
    /// A canvas of its own: the panel (a dimmed backdrop, a card with the title, two side tabs, the colour legend,
    /// the rows in a scrolling list and the close button) and, apart from it, the round's "STATS" button at the left edge.
    /// </summary>
    /// <remarks>
    /// The button stands in the strip left of the board, above the offer's panel and below the round's banner, so
    /// that from the round's end to the end of the offer it hides no fighter, banner, health bar or card.
    /// </remarks>
    public static readonly Template<FightStatisticsUIView> DefaultTemplate = new("FightStatistics", Build);

    private static FightStatisticsUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Canvas("FightStatistics", SORTING_ORDER, parent);
        var launcher = BuildLauncher(root, font);

        var panel = Ui.Panel("Panel", root, _dim).Raycast(true);
        var card = Ui.Image("Card", panel, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(960f, 1760f)
            .Rounded(56f).Color(MenuPalette.Panel);
        var title = Ui.Text("Title", card, string.Empty, 72f).Font(font).At(TextAnchor.UpperCenter).Size(880f, 100f)
            .Pos(0f, -30f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(36f, 72f);
        var yours = Tab("Yours", card, YOUR_SQUAD, -220f);
        var theirs = Tab("Theirs", card, ENEMIES, 220f);
        BuildLegend(card, font);

        var list = Ui.ScrollView("Rows", card).At(TextAnchor.UpperCenter).Size(920f, 1260f).Pos(0f, -330f).Rounded(32f)
            .Color(new Color(0f, 0f, 0f, 0.15f));
        list.Content.Column(12f, TextAnchor.UpperCenter, new RectOffset(20f, 20f, 12f, 12f));
        var rows = new FighterStatisticsRowUIView[ROW_COUNT];
        for (var i = 0; i < rows.Length; i++) rows[i] = FighterStatisticsRowUIView.DefaultTemplate.Instantiate(list.Content);
        var empty = Ui.Text("Empty", list, NOBODY, 44f).Font(font).At(TextAnchor.UpperCenter).Size(860f, 120f).Pos(0f, -60f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(true).BestFit(26f, 44f).Raycast(false);

        var close = Ui.Button("Close", card, CLOSE_LABEL, sprites?.GreenButton).At(TextAnchor.LowerCenter).Size(480f, 130f)
            .Pos(0f, 26f).Font(font).FontSize(58f).TextColor(MenuPalette.Title);

        return root.GameObject.AddComponent(new FightStatisticsUIView
        {
            Title = title.Text,
            YoursTab = yours.Button,
            TheirsTab = theirs.Button,
            Rows = rows,
            Empty = empty.Text,
            CloseButton = close.Button,
            Panel = panel.GameObject,
            LauncherButton = launcher.Button,
        });
    }

    // A slim button in the board's left margin: three small bars in the panel's colours over the word "STATS".
    private static UiNode BuildLauncher(UiNode root, Font? font)
    {
        var sprites = SpriteHelper.Instance;
        var launcher = Ui.Button("Launcher", root, null, sprites?.DefaultImageSprite).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
            .Size(LAUNCHER_WIDTH, LAUNCHER_HEIGHT).Pos(8f, -35f).Rounded(24f).Color(MenuPalette.Sunken.WithAlpha(0.92f));
        float[] heights = [34f, 56f, 44f];
        for (var i = 0; i < heights.Length; i++)
        {
            Ui.Image("Bar" + i, launcher, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter).Pivot(0.5f, 0f)
                .Size(18f, heights[i]).Pos((i - 1) * 24f, 66f).Rounded(5f).Color(FighterStatisticsRowUIView.BarColors[i])
                .Raycast(false);
        }
        Ui.Text("Label", launcher, STATS, 30f).Font(font).At(TextAnchor.LowerCenter).Size(LAUNCHER_WIDTH - 8f, 44f).Pos(0f, 14f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(18f, 30f).Raycast(false);
        return launcher;
    }

    private static UiNode Tab(string name, UiNode card, string label, float x) =>
        Ui.Button(name, card, label, SpriteHelper.Instance?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(420f, 100f)
            .Pos(x, -150f).Rounded(30f).Color(_unchosen).Font(SpriteHelper.Instance?.DefaultFontAsset).FontSize(46f)
            .TextColor(MenuPalette.Title);

    // The colours of the three bars and the kills column, in the row's order.
    private static void BuildLegend(UiNode card, Font? font)
    {
        var legend = Ui.Group("Legend", card).At(TextAnchor.UpperCenter).Size(900f, 60f).Pos(0f, -262f);
        for (var i = 0; i < Legend.Length; i++)
        {
            var x = 30f + i * 220f;
            Ui.Image("Swatch" + i, legend, SpriteHelper.Instance?.DefaultImageSprite).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f)
                .Size(44f, 30f).Pos(x, 0f).Rounded(8f).Color(FighterStatisticsRowUIView.BarColors[i]).Raycast(false);
            Ui.Text("Name" + i, legend, Legend[i], 38f).Font(font).At(TextAnchor.MiddleLeft).Pivot(0f, 0.5f).Size(160f, 56f)
                .Pos(x + 54f, 0f).Align(TextAnchor.MiddleLeft).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(22f, 38f)
                .Raycast(false);
        }
        Ui.Text("Kills", legend, KILLS, 38f).Font(font).At(TextAnchor.MiddleRight).Pivot(1f, 0.5f).Size(150f, 56f)
            .Pos(-10f, 0f).Align(TextAnchor.MiddleRight).TextColor(MenuPalette.Gold).Wrap(false).BestFit(22f, 38f).Raycast(false);
    }
}
