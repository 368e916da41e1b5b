using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Art;

/// <summary>
/// The interface's stock pictures: button skins with a darker lip, toggles, panels, bars and their fills,
/// the handle, the close button, the action area and the backgrounds of cards, hero menus and gates.
/// Pictures meant to stretch are 9-sliced: their borders hold the rounded corners.
/// </summary>
public static class InterfaceSprites
{
    public const int BUTTON_SIZE = 160;
    public const int BUTTON_BORDER = 56;

    /// <summary>A chunky rounded button: a lip in a darker shade under a face lit from above.</summary>
    public static Sprite Button(string name, Color colour)
    {
        var p = new Painter(BUTTON_SIZE, BUTTON_SIZE);
        var lip = Parts.Shade(colour, 0.62f);
        p.Box(0.02f, 0.02f, 0.96f, 0.92f, 0.24f, lip, ink: 0.02f);
        p.Box(0.04f, 0.12f, 0.92f, 0.84f, 0.22f, p.Vertical(colour, Lighter(colour, 0.25f), 0.12f, 0.96f));
        p.Box(0.12f, 0.74f, 0.76f, 0.12f, 0.06f, Lighter(colour, 0.5f).WithAlpha(0.55f));
        return p.ToSprite(name, new Vector4(BUTTON_BORDER, BUTTON_BORDER, BUTTON_BORDER, BUTTON_BORDER));
    }

    /// <summary>A toggle: a pill track with its knob to the right (on) or the left (off).</summary>
    public static Sprite Toggle(string name, bool on)
    {
        var p = new Painter(256, 128);
        var track = on ? Palette.Green : Palette.Gray;
        p.Box(0.02f, 0.03f, 0.96f, 0.44f, 0.22f, Parts.Shade(track, 0.7f), ink: 0.015f);
        p.Box(0.03f, 0.06f, 0.94f, 0.4f, 0.2f, track);
        var knobX = on ? 0.74f : 0.26f;
        p.Circle(knobX, 0.255f, 0.175f, Palette.Paper, ink: 0.015f);
        p.Circle(knobX, 0.28f, 0.12f, Color.White);
        return p.ToSprite(name);
    }

    /// <summary>A plain white rounded square that takes any tint.</summary>
    public static Sprite Plain(string name, int size = 64, float radius = 0.18f)
    {
        var p = new Painter(size, size);
        p.Box(0f, 0f, 1f, 1f, radius, Color.White);
        var border = radius * size + 2f;
        return p.ToSprite(name, border);
    }

    /// <summary>A white button with a grey lip, tinted by its image colour.</summary>
    public static Sprite PlainButton(string name)
    {
        var p = new Painter(128, 128);
        p.Box(0f, 0f, 1f, 0.96f, 0.24f, Color.FromHex("#B9BEC8"));
        p.Box(0f, 0.1f, 1f, 0.9f, 0.24f, Color.White);
        return p.ToSprite(name, 44f);
    }

    /// <summary>A panel: a light rounded board with a soft frame.</summary>
    public static Sprite Panel(string name)
    {
        var p = new Painter(128, 128);
        p.Box(0f, 0f, 1f, 1f, 0.26f, Color.FromHex("#D7DCE6"));
        p.Box(0.04f, 0.04f, 0.92f, 0.92f, 0.22f, Color.White);
        return p.ToSprite(name, 42f);
    }

    /// <summary>A round red button with a white cross.</summary>
    public static Sprite CloseButton(string name)
    {
        var p = new Painter(128, 128);
        p.Circle(0.5f, 0.47f, 0.43f, Parts.Shade(Palette.EnemySide, 0.65f), ink: 0.04f);
        p.Circle(0.5f, 0.52f, 0.41f, p.Vertical(Palette.EnemySide, Lighter(Palette.EnemySide, 0.3f), 0.1f, 0.95f));
        p.Line(0.34f, 0.36f, 0.66f, 0.68f, 0.11f, Color.White);
        p.Line(0.34f, 0.68f, 0.66f, 0.36f, 0.11f, Color.White);
        return p.ToSprite(name);
    }

    /// <summary>A bar picture, 9-sliced along its length: a rounded pill of one colour with a highlight.</summary>
    public static Sprite Bar(string name, Color colour, Color? highlight = null, bool sunken = false)
    {
        var p = new Painter(128, 48);
        const float h = 48f / 128f;
        if (sunken)
        {
            p.Box(0f, 0f, 1f, h, h * 0.5f, Palette.Ink.WithAlpha(0.85f));
            p.Box(0.03f, 0.03f, 0.94f, h - 0.06f, (h - 0.06f) * 0.5f, colour);
        }
        else
        {
            p.Box(0f, 0f, 1f, h, h * 0.5f, p.Vertical(Parts.Shade(colour, 0.78f), colour, 0f, h));
            p.Box(0.08f, h * 0.58f, 0.84f, h * 0.2f, h * 0.1f, (highlight ?? Lighter(colour, 0.55f)).WithAlpha(0.6f));
        }
        return p.ToSprite(name, new Vector4(24f, 0f, 24f, 0f));
    }

    /// <summary>A white round handle with a rim.</summary>
    public static Sprite Handle(string name)
    {
        var p = new Painter(96, 96);
        p.Circle(0.5f, 0.46f, 0.42f, Color.FromHex("#AEB4C0"), ink: 0.04f);
        p.Circle(0.5f, 0.52f, 0.38f, Color.White);
        return p.ToSprite(name);
    }

