using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Art;

/// <summary>
/// The HUD's pictures: the currencies (gold, diamonds, round tokens, trophies), the six buttons of the bottom
/// navigation, the trash can, the quit door and the padlock of closed choices. Drawn bold with a dark outline, like the other emblems.
/// </summary>
public static class HudIcons
{
    public const int SIZE = Emblems.SIZE;
    private const float INK = Emblems.INK;

    private static readonly Color _goldDark = Color.FromHex("#C57A0A");

    public static Sprite Gold() => Emblems.Draw("Gold", p =>
    {
        p.Circle(0.5f, 0.5f, 0.44f, p.Vertical(Color.FromHex("#E89B14"), Color.FromHex("#FFE07A"), 0.06f, 0.94f), INK);
        p.Ring(0.5f, 0.5f, 0.32f, 0.04f, _goldDark);
        p.Star(0.5f, 0.5f, 0.2f, 0.09f, 5, _goldDark);
    });

    public static Sprite Diamond() => Emblems.Draw("Diamond", p =>
    {
        var light = InterfaceSprites.Lighter(Palette.Diamond, 0.55f);
        var dark = Parts.Shade(Palette.Diamond, 0.7f);
        p.Shape(Palette.Diamond, INK, 0.06f, 0.62f, 0.26f, 0.86f, 0.74f, 0.86f, 0.94f, 0.62f, 0.5f, 0.08f);
        p.Shape(light, 0f, 0.26f, 0.86f, 0.5f, 0.62f, 0.74f, 0.86f);
        p.Shape(dark, 0f, 0.5f, 0.62f, 0.94f, 0.62f, 0.5f, 0.1f);
        p.Line(0.1f, 0.62f, 0.9f, 0.62f, 0.02f, Parts.Shade(Palette.Diamond, 0.5f));
    });

    /// <summary>A round token: a violet chip with a lightning mark, the currency of one fight.</summary>
    public static Sprite Token() => Emblems.Draw("Token", p =>
    {
        var violet = Color.FromHex("#9A5CFF");
        p.Circle(0.5f, 0.5f, 0.44f, p.Vertical(Parts.Shade(violet, 0.75f), InterfaceSprites.Lighter(violet, 0.3f), 0.06f, 0.94f), INK);
        p.Ring(0.5f, 0.5f, 0.33f, 0.035f, InterfaceSprites.Lighter(violet, 0.55f));
        p.Shape(Palette.Paper, INK * 0.6f, 0.56f, 0.8f, 0.32f, 0.46f, 0.48f, 0.46f, 0.42f, 0.2f, 0.68f, 0.56f, 0.52f, 0.56f);
    });

    public static Sprite Trophy() => Emblems.Draw("Trophy", p =>
    {
        var gold = p.Vertical(Color.FromHex("#E89B14"), Color.FromHex("#FFE07A"), 0.1f, 0.9f);
        p.Box(0.28f, 0.06f, 0.44f, 0.1f, 0.03f, _goldDark, INK);
        p.Box(0.44f, 0.14f, 0.12f, 0.2f, 0.02f, gold, INK);
        p.Ring(0.2f, 0.68f, 0.13f, 0.06f, gold, INK);
        p.Ring(0.8f, 0.68f, 0.13f, 0.06f, gold, INK);
        p.Shape(gold, INK, 0.2f, 0.92f, 0.8f, 0.92f, 0.72f, 0.5f, 0.6f, 0.34f, 0.4f, 0.34f, 0.28f, 0.5f);
    });

    /// <summary>The shop: a chest with a gold lock.</summary>
    public static Sprite Shop() => Emblems.Draw("Shop", p =>
    {
        var wood = p.Vertical(Color.FromHex("#7A4A22"), Color.FromHex("#B07A46"), 0.1f, 0.9f);
        p.Box(0.1f, 0.12f, 0.8f, 0.44f, 0.06f, wood, INK);
        p.Box(0.1f, 0.5f, 0.8f, 0.32f, 0.16f, wood, INK);
        p.Box(0.1f, 0.5f, 0.8f, 0.06f, 0.02f, Color.FromHex("#4E2E14"));
        p.Box(0.22f, 0.12f, 0.08f, 0.7f, 0.02f, Palette.Gold, INK * 0.5f);
        p.Box(0.7f, 0.12f, 0.08f, 0.7f, 0.02f, Palette.Gold, INK * 0.5f);
        p.BoxAt(0.5f, 0.5f, 0.18f, 0.2f, 0.04f, Palette.Gold, INK);
        p.Circle(0.5f, 0.5f, 0.035f, Palette.Ink);
    });

    /// <summary>The cards: two cards fanned, the front one with a star.</summary>
    public static Sprite Cards() => Emblems.Draw("Cards", p =>
    {
        p.Shape(Color.FromHex("#3D7BE0"), INK, 0.12f, 0.3f, 0.42f, 0.12f, 0.66f, 0.66f, 0.36f, 0.86f);
        p.Box(0.36f, 0.1f, 0.48f, 0.74f, 0.08f, p.Vertical(Color.FromHex("#E8453A"), Color.FromHex("#FF8A6E"), 0.1f, 0.9f), INK);
        p.Box(0.42f, 0.16f, 0.36f, 0.62f, 0.05f, Palette.Paper.WithAlpha(0.25f));
        p.Star(0.6f, 0.48f, 0.16f, 0.07f, 5, Palette.Paper, INK * 0.5f);
    });

