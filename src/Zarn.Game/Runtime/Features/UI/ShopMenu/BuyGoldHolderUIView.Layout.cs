/*
 * Builds the node tree of a gold pack's card and hands its widgets to the view's private fields.
 * The name starts out empty and the icon without a sprite; Init fills them once the pack is known.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.ShopMenu;

public sealed partial class BuyGoldHolderUIView
{
    public const float WIDTH = 300f;
    public const float HEIGHT = 420f;

    /// <summary>A 300 x 420 card: the pack's picture, its name with the amount and the price button.</summary>
    public static readonly Template<BuyGoldHolderUIView> DefaultTemplate = new("BuyGoldHolder", Build);

    private static BuyGoldHolderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var card = Ui.Image("BuyGoldHolder", parent!).Size(WIDTH, HEIGHT).Rounded(36f).Color(ShopPalette.Card);
        var view = card.GameObject.AddComponent<BuyGoldHolderUIView>();
        // Offsets run down from the card's top edge: the icon starts at 20 and is 180 high, so the
        // name below starts at 200.
        view._iconImage = Ui.Image("Icon", card).At(TextAnchor.UpperCenter).Size(180f, 180f).Pos(0f, -20f)
            .PreserveAspect().Raycast(false).Image;
        view._nameText = Ui.Text("Name", card, string.Empty, 36f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter)
            .Size(WIDTH - 24f, 96f).Pos(0f, -200f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold)
            .Wrap(false).BestFit(18f, 36f).Text;
        // PriceButton places itself at the card's bottom, so only its button and price text need
        // keeping here.
        var button = PriceButton.Build(card, sprites);
        view._button = button.Button;
        view._priceText = button.Price;
        return view;
    }
}
