using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Utility;

/// <summary>The pieces of the screens that set the player against an opponent: the "VS" badge and the two sides.</summary>
internal static class VersusLayout
{
    public const string VERSUS = "VS";

    /// <summary>The round gold "VS" badge at the centre of <paramref name="root"/>, <paramref name="y"/> up.</summary>
    public static void Badge(UiNode root, float y)
    {
        var sprites = SpriteHelper.Instance;
        var badge = Ui.Image("Versus", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(150f, 150f)
            .Pos(0f, y).Rounded(75f).Color(MenuPalette.Gold).Raycast(false);
        Ui.Text("VersusText", badge, VERSUS, 64f).Font(sprites?.DefaultFontAsset).Stretch().Align(TextAnchor.MiddleCenter)
            .TextColor(MenuPalette.Sunken).Wrap(false).BestFit(30f, 64f);
    }

    /// <summary>Anchors <paramref name="side"/> at the centre of its parent, moved by <paramref name="offset"/>.</summary>
    public static T Place<T>(T side, Vector2 offset) where T : Component
    {
        var rect = side.GetComponent<RectTransform>()!;
        rect.SetAnchorPoint(TextAnchor.MiddleCenter);
        rect.AnchoredPosition = offset;
        return side;
    }
}
