using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.CardsMenu;

/// <summary>The round red mark with an up arrow that says an upgrade can be bought now (on the CARDS tab and on each card).</summary>
internal static class UpgradeBadge
{
    public const float SIZE = 64f;

    private static readonly Color _fill = Color.FromHex("#FF3B4E");

    public static UiNode Build(Transform parent, SpriteHelper? sprites)
    {
        var badge = Ui.Image("UpgradeBadge", parent).Size(SIZE, SIZE).Rounded(SIZE / 2f).Color(_fill).Raycast(false);
        Ui.Text("Mark", badge, "!", 48f).Font(sprites?.DefaultFontAsset).Stretch().Align(TextAnchor.MiddleCenter)
            .TextColor(MenuPalette.Title).Wrap(false).Raycast(false);
        badge.Active(false);
        return badge;
    }
}
