/*
 * Paints each icon from scratch on every call: a factory hands a name and a drawing callback to
 * `Draw`, which creates a square `Painter`, runs the callback on it and turns the result into a
 * sprite. Coordinates are fractions of the picture's width with y pointing up. Later strokes cover
 * earlier ones, so the order of calls inside a callback is the depth order and cannot be shuffled
 * freely. `Sword` and `ShieldShape` only add to a painter they are given, which lets several
 * icons, including those of `HudIcons`, share them.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Art;

/// <summary>
/// Small symbolic pictures: stat icons, class badges, the result icons, the tutorial pointer, tier badges and
/// gold packs. All are drawn bold with a dark outline on a clear background.
/// </summary>
public static class Emblems
{
    public const int SIZE = 128;
    /// <summary>
    /// Outline width as a fraction of the picture: 0.035 * 128 is about 4.5 pixels on each side of
    /// a shape. Small details pass a fraction of it so the outline does not swamp them.
    /// </summary>
    internal const float INK = 0.035f;

    /// <summary>OFFENSIVE, DEFENSIVE, RANGED, MAGIC.</summary>
    public static readonly Color[] ClassColors =
    [
        Color.FromHex("#E8453A"), Color.FromHex("#3D7BE0"), Color.FromHex("#35B055"), Color.FromHex("#8C5BF0"),
    ];

    public static Sprite Health() => Draw("Health", p => p.Heart(0.5f, 0.5f, 0.84f, p.Vertical(Palette.Health, InterfaceSprites.Lighter(Palette.Health, 0.35f), 0.1f, 0.9f), INK));

    /// <summary>
    /// The bolt is a six-point polygon. Its tips stop at 0.95 and 0.05 because the outline adds
    /// 0.035 beyond them, reaching 0.985 and 0.015, just inside the picture.
    /// </summary>
    public static Sprite Agility() => Draw("Agility", p =>
        p.Shape(p.Vertical(Palette.Agility, InterfaceSprites.Lighter(Palette.Agility, 0.4f), 0.05f, 0.95f), INK,
            0.58f, 0.95f, 0.2f, 0.46f, 0.46f, 0.46f, 0.36f, 0.05f, 0.8f, 0.56f, 0.54f, 0.56f));

    public static Sprite Strength() => Draw("Strength", p => Sword(p, 0.5f, 0.5f, 1f, Palette.Strength));

    public static Sprite Magic() => Draw("Magic", p =>
    {
        p.Star(0.46f, 0.46f, 0.42f, 0.16f, 4, p.Vertical(Palette.Magic, InterfaceSprites.Lighter(Palette.Magic, 0.45f), 0.05f, 0.9f), INK);
        p.Star(0.8f, 0.8f, 0.14f, 0.05f, 4, InterfaceSprites.Lighter(Palette.Magic, 0.4f), INK * 0.7f);
    });

    public static Sprite Victory() => Draw("Victory", p =>
    {
        var gold = p.Vertical(Color.FromHex("#E89B14"), Color.FromHex("#FFE07A"), 0.1f, 0.9f);
        p.Box(0.3f, 0.06f, 0.4f, 0.1f, 0.03f, Color.FromHex("#B8740E"), INK);
        p.Box(0.44f, 0.14f, 0.12f, 0.2f, 0.02f, gold, INK);
        p.Ring(0.22f, 0.66f, 0.12f, 0.06f, gold, INK);
        p.Ring(0.78f, 0.66f, 0.12f, 0.06f, gold, INK);
        // Painted after the two rings so that the cup hides their inner parts and leaves only the
        // handles showing. Its base at 0.34 meets the top of the stem, 0.14 + 0.2.
        p.Shape(gold, INK, 0.2f, 0.92f, 0.8f, 0.92f, 0.72f, 0.5f, 0.6f, 0.34f, 0.4f, 0.34f, 0.28f, 0.5f);
        p.Star(0.5f, 0.66f, 0.13f, 0.06f, 5, Palette.Paper);
    });

    public static Sprite Defeat() => Draw("Defeat", p =>
    {
        var bone = Color.FromHex("#C9CDD6");
        p.Circle(0.5f, 0.56f, 0.36f, bone, INK);
        // The jaw comes after the skull so that its top outline, up to 0.375, cuts across the
        // circle and sets the two apart.
        p.Box(0.32f, 0.1f, 0.36f, 0.24f, 0.06f, bone, INK);
        p.Circle(0.36f, 0.56f, 0.1f, Palette.Ink);
        p.Circle(0.64f, 0.56f, 0.1f, Palette.Ink);
        p.Shape(Palette.Ink, 0f, 0.5f, 0.44f, 0.45f, 0.34f, 0.55f, 0.34f);
        for (var i = 0; i < 3; i++) p.Line(0.4f + i * 0.1f, 0.12f, 0.4f + i * 0.1f, 0.22f, 0.03f, Palette.Ink);
    });

    /// <summary>A class badge: a round plate of the class's colour with its symbol.</summary>
    public static Sprite Class(int warriorClass) => Draw("Class " + warriorClass, p =>
    {
        // Indexes before the switch, so a class outside 0 to 3 throws here and the default branch
        // is reached by 3 alone.
        var colour = ClassColors[warriorClass];
        p.Circle(0.5f, 0.5f, 0.44f, p.Vertical(Parts.Shade(colour, 0.8f), InterfaceSprites.Lighter(colour, 0.2f), 0.05f, 0.95f), INK);
        switch (warriorClass)
        {
            case 0:
                Sword(p, 0.5f, 0.5f, 0.62f, Palette.Paper, 45f);
                Sword(p, 0.5f, 0.5f, 0.62f, Palette.Paper, -45f);
                break;
            case 1:
                ShieldShape(p, 0.5f, 0.5f, 0.52f, Palette.Paper);
                break;
            case 2:
                // The bow bulges right to 0.42 + 0.26 = 0.68; the arrow is painted over it, with
                // its tip at 0.86.
                p.Arc(0.42f, 0.5f, 0.26f, -70f, 70f, 0.06f, Palette.Paper);
                p.Line(0.5f + 0.09f * -1f, 0.26f, 0.5f + 0.09f * -1f, 0.74f, 0.02f, Palette.Paper);
                p.Line(0.26f, 0.5f, 0.78f, 0.5f, 0.045f, Palette.Paper);
                p.Shape(Palette.Paper, 0f, 0.86f, 0.5f, 0.74f, 0.59f, 0.74f, 0.41f);
                break;
            default:
                p.Star(0.5f, 0.52f, 0.3f, 0.12f, 4, Palette.Paper);
                p.Star(0.72f, 0.74f, 0.09f, 0.035f, 4, Palette.Paper);
                break;
        }
    });

    /// <summary>The tutorial's pointing hand; pressed, it dips and a ring shows under the finger.</summary>
    public static Sprite Pointer(bool pressed) => Draw(pressed ? "Pointer Pressed" : "Pointer", p =>
    {
        // Only the hand moves. Pressing lowers the fingertip from 0.90 to 0.85, onto the fixed
        // ring centred at 0.84, which is painted first so that the finger covers part of it.
        var dip = pressed ? 0.05f : 0f;
        if (pressed) p.Ring(0.42f, 0.84f, 0.12f, 0.035f, Palette.Gold, INK * 0.6f);
        var skin = Color.White;
        p.Box(0.35f, 0.44f - dip, 0.15f, 0.46f, 0.075f, skin, INK);
        p.Box(0.24f, 0.06f - dip, 0.52f, 0.48f, 0.14f, skin, INK);
        p.Box(0.5f, 0.36f - dip, 0.13f, 0.22f, 0.06f, skin, INK);
        p.Box(0.62f, 0.32f - dip, 0.13f, 0.2f, 0.06f, skin, INK);
        p.Box(0.14f, 0.2f - dip, 0.16f, 0.26f, 0.07f, skin, INK);
        // Repaints palm and forefinger without ink to erase the outlines where the parts overlap,
        // merging them into one hand. The palm is shorter this time (top at 0.46, not 0.54), which
        // keeps the lines between the upper fingers.
        p.Box(0.24f, 0.06f - dip, 0.52f, 0.4f, 0.14f, skin);
        p.Box(0.35f, 0.44f - dip, 0.15f, 0.44f, 0.075f, skin);
    });

    /// <summary>A tier badge: a plate of the tier's colour bearing as many chevrons as the tier.</summary>
    public static Sprite Tier(int tier) => Draw("Tier " + tier, p =>
    {
        // Tiers count from 1, so tier 1 takes entry 0.
        var colour = Palette.Tier[tier - 1];
        ShieldShape(p, 0.5f, 0.5f, 0.92f, p.Vertical(Parts.Shade(colour, 0.7f), InterfaceSprites.Lighter(colour, 0.25f), 0.05f, 0.95f), INK);
        // Raises the first chevron by about half the 0.15 spacing per extra tier, keeping the
        // stack centred: tier 1 sits at 0.62, tier 3 at 0.76, 0.61 and 0.46.
        var top = 0.62f + (tier - 1) * 0.07f;
        for (var i = 0; i < tier; i++)
        {
            var y = top - i * 0.15f;
            // The notch at y and the next chevron's peak at y - 0.06 leave a gap of 0.06. Two
            // half-width outlines take 0.035 of it; at full width they would close it.
            p.Shape(Palette.Paper, INK * 0.5f, 0.26f, y - 0.05f, 0.5f, y + 0.09f, 0.74f, y - 0.05f, 0.74f, y - 0.14f, 0.5f, y, 0.26f, y - 0.14f);
        }
    });

    /// <summary>Gold for the shop: a small stack, a sack and a chest of coins.</summary>
    public static Sprite GoldPack(int size) => Draw("Gold Pack " + size, p =>
    {
        var coin = p.Vertical(Color.FromHex("#E89B14"), Color.FromHex("#FFE07A"), 0.05f, 0.9f);
        // Any size other than 0 or 1 gives the chest.
        switch (size)
        {
            case 0:
                // Coins seen edge-on: centres 0.14 apart and 0.14 high, so they touch without
                // gaps.
                for (var i = 0; i < 3; i++) p.BoxAt(0.5f, 0.2f + i * 0.14f, 0.5f, 0.14f, 0.07f, coin, INK);
                p.Circle(0.5f, 0.66f, 0.2f, coin, INK);
                p.Star(0.5f, 0.66f, 0.09f, 0.04f, 5, Color.FromHex("#C57A0A"));
                break;
            case 1:
                var sack = Color.FromHex("#B07A46");
                p.Circle(0.5f, 0.38f, 0.32f, sack, INK);
                p.Shape(sack, INK, 0.38f, 0.66f, 0.62f, 0.66f, 0.7f, 0.86f, 0.3f, 0.86f);
                p.Box(0.34f, 0.64f, 0.32f, 0.06f, 0.03f, Color.FromHex("#7A4E2A"), INK * 0.5f);
                p.Circle(0.5f, 0.36f, 0.13f, coin, INK * 0.7f);
                for (var i = 0; i < 3; i++) p.Circle(0.2f + i * 0.3f, 0.1f, 0.09f, coin, INK * 0.7f);
                break;
            default:
                var wood = Color.FromHex("#8B5A2B");
                // Painted before the chest, whose top edge at 0.58 then hides the coins' lower
                // parts. The odd coins sit 0.05 higher for an uneven heap.
                for (var i = 0; i < 5; i++) p.Circle(0.22f + i * 0.14f, 0.64f + (i % 2) * 0.05f, 0.1f, coin, INK * 0.7f);
                p.Box(0.1f, 0.08f, 0.8f, 0.5f, 0.06f, wood, INK);
                p.Box(0.1f, 0.42f, 0.8f, 0.06f, 0.02f, Color.FromHex("#5A3A1E"));
                p.BoxAt(0.5f, 0.4f, 0.14f, 0.16f, 0.03f, coin, INK * 0.6f);
                break;
        }
    });

    /// <summary>No connection: the arcs of a signal over its dot, struck through by a red bar.</summary>
    public static Sprite NoConnection() => Draw("No Connection", p =>
    {
        var signal = Color.FromHex("#C9CDD6");
        p.Circle(0.5f, 0.2f, 0.08f, signal, INK);
        // Radii 0.22, 0.39 and 0.56. The step of 0.17 must exceed the stroke plus both outlines,
        // 0.075 + 0.07 = 0.145, or the arcs would run together.
        for (var i = 0; i < 3; i++) p.Arc(0.5f, 0.2f, 0.22f + i * 0.17f, 45f, 135f, 0.075f, signal, INK);
        p.Line(0.16f, 0.86f, 0.84f, 0.1f, 0.1f, Palette.EnemySide, INK);
    });

    /// <summary>A sword pointing up, turned by <paramref name="degrees"/> about its centre.</summary>
    public static void Sword(Painter p, float cx, float cy, float length, Color blade, float degrees = 0f)
    {
        // The added 90 makes zero degrees point up; positive angles turn counter-clockwise, so 45
        // leans the tip to the upper left.
        var a = (90f + degrees) * MathF.PI / 180f;
        var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
        var (nx, ny) = (-dy, dx);
        // Maps sword coordinates to the picture: `along` runs from the centre towards the tip and
        // `across` sideways, both as fractions of `length`. The sword spans -0.48 (pommel) to 0.5
        // (tip), so it turns about its middle.
        float X(float along, float across) => cx + dx * along * length + nx * across * length;
        float Y(float along, float across) => cy + dy * along * length + ny * across * length;
        // Outlines keep the full `INK` at any `length`, so a short sword looks proportionally
        // heavier.
        p.Shape(blade, INK, X(-0.12f, -0.07f), Y(-0.12f, -0.07f), X(0.38f, -0.07f), Y(0.38f, -0.07f), X(0.5f, 0f), Y(0.5f, 0f),
            X(0.38f, 0.07f), Y(0.38f, 0.07f), X(-0.12f, 0.07f), Y(-0.12f, 0.07f));
        p.Line(X(-0.14f, -0.2f), Y(-0.14f, -0.2f), X(-0.14f, 0.2f), Y(-0.14f, 0.2f), length * 0.09f, Palette.Gold, INK);
        p.Line(X(-0.18f, 0f), Y(-0.18f, 0f), X(-0.36f, 0f), Y(-0.36f, 0f), length * 0.08f, Color.FromHex("#6B4226"), INK);
        p.Circle(X(-0.42f, 0f), Y(-0.42f, 0f), length * 0.06f, Palette.Gold, INK);
    }

    /// <summary>A heater shield centred on (cx, cy), <paramref name="size"/> tall.</summary>
    public static void ShieldShape(Painter p, float cx, float cy, float size, PixelBrush brush, float ink = INK)
    {
        // Half extents: the shield is 0.84 of its height wide. The outline lies outside `size`, so
        // 0.92 with `INK` fills 0.99 of the picture.
        var w = size * 0.42f;
        var h = size * 0.5f;
        p.Shape(brush, ink, cx - w, cy + h, cx + w, cy + h, cx + w, cy, cx + w * 0.6f, cy - h * 0.6f, cx, cy - h,
            cx - w * 0.6f, cy - h * 0.6f, cx - w, cy);
    }

    /// <summary>An emblem of <see cref="SIZE"/> pixels square, painted by <paramref name="draw"/>.</summary>
    internal static Sprite Draw(string name, Action<Painter> draw)
    {
        var p = new Painter(SIZE, SIZE);
        draw(p);
        return p.ToSprite(name);
    }
}
