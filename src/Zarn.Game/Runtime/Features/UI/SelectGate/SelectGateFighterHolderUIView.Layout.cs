/*
 * Lays out one fighter portrait and hands the view the nodes it later fills. Build adds the
 * component to the card first and then stores images and texts in its private fields as it creates
 * them. The result is an empty portrait: picture, name and tier icon stay blank until Show draws a
 * fighter.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectGate;

public sealed partial class SelectGateFighterHolderUIView
{
    /// <summary>
    /// WIDTH and HEIGHT feed both the card's own size and its layout size, so one change keeps the
    /// two equal.
    /// </summary>
    public const float WIDTH = 176f;
    public const float HEIGHT = 236f;

    private static readonly Color _badge = new(0.07f, 0.08f, 0.13f, 0.9f);

    /// <summary>A 176 x 236 card of the fighter's rarity: the picture, the name below, the level top left and the tier top right.</summary>
    public static readonly Template<SelectGateFighterHolderUIView> DefaultTemplate = new("SelectGateFighterHolder", Build);

    private static SelectGateFighterHolderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var card = Ui.Image("FighterHolder", parent!, sprites?.DefaultImageSprite).Size(WIDTH, HEIGHT).Rounded(26f)
            .Raycast(false).LayoutSize(WIDTH, HEIGHT);
        var view = card.GameObject.AddComponent<SelectGateFighterHolderUIView>();
        view._backgroundImage = card.Image;
        view._iconImage = Ui.Image("Icon", card).At(TextAnchor.UpperCenter).Size(150f, 150f).Pos(0f, -16f).PreserveAspect()
            .Raycast(false).Image;
        var plate = Ui.Image("NamePlate", card, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter).Size(164f, 58f)
            .Pos(0f, 8f).Rounded(20f).Color(_badge).Raycast(false);
        view._nameText = Ui.Text("Name", plate, string.Empty, 32f).Font(font).Stretch(6f, 0f, 6f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).BestFit(12f, 32f).Text;
        // The radius of 29 is half of the 58 side, which turns the square into a round badge;
        // resize both together.
        var level = Ui.Image("Level", card, sprites?.DefaultImageSprite).At(TextAnchor.UpperLeft).Size(58f, 58f).Pos(4f, -4f)
            .Rounded(29f).Color(_badge).Raycast(false);
        view._levelText = Ui.Text("LevelText", level, "1", 34f).Font(font).Stretch(4f, 0f, 4f, 0f).Align(TextAnchor.MiddleCenter)
            .TextColor(MenuPalette.Gold).Wrap(false).BestFit(16f, 34f).Text;
        // The icon sits in a holder of its own, so Show can switch the whole badge off for tier 1
        // by deactivating one object.
        var tier = Ui.Group("Tier", card).At(TextAnchor.UpperRight).Size(62f, 62f).Pos(-4f, -4f);
        view._tierHolder = tier.GameObject;
        view._tierImage = Ui.Image("TierIcon", tier).Stretch().PreserveAspect().Raycast(false).Image;
        return view;
    }
}
