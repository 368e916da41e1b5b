/*
 * Builds the offer card's object tree in code and stores the parts that change later in the card's
 * private fields, which Show then fills with a warrior's data. DefaultTemplate wraps Build, which
 * adds the view component right after the root so that each helper can write what it creates into
 * it. Nothing here depends on a warrior: captions such as "x0" are starting text, and the badges,
 * the ribbon and the shines start switched off until a merge forecast calls for them.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Rotator;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectWarriors;

public sealed partial class SelectWarriorsWarriorUIView
{
    /// <summary>
    /// The name (212), price strip (196) and ribbon (228) take their widths from this value, while
    /// the portrait, class plate and badges have fixed sizes, so a narrower card pushes those
    /// closer together.
    /// </summary>
    public const float WIDTH = 236f;
    public const float HEIGHT = 320f;

    private static readonly Color _glow = MenuPalette.Gold.WithAlpha(0.85f);
    private static readonly Color _sheen = new(1f, 1f, 1f, 0.18f);
    private static readonly Color _strip = new(0.07f, 0.08f, 0.13f, 1f);
    private static readonly Color _ribbon = new(0.07f, 0.08f, 0.13f, 0.92f);

    /// <summary>
    /// A card of the rarity's colour: portrait, class emblem, name, price strip, tier badges of the copies on the
    /// board, and the merge ribbon over its top edge; a gold glow and a sheen light it up before a merge.
    /// </summary>
    public static readonly Template<SelectWarriorsWarriorUIView> DefaultTemplate = new("SelectWarriorsCard", Build);

    private static SelectWarriorsWarriorUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        // The root is clear and ignores the pointer, so clicks land on the Body button. SetAlpha
        // later fades the whole card through the root's CanvasGroup, and SetCanvasSortingOrder
        // moves it through the root's Canvas.
        var root = Ui.Image("Card", parent!).Size(WIDTH, HEIGHT).Color(Color.Clear).Raycast(false).Group().Sorting(1);
        var view = root.GameObject.AddComponent<SelectWarriorsWarriorUIView>();
        view._canvasGroup = root.Get<CanvasGroup>();
        view._canvas = root.Get<Canvas>();
        // Negative insets push the glow 12 beyond every edge, 260 by 344 around the 236 by 320
        // card, which leaves a rim showing around the body.
        var glow = Ui.Image("Glow", root).Stretch(-12f, -12f, -12f, -12f).Rounded(40f).Color(_glow).Raycast(false);
        var body = Ui.Button("Body", root, null, ArrayHelper.At(sprites?.CardRarityBackgrounds, 0)).Stretch();
        view._button = body.Button;
        view._backgroundImage = body.Image;
        BuildPortrait(view, body, sprites);
        BuildPrice(view, body, sprites);
        BuildBadges(view, body, sprites);
        // The large inset is 176 of the 320 height; with 10 on the opposite side a band 134 high
        // remains.
        var sheen = Ui.Image("Sheen", body).Stretch(10f, HEIGHT * 0.55f, 10f, 10f).Rounded(30f).Color(_sheen).Raycast(false);
        // The glow stays first: ShinesActive reads only element 0 as the state of both.
        view._shines = [glow.GameObject, sheen.GameObject];
        BuildMergeRibbon(view, root, sprites);
        // A point without size on the middle of the top edge, exposed through CardTop as a
        // position to attach to.
        view._cardTop = Ui.Group("CardTop", root).At(TextAnchor.UpperCenter).Size(0f, 0f).Transform;
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = SelectWarriorsClips.Card();
        // The animator rests disabled; PlayAnimation switches it on for a state and StopAnimation
        // switches it off again.
        animator.Enabled = false;
        view._animator = animator;
        // Must follow the assignment of _shines, since it loops over that array; any earlier the
        // array is still empty and the shines would stay lit.
        view.SetMergeIndicatorActive(false);
        return view;
    }

    private static void BuildPortrait(SelectWarriorsWarriorUIView view, UiNode body, SpriteHelper? sprites)
    {
        // The portrait sits low enough for the copy badges in the upper right corner to leave its face free.
        view._iconImage = Ui.Image("Icon", body).At(TextAnchor.UpperCenter).Size(150f, 150f).Pos(0f, -66f).PreserveAspect()
            .Raycast(false).Image;
        var plate = Ui.Image("ClassPlate", body).At(TextAnchor.UpperLeft).Size(62f, 62f).Pos(10f, -10f).Rounded(31f)
            .Color(_strip).Raycast(false);
        view._classImage = Ui.Image("Class", plate).Stretch(8f, 8f, 8f, 8f).PreserveAspect().Raycast(false).Image;
        // The name sits 74 above the bottom edge, just clear of the price strip, which ends at 12
        // + 58 = 70. A long name shrinks towards size 20 instead of wrapping.
        view._nameText = Ui.Text("Name", body, string.Empty, 36f).Font(sprites?.DefaultFontAsset).At(TextAnchor.LowerCenter)
            .Size(WIDTH - 24f, 48f).Pos(0f, 74f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false)
            .BestFit(20f, 36f).Text;
    }

    private static void BuildPrice(SelectWarriorsWarriorUIView view, UiNode body, SpriteHelper? sprites)
    {
        var strip = Ui.Image("PriceStrip", body).At(TextAnchor.LowerCenter).Size(WIDTH - 40f, 58f).Pos(0f, 12f).Rounded(29f)
            .Color(_strip).Raycast(false);
        TokenIcon(strip, 40f).At(TextAnchor.MiddleLeft).Pos(14f, 0f);
        view._priceText = Ui.Text("Price", strip, "0", 42f).Font(sprites?.DefaultFontAsset).Stretch(60f, 0f, 16f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(22f, 42f).Text;
    }

    private static void BuildBadges(SelectWarriorsWarriorUIView view, UiNode body, SpriteHelper? sprites)
    {
        var colours = sprites?.HeroTierColors ?? [];
        // Tier 2 takes the top place. Its pill is 42 high from -10, so it ends at -52, and tier 1
        // starts at -56 with a gap of 4. Each keeps its place when the other is hidden.
        var tier2 = Badge("Tier2", body, 2, ArrayHelper.At(colours, 1), -10f, sprites);
        view._tier2Badge = tier2.GameObject;
        // The lookup goes by the child name given in Badge; renaming "Count" there breaks both
        // lookups.
        view._tier2Text = tier2.Transform.Find("Count")!.GetComponent<Text>();
        var tier1 = Badge("Tier1", body, 1, ArrayHelper.At(colours, 0), -56f, sprites);
        view._tier1Badge = tier1.GameObject;
        view._tier1Text = tier1.Transform.Find("Count")!.GetComponent<Text>();
    }

    // A pill in the tier's colour with the tier's mark and the number of copies on the board.
    private static UiNode Badge(string name, UiNode body, int tier, Color colour, float y, SpriteHelper? sprites)
    {
        var badge = Ui.Image(name, body).At(TextAnchor.UpperRight).Size(88f, 42f).Pos(-8f, y).Rounded(21f).Color(_strip)
            .Raycast(false);
        // Tiers count from 1 and the icon table from 0, so tier 2 reads entry 1, the same index
        // BuildBadges uses for its colour.
        Ui.Image("Mark", badge, ArrayHelper.At(sprites?.HeroTierIcons, tier - 1)).At(TextAnchor.MiddleLeft).Size(32f, 32f).Pos(5f, 0f)
            .PreserveAspect().Raycast(false);
        Ui.Text("Count", badge, "x0", 30f).Font(sprites?.DefaultFontAsset).Stretch(36f, 0f, 6f, 0f).Align(TextAnchor.MiddleCenter)
            .TextColor(colour).Wrap(false).BestFit(18f, 30f);
        badge.Active(false);
        return badge;
    }

    private static void BuildMergeRibbon(SelectWarriorsWarriorUIView view, UiNode root, SpriteHelper? sprites)
    {
        // With a height of 54 raised by 44, the ribbon stands mostly above the card and overlaps
        // it by only 10.
        var ribbon = Ui.Image("SuggestedIndicator", root).At(TextAnchor.UpperCenter).Size(WIDTH - 8f, 54f).Pos(0f, 44f)
            .Rounded(27f).Color(_ribbon).Raycast(false);
        var spinner = Ui.Image("Spinner", ribbon, sprites?.DefaultSpinner).At(TextAnchor.MiddleLeft).Size(40f, 40f).Pos(10f, 0f)
            .PreserveAspect().Raycast(false);
        // Show enables this rotator together with the ribbon, so it turns only while a merge is
        // forecast.
        view._suggestedIndicatorRotator = spinner.GameObject.AddComponent(new RotatorUIView { Speed = -240f });
        view._suggestedIndicatorImage = spinner.Image;
        view._mergeText = Ui.Text("Merge", ribbon, MERGE, 32f).Font(sprites?.DefaultFontAsset).Stretch(54f, 0f, 12f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(16f, 32f).Text;
        view._suggestedIndicator = ribbon.GameObject;
        ribbon.Active(false);
    }

    /// <summary>The round token's icon, as on the HUD's token counter and the SELL box.</summary>
    internal static UiNode TokenIcon(UiNode parent, float size) =>
        Ui.Image("Token", parent, SpriteHelper.Instance?.TokenIcon).Size(size, size).PreserveAspect().Raycast(false);
}
