/*
 * Builds one side's card for the PvP introduction in code. The three templates differ only in
 * object name and accent colour and share Build, which lays out the card, has BuildHeader fill its
 * upper part and then adds the row of portraits. The view component is attached early, and both
 * methods write the parts into its private fields as they are made. CheckWiring later requires
 * those fields, and Show replaces the placeholder texts with a profile and its squad.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.IntroducingTheEnemy;

public sealed partial class IntroducingTheEnemyUserUIView
{
    /// <summary>
    /// Sets both the width of the portrait row and the number of holders made. Show subtracts that
    /// number from the squad size to get the "+ N" count, so a change here moves all three
    /// together.
    /// </summary>
    public const int PORTRAIT_SLOTS = 5;
    public const float WIDTH = 1000f;
    public const float HEIGHT = 500f;
    private const float PORTRAIT_SPACING = 14f;

    /// <summary>The player's side, in blue.</summary>
    public static readonly Template<IntroducingTheEnemyUserUIView> UserTemplate =
        new("IntroducingTheUser", parent => Build(parent, "You", Color.FromHex("#3D8BFF")));

    /// <summary>The opponent's side, in red.</summary>
    public static readonly Template<IntroducingTheEnemyUserUIView> OpponentTemplate =
        new("IntroducingTheEnemy", parent => Build(parent, "Opponent", Color.FromHex("#E8453A")));

    /// <summary>The neutral side the designer starts from.</summary>
    public static readonly Template<IntroducingTheEnemyUserUIView> DefaultTemplate =
        new("IntroducingTheSide", parent => Build(parent, "Side", MenuPalette.Gold));

    /// <summary>A 1000 x 500 card in the side's colour: picture, name and power on top, five portraits below, "+ N" for the rest.</summary>
    private static IntroducingTheEnemyUserUIView Build(Transform? parent, string name, Color accent)
    {
        var sprites = SpriteHelper.Instance;
        var card = Ui.Image(name, parent!, sprites?.DefaultImageSprite).Size(WIDTH, HEIGHT).Rounded(48f).Color(accent)
            .Raycast(false);
        // Stretched with an inset of 8 on each side, so the accent-coloured card behind it stays
        // visible as a border.
        var inner = Ui.Image("Inner", card, sprites?.DefaultImageSprite).Stretch(8f, 8f, 8f, 8f).Rounded(42f)
            .Color(MenuPalette.Panel).Raycast(false);
        // Attached before its parts exist, because BuildHeader and the loop below assign them to
        // this instance.
        var view = card.GameObject.AddComponent<IntroducingTheEnemyUserUIView>();
        BuildHeader(view, inner, accent, sprites);
        // Exactly wide enough for the slots and the gaps between them: five holder widths plus 4 x
        // 14 = 56. Show fills from index 0, so a squad of three takes the three leftmost places.
        var row = Ui.Group("Fighters", inner).At(TextAnchor.LowerCenter)
            .Size(PORTRAIT_SLOTS * SelectGateFighterHolderUIView.WIDTH + (PORTRAIT_SLOTS - 1) * PORTRAIT_SPACING,
                SelectGateFighterHolderUIView.HEIGHT)
            .Pos(0f, 34f).Row(PORTRAIT_SPACING, TextAnchor.MiddleLeft);
        // The order is the ranking: Show puts the strongest fighter in holder 0. CheckWiring
        // throws if this array is left empty.
        view._fighterHolderUIViews = new SelectGateFighterHolderUIView[PORTRAIT_SLOTS];
        for (var i = 0; i < PORTRAIT_SLOTS; i++) view._fighterHolderUIViews[i] = SelectGateFighterHolderUIView.DefaultTemplate.Instantiate(row);
        return view;
    }

    private static void BuildHeader(IntroducingTheEnemyUserUIView view, UiNode inner, Color accent, SpriteHelper? sprites)
    {
        var font = sprites?.DefaultFontAsset;
        var plate = Ui.Image("Plate", inner, sprites?.DefaultImageSprite).At(TextAnchor.UpperLeft).Size(160f, 160f)
            .Pos(30f, -24f).Rounded(32f).Color(accent).Raycast(false);
        // Made without a sprite; Show assigns the user's icon.
        view._iconImage = Ui.Image("Icon", plate).Stretch(8f, 8f, 8f, 8f).PreserveAspect().Raycast(false).Image!;
        view._nameText = Ui.Text("Name", inner, string.Empty, 60f).Font(font).At(TextAnchor.UpperLeft).Size(420f, 84f)
            .Pos(220f, -34f).Align(TextAnchor.MiddleLeft).TextColor(MenuPalette.Title).Wrap(false).BestFit(26f, 60f).Text!;
        var power = Ui.Image("Power", inner, sprites?.DefaultImageSprite).At(TextAnchor.UpperLeft).Size(300f, 72f)
            .Pos(220f, -116f).Rounded(36f).Color(MenuPalette.Sunken).Raycast(false);
        Ui.Image("Sword", power, sprites?.StrengthIcon).At(TextAnchor.MiddleLeft).Size(52f, 52f).Pos(16f, 0f).PreserveAspect()
            .Raycast(false);
        view._deckPowerText = Ui.Text("DeckPower", power, "0", 46f).Font(font).Stretch(80f, 0f, 20f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(22f, 46f).Text!;
        var more = Ui.Image("More", inner, sprites?.DefaultImageSprite).At(TextAnchor.UpperRight).Size(170f, 84f)
            .Pos(-30f, -60f).Rounded(42f).Color(accent).Raycast(false);
        // The badge object and its text are kept apart because Show switches the whole badge but
        // writes the text only when fighters are left over. With seven fighters and five holders
        // it reads "+ 2".
        view._more = more.GameObject;
        view._moreText = Ui.Text("MoreText", more, "+ 0", 50f).Font(font).Stretch(10f, 0f, 10f, 0f).Align(TextAnchor.MiddleCenter)
            .TextColor(MenuPalette.Title).Wrap(false).BestFit(24f, 50f).Text!;
        // Starts hidden, so the placeholder "+ 0" isn't seen before Show has counted the squad.
        more.Active(false);
    }
}
