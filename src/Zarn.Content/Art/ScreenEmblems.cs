/*
 * Draws the coin, diamond, trophy, token and padlock as vector shapes on a square painter. Each
 * public method passes a name and a drawing action to Draw, which creates the painter, runs the
 * action and turns the result into a sprite. Coordinates are shares of the picture with y pointing
 * up, and later shapes cover earlier ones. Nothing is kept between calls, so a caller that needs a
 * picture repeatedly should hold on to it.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Art;

/// <summary>Pictures of the result and merge screens: a gold coin, a diamond, a trophy, a token and a padlock.</summary>
public static class ScreenEmblems
{
    private const float INK = 0.035f;

    public static Sprite Gold() => Draw("Gold", p =>
    {
        p.Circle(0.5f, 0.5f, 0.42f, p.Vertical(Color.FromHex("#E89B14"), Color.FromHex("#FFE07A"), 0.08f, 0.92f), INK);
        p.Ring(0.5f, 0.5f, 0.3f, 0.035f, Color.FromHex("#C57A0A"));
        p.Star(0.5f, 0.5f, 0.2f, 0.09f, 5, Color.FromHex("#FFF2B8"), INK * 0.5f);
    });

    public static Sprite Diamond() => Draw("Diamond", p =>
    {
        p.Shape(p.Vertical(Color.FromHex("#1E8FD0"), Color.FromHex("#9BF0FF"), 0.05f, 0.85f), INK,
            0.5f, 0.06f, 0.92f, 0.58f, 0.74f, 0.84f, 0.26f, 0.84f, 0.08f, 0.58f);
        p.Shape(Color.FromHex("#D8FBFF"), 0f, 0.32f, 0.8f, 0.5f, 0.8f, 0.42f, 0.6f, 0.2f, 0.6f);
        p.Line(0.08f, 0.58f, 0.92f, 0.58f, 0.025f, Color.FromHex("#1B6FA8"));
        p.Line(0.5f, 0.1f, 0.5f, 0.58f, 0.02f, Color.FromHex("#1B6FA8"));
    });

    public static Sprite Trophy() => Draw("Trophy", p =>
    {
        var silver = p.Vertical(Color.FromHex("#8E7BFF"), Color.FromHex("#E2DBFF"), 0.1f, 0.9f);
        p.Box(0.28f, 0.06f, 0.44f, 0.11f, 0.03f, Color.FromHex("#4B3A9E"), INK);
        p.Box(0.44f, 0.16f, 0.12f, 0.18f, 0.02f, silver, INK);
        // The handles are rings drawn before the cup, which covers their inner halves and leaves
        // only the outer loops visible.
        p.Ring(0.22f, 0.66f, 0.12f, 0.06f, silver, INK);
        p.Ring(0.78f, 0.66f, 0.12f, 0.06f, silver, INK);
        p.Shape(silver, INK, 0.2f, 0.92f, 0.8f, 0.92f, 0.72f, 0.5f, 0.6f, 0.34f, 0.4f, 0.34f, 0.28f, 0.5f);
        p.Star(0.5f, 0.67f, 0.13f, 0.06f, 5, Palette.Paper);
    });

    /// <summary>A round token: the fight's currency, which flies to the token counter after a round.</summary>
    public static Sprite Token() => Draw("Token", p =>
    {
        p.Circle(0.5f, 0.5f, 0.42f, p.Vertical(Color.FromHex("#C96A0C"), Color.FromHex("#FFB347"), 0.08f, 0.92f), INK);
        p.Circle(0.5f, 0.5f, 0.28f, Color.FromHex("#FFD27A"), INK * 0.5f);
        p.Box(0.44f, 0.3f, 0.12f, 0.4f, 0.04f, Color.FromHex("#C96A0C"));
    });

    /// <summary>A closed padlock for choices that are not open yet.</summary>
    public static Sprite Lock() => Draw("Lock", p =>
    {
        var steel = Color.FromHex("#AEB6C8");
        // A full ring serves as the shackle: its lower part, down to about y 0.42, disappears
        // behind the body, whose top is at 0.58.
        p.Ring(0.5f, 0.62f, 0.2f, 0.07f, steel, INK);
        p.Box(0.22f, 0.1f, 0.56f, 0.48f, 0.08f, p.Vertical(Color.FromHex("#C57A0A"), Color.FromHex("#FFC83D"), 0.1f, 0.58f), INK);
        p.Circle(0.5f, 0.38f, 0.07f, Palette.Ink);
        // The slot reaches up to y 0.36, past the circle's lower edge at 0.31, so the two form one
        // keyhole.
        p.Box(0.47f, 0.18f, 0.06f, 0.18f, 0.02f, Palette.Ink);
    });

    private static Sprite Draw(string name, Action<Painter> draw)
    {
        var p = new Painter(Emblems.SIZE, Emblems.SIZE);
        draw(p);
        return p.ToSprite(name);
    }
}
