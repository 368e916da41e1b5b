/*
 * Builds the cards menu once, with a fixed number of slots laid out in rows inside a scrolling
 * column. Each slot is a cell holding two cards on top of each other, one for an owned warrior and
 * one for the locked face. Both go into arrays under the same index, and the view's Show later
 * picks which card of each pair is visible, so no cards are created or destroyed when the
 * collection changes.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.CardsMenu;

public sealed partial class CardsMenuUIView
{
    /// <summary>
    /// The counter's UNLOCKED_SUFFIX spells this number out as text, so the two must change
    /// together.
    /// </summary>
    public const int SLOTS = 11;
    private const int CARDS_PER_ROW = 3;
    private const float SPACING = 30f;

    private static readonly Color _panel = MenuPalette.Panel;
    private static readonly Color _title = MenuPalette.Title;
    private static readonly Color _subtle = MenuPalette.Subtle;
    private static readonly Color _hint = MenuPalette.Gold;

    /// <summary>A rounded panel over the menu area: the title, the unlocked count and the cards in a scrolling grid.</summary>
    public static readonly Template<CardsMenuUIView> DefaultTemplate = new("CardsMenu", Build);

    private static CardsMenuUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("CardsMenu", parent!);
        var view = root.GameObject.AddComponent<CardsMenuUIView>();
        var panel = Ui.Panel("Panel", root, _panel).Stretch(40f, 260f, 40f, 220f).Rounded(56f);
        Ui.Text("Title", panel, "Cards", 72f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(900f, 100f)
            .Pos(0f, -30f).Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false);
        view._unlockedText = Ui.Text("Unlocked", panel, UNLOCKED_PREFIX + "0" + UNLOCKED_SUFFIX, 44f)
            .Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(900f, 60f).Pos(0f, -130f)
            .Align(TextAnchor.MiddleCenter).TextColor(_subtle).Wrap(false).BestFit(24f, 44f).Text;

        var scroll = Ui.ScrollView("Cards", panel).Stretch(20f, 30f, 20f, 210f).Color(new Color(0f, 0f, 0f, 0.15f));
        // The column stacks the rows and then the hint, with 20 units of padding above the first
        // and below the last.
        var content = scroll.Content.Column(SPACING, TextAnchor.UpperCenter, new RectOffset(0, 0, 20, 20));
        view._cardHolders = new CardHolderUIView[SLOTS];
        view._notOwnedCardHolders = new CardHolderUIView[SLOTS];
        UiNode? row = null;
        for (var i = 0; i < SLOTS; i++)
        {
            // A new row starts at slots 0, 3, 6 and 9, so 11 slots give three full rows and one of
            // two cards. Slot 0 makes the first row, which is why row is never null below.
            if (i % CARDS_PER_ROW == 0) row = NewRow(content, i / CARDS_PER_ROW);
            var cell = Ui.Group("Slot" + i, row!).At(TextAnchor.MiddleLeft)
                .Size(CardHolderUIView.WIDTH, CardHolderUIView.HEIGHT);
            view._cardHolders[i] = CardHolderUIView.DefaultTemplate.Instantiate(cell);
            view._notOwnedCardHolders[i] = CardHolderUIView.DefaultTemplate.Instantiate(cell);
            view._notOwnedCardHolders[i].ShowLocked();
        }

        // Added to the column after the rows, so it scrolls with the cards and comes below the
        // last one.
        var hint = Ui.Text("CardsNotYetFound", content, "Win fights and open safes to find more warriors", 36f)
            .Font(sprites?.DefaultFontAsset).Size(900f, 80f).Align(TextAnchor.MiddleCenter).TextColor(_hint)
            .BestFit(20f, 36f);
        view._cardsNotYetFound = hint.GameObject;
        return view;
    }

    /// <summary>
    /// The width fits the cards and the gaps between them exactly: 3 * 300 + 2 * 30 = 960.
    /// </summary>
    private static UiNode NewRow(UiNode content, int index) =>
        Ui.Group("Row" + index, content).At(TextAnchor.UpperCenter).Size(CARDS_PER_ROW * CardHolderUIView.WIDTH + (CARDS_PER_ROW - 1) * SPACING,
                CardHolderUIView.HEIGHT)
            .Row(SPACING, TextAnchor.MiddleLeft);
}
