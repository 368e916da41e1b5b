/*
 * Draws each portrait from code by looking up a name in a table of drawing actions and running the
 * action on a fresh square painter. Coordinates are shares of the picture with y pointing up, and
 * later calls paint over earlier ones, so the order of lines inside a drawing decides what lies in
 * front. Small helpers supply the parts that several figures share, such as shoulders, face, hood,
 * staff and skull. Of returns the bare drawing, while OnPlate puts a shaded disc beneath it and
 * then fades the finished texture at the disc's rim. Nothing is cached here, so each request draws
 * a new sprite.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Content.Art;

/// <summary>
/// Head-and-shoulders portraits of every warrior kind and enemy for cards, buttons and profiles, in the
/// same colours and headgear as their bodies, so that a card and the figure on the board match.
/// </summary>
public static class Portraits
{
    /// <summary>
    /// Width and height in pixels. The drawings use shares of the picture, so 0.5 is pixel 64 here
    /// and a new size needs no change to them.
    /// </summary>
    public const int SIZE = 128;

    /// <summary>The round plate of a profile picture, as a share of its width.</summary>
    public const float PLATE_RADIUS = 0.47f;
    /// <summary>
    /// Outline width as a share of the picture, about 3.8 pixels at 128. Small details scale it
    /// down so that the outline does not swamp them; a call that leaves it out or passes 0 asks for
    /// no outline.
    /// </summary>
    private const float INK = 0.03f;

    private static readonly Color _skin = Color.FromHex("#F6C9A0");
    private static readonly Color _steel = Color.FromHex("#DCE2EA");
    private static readonly Color _darkSteel = Color.FromHex("#7E8896");
    private static readonly Color _wood = Color.FromHex("#8B5A2B");
    private static readonly Color _bone = Color.FromHex("#ECE5CF");

    /// <summary>
    /// Keys are matched ordinally, so case and spaces count: "Giant Spider" is found and "giant
    /// spider" is not. A name used for a profile picture must have an entry here. The actions run
    /// only when a portrait is requested, and they touch nothing but the painter they are given.
    /// </summary>
    private static readonly Dictionary<string, Action<Painter>> _drawings = new(StringComparer.Ordinal)
    {
        ["Swordsman"] = p =>
        {
            // The weapon comes first so that the shoulders and face cover whatever part of it
            // passes behind the body.
            Emblems.Sword(p, 0.78f, 0.5f, 0.7f, _steel, -25f);
            Shoulders(p, Color.FromHex("#D8453A"));
            Face(p, _skin);
            // The helmet follows the face because it has to cover the forehead. Its lower corners
            // sit at y 0.6, just above the eyes' top edge at 0.595, and the bar on the next line
            // runs down from it between the eyes.
            p.Shape(_steel, INK, 0.24f, 0.6f, 0.3f, 0.76f, 0.5f, 0.86f, 0.7f, 0.76f, 0.76f, 0.6f);
            p.Box(0.47f, 0.44f, 0.06f, 0.2f, 0.02f, _steel, INK * 0.6f);
        },
        ["Archer"] = p =>
        {
            // An arc from -60 to 60 degrees bulges to the right, so the bow's middle reaches x
            // 0.92 while its upper end stops near x 0.71, y 0.86.
            p.Arc(0.5f, 0.5f, 0.42f, -60f, 60f, 0.05f, _wood, INK);
            Shoulders(p, Color.FromHex("#48B04C"));
            Face(p, _skin);
            Hood(p, Color.FromHex("#2F8A3A"));
        },
        ["Mage"] = p =>
        {
            Staff(p, 0.8f, Color.FromHex("#7FF0FF"));
            Shoulders(p, Color.FromHex("#3D6FE0"));
            Face(p, _skin);
            // The brim is painted before the cone, whose base at y 0.72 lies inside the brim's
            // span of 0.66 to 0.74, so the two join without a gap.
            p.BoxAt(0.5f, 0.7f, 0.68f, 0.08f, 0.04f, Color.FromHex("#2A4FB0"), INK);
            p.Shape(Color.FromHex("#2A4FB0"), INK, 0.3f, 0.72f, 0.7f, 0.72f, 0.54f, 0.98f);
            p.Star(0.5f, 0.8f, 0.05f, 0.02f, 5, Color.FromHex("#FFE14D"));
        },
        ["Shield"] = p =>
        {
            Shoulders(p, Color.FromHex("#EE9B1C"));
            p.BoxAt(0.5f, 0.58f, 0.44f, 0.46f, 0.08f, _darkSteel, INK);
            p.BoxAt(0.5f, 0.58f, 0.32f, 0.05f, 0.02f, Palette.Ink);
            // Painted after the helmet and shoulders so that the shield stands in front of the
            // body. It spans x 0.56 to 0.96 and y 0.04 to 0.54, which puts the boss on the next
            // line at its exact centre, 0.76 and 0.29 rounded to 0.3.
            p.Box(0.56f, 0.04f, 0.4f, 0.5f, 0.05f, Color.FromHex("#F6C14A"), INK);
            p.Circle(0.76f, 0.3f, 0.07f, _steel, INK * 0.6f);
        },
        ["Knight"] = p =>
        {
            Emblems.Sword(p, 0.8f, 0.45f, 0.8f, _steel, -20f);
            Shoulders(p, Color.FromHex("#C5CED9"));
            p.Box(0.4f, 0f, 0.2f, 0.28f, 0.02f, Color.FromHex("#C8322A"));
            // A closed helmet takes the place of Face: a steel circle slightly larger than a face,
            // with one dark slit where the eyes would be.
            p.Circle(0.5f, 0.56f, 0.24f, _steel, INK);
            p.BoxAt(0.5f, 0.55f, 0.3f, 0.05f, 0.02f, Palette.Ink);
            p.Shape(Color.FromHex("#C8322A"), INK, 0.46f, 0.78f, 0.56f, 0.78f, 0.62f, 0.98f, 0.3f, 0.92f);
        },
        ["Berserker"] = p =>
        {
            Axe(p, 0.18f, true);
            Axe(p, 0.82f, false);
            Shoulders(p, Color.FromHex("#E6A27A"));
            Face(p, _skin);
            // The beard goes over the lower face. Its top edge is at y 0.53, which is above the
            // eyes' lower edge of 0.525 by almost nothing, so moving it up would start to hide
            // them.
            p.Circle(0.5f, 0.36f, 0.17f, Color.FromHex("#E0702A"), INK);
            p.Shape(_darkSteel, INK, 0.26f, 0.62f, 0.74f, 0.62f, 0.68f, 0.78f, 0.5f, 0.84f, 0.32f, 0.78f);
            p.Shape(Color.FromHex("#F2E6C8"), INK, 0.28f, 0.7f, 0.1f, 0.96f, 0.2f, 0.7f);
            p.Shape(Color.FromHex("#F2E6C8"), INK, 0.72f, 0.7f, 0.9f, 0.96f, 0.8f, 0.7f);
        },
        ["Ranger"] = p =>
        {
            p.Arc(0.5f, 0.5f, 0.45f, -65f, 65f, 0.05f, Color.FromHex("#5A3A1E"), INK);
            p.Circle(0.79f, 0.91f, 0.04f, Palette.Gold);
            p.Circle(0.79f, 0.09f, 0.04f, Palette.Gold);
            Shoulders(p, Color.FromHex("#23603A"));
            Face(p, _skin);
            Hood(p, Color.FromHex("#23603A"));
            // The scarf covers y 0.39 to 0.49 and so hides the chin but stays below the eyes,
            // which begin at 0.525. It has to follow Face to do that.
            p.BoxAt(0.5f, 0.44f, 0.34f, 0.1f, 0.04f, Color.FromHex("#23603A"), INK * 0.6f);
        },
        ["Sniper"] = p =>
        {
            p.Arc(0.5f, 0.5f, 0.47f, -70f, 70f, 0.04f, Color.FromHex("#3A2614"), INK);
            Shoulders(p, Color.FromHex("#169C9C"));
            Face(p, _skin);
            // Centred on the right eye that Face has just drawn at 0.58, 0.56, so the eye shows
            // through as the middle of the monocle. Moving the eyes in Face means moving this ring
            // too.
            p.Ring(0.58f, 0.56f, 0.06f, 0.025f, Color.FromHex("#FFE14D"));
            p.BoxAt(0.5f, 0.74f, 0.86f, 0.07f, 0.035f, Color.FromHex("#4A3020"), INK);
            p.BoxAt(0.5f, 0.83f, 0.38f, 0.16f, 0.04f, Color.FromHex("#4A3020"), INK);
            p.Line(0.34f, 0.86f, 0.14f, 0.98f, 0.04f, Palette.Paper, INK * 0.6f);
        },
        ["Sorcerer"] = p =>
        {
            // The optional fourth argument asks Staff for a halo, here a pink one around a pale
            // knob.
            Staff(p, 0.82f, Palette.Paper, Color.FromHex("#FF4FD8"));
            Shoulders(p, Color.FromHex("#6A2FB0"));
            Face(p, Color.FromHex("#D9C2F0"));
            p.BoxAt(0.5f, 0.7f, 0.64f, 0.07f, 0.035f, Color.FromHex("#3E1A6E"), INK);
            p.Shape(Color.FromHex("#3E1A6E"), INK, 0.32f, 0.72f, 0.68f, 0.72f, 0.58f, 0.86f, 0.78f, 0.98f, 0.46f, 0.9f);
            p.Circle(0.14f, 0.76f, 0.06f, Color.FromHex("#FF4FD8"), INK * 0.6f);
        },
        ["Healer"] = p =>
        {
            Shoulders(p, Color.FromHex("#F4F4F0"));
            p.Box(0.44f, 0f, 0.12f, 0.3f, 0.02f, Color.FromHex("#2FC35A"));
            Face(p, _skin);
            p.Shape(Color.FromHex("#2FC35A"), INK, 0.25f, 0.6f, 0.32f, 0.76f, 0.5f, 0.82f, 0.68f, 0.76f, 0.75f, 0.6f);
            p.Ring(0.5f, 0.9f, 0.16f, 0.035f, Palette.Gold, INK * 0.6f);
            p.BoxAt(0.84f, 0.76f, 0.07f, 0.24f, 0.02f, Color.FromHex("#2FC35A"), INK * 0.6f);
            p.BoxAt(0.84f, 0.79f, 0.2f, 0.07f, 0.02f, Color.FromHex("#2FC35A"), INK * 0.6f);
        },
        ["Paladin"] = p =>
        {
            p.Line(0.82f, 0.1f, 0.82f, 0.7f, 0.05f, _wood, INK);
            // The hammer head spans y 0.70 to 0.86, so it starts exactly where the shaft of the
            // line above ends.
            p.BoxAt(0.82f, 0.78f, 0.2f, 0.16f, 0.03f, _steel, INK);
            Shoulders(p, Color.FromHex("#E9BE3C"));
            p.Box(0.38f, 0f, 0.24f, 0.28f, 0.02f, Palette.Paper);
            p.Circle(0.5f, 0.56f, 0.24f, Color.FromHex("#E9BE3C"), INK);
            p.BoxAt(0.5f, 0.54f, 0.28f, 0.05f, 0.02f, Palette.Ink);
            p.Shape(Palette.Paper, INK, 0.28f, 0.62f, 0.08f, 0.86f, 0.2f, 0.58f);
            p.Shape(Palette.Paper, INK, 0.72f, 0.62f, 0.92f, 0.86f, 0.8f, 0.58f);
        },
        ["Goblin"] = p =>
        {
            var green = Color.FromHex("#7CC043");
            Shoulders(p, Color.FromHex("#8A6A3A"));
            // The ears go before the face so that its circle covers their inner ends and they seem
            // to grow from behind the head.
            p.Shape(green, INK, 0.3f, 0.6f, 0.04f, 0.74f, 0.28f, 0.48f);
            p.Shape(green, INK, 0.7f, 0.6f, 0.96f, 0.74f, 0.72f, 0.48f);
            Face(p, green, Color.FromHex("#FFE14D"));
            p.Shape(Color.FromHex("#5E9A30"), 0f, 0.46f, 0.52f, 0.54f, 0.52f, 0.5f, 0.42f);
        },
        ["Slime"] = p =>
        {
            var goo = Color.FromHex("#5BDB7A");
            p.Circle(0.5f, 0.42f, 0.36f, goo, INK);
            p.Circle(0.5f, 0.7f, 0.18f, Color.FromHex("#7CEB94"), INK);
            // The body is painted again, 0.01 smaller and without an outline. This hides the part
            // of the upper bulge that dips into the body, along with the line around it, while the
            // body's own outline stays visible.
            p.Circle(0.5f, 0.42f, 0.35f, goo);
            p.Circle(0.4f, 0.46f, 0.05f, Palette.Ink);
            p.Circle(0.6f, 0.46f, 0.05f, Palette.Ink);
            p.BoxAt(0.5f, 0.32f, 0.16f, 0.03f, 0.015f, Palette.Ink);
            p.Circle(0.66f, 0.62f, 0.04f, Palette.Paper);
        },
        ["Wolf"] = p =>
        {
            var fur = Color.FromHex("#7E828C");
            // The ears are drawn before the head circle, which then hides their bases; the muzzle,
            // nose and eyes follow on top.
            p.Shape(fur, INK, 0.28f, 0.66f, 0.3f, 0.92f, 0.46f, 0.74f);
            p.Shape(fur, INK, 0.72f, 0.66f, 0.7f, 0.92f, 0.54f, 0.74f);
            p.Circle(0.5f, 0.56f, 0.26f, fur, INK);
            p.BoxAt(0.5f, 0.4f, 0.24f, 0.2f, 0.06f, Color.FromHex("#D5D8DE"), INK * 0.7f);
            p.Circle(0.5f, 0.46f, 0.04f, Palette.Ink);
            p.Circle(0.4f, 0.62f, 0.04f, Color.FromHex("#FFD23A"), INK * 0.4f);
            p.Circle(0.6f, 0.62f, 0.04f, Color.FromHex("#FFD23A"), INK * 0.4f);
        },
        ["Pumpkin Head"] = p =>
        {
            Shoulders(p, Color.FromHex("#8C5FA8"));
            p.Circle(0.5f, 0.56f, 0.3f, Color.FromHex("#FF8A1F"), INK);
            p.Line(0.5f, 0.26f, 0.5f, 0.86f, 0.02f, Color.FromHex("#D86A10"));
            p.Box(0.47f, 0.84f, 0.06f, 0.1f, 0.02f, Color.FromHex("#3E7A2A"), INK * 0.6f);
            // The eyes and mouth have an ink of 0, so they read as openings lit from inside and
            // not as pieces laid on the pumpkin.
            p.Shape(Color.FromHex("#FFE14D"), 0f, 0.34f, 0.58f, 0.44f, 0.58f, 0.39f, 0.68f);
            p.Shape(Color.FromHex("#FFE14D"), 0f, 0.56f, 0.58f, 0.66f, 0.58f, 0.61f, 0.68f);
            p.Shape(Color.FromHex("#FFE14D"), 0f, 0.34f, 0.46f, 0.66f, 0.46f, 0.6f, 0.38f, 0.4f, 0.38f);
        },
        ["Skeleton"] = p =>
        {
            Shoulders(p, _bone);
            Skull(p);
            p.BoxAt(0.5f, 0.78f, 0.5f, 0.08f, 0.02f, Color.FromHex("#A0643A"), INK * 0.6f);
        },
        ["Skeleton Archer"] = p =>
        {
            p.Arc(0.5f, 0.5f, 0.42f, -60f, 60f, 0.05f, Color.FromHex("#5A4A3A"), INK);
            Shoulders(p, Color.FromHex("#3B3450"));
            Skull(p);
            // The hood is one closed outline: up the left side, over the top at y 0.92, down the
            // right, then back along an inner edge at 0.68. That leaves the skull's sockets, whose
            // tops are at 0.64, uncovered.
            p.Shape(Color.FromHex("#3B3450"), INK, 0.22f, 0.5f, 0.3f, 0.78f, 0.5f, 0.92f, 0.7f, 0.78f, 0.78f, 0.5f, 0.7f, 0.68f, 0.3f, 0.68f);
        },
        ["Mummy"] = p =>
        {
            var wrap = Color.FromHex("#D8C9A2");
            Shoulders(p, wrap);
            p.Circle(0.5f, 0.56f, 0.25f, wrap, INK);
            // Four parallel bandage lines, each rising 0.06 from left to right and set 0.1 apart:
            // the first runs from y 0.40 to 0.46, the last from 0.70 to 0.76.
            for (var i = 0; i < 4; i++) p.Line(0.28f, 0.4f + i * 0.1f, 0.72f, 0.46f + i * 0.1f, 0.015f, Color.FromHex("#B09E74"));
            p.Circle(0.58f, 0.58f, 0.045f, Color.FromHex("#7CFF6B"));
        },
        ["Ghost"] = p =>
        {
            var mist = Color.FromHex("#D4ECFF");
            p.Shape(mist, INK, 0.22f, 0.5f, 0.22f, 0.08f, 0.36f, 0.18f, 0.5f, 0.06f, 0.64f, 0.18f, 0.78f, 0.08f, 0.78f, 0.5f);
            p.Circle(0.5f, 0.54f, 0.28f, mist, INK);
            // The body and head were each outlined above, which leaves lines where they overlap.
            // This shape and the circle after it repaint the insides without ink, so both merge
            // into one figure; the face must come after them or it would be painted over.
            p.Shape(mist, 0f, 0.22f, 0.54f, 0.22f, 0.1f, 0.78f, 0.1f, 0.78f, 0.54f);
            p.Circle(0.5f, 0.54f, 0.28f, mist);
            p.BoxAt(0.4f, 0.58f, 0.08f, 0.12f, 0.04f, Palette.Ink);
            p.BoxAt(0.6f, 0.58f, 0.08f, 0.12f, 0.04f, Palette.Ink);
            p.Circle(0.5f, 0.42f, 0.05f, Palette.Ink);
        },
        ["Orc"] = p =>
        {
            var green = Color.FromHex("#5E8F3A");
            Shoulders(p, _darkSteel);
            Face(p, green, Color.FromHex("#FF4A2A"));
            p.BoxAt(0.5f, 0.64f, 0.36f, 0.06f, 0.02f, Color.FromHex("#4A7A2A"));
            p.Shape(Palette.Paper, INK * 0.5f, 0.38f, 0.38f, 0.42f, 0.48f, 0.44f, 0.38f);
            p.Shape(Palette.Paper, INK * 0.5f, 0.56f, 0.38f, 0.58f, 0.48f, 0.62f, 0.38f);
        },
        ["Giant Spider"] = p =>
        {
            var shell = Color.FromHex("#3A2A4A");
            for (var i = 0; i < 4; i++)
            {
                // One step per pair of legs. After the 0.12 is taken off below, the feet land at y
                // 0.18, 0.31, 0.44 and 0.57. Both legs of a pair start at the centre, where the
                // body circle drawn after the loop covers the joints.
                var y = 0.3f + i * 0.13f;
                p.Line(0.5f, 0.5f, 0.06f, y - 0.12f, 0.035f, shell, INK * 0.5f);
                p.Line(0.5f, 0.5f, 0.94f, y - 0.12f, 0.035f, shell, INK * 0.5f);
            }
            p.Circle(0.5f, 0.5f, 0.26f, shell, INK);
            foreach (var (x, y) in new[] { (0.42f, 0.56f), (0.58f, 0.56f), (0.36f, 0.48f), (0.64f, 0.48f) }) p.Circle(x, y, 0.035f, Color.FromHex("#FF3A5A"));
        },
        ["Orc Shaman"] = p =>
        {
            Staff(p, 0.84f, _bone, Color.FromHex("#7CFF6B"));
            Shoulders(p, Color.FromHex("#8A5A3A"));
            Face(p, Color.FromHex("#5E8F3A"));
            // The mask spans x 0.33 to 0.67 and y 0.49 to 0.67, so it completely covers the eyes
            // that Face drew. The green ones that follow replace them.
            p.BoxAt(0.5f, 0.58f, 0.34f, 0.18f, 0.04f, _bone, INK * 0.6f);
            p.Circle(0.42f, 0.6f, 0.03f, Color.FromHex("#7CFF6B"));
            p.Circle(0.58f, 0.6f, 0.03f, Color.FromHex("#7CFF6B"));
            p.Shape(Color.FromHex("#E8453A"), INK * 0.6f, 0.34f, 0.76f, 0.26f, 0.98f, 0.42f, 0.8f);
            p.Shape(Color.FromHex("#FFE14D"), INK * 0.6f, 0.44f, 0.8f, 0.5f, 1f, 0.56f, 0.8f);
            p.Shape(Color.FromHex("#3DA5FF"), INK * 0.6f, 0.58f, 0.8f, 0.74f, 0.98f, 0.66f, 0.76f);
        },
        ["Troll"] = p =>
        {
            var hide = Color.FromHex("#7E93A6");
            Shoulders(p, hide);
            p.Circle(0.5f, 0.58f, 0.22f, hide, INK);
            p.Circle(0.5f, 0.52f, 0.07f, Color.FromHex("#6A7F92"), INK * 0.5f);
            p.Circle(0.42f, 0.62f, 0.03f, Color.FromHex("#FFE14D"));
            p.Circle(0.58f, 0.62f, 0.03f, Color.FromHex("#FFE14D"));
            p.BoxAt(0.5f, 0.8f, 0.22f, 0.06f, 0.03f, Color.FromHex("#3A4A5A"));
        },
        ["Imp"] = p =>
        {
            var red = Color.FromHex("#E0402F");
            // Wings come before the shoulders and face so that they appear behind the body,
            // whereas the horns further down are painted last and lie in front.
            p.Shape(Color.FromHex("#7A1A1A"), INK, 0.3f, 0.4f, 0.02f, 0.7f, 0.1f, 0.3f);
            p.Shape(Color.FromHex("#7A1A1A"), INK, 0.7f, 0.4f, 0.98f, 0.7f, 0.9f, 0.3f);
            Shoulders(p, red);
            Face(p, red, Color.FromHex("#FFB020"));
            p.Shape(Color.FromHex("#2A1A1A"), INK * 0.6f, 0.36f, 0.74f, 0.3f, 0.94f, 0.44f, 0.78f);
            p.Shape(Color.FromHex("#2A1A1A"), INK * 0.6f, 0.64f, 0.74f, 0.7f, 0.94f, 0.56f, 0.78f);
        },
        ["Stone Golem"] = p =>
        {
            var stone = Color.FromHex("#8B8378");
            Shoulders(p, Color.FromHex("#6B645B"));
            p.BoxAt(0.5f, 0.58f, 0.46f, 0.42f, 0.04f, stone, INK);
            p.BoxAt(0.4f, 0.6f, 0.1f, 0.05f, 0.01f, Color.FromHex("#4FE3FF"));
            p.BoxAt(0.6f, 0.6f, 0.1f, 0.05f, 0.01f, Color.FromHex("#4FE3FF"));
            p.BoxAt(0.44f, 0.77f, 0.3f, 0.05f, 0.02f, Color.FromHex("#5E9E3E"));
        },
        ["Demon"] = p =>
        {
            var crimson = Color.FromHex("#8E1B2E");
            Shoulders(p, crimson);
            Face(p, crimson, Color.FromHex("#FFD23A"));
            p.Shape(Color.FromHex("#2A2228"), INK, 0.3f, 0.7f, 0.06f, 0.98f, 0.22f, 0.62f);
            p.Shape(Color.FromHex("#2A2228"), INK, 0.7f, 0.7f, 0.94f, 0.98f, 0.78f, 0.62f);
        },
        ["Dragonling"] = p =>
        {
            var scale = Color.FromHex("#E8642A");
            Shoulders(p, scale);
            // The horns start at y 0.74 to 0.8, inside or close to the head circle that is drawn
            // next and covers their roots. The snout then overlaps the lower head, and eyes and
            // nostrils come last.
            p.Shape(Color.FromHex("#FFD27A"), INK, 0.36f, 0.74f, 0.28f, 0.96f, 0.44f, 0.8f);
            p.Shape(Color.FromHex("#FFD27A"), INK, 0.64f, 0.74f, 0.72f, 0.96f, 0.56f, 0.8f);
            p.Circle(0.5f, 0.6f, 0.22f, scale, INK);
            p.BoxAt(0.5f, 0.42f, 0.3f, 0.18f, 0.06f, scale, INK);
            p.Circle(0.43f, 0.66f, 0.04f, Color.FromHex("#FFE14D"));
            p.Circle(0.57f, 0.66f, 0.04f, Color.FromHex("#FFE14D"));
            p.Circle(0.44f, 0.42f, 0.02f, Palette.Ink);
            p.Circle(0.56f, 0.42f, 0.02f, Palette.Ink);
        },
    };

    /// <summary>The names of the kinds that have a portrait.</summary>
    public static IEnumerable<string> Names => _drawings.Keys;

    /// <summary>The portrait of a kind or enemy by its name, on a clear background.</summary>
    public static Sprite Of(string name)
    {
        var p = new Painter(SIZE, SIZE);
        // Throws KeyNotFoundException for a name without an entry, so callers should pass one
        // taken from Names.
        _drawings[name](p);
        return p.ToSprite("Portrait " + name);
    }

    /// <summary>A portrait on a round plate of a colour, as the profile pictures are.</summary>
    public static Sprite OnPlate(string name, Color plate)
    {
        var p = new Painter(SIZE, SIZE);
        // The darker disc shows as a rim around the face of the plate. The face is smaller and
        // sits 0.02 higher, which leaves 0.05 of rim at the bottom but only 0.01 at the top, like
        // a thick button seen from slightly above.
        p.Circle(0.5f, 0.5f, PLATE_RADIUS, Parts.Shade(plate, 0.6f));
        p.Circle(0.5f, 0.52f, 0.44f, p.Vertical(plate, InterfaceSprites.Lighter(plate, 0.35f), 0.1f, 0.95f));
        _drawings[name](p);
        var sprite = p.ToSprite("Profile " + name);
        // Clipping follows the drawing because it has to catch the portrait's overhang too. It
        // edits the sprite's own texture in place and uses the same radius as the dark disc, so
        // the cut follows the plate's edge.
        ClipToPlate((Texture2D)sprite.Texture, PLATE_RADIUS);
        return sprite;
    }

    // A profile picture is round: what the portrait draws beyond its plate (a blade, a shield, the shoulders)
    // fades out at the plate's rim instead of being cut by the picture's square edge.
    private static void ClipToPlate(Texture2D texture, float radius)
    {
        var centre = new Vector2(texture.Width, texture.Height) * 0.5f;
        // The radius is a share of the width alone, so the circle fits only a square texture. At
        // 128 pixels the centre is 64, 64 and the rim is 60.16 pixels away.
        var rim = radius * texture.Width;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // Signed distance in pixels from the rim to the middle of the pixel, hence the
                // added 0.5: negative inside the circle, positive outside.
                var outside = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) - rim;
                // From half a pixel inside the rim inwards the factor below would be 1, so these
                // pixels are left untouched.
                if (outside <= -0.5f) continue;
                var colour = texture.GetPixel(x, y);
                // Alpha falls from full to none over one pixel across the rim: a distance of -0.25
                // keeps 0.75 of it, 0 keeps half, and 0.5 or more keeps nothing. Multiplying the
                // existing alpha keeps clear pixels clear.
                texture.SetPixel(x, y, colour.WithAlpha(colour.A * Math.Clamp(0.5f - outside, 0f, 1f)));
            }
        }
        texture.Apply();
    }

    /// <summary>
    /// Box takes the lower left corner, where BoxAt takes the centre. The bust starts 0.1 below the
    /// picture, so it runs off the lower edge, and its top lies at y 0.28.
    /// </summary>
    private static void Shoulders(Painter p, Color colour) => p.Box(0.16f, -0.1f, 0.68f, 0.38f, 0.16f, colour, INK);

    /// <summary>
    /// Call it after Shoulders and before headgear, which relies on covering part of it. The circle
    /// spans y 0.34 to 0.78; without an eye colour the eyes are drawn in Ink.
    /// </summary>
    private static void Face(Painter p, Color skin, Color? eyes = null)
    {
        p.Circle(0.5f, 0.56f, 0.22f, skin, INK);
        p.Circle(0.42f, 0.56f, 0.035f, eyes ?? Palette.Ink);
        p.Circle(0.58f, 0.56f, 0.035f, eyes ?? Palette.Ink);
    }

    private static void Hood(Painter p, Color colour)
    {
        // The first five points trace the outside over the tip at y 0.98, and the last three
        // return along the inner edge, so the face stays open below.
        p.Shape(colour, INK, 0.24f, 0.5f, 0.28f, 0.72f, 0.5f, 0.98f, 0.72f, 0.72f, 0.76f, 0.5f, 0.7f, 0.7f, 0.5f, 0.78f, 0.3f, 0.7f);
    }

    private static void Staff(Painter p, float x, Color top, Color? glow = null)
    {
        p.Line(x, 0.06f, x, 0.78f, 0.045f, _wood, INK);
        // The halo is wider than the knob and goes under it, so only a translucent ring shows. No
        // glow colour means no halo.
        if (glow is { } g) p.Circle(x, 0.84f, 0.11f, g.WithAlpha(0.45f));
        p.Circle(x, 0.84f, 0.07f, top, INK);
    }

    private static void Axe(Painter p, float x, bool left)
    {
        p.Line(x, 0.08f, x, 0.86f, 0.04f, _wood, INK);
        // Mirrors the blade so that it points away from the head: at x 0.18 it reaches 0.02, at x
        // 0.82 it reaches 0.98.
        var s = left ? -1f : 1f;
        p.Shape(_darkSteel, INK, x, 0.86f, x + s * 0.16f, 0.94f, x + s * 0.16f, 0.62f, x, 0.7f);
    }

    /// <summary>
    /// Used in place of Face. The jaw box spans y 0.31 to 0.41 and overlaps the cranium, which ends
    /// at 0.35, so the two connect; sockets and nose are painted last.
    /// </summary>
    private static void Skull(Painter p)
    {
        p.Circle(0.5f, 0.58f, 0.23f, _bone, INK);
        p.BoxAt(0.5f, 0.36f, 0.22f, 0.1f, 0.03f, _bone, INK);
        p.Circle(0.41f, 0.58f, 0.06f, Palette.Ink);
        p.Circle(0.59f, 0.58f, 0.06f, Palette.Ink);
        p.Shape(Palette.Ink, 0f, 0.5f, 0.5f, 0.47f, 0.44f, 0.53f, 0.44f);
    }
}