    /// <summary>The fight: two crossed swords.</summary>
    public static Sprite Fight() => Emblems.Draw("Fight", p =>
    {
        Emblems.Sword(p, 0.5f, 0.5f, 0.86f, Palette.Paper, 45f);
        Emblems.Sword(p, 0.5f, 0.5f, 0.86f, Palette.Paper, -45f);
    });

    /// <summary>The clan: a banner on a pole.</summary>
    public static Sprite Clan() => Emblems.Draw("Clan", p =>
    {
        p.Box(0.18f, 0.06f, 0.07f, 0.86f, 0.03f, Color.FromHex("#6B4226"), INK);
        p.Circle(0.215f, 0.92f, 0.06f, Palette.Gold, INK);
        p.Shape(p.Vertical(Color.FromHex("#2D9C5A"), Color.FromHex("#5BE08A"), 0.3f, 0.9f), INK,
            0.25f, 0.86f, 0.86f, 0.86f, 0.72f, 0.64f, 0.86f, 0.42f, 0.25f, 0.42f);
        p.Star(0.5f, 0.64f, 0.1f, 0.045f, 5, Palette.Paper);
    });

    /// <summary>The ladder: a podium of three steps with a star over the first place.</summary>
    public static Sprite Ladder() => Emblems.Draw("Ladder", p =>
    {
        var stone = p.Vertical(Color.FromHex("#5B6CC8"), Color.FromHex("#8EA0FF"), 0.05f, 0.7f);
        p.Box(0.06f, 0.08f, 0.3f, 0.34f, 0.04f, stone, INK);
        p.Box(0.35f, 0.08f, 0.3f, 0.54f, 0.04f, stone, INK);
        p.Box(0.64f, 0.08f, 0.3f, 0.24f, 0.04f, stone, INK);
        p.Star(0.5f, 0.8f, 0.14f, 0.06f, 5, Palette.Gold, INK);
    });

    /// <summary>The profile: a head and shoulders.</summary>
    public static Sprite Profile() => Emblems.Draw("Profile", p =>
    {
        var skin = p.Vertical(Color.FromHex("#E0A070"), Color.FromHex("#FFD2A8"), 0.4f, 0.95f);
        p.Box(0.14f, 0.06f, 0.72f, 0.4f, 0.2f, p.Vertical(Color.FromHex("#2E7BD8"), Color.FromHex("#5FA8FF"), 0.05f, 0.45f), INK);
        p.Circle(0.5f, 0.66f, 0.22f, skin, INK);
    });

    public static Sprite TrashCan() => Emblems.Draw("Trash Can", p =>
    {
        var metal = p.Vertical(Color.FromHex("#8D95A3"), Color.FromHex("#D6DBE4"), 0.05f, 0.8f);
        p.Shape(metal, INK, 0.2f, 0.74f, 0.8f, 0.74f, 0.72f, 0.06f, 0.28f, 0.06f);
        p.Box(0.12f, 0.74f, 0.76f, 0.1f, 0.04f, metal, INK);
        p.Box(0.4f, 0.84f, 0.2f, 0.08f, 0.03f, metal, INK);
        for (var i = 0; i < 3; i++) p.Line(0.38f + i * 0.12f, 0.16f, 0.38f + i * 0.12f, 0.64f, 0.035f, Color.FromHex("#5C6270"));
    });

    /// <summary>Quit: a door with an arrow leaving it.</summary>
    public static Sprite Quit() => Emblems.Draw("Quit", p =>
    {
        p.Box(0.12f, 0.08f, 0.46f, 0.84f, 0.04f, p.Vertical(Color.FromHex("#7A4A22"), Color.FromHex("#B07A46"), 0.1f, 0.9f), INK);
        p.Circle(0.48f, 0.5f, 0.04f, Palette.Gold);
        p.Line(0.5f, 0.5f, 0.8f, 0.5f, 0.08f, Palette.Paper, INK);
        p.Shape(Palette.Paper, INK, 0.76f, 0.68f, 0.94f, 0.5f, 0.76f, 0.32f);
    });

    /// <summary>A closed padlock for choices that are not open yet.</summary>
    public static Sprite Lock() => Emblems.Draw("Lock", p =>
    {
        var steel = Color.FromHex("#AEB6C8");
        p.Ring(0.5f, 0.62f, 0.2f, 0.07f, steel, INK);
        p.Box(0.22f, 0.1f, 0.56f, 0.48f, 0.08f, p.Vertical(_goldDark, Palette.Gold, 0.1f, 0.58f), INK);
        p.Circle(0.5f, 0.38f, 0.07f, Palette.Ink);
        p.Box(0.47f, 0.18f, 0.06f, 0.18f, 0.02f, Palette.Ink);
    });
}
