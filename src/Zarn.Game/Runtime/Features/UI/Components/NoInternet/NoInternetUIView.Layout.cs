/*
 * Builds the connection overlay on a canvas of its own, so it does not depend on the screen that
 * is open. Create in the other half of the class instantiates the template and hides the result at
 * once. The texts are fixed and no widget is kept, so showing and hiding the view is all the
 * control there is.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Rotator;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Components.NoInternet;

public sealed partial class NoInternetUIView
{
    /// <summary>Above every screen.</summary>
    public const int SORTING_ORDER = 1000;

    public const string TITLE = "No internet connection";
    public const string MESSAGE = "Waiting for the connection to come back...";

    /// <summary>
    /// An alpha of 0.78 lets about a fifth of the screen behind show through.
    /// </summary>
    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.78f);
    private static readonly Color _card = MenuPalette.Panel;
    private static readonly Color _title = MenuPalette.Title;
    private static readonly Color _message = MenuPalette.Subtle;

    /// <summary>A canvas of its own: a dimmed screen that catches the pointer and a rounded card with the icon, two lines and a spinner.</summary>
    public static readonly Template<NoInternetUIView> DefaultTemplate = new("NoInternet", Build);

    private static NoInternetUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var canvas = Ui.Canvas("NoInternet", SORTING_ORDER, parent);
        // Raycasts must stay on here, because this panel is what stops touches from reaching the
        // screens below.
        Ui.Panel("Dim", canvas, _dim).Raycast(true);
        var card = Ui.Panel("Card", canvas, _card).At(TextAnchor.MiddleCenter).Size(860f, 720f).Rounded(56f);
        Ui.Image("Icon", card, sprites?.NoConnectionIcon).At(TextAnchor.UpperCenter).Size(240f, 240f).Pos(0f, -60f)
            .PreserveAspect().Raycast(false);
        Ui.Text("Title", card, TITLE, 64f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(780f, 90f)
            .Pos(0f, -320f).Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false);
        Ui.Text("Message", card, MESSAGE, 44f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(720f, 120f)
            .Pos(0f, -420f).Align(TextAnchor.UpperCenter).TextColor(_message);
        // The spinner comes from its own template, so its place on the card is set after it is
        // made.
        var spinner = RotatorUIView.DefaultTemplate.Instantiate(card);
        spinner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -270f);
        // The view goes on the canvas object, the root of the dimming and the card, so hiding it
        // takes both away.
        return canvas.GameObject.AddComponent<NoInternetUIView>();
    }
}
