/*
 * Builds the buy button that the safe and gold cards share, and returns the button with its price
 * text so the caller can fill and wire them. Missing sprites are replaced by plain coloured
 * shapes.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.ShopMenu;

/// <summary>The shop's buy button: a diamond mark and the price, at the bottom of a holder.</summary>
internal static class PriceButton
{
    public static (Button? Button, Text? Price) Build(UiNode card, SpriteHelper? sprites)
    {
        var button = Ui.Button("Buy", card, null, sprites?.PurpleButton).At(TextAnchor.LowerCenter).Size(240f, 96f)
            .Pos(0f, 20f);
        // True both when there is no sprite helper and when it lacks this sprite; the rounded
        // purple plate then stands in.
        if (sprites?.PurpleButton is null) button.Rounded(30f).Color(Color.FromHex("#8E4DF0"));
        var diamond = Ui.Image("Diamond", button, sprites?.DiamondIcon).At(TextAnchor.MiddleLeft).Size(64f, 64f).Pos(44f, 4f)
            .PreserveAspect().Raycast(false);
        if (sprites?.DiamondIcon is null) diamond.Size(40f, 40f).Rounded(12f).Color(ShopPalette.Diamond);
        var price = Ui.Text("Price", button, "0", 46f).Font(sprites?.DefaultFontAsset).Stretch(76f, 0f, 16f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(22f, 46f);
        return (button.Button, price.Text);
    }
}
