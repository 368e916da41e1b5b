/*
 * Builds the search screen's node tree under the given parent and returns the finished view. A
 * full dim panel that takes raycasts goes in first, then a card holding icon, texts, spinner and
 * button. The other half of the class needs just one thing from here, the cancel button, which its
 * Init checks and subscribes to.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Rotator;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SearchingForOpponent;

public sealed partial class SearchingForOpponentUIView
{
    public const string TITLE = "SEARCHING";
    public const string MESSAGE = "Looking for an opponent of your strength...";
    public const string CANCEL_LABEL = "CANCEL";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.8f);

    /// <summary>A dimmed screen with a rounded card: crossed swords, the title, a line, a spinner and the cancel button.</summary>
    public static readonly Template<SearchingForOpponentUIView> DefaultTemplate = new("SearchingForOpponent", Build);

    private static SearchingForOpponentUIView Build(Transform? parent)
    {
        // The helper may be missing; the sprites and the font then come out null and the tree is
        // still built.
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Group("SearchingForOpponent", parent!);
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var card = Ui.Panel("Card", root, MenuPalette.Panel).At(TextAnchor.MiddleCenter).Size(900f, 900f).Rounded(60f);
        Ui.Image("Swords", card, sprites?.StrengthIcon).At(TextAnchor.UpperCenter).Size(200f, 200f).Pos(0f, -60f)
            .PreserveAspect().Raycast(false);
        Ui.Text("Title", card, TITLE, 76f).Font(font).At(TextAnchor.UpperCenter).Size(780f, 100f).Pos(0f, -290f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(36f, 76f);
        Ui.Text("Message", card, MESSAGE, 44f).Font(font).At(TextAnchor.UpperCenter).Size(760f, 130f).Pos(0f, -400f)
            .Align(TextAnchor.UpperCenter).TextColor(MenuPalette.Subtle).BestFit(24f, 44f);
        var spinner = RotatorUIView.DefaultTemplate.Instantiate(card);
        // The spinner comes from its own template, so it is placed through its RectTransform after
        // creation; a spinner without one would throw here.
        var spinnerRect = spinner.GetComponent<RectTransform>()!;
        spinnerRect.SetAnchorPoint(TextAnchor.MiddleCenter);
        spinnerRect.AnchoredPosition = new Vector2(0f, -160f);
        var cancel = Ui.Button("Cancel", card, CANCEL_LABEL, sprites?.GrayButton).At(TextAnchor.LowerCenter).Size(420f, 130f)
            .Pos(0f, 60f).Font(font).FontSize(56f).TextColor(MenuPalette.Title).BestFit(28f, 56f);
        // The button is set in the initializer, so the view already holds it when it is attached.
        return root.GameObject.AddComponent(new SearchingForOpponentUIView { _cancelButton = cancel.Button! });
    }
}
