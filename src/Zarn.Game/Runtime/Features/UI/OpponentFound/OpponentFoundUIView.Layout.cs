/*
 * Builds the found screen and gives the new view its two sides. Build makes the player's card and
 * the opponent's from their own templates, and VersusLayout places them and adds the badge. Init
 * must run before Show, since it checks both sides, takes the settings and hands the close
 * callback to the timer.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.OpponentFound;

public sealed partial class OpponentFoundUIView
{
    public const string TITLE = "OPPONENT FOUND!";
    public const string VERSUS = VersusLayout.VERSUS;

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
        // With centres at -250 and 250 and a width of 440, the cards end at -30 and 30, which
        // leaves 60 for the badge.
        var user = VersusLayout.Place(OpponentFoundUserUIView.UserTemplate.Instantiate(root), new Vector2(-250f, -40f));
        var opponent = VersusLayout.Place(OpponentFoundUserUIView.OpponentTemplate.Instantiate(root), new Vector2(250f, -40f));
        VersusLayout.Badge(root, 0f);
        return root.GameObject.AddComponent(new OpponentFoundUIView { _userUIView = user, _opponentUIView = opponent });
    }
}
