/*
 * Builds the widget tree of one card and hands its parts to the view's private fields, which the
 * other half of the class fills with data. The root is an invisible button with two faces as
 * children: an unlocked group with the warrior's details and a locked panel. The faces are
 * separate objects, so showing an owned warrior or an empty slot only switches which one is
 * active. The build leaves the unlocked face on with placeholder values, so a holder needs a call
 * to Show, ShowLocked or Hide before it means anything.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.CardsMenu;

public sealed partial class CardHolderUIView
{
    /// <summary>
    /// The cards menu sizes its cells and rows from these two values, so a change here also resizes
    /// the grid. The portrait and the level badge have fixed sizes and do not follow.
    /// </summary>
    public const float WIDTH = 300f;
    public const float HEIGHT = 420f;

    private static readonly Color _lockedFace = Color.FromHex("#2B3246");
    private static readonly Color _lockedMark = Color.FromHex("#5C6680");
    private static readonly Color _paper = MenuPalette.Title;
    private static readonly Color _badge = MenuPalette.Sunken;
    private static readonly Color _barTrack = MenuPalette.Sunken;
    private static readonly Color _barFill = Color.FromHex("#41D967");

    /// <summary>A 300 x 420 card: the rarity background, the portrait, a level badge, the name and the duplicates bar.</summary>
    public static readonly Template<CardHolderUIView> DefaultTemplate = new("CardHolder", Build);

    private static CardHolderUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        // Alpha 0 keeps the button itself unseen: it only gives the press area, and the children
        // give the look. The images above it turn raycasts off so that they do not take the press.
        var card = Ui.Button("CardHolder", parent!).Size(WIDTH, HEIGHT).Color(new Color(1f, 1f, 1f, 0f));
        var view = card.GameObject.AddComponent<CardHolderUIView>();
        view._button = card.Button;
        var unlocked = Ui.Group("Unlocked", card);
        view._unlocked = unlocked.GameObject;
        // The first rarity's sprite is only a start value. Show replaces it by rarity index, and
        // keeps the current sprite when the array has no entry for that rarity.
        view._backgroundImage = Ui.Image("Background", unlocked, sprites?.CardRarityBackgrounds.FirstOrDefault())
            .Stretch().Sliced().Raycast(false).Image;
        view._iconImage = Ui.Image("Icon", unlocked).At(TextAnchor.UpperCenter).Size(220f, 220f).Pos(0f, -30f)
            .PreserveAspect().Raycast(false).Image;
        view._upgradeBadge = UpgradeBadge.Build(unlocked, sprites).At(TextAnchor.UpperRight).Pos(-8f, -8f).GameObject;
        // A radius of 38 is half of 76, which makes the square a disc.
        var badge = Ui.Image("LevelBadge", unlocked).At(TextAnchor.UpperLeft).Size(76f, 76f).Pos(12f, -12f)
            .Rounded(38f).Color(_badge).Raycast(false);
        view._levelText = Ui.Text("Level", badge, "1", 44f).Font(sprites?.DefaultFontAsset).Stretch()
            .Align(TextAnchor.MiddleCenter).TextColor(_paper).Wrap(false).BestFit(20f, 44f).Text;
        // With wrapping off, a long name shrinks from 40 towards 18 to stay on one line.
        view._nameText = Ui.Text("Name", unlocked, string.Empty, 40f).Font(sprites?.DefaultFontAsset)
            .At(TextAnchor.LowerCenter).Size(WIDTH - 24f, 56f).Pos(0f, 100f).Align(TextAnchor.MiddleCenter)
            .TextColor(_paper).Wrap(false).BestFit(18f, 40f).Text;
        BuildDuplicatesBar(view, unlocked, sprites);
        BuildLockedFace(view, card, sprites);
        return view;
    }

    private static void BuildDuplicatesBar(CardHolderUIView view, UiNode unlocked, SpriteHelper? sprites)
    {
        // The track is 300 - 40 = 260 wide, and its radius of 24 is half its height, which gives
        // round ends.
        var bar = Ui.Image("Duplicates", unlocked).At(TextAnchor.LowerCenter).Size(WIDTH - 40f, 48f).Pos(0f, 42f)
            .Rounded(24f).Color(_barTrack).Raycast(false);
        var fill = Ui.Image("Fill", bar, sprites?.DefaultSliderFill).Stretch(5f, 5f, 5f, 5f)
            .Filled(FillMethod.Horizontal, 0f, FillOrigin.Left).Color(_barFill).Raycast(false);
        // The slider sits on the track but drives the inset fill image, which starts empty and
        // grows from the left.
        view._duplicatesSlider = bar.GameObject.AddComponent(new SliderUIView { Fill = fill.Image });
        view._duplicatesText = Ui.Text("Count", bar, "0/0", 32f).Font(sprites?.DefaultFontAsset).Stretch()
            .Align(TextAnchor.MiddleCenter).TextColor(_paper).Wrap(false).BestFit(16f, 32f).Text;
    }

    private static void BuildLockedFace(CardHolderUIView view, UiNode card, SpriteHelper? sprites)
    {
        var locked = Ui.Image("Locked", card).Stretch().Rounded(28f).Color(_lockedFace).Raycast(false);
        view._locked = locked.GameObject;
        Ui.Text("Mark", locked, "?", 160f).Font(sprites?.DefaultFontAsset).Stretch(0f, 60f, 0f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(_lockedMark).Wrap(false);
        Ui.Text("Hint", locked, "Locked", 36f).Font(sprites?.DefaultFontAsset).At(TextAnchor.LowerCenter)
            .Size(WIDTH - 24f, 60f).Pos(0f, 24f).Align(TextAnchor.MiddleCenter).TextColor(_lockedMark).Wrap(false);
        // Switched off last, once its texts are in place; ShowLocked turns the whole face on
        // through the kept object.
        locked.Active(false);
    }
}
