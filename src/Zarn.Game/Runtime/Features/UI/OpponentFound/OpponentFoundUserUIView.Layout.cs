/*
 * Builds one side of the found screen: the templates share one card and differ in name and accent
 * colour. Build adds the view to the card first and then sets its private text and image fields as
 * their nodes are made. CheckWiring later throws if one of the three is missing, and Show fills
 * them with the user's name, picture and deck power.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.OpponentFound;

public sealed partial class OpponentFoundUserUIView
{
    /// <summary>
    /// OpponentFoundUIView sets the two cards 500 apart, so a width above 500 would make them
    /// overlap.
    /// </summary>
    public const float WIDTH = 440f;
    public const float HEIGHT = 760f;
    public const string POWER = "DECK POWER";

    /// <summary>The player's side, in blue.</summary>
    public static readonly Template<OpponentFoundUserUIView> UserTemplate =
        new("OpponentFoundUser", parent => Build(parent, "You", Color.FromHex("#3D8BFF")));

    /// <summary>The opponent's side, in red.</summary>
    public static readonly Template<OpponentFoundUserUIView> OpponentTemplate =
        new("OpponentFoundOpponent", parent => Build(parent, "Opponent", Color.FromHex("#E8453A")));

    /// <summary>The neutral side the designer starts from.</summary>
    public static readonly Template<OpponentFoundUserUIView> DefaultTemplate =
        new("OpponentFoundSide", parent => Build(parent, "Side", MenuPalette.Gold));

    /// <summary>A 440 x 760 rounded card in the side's colour: the picture on a plate, the name, and the deck power with the sword.</summary>
    private static OpponentFoundUserUIView Build(Transform? parent, string name, Color accent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var card = Ui.Image(name, parent!, sprites?.DefaultImageSprite).Size(WIDTH, HEIGHT).Rounded(48f).Color(accent)
            .Raycast(false);
        // Inset by 10, so the accent-coloured card behind it shows as a rim 10 wide.
        var inner = Ui.Image("Inner", card, sprites?.DefaultImageSprite).Stretch(10f, 10f, 10f, 10f).Rounded(40f)
            .Color(MenuPalette.Panel).Raycast(false);
        var plate = Ui.Image("Plate", inner, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(300f, 300f)
            .Pos(0f, -40f).Rounded(44f).Color(accent).Raycast(false);
        var view = card.GameObject.AddComponent<OpponentFoundUserUIView>();
        // Has no sprite until Show sets the user's picture; the inset leaves it 280 of the plate's
        // 300.
        view._iconImage = Ui.Image("Icon", plate).Stretch(10f, 10f, 10f, 10f).PreserveAspect().Raycast(false).Image!;
        view._nameText = Ui.Text("Name", inner, string.Empty, 56f).Font(font).At(TextAnchor.UpperCenter).Size(400f, 90f)
            .Pos(0f, -370f).Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(24f, 56f).Text!;
        Ui.Text("PowerCaption", inner, POWER, 36f).Font(font).At(TextAnchor.UpperCenter).Size(380f, 56f).Pos(0f, -490f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Subtle).Wrap(false).BestFit(20f, 36f);
        // The radius is half the height of 110, which makes the ends fully round.
        var power = Ui.Image("Power", inner, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(360f, 110f)
            .Pos(0f, -560f).Rounded(55f).Color(MenuPalette.Sunken).Raycast(false);
        Ui.Image("Sword", power, sprites?.StrengthIcon).At(TextAnchor.MiddleLeft).Size(76f, 76f).Pos(22f, 0f).PreserveAspect()
            .Raycast(false);
        // The left inset of 110 clears the sword, which ends at 22 + 76 = 98. The "0" stands only
        // until Show writes the power.
        view._deckPowerText = Ui.Text("DeckPower", power, "0", 60f).Font(font).Stretch(110f, 0f, 24f, 0f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Gold).Wrap(false).BestFit(28f, 60f).Text!;
        return view;
    }
}
