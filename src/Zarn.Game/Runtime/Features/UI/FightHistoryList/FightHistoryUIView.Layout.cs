/*
 * Builds the window of the fight history: canvas, backdrop, card, scrolling list and close button.
 * The rows are all created here, up to the capacity of the saved history, and
 * FightHistoryUIView.Open later fills or hides them instead of creating any. Build attaches the
 * view last, once the rows, the empty notice and the button it refers to exist.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightHistoryFeature;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightHistoryList;

public sealed partial class FightHistoryUIView
{
    /// <summary>Above the main menu and its profile window.</summary>
    public const int SORTING_ORDER = 610;

    public const string CLOSE_LABEL = "CLOSE";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.85f);

    /// <summary>A canvas of its own: a dimmed backdrop, a card with the title, the fights in a scrolling list and the close button.</summary>
    public static readonly Template<FightHistoryUIView> DefaultTemplate = new("FightHistory", Build);

    private static FightHistoryUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Canvas("FightHistory", SORTING_ORDER, parent);
        // The backdrop accepts raycasts, so presses beside the card land on it and not on the menu
        // beneath.
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var card = Ui.Image("Card", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(960f, 1760f)
            .Rounded(56f).Color(MenuPalette.Panel);
        Ui.Text("Title", card, TITLE, 72f).Font(font).At(TextAnchor.UpperCenter).Size(880f, 100f).Pos(0f, -30f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(36f, 72f);
        var list = Ui.ScrollView("Rows", card).At(TextAnchor.UpperCenter).Size(920f, 1440f).Pos(0f, -150f).Rounded(32f)
            .Color(new Color(0f, 0f, 0f, 0.15f));
        // The side padding of 20 on each side plus the row width of 880 makes up exactly the
        // list's width of 920, so a change to one of them affects the others.
        list.Content.Column(12f, TextAnchor.UpperCenter, new RectOffset(20f, 20f, 12f, 12f));
        var rows = new FightHistoryRowUIView[FightHistorySaveData.CAPACITY];
        for (var i = 0; i < rows.Length; i++) rows[i] = FightHistoryRowUIView.DefaultTemplate.Instantiate(list.Content);
        // The notice is a child of the list itself, not of its Content, so the column does not
        // stack it among the rows.
        var empty = Ui.Text("Empty", list, NO_FIGHTS, 44f).Font(font).At(TextAnchor.UpperCenter).Size(820f, 200f).Pos(0f, -80f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(true).BestFit(26f, 44f).Raycast(false);
        var close = Ui.Button("Close", card, CLOSE_LABEL, sprites?.GreenButton).At(TextAnchor.LowerCenter).Size(480f, 130f)
            .Pos(0f, 26f).Font(font).FontSize(58f).TextColor(MenuPalette.Title);
        return root.GameObject.AddComponent(new FightHistoryUIView { Rows = rows, Empty = empty.Text, CloseButton = close.Button });
    }
}
