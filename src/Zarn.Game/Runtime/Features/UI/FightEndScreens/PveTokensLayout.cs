/*
 * Builds the card for a round against computer enemies by adding a caption and one token plate to
 * the frame from ResultScreenLayout, then attaches the view holding the parts.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>The PvE result card: the shared frame with the round's tokens on one plate.</summary>
internal static class PveTokensLayout
{
    public const string TOKENS = "TOKENS";

    public static T Build<T>(Transform? parent, ResultLook look) where T : PveResultUIView, new()
    {
        var sprites = SpriteHelper.Instance;
        var (root, card, button) = ResultScreenLayout.Build(parent, look, 1000f);
        Ui.Text("Caption", card, TOKENS, 52f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(640f, 70f)
            .Pos(0f, -520f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(28f, 52f);
        var tokens = ResultScreenLayout.Amount("Tokens", card, sprites?.TokenIcon, MenuPalette.Gold);
        var rect = tokens.Plate.GetComponent<RectTransform>()!;
        // Amount leaves the plate unanchored because the PvP card stacks its plates in a column;
        // with no column here, it is pinned to the card's top centre by hand.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -665f);
        return root.GameObject.AddComponent(new T { Button = button, TokensText = tokens.Value });
    }
}
