/*
 * Builds the new-hero screen as a canvas of its own and hands its changing parts to a new
 * NewHeroUIView. NewHeroUIView.Create instantiates the template, which runs Build, then wires both
 * buttons and hides the screen, as nothing is queued yet. Icon, name and rarity frame stay blank
 * here because ShowNextOrHide fills them for each warrior; title and subtitle are fixed, so the
 * view gets no reference to them.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.NewHero;

public sealed partial class NewHeroUIView
{
    /// <summary>Above the HUD and the result screens, below the no-connection overlay.</summary>
    public const int SORTING_ORDER = 650;

    public const string TITLE = "NEW HERO!";
    public const string SUBTITLE = "unlocked";
    public const string OKAY = "OKAY";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.8f);
    private static readonly Color _ribbon = Color.FromHex("#8E4DF0");

    /// <summary>Its own canvas: a dimmed screen, a card under a purple "NEW HERO!" ribbon, the warrior in its rarity frame, its name and okay.</summary>
    public static readonly Template<NewHeroUIView> DefaultTemplate = new("NewHero", Build);

    private static NewHeroUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Canvas("NewHero", SORTING_ORDER, parent);
        // Takes the presses beside the card so that they do not reach the screens underneath.
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var card = Ui.Image("Card", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(880f, 1160f)
            .Rounded(56f).Color(MenuPalette.Panel);
        // Raised by 64, so 96 of its 160 height lie over the card and the rest stands above the
        // card's edge.
        var ribbon = Ui.Image("Ribbon", card, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(720f, 160f)
            .Pos(0f, 64f).Rounded(40f).Color(_ribbon).Raycast(false);
        Ui.Text("Title", ribbon, TITLE, 96f).Font(font).Stretch(30f, 10f, 30f, 10f).Align(TextAnchor.MiddleCenter)
            .TextColor(MenuPalette.Title).Wrap(false).BestFit(48f, 96f);
        // Has no label, only its sprite. Create wires it to the same ShowNextOrHide as okay, so
        // closing moves on to the next queued warrior and does not drop the queue.
        var close = Ui.Button("Close", card, null, sprites?.DefaultCloseButtonSprite).At(TextAnchor.UpperRight)
            .Size(110f, 110f).Pos(-24f, -24f);
        var frame = Ui.Image("RarityFrame", card, null).At(TextAnchor.UpperCenter).Size(560f, 560f).Pos(0f, -150f)
            .Rounded(48f).Raycast(false);
        var icon = Ui.Image("Icon", frame, null).Stretch(40f, 40f, 40f, 40f).PreserveAspect().Raycast(false);
        var name = Ui.Text("Name", card, string.Empty, 88f).Font(font).At(TextAnchor.UpperCenter).Size(780f, 120f)
            .Pos(0f, -730f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(40f, 88f);
        Ui.Text("Subtitle", card, SUBTITLE, 52f).Font(font).At(TextAnchor.UpperCenter).Size(600f, 70f).Pos(0f, -850f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(28f, 52f);
        // Its top lies at 1160 - 50 - 160 = 950, which is 30 below the subtitle's end at 850 + 70
        // = 920.
        var okay = Ui.Button("Okay", card, OKAY, sprites?.GreenButton).At(TextAnchor.LowerCenter).Size(480f, 160f)
            .Pos(0f, 50f).Font(font).FontSize(64f).TextColor(MenuPalette.Title);
        return root.GameObject.AddComponent(new NewHeroUIView
        {
            CloseButton = close.Button,
            OkayButton = okay.Button,
            Icon = icon.Image,
            NameText = name.Text,
            RarityFrame = frame.Image,
        });
    }
}
