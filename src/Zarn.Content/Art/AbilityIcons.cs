/*
 * Paints a square icon for a warrior's ability, choosing the symbol by warrior type and the plate
 * colour by warrior class. Of lays down the plate first, then the symbol and its details, so the
 * order of the calls decides what lies on top. Arrow serves the types whose symbol is made of
 * arrows. Nothing is cached here: each call paints with a new Painter and returns a new sprite.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Content.Art;

/// <summary>One icon per kind's ability: a symbol on a rounded plate in the kind's class colour.</summary>
public static class AbilityIcons
{
    private const float INK = 0.03f;

    public static Sprite Of(WarriorType type, WarriorClass warriorClass)
    {
        var p = new Painter(Emblems.SIZE, Emblems.SIZE);
        // The enum's number picks the colour, so the order of WarriorClass and of ClassColors must
        // stay in step.
        var plate = Emblems.ClassColors[(int)warriorClass];
        // This box reaches from 0.04 to 0.96; the next covers 0.07 to 0.93 across and 0.1 to 0.93
        // in y, leaving a rim of 0.03 on three sides and 0.06 on the fourth.
        p.Box(0.04f, 0.04f, 0.92f, 0.92f, 0.2f, Parts.Shade(plate, 0.6f), INK);
        p.Box(0.07f, 0.1f, 0.86f, 0.83f, 0.18f, p.Vertical(plate, InterfaceSprites.Lighter(plate, 0.3f), 0.1f, 0.95f));
        var light = Palette.Paper;
        switch (type)
        {
            case WarriorType.SWORDSMAN:
                Emblems.Sword(p, 0.46f, 0.46f, 0.7f, light, -40f);
                p.Star(0.74f, 0.74f, 0.13f, 0.05f, 4, Palette.Gold, INK);
                break;
            case WarriorType.ARCHER:
                for (var i = 0; i < 3; i++) Arrow(p, 0.2f, 0.3f + i * 0.18f, 0.8f, 0.3f + i * 0.18f, light);
                break;
            case WarriorType.MAGE:
                p.Shape(Palette.Gold, INK, 0.56f, 0.88f, 0.28f, 0.5f, 0.48f, 0.5f, 0.4f, 0.14f, 0.74f, 0.56f, 0.54f, 0.56f);
                break;
            case WarriorType.SHIELD:
                Emblems.ShieldShape(p, 0.5f, 0.5f, 0.64f, light);
                // The cross takes the plate's own colour, so it looks cut out of the shield.
                p.Line(0.5f, 0.36f, 0.5f, 0.64f, 0.07f, plate);
                p.Line(0.36f, 0.52f, 0.64f, 0.52f, 0.07f, plate);
                break;
            case WarriorType.KNIGHT:
                p.Line(0.3f, 0.26f, 0.62f, 0.6f, 0.07f, Color.FromHex("#8B5A2B"), INK);
                p.BoxAt(0.64f, 0.62f, 0.3f, 0.2f, 0.04f, light, INK);
                // The middle star sits 0.06 off the others: y is 0.8, 0.74, 0.8.
                for (var i = 0; i < 3; i++) p.Star(0.24f + i * 0.16f, 0.8f - (i % 2) * 0.06f, 0.07f, 0.03f, 5, Palette.Gold, INK * 0.6f);
                break;
            case WarriorType.BERSERKER:
                p.Shape(Color.FromHex("#FF6A1F"), INK, 0.5f, 0.88f, 0.76f, 0.5f, 0.66f, 0.2f, 0.34f, 0.2f, 0.24f, 0.5f, 0.38f, 0.66f);
                p.Shape(Palette.Gold, 0f, 0.5f, 0.66f, 0.62f, 0.42f, 0.56f, 0.26f, 0.44f, 0.26f, 0.38f, 0.42f);
                break;
            case WarriorType.RANGER:
                Arrow(p, 0.2f, 0.5f, 0.84f, 0.5f, light);
                Arrow(p, 0.2f, 0.42f, 0.78f, 0.78f, light);
                Arrow(p, 0.2f, 0.58f, 0.78f, 0.22f, light);
                break;
            case WarriorType.SNIPER:
                p.Ring(0.5f, 0.5f, 0.28f, 0.06f, light, INK);
                p.Line(0.5f, 0.14f, 0.5f, 0.86f, 0.05f, light, INK * 0.6f);
                p.Line(0.14f, 0.5f, 0.86f, 0.5f, 0.05f, light, INK * 0.6f);
                p.Circle(0.5f, 0.5f, 0.06f, Palette.EnemySide);
                break;
            case WarriorType.SORCERER:
                p.Star(0.5f, 0.5f, 0.38f, 0.16f, 8, Color.FromHex("#FF4FD8"), INK);
                p.Circle(0.5f, 0.5f, 0.12f, light);
                break;
            case WarriorType.HEALER:
                p.Heart(0.5f, 0.5f, 0.66f, light, INK);
                p.Line(0.5f, 0.34f, 0.5f, 0.62f, 0.07f, Palette.Green);
                p.Line(0.36f, 0.5f, 0.64f, 0.5f, 0.07f, Palette.Green);
                break;
            // A type without its own case still gets an icon: a disc with eight rays 45 degrees
            // apart, starting at 0.26, clear of the disc's 0.18.
            default:
                p.Circle(0.5f, 0.5f, 0.18f, Palette.Gold, INK);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.Tau / 8f;
                    p.Line(0.5f + MathF.Cos(a) * 0.26f, 0.5f + MathF.Sin(a) * 0.26f, 0.5f + MathF.Cos(a) * 0.38f, 0.5f + MathF.Sin(a) * 0.38f, 0.05f, Palette.Gold, INK * 0.6f);
                }
                break;
        }
        return p.ToSprite("Ability " + type);
    }

    /// <summary>
    /// The two ends must differ, since the direction is divided by their distance.
    /// </summary>
    private static void Arrow(Painter p, float x1, float y1, float x2, float y2, Color colour)
    {
        p.Line(x1, y1, x2, y2, 0.04f, colour, INK * 0.7f);
        var (dx, dy) = (x2 - x1, y2 - y1);
        var length = MathF.Sqrt(dx * dx + dy * dy);
        (dx, dy) = (dx / length, dy / length);
        var (nx, ny) = (-dy, dx);
        // The tip goes 0.06 past the end point. From (0.2, 0.3) to (0.8, 0.3) the direction is (1,
        // 0) and the normal (0, 1), giving corners (0.86, 0.3), (0.72, 0.36) and (0.72, 0.24).
        p.Shape(colour, INK * 0.7f, x2 + dx * 0.06f, y2 + dy * 0.06f, x2 - dx * 0.08f + nx * 0.06f, y2 - dy * 0.08f + ny * 0.06f,
            x2 - dx * 0.08f - nx * 0.06f, y2 - dy * 0.08f - ny * 0.06f);
        p.Line(x1, y1, x1 + dx * 0.1f + nx * 0.05f, y1 + dy * 0.1f + ny * 0.05f, 0.03f, Palette.EnemySide);
        p.Line(x1, y1, x1 + dx * 0.1f - nx * 0.05f, y1 + dy * 0.1f - ny * 0.05f, 0.03f, Palette.EnemySide);
    }
}
