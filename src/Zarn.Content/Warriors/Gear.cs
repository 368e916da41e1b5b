using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;

namespace Zarn.Content.Warriors;

/// <summary>
/// Pieces the bodies share: faces, weapons, shields, capes and robes. Items held in a hand are laid out for
/// the arm hanging down: blades and handles point forward (+z), staves and bows stand upright (+y).
/// </summary>
internal static class Gear
{
    public static readonly Color Skin = Color.FromHex("#F6C9A0");
    public static readonly Color Steel = Color.FromHex("#DCE2EA");
    public static readonly Color DarkSteel = Color.FromHex("#7E8896");
    public static readonly Color Wood = Color.FromHex("#8B5A2B");
    public static readonly Color Leather = Color.FromHex("#6B4226");
    public static readonly Color Eye = Color.FromHex("#1B1B2A");
    public static readonly Color Gold = Color.FromHex("#F4C542");

    /// <summary>A round head with two eyes looking forward.</summary>
    public static Transform Head(Transform head, Color skin, float size = 0.46f, Color? eyes = null, bool glowingEyes = false)
    {
        var ball = Parts.Ball("Face", head, Vector3.Zero, new Vector3(size), skin);
        Eyes(head, size, eyes ?? Eye, glowingEyes);
        return ball;
    }

    public static void Eyes(Transform head, float size, Color colour, bool glow = false, float spread = 0.2f, float height = 0.04f)
    {
        var r = size * 0.5f;
        foreach (var sign in new[] { -1f, 1f })
        {
            Parts.Piece("Eye", head, Mesh.Sphere, new Vector3(sign * r * spread * 2f, r * height * 2f, r * 0.88f), new Vector3(size * 0.17f), colour, glow: glow);
        }
    }

    /// <summary>A sword in a hand: blade forward, cross guard, pommel.</summary>
    public static Transform Sword(Transform hand, float length, Color blade, Color hilt)
    {
        var sword = Parts.Pivot("Sword", hand, Vector3.Zero);
        Parts.Box("Blade", sword, new Vector3(0f, 0f, 0.1f + length * 0.5f), new Vector3(0.05f, 0.13f, length), blade);
        Parts.Cone("Tip", sword, new Vector3(0f, 0f, 0.1f + length), 0.13f, 0.12f, blade, new Vector3(90f, 0f, 0f));
        Parts.Box("Guard", sword, new Vector3(0f, 0f, 0.08f), new Vector3(0.08f, 0.34f, 0.07f), hilt);
        Parts.Ball("Pommel", sword, new Vector3(0f, 0f, -0.1f), new Vector3(0.1f), hilt);
        return sword;
    }

    /// <summary>An axe: handle forward, a broad blade standing up near its end.</summary>
    public static Transform Axe(Transform hand, float length, Color blade, Color handle)
    {
        var axe = Parts.Pivot("Axe", hand, Vector3.Zero);
        Parts.Tube("Handle", axe, new Vector3(0f, 0f, length * 0.4f), 0.07f, length, handle, new Vector3(90f, 0f, 0f));
        Parts.Box("Head", axe, new Vector3(0f, 0.14f, length * 0.78f), new Vector3(0.06f, 0.34f, 0.28f), blade);
        Parts.Box("Edge", axe, new Vector3(0f, 0.33f, length * 0.78f), new Vector3(0.07f, 0.06f, 0.36f), Steel);
        return axe;
    }

    /// <summary>A hammer or club: handle forward, a block at the end.</summary>
    public static Transform Hammer(Transform hand, float length, Vector3 head, Color headColour, Color handle)
    {
        var hammer = Parts.Pivot("Hammer", hand, Vector3.Zero);
        Parts.Tube("Handle", hammer, new Vector3(0f, 0f, length * 0.4f), 0.08f, length, handle, new Vector3(90f, 0f, 0f));
        Parts.Box("Head", hammer, new Vector3(0f, 0f, length * 0.9f), head, headColour);
        return hammer;
    }

