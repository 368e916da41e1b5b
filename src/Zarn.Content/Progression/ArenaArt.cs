/*
 * Paints the arena pictures onto a PixelCanvas and turns them into sprites. Emblem and Badge each
 * pick the arena's colours, lay down a backdrop from back to front and then have DrawSymbol add
 * the same shape at their own scale. Coordinates grow upward, so a positive y offset from the
 * centre is higher in the picture. All three wrap the arena number by the palette length, which
 * keeps colours and symbol in step. Nothing is cached: each call paints afresh, and Arenas keeps
 * the sprites in its models.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Progression;

/// <summary>
/// The arenas' pictures, drawn in code: an animated medallion per arena for the fight menu (the emblem turns
/// its glint and breathes its glow over the frames) and a small badge for the HUD header. Each arena has its
/// own colours and symbol: a flower, a skull, a pine, a flame and a crown.
/// </summary>
public static class ArenaArt
{
    public const int EMBLEM_FRAMES = 12;
    /// <summary>
    /// The radii in Emblem are fixed pixels that fit a half size of 96, so a new size would move
    /// the centre without scaling the drawing.
    /// </summary>
    private const int EMBLEM_SIZE = 192;
    private const int BADGE_SIZE = 128;

    /// <summary>
    /// The row number is the arena's id and must follow the order of the cases in DrawSymbol. A
    /// sixth row alone would give arena 5 its own colours but still the crown, through the default
    /// case.
    /// </summary>
    private static readonly (Color Rim, Color Field, Color Symbol)[] _colours =
    [
        (Color.FromHex("#3F7D2A"), Color.FromHex("#A9DB72"), Color.FromHex("#FFF1A8")),
        (Color.FromHex("#35313F"), Color.FromHex("#9894AB"), Color.FromHex("#F1EEE4")),
        (Color.FromHex("#1E3F23"), Color.FromHex("#5E8C4B"), Color.FromHex("#D7F0B0")),
        (Color.FromHex("#4A1A12"), Color.FromHex("#E0603A"), Color.FromHex("#FFD36B")),
        (Color.FromHex("#22305A"), Color.FromHex("#7EA6E8"), Color.FromHex("#FFD54A")),
    ];

    /// <summary>The frames of an arena's animated medallion (arena id 0 to 4).</summary>
    public static Sprite[] Emblem(int arena)
    {
        var frames = new Sprite[EMBLEM_FRAMES];
        for (var f = 0; f < EMBLEM_FRAMES; f++)
        {
            // Stays below 1: the last frame has 11/12, one step short of the first, so the loop
            // closes without a doubled frame.
            var phase = f / (float)EMBLEM_FRAMES;
            var canvas = new PixelCanvas(EMBLEM_SIZE, EMBLEM_SIZE);
            canvas.Clear(Color.Clear);
            var c = new Vector2(EMBLEM_SIZE * 0.5f);
            var (rim, field, symbol) = _colours[arena % _colours.Length];
            // Swings between 0 and 1: frame 0 gives 0.5, frame 3 gives 1 and frame 9 gives 0, so
            // the halo's alpha moves between 0.18 and 0.40.
            var glow = 0.5f + 0.5f * MathF.Sin(phase * MathF.Tau);
            // The rim of radius 82 covers all but the outer 10 pixels of this halo.
            canvas.FillCircle(c, 92f, symbol.WithAlpha(0.18f + 0.22f * glow));
            canvas.FillCircle(c, 82f, rim);
            canvas.FillCircle(c, 70f, PixelBrush.LinearGradient(c + new Vector2(0f, 70f), c - new Vector2(0f, 70f), Lighter(field, 0.25f), field));
            canvas.DrawRing(c, 70f, 4f, Lighter(rim, 0.35f));
            DrawSymbol(canvas, arena, c, 1f, symbol, rim);
            // A glint that circles the rim once over the loop.
            var angle = phase * MathF.Tau + MathF.PI * 0.25f;
            // Radius 76 is the middle of the rim, which shows between 70 and 82. The angle starts
            // at 45 degrees and gains 30 a frame.
            var glint = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 76f;
            canvas.FillCircle(glint, 7f, Color.White.WithAlpha(0.85f));
            canvas.FillCircle(glint, 12f, Color.White.WithAlpha(0.25f));
            frames[f] = canvas.ToSprite($"Arena{arena}Emblem{f}");
        }
        return frames;
    }

    /// <summary>An arena's badge: its symbol on a rounded square of its colours.</summary>
    public static Sprite Badge(int arena)
    {
        var canvas = new PixelCanvas(BADGE_SIZE, BADGE_SIZE);
        canvas.Clear(Color.Clear);
        var (rim, field, symbol) = _colours[arena % _colours.Length];
        canvas.FillRoundedRect(new Rect(4, 4, BADGE_SIZE - 8, BADGE_SIZE - 8), 26f, rim);
        canvas.FillRoundedRect(new Rect(12, 12, BADGE_SIZE - 24, BADGE_SIZE - 24), 20f, field);
        // At 0.72 the highest point of any symbol, the pine's top at 56, lies about 40 pixels
        // above the centre, within the field's half height of 52.
        DrawSymbol(canvas, arena, new Vector2(BADGE_SIZE * 0.5f), 0.72f, symbol, rim);
        return canvas.ToSprite($"Arena{arena}Badge");
    }

    /// <summary>
    /// Offsets, radii and line widths are all multiplied by s; one left unscaled would look right
    /// in the emblem, where s is 1, and wrong in the badge.
    /// </summary>
    private static void DrawSymbol(PixelCanvas canvas, int arena, Vector2 c, float s, Color symbol, Color ink)
    {
        switch (arena % _colours.Length)
        {
            case 0: // a five-petalled flower
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5f + MathF.PI * 0.5f;
                    canvas.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 24f * s, 17f * s, symbol);
                }
                canvas.FillCircle(c, 14f * s, Color.FromHex("#FF9A2E"));
                break;
            case 1: // a skull
                canvas.FillCircle(c + new Vector2(0f, 8f) * s, 34f * s, symbol);
                // The jaw reaches from 36 to 12 below the centre and overlaps the round cranium,
                // which ends 26 below, so both read as one shape.
                canvas.FillRoundedRect(new Rect(c.X - 20f * s, c.Y - 36f * s, 40f * s, 24f * s), 6f * s, symbol);
                canvas.FillCircle(c + new Vector2(-13f, 8f) * s, 9f * s, ink);
                canvas.FillCircle(c + new Vector2(13f, 8f) * s, 9f * s, ink);
                for (var i = -1; i <= 1; i++) canvas.DrawLine(c + new Vector2(i * 9f, -14f) * s, c + new Vector2(i * 9f, -32f) * s, 3f * s, ink);
                break;
            case 2: // a pine
                for (var i = 0; i < 3; i++)
                {
                    // Each tier sits 22 lower and is 10 wider to each side than the one above. The
                    // second tier's tip at +34 reaches over the first one's base at +20, which
                    // leaves no gap.
                    var y = c.Y + (34f - i * 22f) * s;
                    var half = (18f + i * 10f) * s;
                    Span<Vector2> tier = [new(c.X, y + 22f * s), new(c.X + half, y - 14f * s), new(c.X - half, y - 14f * s)];
                    canvas.FillPolygon(tier, symbol);
                }
                canvas.FillRect(new Rect(c.X - 6f * s, c.Y - 46f * s, 12f * s, 16f * s), Color.FromHex("#8C6B45"));
                break;
            case 3: // a flame
                {
                    // The last two points cut a notch beside a lower tongue on the left, so the
                    // outline is concave and the order of its points matters.
                    Span<Vector2> outer = [new(c.X, c.Y + 48f * s), new(c.X + 26f * s, c.Y + 6f * s), new(c.X + 30f * s, c.Y - 20f * s),
                    new(c.X + 14f * s, c.Y - 42f * s), new(c.X - 14f * s, c.Y - 42f * s), new(c.X - 30f * s, c.Y - 20f * s),
                    new(c.X - 22f * s, c.Y + 14f * s), new(c.X - 8f * s, c.Y + 2f * s)];
                    canvas.FillPolygon(outer, symbol);
                    Span<Vector2> inner = [new(c.X, c.Y + 14f * s), new(c.X + 14f * s, c.Y - 16f * s), new(c.X + 6f * s, c.Y - 34f * s),
                    new(c.X - 6f * s, c.Y - 34f * s), new(c.X - 14f * s, c.Y - 16f * s)];
                    canvas.FillPolygon(inner, Color.White.WithAlpha(0.85f));
                    break;
                }
            default: // a crown
                {
                    Span<Vector2> crown = [new(c.X - 36f * s, c.Y - 26f * s), new(c.X + 36f * s, c.Y - 26f * s), new(c.X + 40f * s, c.Y + 26f * s),
                    new(c.X + 20f * s, c.Y + 4f * s), new(c.X, c.Y + 34f * s), new(c.X - 20f * s, c.Y + 4f * s), new(c.X - 40f * s, c.Y + 26f * s)];
                    canvas.FillPolygon(crown, symbol);
                    canvas.FillRect(new Rect(c.X - 36f * s, c.Y - 38f * s, 72f * s, 10f * s), symbol);
                    canvas.FillCircle(c + new Vector2(0f, -12f) * s, 6f * s, Color.FromHex("#E8364A"));
                    break;
                }
        }
    }

    private static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White, amount);
}
