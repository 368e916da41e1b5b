/*
 * Builds the warrior card's object tree in code: a rounded card with an icon and a name strip as
 * its children. Build runs through DefaultTemplate and hands the text and both images to the view
 * as it is created. Card and icon start without a sprite and the name is empty; Show(Warrior)
 * fills all three later.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SuperMerge;

public sealed partial class SuperMergeWarriorUIView
{
    public const float WIDTH = 360f;
    public const float HEIGHT = 500f;

    /// <summary>A card of the warrior's rarity with its icon and, on a dark strip above the rarity stars, its name.</summary>
    public static readonly Template<SuperMergeWarriorUIView> DefaultTemplate = new("SuperMergeWarrior", Build);

    private static SuperMergeWarriorUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var card = Ui.Image("SuperMergeWarrior", parent!, null).Size(WIDTH, HEIGHT).Rounded(36f).Raycast(false);
        var icon = Ui.Image("Icon", card, null).At(TextAnchor.UpperCenter).Size(300f, 300f).Pos(0f, -20f).PreserveAspect()
            .Raycast(false);
        // The strip is 360 - 24 = 336 wide, so centring it leaves 12 units of card visible on each
        // side.
        var strip = Ui.Image("NameStrip", card, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter).Size(WIDTH - 24f, 96f)
            .Pos(0f, 60f).Rounded(28f).Color(MenuPalette.Sunken.WithAlpha(0.85f)).Raycast(false);
        var name = Ui.Text("Name", strip, string.Empty, 56f).Font(sprites?.DefaultFontAsset).Stretch(12f, 6f, 12f, 6f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(26f, 56f);
        // The view's parts are init-only, so they must be set here, in the instance that
        // AddComponent receives.
        return card.GameObject.AddComponent(new SuperMergeWarriorUIView
        {
            NameText = name.Text,
            Icon = icon.Image,
            Background = card.Image,
        });
    }
}
