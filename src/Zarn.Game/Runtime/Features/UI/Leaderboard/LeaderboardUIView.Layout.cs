using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Leaderboard;

public sealed partial class LeaderboardUIView
{
    /// <summary>The number of ranked rows; the ladder shows the opponents and the player, at least this many.</summary>
    public const int ROW_COUNT = 10;

    public const string TITLE = "LEADERBOARD";
    public const string YOUR_PLACE = "YOUR PLACE";

    private static readonly Color _card = MenuPalette.Panel;
    private static readonly Color _title = MenuPalette.Title;
    private static readonly Color _caption = MenuPalette.Subtle;

    /// <summary>
    /// A tall rounded card over its parent: the title with the cup, the ranked rows in a list that scrolls when
    /// they do not fit, and below it the player's own row.
    /// </summary>
    public static readonly Template<LeaderboardUIView> DefaultTemplate = new("Leaderboard", Build);

    private static LeaderboardUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Group("Leaderboard", parent!);
        var card = Ui.Image("Card", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(960f, 1500f)
            .Rounded(56f).Color(_card);
        Ui.Image("Cup", card, sprites?.VictoryIcon).At(TextAnchor.UpperCenter).Size(110f, 110f).Pos(-300f, -40f)
            .PreserveAspect().Raycast(false);
        Ui.Text("Title", card, TITLE, 76f).Font(font).At(TextAnchor.UpperCenter).Size(520f, 110f).Pos(40f, -40f)
            .Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false).BestFit(40f, 76f);

        var list = Ui.ScrollView("Rows", card).At(TextAnchor.UpperCenter).Size(900f, 1000f).Pos(0f, -180f).Rounded(32f);
        list.Content.Column(14f, TextAnchor.UpperCenter, new RectOffset(10f, 10f, 12f, 12f));
        var rows = new LeaderboardUserUIView[ROW_COUNT];
        for (var i = 0; i < rows.Length; i++) rows[i] = LeaderboardUserUIView.DefaultTemplate.Instantiate(list.Content);

        Ui.Text("YourPlace", card, YOUR_PLACE, 40f).Font(font).At(TextAnchor.LowerCenter).Size(880f, 60f).Pos(0f, 176f)
            .Align(TextAnchor.MiddleLeft).TextColor(_caption).Wrap(false).BestFit(24f, 40f);
        var player = LeaderboardUserUIView.PlayerTemplate.Instantiate(card);
        var playerRect = player.GetComponent<RectTransform>()!;
        playerRect.SetAnchorPoint(TextAnchor.LowerCenter);
        playerRect.AnchoredPosition = new System.Numerics.Vector2(0f, 44f);

        return root.GameObject.AddComponent(new LeaderboardUIView { UserViews = rows, UserView = player });
    }
}
