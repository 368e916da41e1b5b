/*
 * Builds the node tree of a safe's card and stores its widgets in the view's fields. Init later
 * fills the name, picture and price, while UpdateChances writes the percentages into the texts
 * made by BuildChances.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.ShopMenu;

public sealed partial class SafeHolderUIView
{
    public const float WIDTH = 300f;
    public const float HEIGHT = 620f;
    /// <summary>
    /// Also sets the length of _chanceTexts, by which UpdateChances sizes its sums: a rarity whose
    /// number is 4 or more is left out of the chances.
    /// </summary>
    private const int RARITIES = 4;

    /// <summary>A 300 x 620 card: the name, the safe, one rarity chip and chance per rarity, and the price button.</summary>
    public static readonly Template<SafeHolderUIView> DefaultTemplate = new("SafeHolder", Build);

    private static SafeHolderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var card = Ui.Image("SafeHolder", parent!).Size(WIDTH, HEIGHT).Rounded(36f).Color(ShopPalette.Card);
        var view = card.GameObject.AddComponent<SafeHolderUIView>();
        view._nameText = Ui.Text("Name", card, string.Empty, 40f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter)
            .Size(WIDTH - 24f, 60f).Pos(0f, -16f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false)
            .BestFit(20f, 40f).Text;
        view._iconImage = Ui.Image("Icon", card).At(TextAnchor.UpperCenter).Size(200f, 200f).Pos(0f, -80f)
            .PreserveAspect().Raycast(false).Image;
        BuildChances(view, card, sprites);
        var button = PriceButton.Build(card, sprites);
        view._button = button.Button;
        view._priceText = button.Price;
        return view;
    }

    private static void BuildChances(SafeHolderUIView view, UiNode card, SpriteHelper? sprites)
    {
        // Without sprites this is an empty array, so the bounds check below gives each chip a null
        // sprite instead of failing.
        var chips = sprites?.CardRarityBackgrounds ?? [];
        view._chanceTexts = new Text[RARITIES];
        for (var i = 0; i < RARITIES; i++)
        {
            // Rows are 48 high and 54 apart, leaving a gap of 6: they start at -296, -350, -404
            // and -458. The index i is the rarity's number, so the row order must follow the enum.
            var line = Ui.Group("Chance" + i, card).At(TextAnchor.UpperCenter).Size(WIDTH - 60f, 48f).Pos(0f, -296f - i * 54f);
            Ui.Image("Chip", line, i < chips.Length ? chips[i] : null).At(TextAnchor.MiddleLeft).Size(40f, 40f)
                .Sliced().Raycast(false);
            view._chanceTexts[i] = Ui.Text("Value", line, "0%", 38f).Font(sprites?.DefaultFontAsset).Stretch(56f, 0f, 0f, 0f)
                .Align(TextAnchor.MiddleRight).TextColor(MenuPalette.Title).Wrap(false).BestFit(20f, 38f).Text!;
        }
    }
}
