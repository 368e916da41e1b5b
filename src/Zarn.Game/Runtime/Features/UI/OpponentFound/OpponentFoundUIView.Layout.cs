using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.OpponentFound;

public sealed partial class OpponentFoundUIView
{
    public const string TITLE = "OPPONENT FOUND!";
    public const string VERSUS = "VS";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.85f);

    /// <summary>A dimmed screen: the title, and the player's card (left) and the opponent's (right) with "VS" between them.</summary>
    public static readonly Template<OpponentFoundUIView> DefaultTemplate = new("OpponentFound", Build);

    private static OpponentFoundUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Group("OpponentFound", parent!);
        Ui.Panel("Dim", root, _dim).Raycast(true);
        Ui.Text("Title", root, TITLE, 84f).Font(font).At(TextAnchor.MiddleCenter).Size(960f, 120f).Pos(0f, 520f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(40f, 84f);
        var user = Place(OpponentFoundUserUIView.UserTemplate.Instantiate(root), -250f);
        var opponent = Place(OpponentFoundUserUIView.OpponentTemplate.Instantiate(root), 250f);
        var badge = Ui.Image("Versus", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(150f, 150f)
            .Pos(0f, 0f).Rounded(75f).Color(MenuPalette.Gold).Raycast(false);
        Ui.Text("VersusText", badge, VERSUS, 64f).Font(font).Stretch().Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Sunken)
            .Wrap(false).BestFit(30f, 64f);
        return root.GameObject.AddComponent(new OpponentFoundUIView { _userUIView = user, _opponentUIView = opponent });
    }

    private static OpponentFoundUserUIView Place(OpponentFoundUserUIView side, float x)
    {
        var rect = side.GetComponent<RectTransform>()!;
        rect.SetAnchorPoint(TextAnchor.MiddleCenter);
        rect.AnchoredPosition = new Vector2(x, -40f);
        return side;
    }
}
