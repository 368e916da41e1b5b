/*
 * Builds the clan tab as a fixed centred panel with a badge, a title and a message. The texts come
 * from constants and no widget is kept in a field, so the content stays as built and the view is
 * only shown or hidden as a whole.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.ClanMenu;

public sealed partial class ClanMenuUIView
{
    private static readonly Color _panel = MenuPalette.Panel;
    private static readonly Color _badge = Color.FromHex("#3D8BFF");
    private static readonly Color _title = MenuPalette.Title;
    private static readonly Color _message = MenuPalette.Subtle;

    /// <summary>A rounded panel with a round banner badge, the title and the coming-soon line.</summary>
    public static readonly Template<ClanMenuUIView> DefaultTemplate = new("ClanMenu", Build);

    private static ClanMenuUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("ClanMenu", parent!);
        var view = root.GameObject.AddComponent<ClanMenuUIView>();
        var panel = Ui.Panel("Panel", root, _panel).At(TextAnchor.MiddleCenter).Size(900f, 800f).Rounded(56f);
        // The radius of 130 is half the side, which makes a disc. It ends 70 + 260 = 330 below the
        // panel's top, leaving 40 before the title at 370.
        var badge = Ui.Image("Badge", panel).At(TextAnchor.UpperCenter).Size(260f, 260f).Pos(0f, -70f).Rounded(130f)
            .Color(_badge).Raycast(false);
        Ui.Image("Banner", badge, sprites?.ClanIcon).At(TextAnchor.MiddleCenter).Size(190f, 190f).PreserveAspect().Raycast(false);
        Ui.Text("Title", panel, TITLE, 76f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(800f, 110f)
            .Pos(0f, -370f).Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false);
        // Long text shrinks from 48 towards 28 to fit this box.
        Ui.Text("Message", panel, MESSAGE, 48f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(780f, 220f)
            .Pos(0f, -500f).Align(TextAnchor.UpperCenter).TextColor(_message).BestFit(28f, 48f);
        return view;
    }
}
