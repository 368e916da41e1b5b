using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.TutorialFeature;

public sealed partial class TutorialUIView
{
    /// <summary>Above every screen and the pointer's dimming, below a pointed element and the hand.</summary>
    public const int SORTING_ORDER = 950;

    public const string TAP_HINT = "Tap to continue";

    private static readonly Color _card = MenuPalette.Panel;
    private static readonly Color _border = MenuPalette.Gold;
    private static readonly Color _title = MenuPalette.Title;
    private static readonly Color _text = MenuPalette.Subtle;
    private static readonly Color _hint = MenuPalette.Gold;

    /// <summary>
    /// A canvas of its own: an invisible full-screen button and, in the upper part of the screen, a rounded
    /// card with a gold rim holding the headline, the explanation and the tap hint.
    /// </summary>
    public static readonly Template<TutorialUIView> DefaultTemplate = new("TutorialPanel", Build);

    private static TutorialUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var canvas = Ui.Canvas("TutorialPanel", SORTING_ORDER, parent);
        var catcher = Ui.Button("Catcher", canvas).Stretch().Color(Color.Clear);

        var rim = Ui.Image("Rim", catcher).At(TextAnchor.UpperCenter).Size(980f, 420f).Pos(0f, -240f).Rounded(60f)
            .Color(_border).Raycast(false);
        var card = Ui.Image("Card", rim).Stretch(8f, 8f, 8f, 8f).Rounded(54f).Color(_card).Raycast(false);
        var big = Ui.Text("BigText", card, string.Empty, 64f).Font(font).At(TextAnchor.UpperCenter).Size(880f, 140f)
            .Pos(0f, -30f).Align(TextAnchor.MiddleCenter).TextColor(_title).BestFit(36f, 64f);
        var small = Ui.Text("SmallText", card, string.Empty, 44f).Font(font).At(TextAnchor.UpperCenter).Size(880f, 160f)
            .Pos(0f, -165f).Align(TextAnchor.MiddleCenter).TextColor(_text).BestFit(26f, 44f);
        var hint = Ui.Text("TapHint", card, TAP_HINT, 36f).Font(font).At(TextAnchor.LowerCenter).Size(600f, 60f)
            .Pos(0f, 22f).Align(TextAnchor.MiddleCenter).TextColor(_hint).Wrap(false).BestFit(24f, 36f);

        return canvas.GameObject.AddComponent(new TutorialUIView
        {
            Button = catcher.Button,
            BigText = big.Text,
            SmallText = small.Text,
            TapHint = hint.GameObject,
        });
    }
}
