using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SaveWarning;

public sealed partial class SaveWarningUIView
{
    /// <summary>Above every screen, the tutorial and its pointer.</summary>
    public const int SORTING_ORDER = 990;

    private static readonly Color _rim = Color.FromHex("#DC4456");
    private static readonly Color _card = MenuPalette.Sunken;
    private static readonly Color _text = MenuPalette.Title;

    /// <summary>A canvas of its own: a rounded dark strip with a red rim across the upper screen, holding one or two lines.</summary>
    public static readonly Template<SaveWarningUIView> DefaultTemplate = new("SaveWarning", Build);

    private static SaveWarningUIView Build(Transform? parent)
    {
        var font = SpriteHelper.Instance?.DefaultFontAsset;
        var canvas = Ui.Canvas("SaveWarning", SORTING_ORDER, parent);
        var rim = Ui.Image("Rim", canvas).At(TextAnchor.UpperCenter).Size(1000f, 124f).Pos(0f, -250f).Rounded(30f)
            .Color(_rim).Raycast(false);
        var card = Ui.Image("Card", rim).Stretch(5f, 5f, 5f, 5f).Rounded(26f).Color(_card).Raycast(false);
        var message = Ui.Text("Message", card, string.Empty, 38f).Font(font).Stretch(24f, 8f, 24f, 8f)
            .Align(TextAnchor.MiddleCenter).TextColor(_text).Wrap(true).BestFit(24f, 38f).Raycast(false);

        return canvas.GameObject.AddComponent(new SaveWarningUIView { Message = message.Text });
    }
}