    /// <summary>Half of a white disc, the round end of a bar: the left half, or the right.</summary>
    public static Sprite BarCap(string name, bool left)
    {
        var p = new Painter(32, 64);
        p.Circle(left ? 1f : 0f, 1f, 1f, Color.White);
        return p.ToSprite(name);
    }

    /// <summary>A white ring that fades along three quarters of a turn, the rest left open.</summary>
    public static Sprite Spinner(string name)
    {
        var p = new Painter(128, 128);
        const int arcs = 12;
        for (var i = 0; i < arcs; i++)
        {
            var from = 90f + i * 270f / arcs;
            p.Arc(0.5f, 0.5f, 0.38f, from, from + 270f / arcs + 2f, 0.13f, Color.White.WithAlpha(1f - i * 0.07f));
        }
        p.Circle(0.5f, 0.88f, 0.09f, Color.White);
        return p.ToSprite(name);
    }

    /// <summary>A translucent zone with a bright frame.</summary>
    public static Sprite ActionArea(string name)
    {
        var p = new Painter(128, 128);
        p.Box(0f, 0f, 1f, 1f, 0.2f, Color.White.WithAlpha(0.22f));
        p.Frame(0f, 0f, 1f, 1f, 0.2f, 0.05f, Color.White.WithAlpha(0.9f));
        return p.ToSprite(name, 32f);
    }

    /// <summary>A card of a rarity: a frame in the rarity's colour around a glowing field; rarer cards shine more.</summary>
    public static Sprite CardBackground(string name, int rarity)
    {
        var colour = Palette.Rarity[rarity];
        var p = new Painter(256, 320);
        const float h = 320f / 256f;
        p.Box(0f, 0f, 1f, h, 0.12f, Parts.Shade(colour, 0.55f));
        p.Box(0.035f, 0.035f, 0.93f, h - 0.07f, 0.1f, p.Vertical(Parts.Shade(colour, 0.75f), Lighter(colour, 0.35f), 0f, h));
        // Rays behind the portrait, more of them the rarer the card.
        var rays = 4 + rarity * 4;
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.Tau / rays;
            var b = a + MathF.PI / rays * 0.6f;
            p.Shape(Color.White.WithAlpha(0.08f + rarity * 0.03f), 0f,
                0.5f, 0.7f, 0.5f + MathF.Cos(a) * 0.9f, 0.7f + MathF.Sin(a) * 0.9f, 0.5f + MathF.Cos(b) * 0.9f, 0.7f + MathF.Sin(b) * 0.9f);
        }
        p.Frame(0.035f, 0.035f, 0.93f, h - 0.07f, 0.1f, 0.025f, Lighter(colour, 0.6f));
        for (var i = 0; i <= rarity; i++) p.Star(0.5f + (i - rarity * 0.5f) * 0.13f, 0.11f, 0.055f, 0.025f, 5, Palette.Paper, ink: 0.012f);
        return p.ToSprite(name, 40f);
    }

    /// <summary>A hero menu's full background: a deep field of the rarity's colour with rays from the middle.</summary>
    public static Sprite HeroMenuBackground(string name, int rarity)
    {
        var colour = Palette.Rarity[rarity];
        var p = new Painter(256, 256);
        p.Box(0f, 0f, 1f, 1f, 0f, p.Vertical(Parts.Shade(colour, 0.35f), Parts.Shade(colour, 0.8f)));
        const int rays = 16;
        for (var i = 0; i < rays; i += 2)
        {
            var a = i * MathF.Tau / rays;
            var b = (i + 1) * MathF.Tau / rays;
            p.Shape(Lighter(colour, 0.3f).WithAlpha(0.25f), 0f,
                0.5f, 0.55f, 0.5f + MathF.Cos(a) * 1.2f, 0.55f + MathF.Sin(a) * 1.2f, 0.5f + MathF.Cos(b) * 1.2f, 0.55f + MathF.Sin(b) * 1.2f);
        }
        p.Circle(0.5f, 0.55f, 0.28f, Lighter(colour, 0.5f).WithAlpha(0.35f));
        return p.ToSprite(name);
    }

    /// <summary>A gate's panel: a stone arch with a door in the difficulty's colour.</summary>
    public static Sprite GateBackground(string name, Color colour)
    {
        var p = new Painter(256, 320);
        const float h = 320f / 256f;
        var stone = Color.FromHex("#8D8579");
        p.Box(0f, 0f, 1f, h, 0.1f, Parts.Shade(stone, 0.7f));
        p.Box(0.03f, 0.03f, 0.94f, h - 0.06f, 0.08f, stone);
        p.Box(0.14f, 0.08f, 0.72f, 0.72f, 0.02f, Parts.Shade(colour, 0.6f));
        p.Circle(0.5f, 0.8f, 0.36f, Parts.Shade(colour, 0.6f));
        p.Box(0.18f, 0.08f, 0.64f, 0.7f, 0.02f, p.Vertical(Parts.Shade(colour, 0.8f), colour, 0.08f, 1.1f));
        p.Circle(0.5f, 0.78f, 0.32f, colour);
        for (var i = 1; i < 4; i++) p.Line(0.18f + i * 0.16f, 0.1f, 0.18f + i * 0.16f, 0.9f, 0.012f, Parts.Shade(colour, 0.55f));
        p.Circle(0.66f, 0.45f, 0.035f, Palette.Gold, ink: 0.01f);
        return p.ToSprite(name, 36f);
    }

    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White, amount) with { A = c.A };
}
