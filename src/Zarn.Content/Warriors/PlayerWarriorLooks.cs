/*
 * Builds the bodies of the playable warriors out of simple meshes. Each look pairs a body plan and
 * an animation style with a lambda that is given a rig and hangs coloured pieces on its torso,
 * head, hips and hands, through the shared helpers of Gear and the local Trunk. Kinds with the BOW
 * or STAFF motion return a piece of their weapon from the lambda, and the rest return null. The
 * list at the end is indexed by warrior type value, so its order is part of the contract. It reads
 * the properties while the class initialises, so it must stay below them.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using static Zarn.Content.Warriors.Gear;

namespace Zarn.Content.Warriors;

/// <summary>
/// The looks of the eleven warrior kinds. Each has its own main colour, headgear and weapon, so that it
/// reads from above at a glance: red swordsman, green archer, blue mage, orange shield, plumed silver knight,
/// horned berserker, hooded ranger, teal sniper in a wide hat, purple sorcerer, white healer with a halo and
/// golden paladin with a winged helm.
/// </summary>
public static class PlayerWarriorLooks
{
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above the looks, which read it
    /// while they are created. The variants made through "with" are copies and leave this plan
    /// unchanged.
    /// </summary>
    private static readonly WarriorBodyPlan _human = WarriorBodyPlan.Human;

    /// <summary>
    /// Returns null because this kind has no bow or staff piece to hand back; the transform that
    /// Sword returns is dropped.
    /// </summary>
    public static WarriorLook Swordsman { get; } = new("Swordsman", _human,
        new WarriorAnimationStyle(WarriorMotion.SWORD, 0.6f, WarriorAbilityMotion.SPIN_SLASH, 0.8f), rig =>
        {
            var red = Color.FromHex("#D8453A");
            Trunk(rig, red, Leather);
            rig.Arms(red, Skin);
            rig.Legs(Color.FromHex("#5A3A2A"), Color.FromHex("#3A2418"));
            Head(rig.Head, Skin);
            // Sizes are full extents, so this ball spans y -0.08 to 0.26 and caps the 0.46 face.
            // The eyes still show: where they sit its surface is near z 0.20, while they reach
            // about 0.24. A deeper helmet would swallow them.
            Parts.Ball("Helmet", rig.Head, new Vector3(0f, 0.09f, -0.01f), new Vector3(0.5f, 0.34f, 0.5f), Steel);
            Parts.Box("Nose Guard", rig.Head, new Vector3(0f, 0.01f, 0.24f), new Vector3(0.05f, 0.18f, 0.04f), Steel);
            // The cone is centred on its position, so its base is at 0.3 - 0.07 = 0.23, sunk below
            // the helmet's top at 0.26 to leave no gap.
            Parts.Cone("Spike", rig.Head, new Vector3(0f, 0.3f, 0f), 0.1f, 0.14f, Steel);
            Sword(rig.HandR, 0.7f, Steel, Gold);
            return null;
        });

    public static WarriorLook Archer { get; } = new("Archer", _human,
        new WarriorAnimationStyle(WarriorMotion.BOW, 0.7f, WarriorAbilityMotion.ATTACK, 0.5f), rig =>
        {
            var green = Color.FromHex("#48B04C");
            Trunk(rig, green, Leather);
            rig.Arms(green, Skin);
            rig.Legs(Color.FromHex("#6B4A2A"), Leather);
            Head(rig.Head, Skin);
            // Pushed back by 0.05, so the hood's front ends at z 0.20 while the face reaches 0.23
            // and stays visible.
            Parts.Ball("Hood", rig.Head, new Vector3(0f, 0.06f, -0.05f), new Vector3(0.52f, 0.5f, 0.5f), Color.FromHex("#2F8A3A"));
            Parts.Cone("Hood Tip", rig.Head, new Vector3(0f, 0.3f, -0.1f), 0.3f, 0.34f, Color.FromHex("#2F8A3A"), new Vector3(-25f, 0f, 0f));
            Quiver(rig.Torso, Leather);
            // The bow goes in the left hand, and its pivot at the grip is what the look hands
            // back.
            return Bow(rig.HandL, 1f, Wood);
        });

    public static WarriorLook Mage { get; } = new("Mage", _human,
        new WarriorAnimationStyle(WarriorMotion.STAFF, 0.8f, WarriorAbilityMotion.BLESS, 1f), rig =>
        {
            var blue = Color.FromHex("#3D6FE0");
            var deep = Color.FromHex("#2A4FB0");
            // The robe stands in for legs, so rig.Legs is not called. It needs the plan's hip
            // height to reach the ground: with a hip height of 0.5 the cone is 1.1 tall, centred
            // at 0.05, and runs from -0.5 to 0.6 around the hips.
            Robe(rig.Hips, rig.Plan.HipHeight, 0.8f, blue);
            Trunk(rig, blue, Gold);
            rig.Arms(blue, Skin, 0.22f);
            Head(rig.Head, Skin);
            Parts.Tube("Brim", rig.Head, new Vector3(0f, 0.16f, 0f), 0.8f, 0.05f, deep);
            // The base lies at 0.48 - 0.33 = 0.15, inside the brim's thickness (0.135 to 0.185). A
            // negative x angle leans the point backwards.
            Parts.Cone("Hat", rig.Head, new Vector3(0f, 0.48f, -0.03f), 0.48f, 0.66f, deep, new Vector3(-8f, 0f, 0f));
            Parts.Piece("Star", rig.Head, Mesh.Sphere, new Vector3(0f, 0.36f, 0.21f), new Vector3(0.12f), Color.FromHex("#FFE14D"), glow: true);
            // Staff returns its glowing top and not the pivot in the hand, so the look hands back
            // the tip, about 1.05 above the grip.
            return Staff(rig.HandR, 1.25f, Wood, Color.FromHex("#7FF0FF"), 0.24f);
        });

    public static WarriorLook Shield { get; } = new("Shield", _human with { ShoulderWidth = 0.78f },
        new WarriorAnimationStyle(WarriorMotion.SHIELD_BASH, 0.65f, WarriorAbilityMotion.BRACE, 0.9f), rig =>
        {
            var orange = Color.FromHex("#EE9B1C");
            // A box replaces the rounded body of Trunk, so the belt has to be added here as well.
            // The belt's radius of 0.33 shows in front of the box's half depth of 0.25 but is
            // hidden within its half width of 0.36.
            Parts.Box("Body", rig.Torso, new Vector3(0f, 0.27f, 0f), new Vector3(0.72f, 0.72f, 0.5f), orange);
            Parts.Tube("Belt", rig.Torso, new Vector3(0f, 0.0f, 0f), 0.66f, 0.1f, Leather);
            Parts.Ball("Pad", rig.Torso, new Vector3(0.36f, 0.52f, 0f), new Vector3(0.3f, 0.22f, 0.3f), DarkSteel);
            Parts.Ball("Pad", rig.Torso, new Vector3(-0.36f, 0.52f, 0f), new Vector3(0.3f, 0.22f, 0.3f), DarkSteel);
            rig.Arms(orange, DarkSteel, 0.24f);
            rig.Legs(DarkSteel, Color.FromHex("#3A3F48"), 0.26f);
            // A closed helmet takes the place of Head, so there is no face and there are no eyes;
            // the dark visor slit marks the front. Its outer side lies at z 0.255, just proud of
            // the helmet's radius of 0.25.
            Parts.Tube("Helmet", rig.Head, new Vector3(0f, 0.02f, 0f), 0.5f, 0.46f, DarkSteel);
            Parts.Tube("Helmet Top", rig.Head, new Vector3(0f, 0.26f, 0f), 0.42f, 0.05f, Steel);
            Parts.Box("Visor", rig.Head, new Vector3(0f, 0.04f, 0.245f), new Vector3(0.34f, 0.06f, 0.02f), Eye);
            TowerShield(rig.HandL, new Vector3(0.66f, 0.9f, 0.09f), Color.FromHex("#F6C14A"), DarkSteel);
            // Looks the shield up by the name TowerShield gives its pivot, so that call must come
            // first and the name must stay "Shield". As a child of the shield the emblem moves
            // with it, and it stands out from the face, whose front is at z 0.065.
            Parts.Ball("Emblem", rig.HandL.Find("Shield")!, new Vector3(0f, 0f, 0.07f), new Vector3(0.22f, 0.22f, 0.06f), Steel);
            Hammer(rig.HandR, 0.45f, new Vector3(0.2f, 0.2f, 0.2f), Steel, Wood);
            return null;
        });

    public static WarriorLook Knight { get; } = new("Knight", _human.Scaled(1.05f),
        new WarriorAnimationStyle(WarriorMotion.SWORD, 0.6f, WarriorAbilityMotion.LEAP_SMASH, 0.9f), rig =>
        {
            var plate = Color.FromHex("#C5CED9");
            var red = Color.FromHex("#C8322A");
            Trunk(rig, plate, DarkSteel);
            Parts.Box("Tabard", rig.Torso, new Vector3(0f, 0.18f, 0.27f), new Vector3(0.32f, 0.5f, 0.04f), red);
            Parts.Ball("Pad", rig.Torso, new Vector3(0.32f, 0.5f, 0f), new Vector3(0.26f, 0.2f, 0.26f), Steel);
            Parts.Ball("Pad", rig.Torso, new Vector3(-0.32f, 0.5f, 0f), new Vector3(0.26f, 0.2f, 0.26f), Steel);
            // The cape hangs from y 0.5, so a length of 0.95 puts its hem near -0.45. Its tilt
            // swings the hem backwards, away from the legs.
            Cape(rig.Torso, red, 0.56f, 0.95f);
            rig.Arms(plate, DarkSteel);
            rig.Legs(plate, DarkSteel);
            Parts.Ball("Helm", rig.Head, Vector3.Zero, new Vector3(0.5f, 0.54f, 0.5f), Steel);
            Parts.Box("Visor", rig.Head, new Vector3(0f, 0.03f, 0.24f), new Vector3(0.32f, 0.05f, 0.03f), Eye);
            Parts.Ball("Plume", rig.Head, new Vector3(0f, 0.33f, -0.06f), new Vector3(0.16f, 0.26f, 0.46f), red);
            // Turning by -110 degrees points the cone backwards and slightly down, with its wide
            // end buried in the plume.
            Parts.Cone("Plume Tail", rig.Head, new Vector3(0f, 0.3f, -0.32f), 0.16f, 0.3f, red, new Vector3(-110f, 0f, 0f));
            Sword(rig.HandR, 0.95f, Steel, Gold);
            return null;
        });

    /// <summary>
    /// The shoulder width is set first, then the widened plan is scaled.
    /// </summary>
    public static WarriorLook Berserker { get; } = new("Berserker", (_human with { ShoulderWidth = 0.72f }).Scaled(1.06f),
        new WarriorAnimationStyle(WarriorMotion.AXES, 0.5f, WarriorAbilityMotion.WAR_CRY, 1f), rig =>
        {
            var tan = Color.FromHex("#E6A27A");
            var fur = Color.FromHex("#7A5230");
            // Wider than the body of Trunk (0.64 against 0.58) and in the same colour as the arms,
            // so the chest reads as bare.
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.27f, 0f), 0.64f, 0.76f, tan);
            Parts.Tube("Fur Belt", rig.Torso, new Vector3(0f, 0.02f, 0f), 0.68f, 0.16f, fur);
            Parts.Ball("Fur Pad", rig.Torso, new Vector3(-0.33f, 0.5f, 0f), new Vector3(0.38f, 0.3f, 0.38f), fur);
            // The 35 degree turn leans the strap's upper end towards negative x, the side that
            // carries the single fur pad.
            Parts.Box("Strap", rig.Torso, new Vector3(0f, 0.3f, 0.28f), new Vector3(0.1f, 0.62f, 0.04f), Leather, new Vector3(0f, 0f, 35f));
            rig.Arms(tan, tan, 0.24f);
            rig.Legs(fur, Leather, 0.25f);
            Head(rig.Head, Skin);
            Parts.Ball("Helmet", rig.Head, new Vector3(0f, 0.1f, -0.01f), new Vector3(0.5f, 0.32f, 0.5f), DarkSteel);
            var horn = Color.FromHex("#F2E6C8");
            // The horns mirror each other in both x and angle: -55 degrees on the positive side
            // tips the point outwards, and the other needs +55. Their bases end inside the helmet.
            // Change the two together.
            Parts.Cone("Horn", rig.Head, new Vector3(0.28f, 0.22f, 0f), 0.13f, 0.38f, horn, new Vector3(0f, 0f, -55f));
            Parts.Cone("Horn", rig.Head, new Vector3(-0.28f, 0.22f, 0f), 0.13f, 0.38f, horn, new Vector3(0f, 0f, 55f));
            Parts.Ball("Beard", rig.Head, new Vector3(0f, -0.15f, 0.15f), new Vector3(0.36f, 0.32f, 0.22f), Color.FromHex("#E0702A"));
            Axe(rig.HandR, 0.62f, DarkSteel, Wood);
            Axe(rig.HandL, 0.62f, DarkSteel, Wood);
            return null;
        });

    public static WarriorLook Ranger { get; } = new("Ranger", _human.Scaled(1.04f),
        new WarriorAnimationStyle(WarriorMotion.BOW, 0.65f, WarriorAbilityMotion.VOLLEY, 0.9f), rig =>
        {
            var cloak = Color.FromHex("#23603A");
            var leather = Color.FromHex("#7A5535");
            Trunk(rig, leather, cloak);
            Cape(rig.Torso, cloak, 0.6f, 1f);
            rig.Arms(cloak, Leather);
            rig.Legs(Color.FromHex("#4A3624"), Leather);
            Head(rig.Head, Skin);
            Parts.Ball("Hood", rig.Head, new Vector3(0f, 0.05f, -0.05f), new Vector3(0.54f, 0.54f, 0.52f), cloak);
            // At -115 degrees the tip lies back and droops behind the head, where the Archer's
            // stands nearly upright.
            Parts.Cone("Hood Tip", rig.Head, new Vector3(0f, 0.18f, -0.3f), 0.3f, 0.4f, cloak, new Vector3(-115f, 0f, 0f));
            // The top edge is at -0.09 + 0.065 = -0.025, just under the eyes, whose lower edge is
            // near -0.021. Raising the mask would cover them.
            Parts.Box("Mask", rig.Head, new Vector3(0f, -0.09f, 0.2f), new Vector3(0.34f, 0.13f, 0.06f), cloak);
            Quiver(rig.Torso, Leather, 0.14f);
            // Both quivers get the same tilt, so they stay parallel, and the 0.24 between their
            // centres keeps the 0.18 wide cases apart.
            Quiver(rig.Torso, Leather, -0.1f);
            // Passing a tip colour makes Bow add a ball at each end, which the Archer's bow lacks.
            return Bow(rig.HandL, 1.25f, Color.FromHex("#5A3A1E"), Gold);
        });

    public static WarriorLook Sniper { get; } = new("Sniper", _human.Scaled(1.03f),
        new WarriorAnimationStyle(WarriorMotion.BOW, 0.8f, WarriorAbilityMotion.AIMED_SHOT, 1.1f), rig =>
        {
            var teal = Color.FromHex("#169C9C");
            var hat = Color.FromHex("#4A3020");
            Trunk(rig, teal, Leather);
            Parts.Tube("Scarf", rig.Torso, new Vector3(0f, 0.55f, 0f), 0.42f, 0.1f, Color.FromHex("#E8453A"));
            rig.Arms(teal, Leather);
            rig.Legs(Color.FromHex("#3D4A52"), Leather);
            Head(rig.Head, Skin);
            Parts.Tube("Brim", rig.Head, new Vector3(0f, 0.15f, 0f), 0.9f, 0.05f, hat);
            Parts.Tube("Crown", rig.Head, new Vector3(0f, 0.29f, 0f), 0.42f, 0.26f, hat);
            // The band is 0.02 wider than the crown, so it stands out by 0.01 all round instead of
            // sharing its surface.
            Parts.Tube("Band", rig.Head, new Vector3(0f, 0.2f, 0f), 0.44f, 0.06f, teal);
            Parts.Pill("Feather", rig.Head, new Vector3(-0.2f, 0.4f, -0.18f), 0.08f, 0.5f, Palette.Paper, new Vector3(-40f, 0f, 20f));
            // Placed over the eye that Head puts at about (0.092, 0.018, 0.202) for its default
            // size of 0.46. A different head size would move the eye out from under it.
            Parts.Piece("Monocle", rig.Head, Mesh.Sphere, new Vector3(0.09f, 0.02f, 0.22f), new Vector3(0.13f, 0.13f, 0.05f), Color.FromHex("#FFE14D"), glow: true);
            Quiver(rig.Torso, Leather);
            return Bow(rig.HandL, 1.45f, Color.FromHex("#3A2614"), Steel);
        });

    public static WarriorLook Sorcerer { get; } = new("Sorcerer", _human.Scaled(1.04f),
        new WarriorAnimationStyle(WarriorMotion.STAFF, 0.75f, WarriorAbilityMotion.BLAST, 1f), rig =>
        {
            var purple = Color.FromHex("#6A2FB0");
            var dark = Color.FromHex("#3E1A6E");
            var glow = Color.FromHex("#FF4FD8");
            Robe(rig.Hips, rig.Plan.HipHeight, 0.82f, dark);
            Trunk(rig, purple, glow);
            // Turned upside down, so the wide end is at the top and opens around the neck.
            Parts.Cone("Collar", rig.Torso, new Vector3(0f, 0.58f, -0.05f), 0.62f, 0.3f, dark, new Vector3(180f, 0f, 0f));
            rig.Arms(purple, Color.FromHex("#D9C2F0"), 0.22f);
            Head(rig.Head, Color.FromHex("#D9C2F0"));
            Parts.Tube("Brim", rig.Head, new Vector3(0f, 0.16f, 0f), 0.72f, 0.05f, dark);
            Parts.Cone("Hat", rig.Head, new Vector3(0f, 0.4f, 0f), 0.46f, 0.5f, dark);
            // Starts near the peak of the hat at 0.65 and leans 45 degrees towards positive x,
            // which makes the hat look bent.
            Parts.Cone("Hat Tip", rig.Head, new Vector3(0.1f, 0.72f, -0.04f), 0.22f, 0.36f, dark, new Vector3(0f, 0f, -45f));
            // The orbs hang from the torso and not the hands, so they follow the body while the
            // arms swing.
            Parts.Piece("Orb", rig.Torso, Mesh.Sphere, new Vector3(0.52f, 0.7f, -0.12f), new Vector3(0.16f), glow, glow: true);
            Parts.Piece("Orb", rig.Torso, Mesh.Sphere, new Vector3(-0.5f, 0.85f, -0.1f), new Vector3(0.13f), glow, glow: true);
            var skull = Staff(rig.HandR, 1.25f, Color.FromHex("#3A2614"), Palette.Paper, 0.26f, glow: false);
            // The sockets are children of the staff's top, so their offsets are relative to that
            // ball and not to the hand. Read against a ball of diameter 1, their centres lie 0.43
            // from the middle, just inside the surface, and half of 0.26 makes them bulge out.
            Parts.Piece("Socket", skull, Mesh.Sphere, new Vector3(0.2f, 0.05f, 0.38f), new Vector3(0.26f), glow, glow: true);
            Parts.Piece("Socket", skull, Mesh.Sphere, new Vector3(-0.2f, 0.05f, 0.38f), new Vector3(0.26f), glow, glow: true);
            return skull;
        });

    public static WarriorLook Healer { get; } = new("Healer", _human,
        new WarriorAnimationStyle(WarriorMotion.STAFF, 0.8f, WarriorAbilityMotion.HEAL, 1f), rig =>
        {
            var white = Color.FromHex("#F4F4F0");
            var green = Color.FromHex("#2FC35A");
            Robe(rig.Hips, rig.Plan.HipHeight, 0.8f, white);
            Trunk(rig, white, green);
            Parts.Box("Sash", rig.Torso, new Vector3(0f, 0.28f, 0.27f), new Vector3(0.12f, 0.7f, 0.04f), green, new Vector3(0f, 0f, -30f));
            rig.Arms(white, Skin, 0.22f);
            Head(rig.Head, Skin);
            Parts.Ball("Scarf", rig.Head, new Vector3(0f, 0.08f, -0.03f), new Vector3(0.5f, 0.34f, 0.5f), green);
            // Ten beads at steps of 36 degrees on a circle of radius 0.27. Neighbours are about
            // 0.167 apart, so beads of 0.11 leave small gaps. Dividing by the same count as the
            // loop closes the ring without doubling a bead.
            for (var i = 0; i < 10; i++)
            {
                var a = i * MathF.Tau / 10f;
                Parts.Piece("Halo", rig.Head, Mesh.Sphere, new Vector3(MathF.Cos(a) * 0.27f, 0.42f, MathF.Sin(a) * 0.27f), new Vector3(0.11f), Gold, glow: true);
            }
            // Built here because Staff can only put a ball on top. The pole ends at 0.32 + 0.625 =
            // 0.945, and the upright bar starts at 1.02 - 0.17 = 0.85, so the two overlap.
            var staff = Parts.Pivot("Staff", rig.HandR, new Vector3(0f, 0f, 0.06f));
            Parts.Tube("Pole", staff, new Vector3(0f, 0.32f, 0f), 0.07f, 1.25f, Palette.Paper);
            var cross = Parts.Pivot("Cross", staff, new Vector3(0f, 1.02f, 0f));
            Parts.Piece("Bar", cross, Mesh.Box, Vector3.Zero, new Vector3(0.1f, 0.34f, 0.1f), green, glow: true);
            Parts.Piece("Bar", cross, Mesh.Box, new Vector3(0f, 0.03f, 0f), new Vector3(0.3f, 0.1f, 0.1f), green, glow: true);
            // Hands back the cross's pivot, the counterpart of the staff top that the Mage
            // returns.
            return cross;
        });

    public static WarriorLook Paladin { get; } = new("Paladin", (_human with { ShoulderWidth = 0.72f }).Scaled(1.08f),
        new WarriorAnimationStyle(WarriorMotion.HAMMER, 0.65f, WarriorAbilityMotion.HOLY_LIGHT, 1.1f), rig =>
        {
            var gold = Color.FromHex("#E9BE3C");
            Trunk(rig, gold, Color.FromHex("#B88A1E"));
            Parts.Box("Tabard", rig.Torso, new Vector3(0f, 0.16f, 0.28f), new Vector3(0.36f, 0.56f, 0.04f), Palette.Paper);
            // The layers step forward: the tabard's front is at z 0.30 and the cross's at 0.315.
            // The crossbar sits 0.05 above the middle of the upright, and both share one colour,
            // so their overlap does not show.
            Parts.Box("Cross", rig.Torso, new Vector3(0f, 0.22f, 0.305f), new Vector3(0.07f, 0.3f, 0.02f), gold);
            Parts.Box("Cross", rig.Torso, new Vector3(0f, 0.27f, 0.305f), new Vector3(0.22f, 0.07f, 0.02f), gold);
            Parts.Ball("Pad", rig.Torso, new Vector3(0.36f, 0.5f, 0f), new Vector3(0.3f, 0.22f, 0.3f), gold);
            Parts.Ball("Pad", rig.Torso, new Vector3(-0.36f, 0.5f, 0f), new Vector3(0.3f, 0.22f, 0.3f), gold);
            rig.Arms(gold, Palette.Paper, 0.23f);
            rig.Legs(gold, Color.FromHex("#8A6A1A"), 0.24f);
            Parts.Ball("Helm", rig.Head, Vector3.Zero, new Vector3(0.52f, 0.52f, 0.52f), gold);
            Parts.Box("Visor", rig.Head, new Vector3(0f, 0.02f, 0.25f), new Vector3(0.3f, 0.05f, 0.03f), Eye);
            // The wings are mirrored in x and angle, and each leans its upper end outwards.
            Parts.Box("Wing", rig.Head, new Vector3(0.27f, 0.16f, -0.05f), new Vector3(0.05f, 0.34f, 0.26f), Palette.Paper, new Vector3(0f, 0f, -28f));
            Parts.Box("Wing", rig.Head, new Vector3(-0.27f, 0.16f, -0.05f), new Vector3(0.05f, 0.34f, 0.26f), Palette.Paper, new Vector3(0f, 0f, 28f));
            Hammer(rig.HandR, 0.85f, new Vector3(0.26f, 0.5f, 0.28f), Steel, Wood);
            RoundShield(rig.HandL, 0.6f, Palette.Paper, gold);
            return null;
        });

    /// <summary>The looks of the kinds, by warrior type value.</summary>
    public static IReadOnlyList<WarriorLook> All { get; } =
        [Swordsman, Archer, Mage, Shield, Knight, Berserker, Ranger, Sniper, Sorcerer, Healer, Paladin];

    /// <summary>The common upper body: a rounded torso in the kind's colour and a belt.</summary>
    private static void Trunk(WarriorRig rig, Color colour, Color belt)
    {
        // The body spans y -0.11 to 0.65 with a radius of 0.29; chest pieces such as tabards and
        // sashes are placed at a fixed z near that radius, so a change here can bury them or leave
        // them floating.
        Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.27f, 0f), 0.58f, 0.76f, colour);
        // Slightly wider than the body, so the belt stands out by 0.01.
        Parts.Tube("Belt", rig.Torso, new Vector3(0f, 0.02f, 0f), 0.6f, 0.09f, belt);
    }
}