    /// <summary>A staff standing up through the hand with something on top; returns the top piece.</summary>
    public static Transform Staff(Transform hand, float length, Color wood, Color top, float topSize = 0.2f, bool glow = true)
    {
        var staff = Parts.Pivot("Staff", hand, new Vector3(0f, 0f, 0.06f));
        Parts.Tube("Pole", staff, new Vector3(0f, length * 0.5f - 0.3f, 0f), 0.07f, length, wood);
        return Parts.Piece("Top", staff, Mesh.Sphere, new Vector3(0f, length - 0.3f + topSize * 0.4f, 0f), new Vector3(topSize), top, glow: glow);
    }

    /// <summary>A bow standing up in the hand, bulging forward, its string behind; returns the grip.</summary>
    public static Transform Bow(Transform hand, float length, Color wood, Color? tips = null)
    {
        var bow = Parts.Pivot("Bow", hand, new Vector3(0f, 0f, 0.12f));
        var limb = length * 0.52f;
        Parts.Pill("Grip", bow, Vector3.Zero, 0.09f, 0.22f, Leather);
        Parts.Pill("Upper Limb", bow, new Vector3(0f, limb * 0.45f, -0.05f), 0.07f, limb, wood, new Vector3(-16f, 0f, 0f));
        Parts.Pill("Lower Limb", bow, new Vector3(0f, -limb * 0.45f, -0.05f), 0.07f, limb, wood, new Vector3(16f, 0f, 0f));
        Parts.Tube("String", bow, new Vector3(0f, 0f, -0.18f), 0.015f, length * 0.88f, Palette.Paper);
        if (tips is { } t)
        {
            Parts.Ball("Tip", bow, new Vector3(0f, limb * 0.88f, -0.15f), new Vector3(0.09f), t);
            Parts.Ball("Tip", bow, new Vector3(0f, -limb * 0.88f, -0.15f), new Vector3(0.09f), t);
        }
        return bow;
    }

    /// <summary>A quiver of arrows on the back.</summary>
    public static void Quiver(Transform torso, Color colour, float x = 0.12f)
    {
        var quiver = Parts.Pivot("Quiver", torso, new Vector3(x, 0.3f, -0.3f));
        quiver.LocalRotation = Rotations.Euler(-15f, 0f, -20f);
        Parts.Tube("Case", quiver, Vector3.Zero, 0.18f, 0.55f, colour);
        for (var i = 0; i < 3; i++) Parts.Cone("Fletch", quiver, new Vector3((i - 1) * 0.05f, 0.32f, 0f), 0.07f, 0.14f, Palette.Paper);
    }

    /// <summary>A flat shield in the hand, facing forward.</summary>
    public static Transform TowerShield(Transform hand, Vector3 size, Color face, Color rim)
    {
        var shield = Parts.Pivot("Shield", hand, new Vector3(-0.04f, 0.2f, 0.2f));
        Parts.Box("Rim", shield, Vector3.Zero, size, rim);
        Parts.Box("Face", shield, new Vector3(0f, 0f, 0.02f), new Vector3(size.X * 0.82f, size.Y * 0.86f, size.Z), face);
        return shield;
    }

    /// <summary>A round shield in the hand, facing forward.</summary>
    public static Transform RoundShield(Transform hand, float diameter, Color face, Color boss)
    {
        var shield = Parts.Pivot("Shield", hand, new Vector3(-0.04f, 0.12f, 0.18f));
        Parts.Tube("Disc", shield, Vector3.Zero, diameter, 0.08f, face, new Vector3(90f, 0f, 0f));
        Parts.Ball("Boss", shield, new Vector3(0f, 0f, 0.05f), new Vector3(diameter * 0.3f, diameter * 0.3f, 0.14f), boss);
        return shield;
    }

    /// <summary>A cape hanging from the shoulders at the back.</summary>
    public static void Cape(Transform torso, Color colour, float width, float length)
    {
        Parts.Box("Cape", torso, new Vector3(0f, 0.5f - length * 0.5f, -0.3f), new Vector3(width, length, 0.05f), colour, new Vector3(10f, 0f, 0f));
    }

    /// <summary>A robe that hides the legs: a cone from the ground up into the chest.</summary>
    public static void Robe(Transform hips, float hipHeight, float width, Color colour)
    {
        const float top = 0.6f;
        Parts.Cone("Robe", hips, new Vector3(0f, (top - hipHeight) * 0.5f, 0f), width, hipHeight + top, colour);
    }
}
