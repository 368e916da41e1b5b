/*
 * Builds the enemy looks as static values: each pairs a body plan and an animation style with a
 * delegate that hangs primitive pieces on the bones of the rig it is given. The delegate ends by
 * returning one of its pieces, such as a bow, a staff top or a snout, or null. Static initialisers
 * run from top to bottom, so the shared plan and colours stand above the looks that read them, and
 * All comes after the looks it lists; moved above them it would collect nulls. Positions are local
 * to the bone, with +x on the R side, +y up and +z to the front.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using static Zarn.Content.Warriors.Gear;

namespace Zarn.Content.Warriors;

/// <summary>
/// The looks of the PvE enemies: monsters, never people, so that they are never taken for the player's kinds.
/// They come in four sets, one per arena: meadow pests, crypt undead, forest brutes and fire creatures.
/// </summary>
public static class EnemyWarriorLooks
{
    /// <summary>
    /// Several looks derive their plans from this one: a with expression copies it, so widening one
    /// creature's shoulders leaves the others alone.
    /// </summary>
    private static readonly WarriorBodyPlan _human = WarriorBodyPlan.Human;

    private static readonly Color _goblinSkin = Color.FromHex("#7CC043");
    private static readonly Color _bone = Color.FromHex("#ECE5CF");
    private static readonly Color _rust = Color.FromHex("#A0643A");
    private static readonly Color _orcSkin = Color.FromHex("#5E8F3A");

    public static WarriorLook Goblin { get; } = new("Goblin", _human.Scaled(0.82f),
        new WarriorAnimationStyle(WarriorMotion.SWORD, 0.5f, WarriorAbilityMotion.ATTACK, 0.5f), rig =>
        {
            var rag = Color.FromHex("#8A6A3A");
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.25f, 0f), 0.54f, 0.66f, _goblinSkin);
            Parts.Box("Vest", rig.Torso, new Vector3(0f, 0.2f, 0f), new Vector3(0.58f, 0.4f, 0.5f), rag);
            rig.Arms(_goblinSkin, _goblinSkin, 0.17f);
            rig.Legs(rag, Color.FromHex("#4A3A22"), 0.18f);
            Head(rig.Head, _goblinSkin, 0.5f, Color.FromHex("#FFE14D"), glowingEyes: true);
            // The ears are mirrored by negating both x and the roll: an upright cone rolled by -80
            // degrees points to +x, 10 degrees above level, and 80 degrees does the same on the
            // other side. The nose below is pitched by 90 degrees instead, which turns its tip to
            // the front.
            Parts.Cone("Ear", rig.Head, new Vector3(0.3f, 0.05f, -0.02f), 0.16f, 0.36f, _goblinSkin, new Vector3(0f, 0f, -80f));
            Parts.Cone("Ear", rig.Head, new Vector3(-0.3f, 0.05f, -0.02f), 0.16f, 0.36f, _goblinSkin, new Vector3(0f, 0f, 80f));
            Parts.Cone("Nose", rig.Head, new Vector3(0f, -0.03f, 0.27f), 0.09f, 0.16f, Color.FromHex("#5E9A30"), new Vector3(90f, 0f, 0f));
            Sword(rig.HandR, 0.42f, _rust, Leather);
            return null;
        });

    /// <summary>
    /// Neither arms nor legs are dressed, so the creature is the blob on the hips and a face on the
    /// head bone. HeadForward of 0.3 plus the mouth's own 0.2 gives 0.5, just past the blob's front
    /// at 0.48; with a smaller value the face would sink into the body.
    /// </summary>
    public static WarriorLook Slime { get; } = new("Slime",
        new WarriorBodyPlan(0.36f, 0.1f, 0.5f, 0.1f, 0.18f, 0.3f, 0.95f, HeadForward: 0.3f),
        new WarriorAnimationStyle(WarriorMotion.HOP, 0.7f, WarriorAbilityMotion.ATTACK, 0.7f, WarriorDeathMotion.MELT), rig =>
        {
            var goo = Color.FromHex("#5BDB7A");
            Parts.Ball("Blob", rig.Hips, new Vector3(0f, 0.05f, 0f), new Vector3(0.96f, 0.8f, 0.96f), goo);
            Parts.Ball("Blob Top", rig.Hips, new Vector3(0f, 0.38f, -0.05f), new Vector3(0.5f, 0.4f, 0.5f), Color.FromHex("#7CEB94"));
            Parts.Ball("Shine", rig.Hips, new Vector3(0.2f, 0.36f, 0.22f), new Vector3(0.14f, 0.1f, 0.08f), Palette.Paper);
            Eyes(rig.Head, 0.5f, Eye, spread: 0.28f, height: 0.1f);
            Parts.Box("Mouth", rig.Head, new Vector3(0f, -0.12f, 0.2f), new Vector3(0.18f, 0.04f, 0.04f), Eye);
            return null;
        });

    /// <summary>
    /// A four-legged body on the two-legged rig: the arms act as forelegs, with ShoulderForward of
    /// 0.34, and the legs as hind legs, with LegBack of 0.32. Both fit under the lying body, which
    /// is 1.05 long and so reaches about 0.52 each way.
    /// </summary>
    public static WarriorLook Wolf { get; } = new("Wolf",
        new WarriorBodyPlan(0.55f, 0.04f, 0.32f, 0.6f, 0.42f, 0.34f, 1.2f, ShoulderForward: 0.34f, HeadForward: 0.58f, LegBack: 0.32f),
        new WarriorAnimationStyle(WarriorMotion.BITE, 0.45f, WarriorAbilityMotion.ATTACK, 0.45f, WarriorDeathMotion.ROLL_OVER), rig =>
        {
            var fur = Color.FromHex("#7E828C");
            var light = Color.FromHex("#D5D8DE");
            var dark = Color.FromHex("#4A4D55");
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.05f, 0f), 0.56f, 1.05f, fur, new Vector3(90f, 0f, 0f));
            Parts.Ball("Ruff", rig.Torso, new Vector3(0f, 0.14f, 0.3f), new Vector3(0.6f, 0.56f, 0.5f), light);
            // Pitching by -40 degrees lifts the tail backwards. Half its 0.6 length from the
            // centre ends at y = 0.3 + 0.23 = 0.53 and z = -0.6 - 0.19 = -0.79, which is where the
            // tip ball is put; a new angle or length needs a new tip position.
            Parts.Pill("Tail", rig.Torso, new Vector3(0f, 0.3f, -0.6f), 0.2f, 0.6f, fur, new Vector3(-40f, 0f, 0f));
            Parts.Ball("Tail Tip", rig.Torso, new Vector3(0f, 0.52f, -0.78f), new Vector3(0.2f), light);
            rig.Arms(fur, dark, 0.17f);
            rig.Legs(fur, dark, 0.19f);
            Parts.Ball("Head", rig.Head, Vector3.Zero, new Vector3(0.5f, 0.46f, 0.5f), fur);
            Parts.Box("Snout", rig.Head, new Vector3(0f, -0.08f, 0.28f), new Vector3(0.22f, 0.18f, 0.3f), light);
            Parts.Ball("Nose", rig.Head, new Vector3(0f, -0.02f, 0.44f), new Vector3(0.11f), Eye);
            Parts.Cone("Ear", rig.Head, new Vector3(0.14f, 0.27f, -0.04f), 0.16f, 0.3f, fur, new Vector3(0f, 0f, -12f));
            Parts.Cone("Ear", rig.Head, new Vector3(-0.14f, 0.27f, -0.04f), 0.16f, 0.3f, fur, new Vector3(0f, 0f, 12f));
            Eyes(rig.Head, 0.5f, Color.FromHex("#FFD23A"), glow: true, spread: 0.2f, height: 0.16f);
            return null;
        });

    public static WarriorLook PumpkinHead { get; } = new("Pumpkin Head", _human,
        new WarriorAnimationStyle(WarriorMotion.THROW, 0.7f, WarriorAbilityMotion.ATTACK, 0.7f), rig =>
        {
            var straw = Color.FromHex("#C9A24A");
            var pumpkin = Color.FromHex("#FF8A1F");
            var flame = Color.FromHex("#FFE14D");
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.27f, 0f), 0.56f, 0.74f, Color.FromHex("#8C5FA8"));
            Parts.Box("Patch", rig.Torso, new Vector3(0.12f, 0.32f, 0.27f), new Vector3(0.16f, 0.16f, 0.03f), straw);
            Parts.Tube("Rope", rig.Torso, new Vector3(0f, 0.02f, 0f), 0.6f, 0.07f, straw);
            rig.Arms(Color.FromHex("#8C5FA8"), straw, 0.19f);
            rig.Legs(Color.FromHex("#4A6FA5"), Leather);
            Parts.Ball("Pumpkin", rig.Head, new Vector3(0f, 0.05f, 0f), new Vector3(0.66f, 0.54f, 0.62f), pumpkin);
            Parts.Tube("Stem", rig.Head, new Vector3(0f, 0.36f, 0f), 0.08f, 0.16f, Color.FromHex("#3E7A2A"), new Vector3(0f, 0f, 15f));
            // A cone flattened to 0.05 in depth reads as a triangular eye. The pumpkin's front is
            // at 0.31, but beside the middle its surface has curved back to about 0.28, so an eye
            // centred at 0.29 stands out.
            Parts.Piece("Eye", rig.Head, Mesh.Cone, new Vector3(0.12f, 0.1f, 0.29f), new Vector3(0.12f, 0.1f, 0.05f), flame, glow: true);
            Parts.Piece("Eye", rig.Head, Mesh.Cone, new Vector3(-0.12f, 0.1f, 0.29f), new Vector3(0.12f, 0.1f, 0.05f), flame, glow: true);
            Parts.Piece("Grin", rig.Head, Mesh.Box, new Vector3(0f, -0.08f, 0.29f), new Vector3(0.3f, 0.06f, 0.04f), flame, glow: true);
            // The brim lies at 0.32, exactly the pumpkin's top (0.05 + 0.27), and the stem, which
            // spans about 0.28 to 0.44, pokes up through it.
            Parts.Ball("Straw Hat", rig.Head, new Vector3(0f, 0.32f, -0.02f), new Vector3(0.7f, 0.06f, 0.7f), straw);
            return Parts.Ball("Pumpkin Shot", rig.HandR, new Vector3(0f, -0.05f, 0.08f), new Vector3(0.26f, 0.22f, 0.26f), pumpkin);
        });

    public static WarriorLook Skeleton { get; } = new("Skeleton", _human,
        new WarriorAnimationStyle(WarriorMotion.SWORD, 0.6f, WarriorAbilityMotion.ATTACK, 0.6f), rig =>
        {
            // The frame comes first and lays the bones; the helmet then covers the skull from 0.01
            // up to 0.27, over its top at 0.24, and the spike starts at 0.23 so that no gap shows.
            SkeletonFrame(rig);
            Parts.Ball("Helmet", rig.Head, new Vector3(0f, 0.14f, -0.02f), new Vector3(0.5f, 0.26f, 0.5f), _rust);
            Parts.Cone("Spike", rig.Head, new Vector3(0f, 0.3f, -0.02f), 0.1f, 0.14f, _rust);
            Sword(rig.HandR, 0.65f, Color.FromHex("#B7A48A"), _rust);
            return null;
        });

    public static WarriorLook SkeletonArcher { get; } = new("Skeleton Archer", _human,
        new WarriorAnimationStyle(WarriorMotion.BOW, 0.7f, WarriorAbilityMotion.ATTACK, 0.7f), rig =>
        {
            SkeletonFrame(rig);
            var hood = Color.FromHex("#3B3450");
            // Pushed back by 0.06, the hood ends at z = 0.17 in front, behind the skull's 0.22 and
            // the sockets' 0.23, which leaves the face open.
            Parts.Ball("Hood", rig.Head, new Vector3(0f, 0.07f, -0.06f), new Vector3(0.5f, 0.48f, 0.46f), hood);
            Parts.Cone("Hood Tip", rig.Head, new Vector3(0f, 0.3f, -0.12f), 0.28f, 0.32f, hood, new Vector3(-30f, 0f, 0f));
            Parts.Box("Cloak", rig.Torso, new Vector3(0f, 0.2f, -0.2f), new Vector3(0.5f, 0.75f, 0.05f), hood, new Vector3(8f, 0f, 0f));
            return Bow(rig.HandL, 1f, Color.FromHex("#5A4A3A"));
        });

    public static WarriorLook Mummy { get; } = new("Mummy", _human.Scaled(1.05f),
        new WarriorAnimationStyle(WarriorMotion.SLAM, 0.7f, WarriorAbilityMotion.ATTACK, 0.7f), rig =>
        {
            var wrap = Color.FromHex("#D8C9A2");
            var seam = Color.FromHex("#B09E74");
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.27f, 0f), 0.6f, 0.78f, wrap);
            // The bands lie at 0.04, 0.19, 0.34 and 0.49 with the tilt switching between 8 and -8
            // degrees, and at 0.62 across they stand just outside the 0.6 body.
            for (var i = 0; i < 4; i++)
            {
                Parts.Tube("Band", rig.Torso, new Vector3(0f, 0.04f + i * 0.15f, 0f), 0.62f, 0.03f, seam, new Vector3(0f, 0f, i % 2 == 0 ? 8f : -8f));
            }
            rig.Arms(wrap, wrap, 0.2f);
            rig.Legs(wrap, seam, 0.22f);
            Parts.Ball("Head", rig.Head, Vector3.Zero, new Vector3(0.46f), wrap);
            Parts.Tube("Band", rig.Head, new Vector3(0f, 0.08f, 0f), 0.47f, 0.04f, seam, new Vector3(0f, 0f, 12f));
            Parts.Tube("Band", rig.Head, new Vector3(0f, -0.08f, 0f), 0.47f, 0.04f, seam, new Vector3(0f, 0f, -10f));
            Parts.Piece("Eye", rig.Head, Mesh.Sphere, new Vector3(0.09f, 0.02f, 0.2f), new Vector3(0.1f), Color.FromHex("#7CFF6B"), glow: true);
            Parts.Box("Loose Wrap", rig.HandL, new Vector3(0f, -0.1f, 0f), new Vector3(0.06f, 0.3f, 0.03f), wrap, new Vector3(0f, 0f, 10f));
            return null;
        });

    /// <summary>
    /// Neither Arms nor Legs is called: the shroud stands in for legs and the wisps for arms. The
    /// with expression changes just HipHeight and Height and keeps the human plan's other values.
    /// </summary>
    public static WarriorLook Ghost { get; } = new("Ghost", _human with { HipHeight = 0.75f, Height = 1.75f },
        new WarriorAnimationStyle(WarriorMotion.STAFF, 0.8f, WarriorAbilityMotion.ATTACK, 0.8f, WarriorDeathMotion.MELT), rig =>
        {
            var mist = Color.FromHex("#D4ECFF");
            // Turned by 180 degrees, the cone points down, so the shroud is widest at the top and
            // tapers to a tail. The wisps are turned the same way and hang from the arm bones, so
            // they still follow the arm motion.
            Parts.Piece("Shroud", rig.Hips, Mesh.Cone, new Vector3(0f, -0.15f, 0f), new Vector3(0.72f, 1.2f, 0.72f), mist, new Vector3(180f, 0f, 0f), glow: true);
            Parts.Piece("Body", rig.Torso, Mesh.Capsule, new Vector3(0f, 0.25f, 0f), new Vector3(0.6f, 0.38f, 0.6f), mist, glow: true);
            foreach (var (arm, name) in new[] { (rig.ArmR, "R"), (rig.ArmL, "L") })
            {
                Parts.Piece("Wisp" + name, arm, Mesh.Cone, new Vector3(0f, -0.22f, 0f), new Vector3(0.22f, 0.5f, 0.22f), mist, new Vector3(180f, 0f, 0f), glow: true);
            }
            Parts.Piece("Head", rig.Head, Mesh.Sphere, Vector3.Zero, new Vector3(0.5f), mist, glow: true);
            Parts.Ball("Eye", rig.Head, new Vector3(0.1f, 0.03f, 0.2f), new Vector3(0.13f, 0.17f, 0.08f), Eye);
            Parts.Ball("Eye", rig.Head, new Vector3(-0.1f, 0.03f, 0.2f), new Vector3(0.13f, 0.17f, 0.08f), Eye);
            Parts.Ball("Mouth", rig.Head, new Vector3(0f, -0.11f, 0.21f), new Vector3(0.12f, 0.14f, 0.06f), Eye);
            return Parts.Piece("Wisp Light", rig.HandR, Mesh.Sphere, Vector3.Zero, new Vector3(0.2f), Color.FromHex("#8FE8FF"), glow: true);
        });

    /// <summary>
    /// ShoulderWidth is set before Scaled runs, so 0.76 is a width for the unscaled human; the
    /// other way round it would overwrite a value on the plan that Scaled had returned. The Troll,
    /// the Golem and the Demon follow the same order.
    /// </summary>
    public static WarriorLook Orc { get; } = new("Orc", (_human with { ShoulderWidth = 0.76f }).Scaled(1.15f),
        new WarriorAnimationStyle(WarriorMotion.SWORD, 0.6f, WarriorAbilityMotion.ATTACK, 0.6f), rig =>
        {
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.27f, 0f), 0.66f, 0.8f, _orcSkin);
            Parts.Box("Harness", rig.Torso, new Vector3(0f, 0.3f, 0.29f), new Vector3(0.12f, 0.62f, 0.04f), Leather, new Vector3(0f, 0f, -35f));
            Parts.Tube("Belt", rig.Torso, new Vector3(0f, 0.02f, 0f), 0.7f, 0.12f, Leather);
            foreach (var sign in new[] { -1f, 1f })
            {
                Parts.Ball("Pauldron", rig.Torso, new Vector3(sign * 0.38f, 0.52f, 0f), new Vector3(0.32f, 0.24f, 0.32f), DarkSteel);
                // The pauldron's top is at 0.64 and the spike's base at 0.60, so the spike is sunk
                // in a little; both take their side from sign.
                Parts.Cone("Spike", rig.Torso, new Vector3(sign * 0.42f, 0.7f, 0f), 0.1f, 0.2f, Steel);
            }
            rig.Arms(_orcSkin, _orcSkin, 0.24f);
            rig.Legs(Color.FromHex("#5A4632"), Leather, 0.25f);
            Head(rig.Head, _orcSkin, 0.46f, Color.FromHex("#FF4A2A"), glowingEyes: true);
            Parts.Box("Brow", rig.Head, new Vector3(0f, 0.09f, 0.19f), new Vector3(0.36f, 0.07f, 0.1f), Color.FromHex("#4A7A2A"));
            Parts.Cone("Tusk", rig.Head, new Vector3(0.1f, -0.12f, 0.2f), 0.07f, 0.14f, Palette.Paper);
            Parts.Cone("Tusk", rig.Head, new Vector3(-0.1f, -0.12f, 0.2f), 0.07f, 0.14f, Palette.Paper);
            Hammer(rig.HandR, 0.75f, new Vector3(0.05f, 0.34f, 0.4f), DarkSteel, Leather);
            return null;
        });

    public static WarriorLook Spider { get; } = new("Giant Spider",
        new WarriorBodyPlan(0.42f, 0.02f, 0.4f, 0.45f, 0.1f, 0.4f, 0.95f, ShoulderForward: 0.3f, HeadForward: 0.36f, LegBack: 0.05f),
        new WarriorAnimationStyle(WarriorMotion.BITE, 0.45f, WarriorAbilityMotion.ATTACK, 0.45f, WarriorDeathMotion.ROLL_OVER), rig =>
        {
            var shell = Color.FromHex("#3A2A4A");
            var mark = Color.FromHex("#FF3A5A");
            Parts.Ball("Abdomen", rig.Torso, new Vector3(0f, 0.18f, -0.42f), new Vector3(0.78f, 0.66f, 0.86f), shell);
            Parts.Ball("Mark", rig.Torso, new Vector3(0f, 0.45f, -0.44f), new Vector3(0.26f, 0.12f, 0.36f), mark);
            Parts.Ball("Thorax", rig.Torso, new Vector3(0f, 0.06f, 0.12f), new Vector3(0.5f, 0.38f, 0.5f), shell);
            Parts.Ball("Head", rig.Head, Vector3.Zero, new Vector3(0.34f, 0.28f, 0.3f), shell);
            Eyes(rig.Head, 0.34f, mark, glow: true, spread: 0.22f, height: 0.2f);
            Parts.Cone("Fang", rig.Head, new Vector3(0.06f, -0.12f, 0.13f), 0.05f, 0.12f, Palette.Paper, new Vector3(180f, 0f, 0f));
            Parts.Cone("Fang", rig.Head, new Vector3(-0.06f, -0.12f, 0.13f), 0.05f, 0.12f, Palette.Paper, new Vector3(180f, 0f, 0f));
            // Four legs a side: the front pair on the arms, the rest on the legs, splayed out.
            foreach (var (bone, sign, zs) in new[]
                     { (rig.ArmR, 1f, new[] { 0.05f }), (rig.ArmL, -1f, new[] { 0.05f }), (rig.LegR, 1f, new[] { 0.3f, 0.1f, -0.15f }), (rig.LegL, -1f, new[] { 0.3f, 0.1f, -0.15f }) })
            {
                // One z on each arm bone and three on each leg bone give four legs a side. Since
                // the pieces hang on those bones, the front pair moves with the arms and the other
                // three on a side move together with one leg bone.
                foreach (var z in zs)
                {
                    // On the right side the roll of -65 degrees lifts the outer end into a knee,
                    // and the lower part's roll of 20 puts the foot further out than the knee;
                    // sign mirrors both. The yaw fans the legs by z: at 0.3 it is 12 degrees, at
                    // -0.15 it is -6. The roll is applied first, so the yaw swings a leg that
                    // already leans.
                    Parts.Pill("Leg Upper", bone, new Vector3(sign * 0.2f, 0.05f, z), 0.09f, 0.45f, shell, new Vector3(0f, z * 40f * sign, -sign * 65f));
                    Parts.Pill("Leg Lower", bone, new Vector3(sign * 0.42f, -0.2f, z * 1.2f), 0.08f, 0.5f, shell, new Vector3(0f, z * 40f * sign, sign * 20f));
                }
            }
            return null;
        });

    public static WarriorLook OrcShaman { get; } = new("Orc Shaman", _human.Scaled(1.05f),
        new WarriorAnimationStyle(WarriorMotion.STAFF, 0.8f, WarriorAbilityMotion.ATTACK, 0.8f), rig =>
        {
            var fur = Color.FromHex("#8A5A3A");
            var spirit = Color.FromHex("#7CFF6B");
            // The hem follows the body: the length is read from the rig's plan, already scaled by
            // 1.05, instead of being a fixed number. The robe also replaces the legs, which are
            // not dressed here.
            Robe(rig.Hips, rig.Plan.HipHeight, 0.8f, fur);
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.27f, 0f), 0.58f, 0.76f, _orcSkin);
            Parts.Box("Necklace", rig.Torso, new Vector3(0f, 0.45f, 0.26f), new Vector3(0.3f, 0.06f, 0.04f), _bone);
            rig.Arms(_orcSkin, _orcSkin, 0.2f);
            Head(rig.Head, _orcSkin, 0.46f);
            Parts.Box("Bone Mask", rig.Head, new Vector3(0f, 0.03f, 0.2f), new Vector3(0.34f, 0.22f, 0.08f), _bone);
            // The mask's front face is at 0.2 + 0.04 = 0.24, and the eyes, centred at 0.25, come
            // through it to 0.285.
            Parts.Piece("Eye", rig.Head, Mesh.Sphere, new Vector3(0.08f, 0.04f, 0.25f), new Vector3(0.07f), spirit, glow: true);
            Parts.Piece("Eye", rig.Head, Mesh.Sphere, new Vector3(-0.08f, 0.04f, 0.25f), new Vector3(0.07f), spirit, glow: true);
            var feathers = new[] { Color.FromHex("#E8453A"), Color.FromHex("#FFE14D"), Color.FromHex("#3DA5FF") };
            for (var i = 0; i < 3; i++)
            {
                // i - 1 runs through -1, 0 and 1, which sets x to -0.13, 0 and 0.13 and the roll
                // to 25, 0 and -25 degrees: each outer feather leans to its own side, and the
                // pitch of -15 tips all three back.
                Parts.Cone("Feather", rig.Head, new Vector3((i - 1) * 0.13f, 0.32f, -0.06f), 0.1f, 0.4f, feathers[i], new Vector3(-15f, 0f, (i - 1) * -25f));
            }
            var top = Staff(rig.HandR, 1.2f, Wood, _bone, 0.22f, glow: false);
            // A child of the staff's top, so its offset and size are measured in that object's
            // local space, not the hand's. The shaman returns the top, not this sphere.
            Parts.Piece("Spirit", top, Mesh.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(0.7f), spirit, glow: true);
            return top;
        });

    public static WarriorLook Troll { get; } = new("Troll", (_human with { ShoulderWidth = 0.86f, ArmLength = 0.55f }).Scaled(1.3f),
        new WarriorAnimationStyle(WarriorMotion.HAMMER, 0.75f, WarriorAbilityMotion.ATTACK, 0.75f), rig =>
        {
            var hide = Color.FromHex("#7E93A6");
            Parts.Ball("Body", rig.Torso, new Vector3(0f, 0.28f, 0.04f), new Vector3(0.86f, 0.84f, 0.7f), hide);
            Parts.Ball("Belly", rig.Torso, new Vector3(0f, 0.16f, 0.2f), new Vector3(0.56f, 0.5f, 0.4f), Color.FromHex("#A9B9C6"));
            Parts.Tube("Loincloth", rig.Torso, new Vector3(0f, -0.02f, 0f), 0.74f, 0.16f, Leather);
            rig.Arms(hide, hide, 0.27f);
            rig.Legs(hide, Color.FromHex("#55687A"), 0.28f);
            Head(rig.Head, hide, 0.38f, Color.FromHex("#FFE14D"), glowingEyes: true);
            Parts.Ball("Nose", rig.Head, new Vector3(0f, -0.04f, 0.2f), new Vector3(0.14f, 0.12f, 0.14f), Color.FromHex("#6A7F92"));
            Parts.Ball("Hair", rig.Head, new Vector3(0f, 0.17f, -0.03f), new Vector3(0.3f, 0.12f, 0.3f), Color.FromHex("#3A4A5A"));
            // The pivot groups the club's parts under the hand, with the handle laid along +z. The
            // handle spans -0.05 to 0.65 and the knob 0.48 to 0.96, an overlap of 0.17 that hides
            // the joint.
            var club = Parts.Pivot("Club", rig.HandR, Vector3.Zero);
            Parts.Tube("Handle", club, new Vector3(0f, 0f, 0.3f), 0.12f, 0.7f, Wood, new Vector3(90f, 0f, 0f));
            Parts.Ball("Knob", club, new Vector3(0f, 0f, 0.72f), new Vector3(0.38f, 0.38f, 0.48f), Color.FromHex("#6B4420"));
            return null;
        });

    public static WarriorLook Imp { get; } = new("Imp", _human.Scaled(0.82f),
        new WarriorAnimationStyle(WarriorMotion.STAFF, 0.7f, WarriorAbilityMotion.ATTACK, 0.7f), rig =>
        {
            var red = Color.FromHex("#E0402F");
            var wing = Color.FromHex("#7A1A1A");
            var fire = Color.FromHex("#FFB020");
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.25f, 0f), 0.52f, 0.66f, red);
            // A mirrored wing negates x, yaw and roll but keeps y, z and the pitch; change one
            // wing and the other needs the same numbers with those three signs turned. The wings
            // of the Demon and the Dragonling follow the same rule.
            Parts.Box("Wing", rig.Torso, new Vector3(0.34f, 0.45f, -0.28f), new Vector3(0.6f, 0.44f, 0.04f), wing, new Vector3(0f, 30f, -25f));
            Parts.Box("Wing", rig.Torso, new Vector3(-0.34f, 0.45f, -0.28f), new Vector3(0.6f, 0.44f, 0.04f), wing, new Vector3(0f, -30f, 25f));
            // A pitch of -120 degrees takes the upright cone past level, so its tip points
            // backwards and 30 degrees down. The Dragonling's tail, at -105, drops by 15.
            Parts.Cone("Tail", rig.Torso, new Vector3(0f, -0.05f, -0.36f), 0.1f, 0.55f, red, new Vector3(-120f, 0f, 0f));
            rig.Arms(red, red, 0.16f);
            rig.Legs(red, wing, 0.17f);
            Head(rig.Head, red, 0.48f, fire, glowingEyes: true);
            Parts.Cone("Horn", rig.Head, new Vector3(0.14f, 0.24f, 0f), 0.1f, 0.24f, Color.FromHex("#2A1A1A"), new Vector3(0f, 0f, -20f));
            Parts.Cone("Horn", rig.Head, new Vector3(-0.14f, 0.24f, 0f), 0.1f, 0.24f, Color.FromHex("#2A1A1A"), new Vector3(0f, 0f, 20f));
            var top = Staff(rig.HandR, 1.05f, Color.FromHex("#2A1A1A"), fire, 0.2f);
            foreach (var x in new[] { -0.5f, 0.5f }) Parts.Cone("Prong", top, new Vector3(x, 0.6f, 0f), 0.3f, 0.9f, Color.FromHex("#2A1A1A"));
            return top;
        });

    public static WarriorLook Golem { get; } = new("Stone Golem", (_human with { ShoulderWidth = 0.95f, ArmLength = 0.5f }).Scaled(1.28f),
        new WarriorAnimationStyle(WarriorMotion.SLAM, 0.8f, WarriorAbilityMotion.ATTACK, 0.8f), rig =>
        {
            var stone = Color.FromHex("#8B8378");
            var darkStone = Color.FromHex("#6B645B");
            var rune = Color.FromHex("#4FE3FF");
            Parts.Box("Body", rig.Torso, new Vector3(0f, 0.28f, 0f), new Vector3(0.86f, 0.7f, 0.58f), stone, new Vector3(0f, 0f, 3f));
            Parts.Box("Moss", rig.Torso, new Vector3(-0.2f, 0.64f, 0f), new Vector3(0.4f, 0.06f, 0.5f), Color.FromHex("#5E9E3E"));
            // The body's front is at 0.58 / 2 = 0.29, and this 0.02 plate centred at 0.3 starts
            // right there, so it lies on the stone, not in it. Making the body deeper would bury
            // the rune unless its z moves too.
            Parts.Piece("Rune", rig.Torso, Mesh.Box, new Vector3(0f, 0.32f, 0.3f), new Vector3(0.2f, 0.2f, 0.02f), rune, new Vector3(0f, 0f, 45f), glow: true);
            // The limbs are boxes put straight on the bones, without rig.Arms or rig.Legs. Each
            // arm is paired with its own hand bone, and the 0.42 fists are broader than the 0.3
            // arms.
            foreach (var (arm, hand) in new[] { (rig.ArmR, rig.HandR), (rig.ArmL, rig.HandL) })
            {
                Parts.Box("Arm", arm, new Vector3(0f, -0.25f, 0f), new Vector3(0.3f, 0.55f, 0.3f), darkStone);
                Parts.Box("Fist", hand, new Vector3(0f, -0.05f, 0f), new Vector3(0.42f, 0.38f, 0.42f), stone);
            }
            foreach (var leg in new[] { rig.LegR, rig.LegL })
            {
                Parts.Box("Leg", leg, new Vector3(0f, -0.32f, 0f), new Vector3(0.32f, 0.62f, 0.34f), darkStone);
            }
            Parts.Box("Head", rig.Head, new Vector3(0f, -0.08f, 0.04f), new Vector3(0.36f, 0.3f, 0.34f), stone);
            Parts.Piece("Eye", rig.Head, Mesh.Box, new Vector3(0.08f, -0.06f, 0.215f), new Vector3(0.08f, 0.05f, 0.02f), rune, glow: true);
            Parts.Piece("Eye", rig.Head, Mesh.Box, new Vector3(-0.08f, -0.06f, 0.215f), new Vector3(0.08f, 0.05f, 0.02f), rune, glow: true);
            return null;
        });

    public static WarriorLook Demon { get; } = new("Demon", (_human with { ShoulderWidth = 0.78f }).Scaled(1.2f),
        new WarriorAnimationStyle(WarriorMotion.CLAWS, 0.6f, WarriorAbilityMotion.ATTACK, 0.6f), rig =>
        {
            var crimson = Color.FromHex("#8E1B2E");
            var dark = Color.FromHex("#3A0A14");
            var horn = Color.FromHex("#2A2228");
            var fire = Color.FromHex("#FFD23A");
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.28f, 0f), 0.66f, 0.82f, crimson);
            Parts.Box("Wing", rig.Torso, new Vector3(0.45f, 0.55f, -0.3f), new Vector3(0.8f, 0.6f, 0.04f), dark, new Vector3(0f, 35f, -30f));
            Parts.Box("Wing", rig.Torso, new Vector3(-0.45f, 0.55f, -0.3f), new Vector3(0.8f, 0.6f, 0.04f), dark, new Vector3(0f, -35f, 30f));
            rig.Arms(crimson, dark, 0.23f);
            rig.Legs(dark, horn, 0.24f);
            foreach (var hand in new[] { rig.HandR, rig.HandL })
            {
                // Three claws per hand at x = -0.07, 0 and 0.07; 100 degrees of pitch points them
                // forwards and 10 degrees down.
                for (var i = -1; i <= 1; i++) Parts.Cone("Claw", hand, new Vector3(i * 0.07f, -0.05f, 0.12f), 0.06f, 0.2f, Palette.Paper, new Vector3(100f, 0f, 0f));
            }
            Head(rig.Head, crimson, 0.46f, fire, glowingEyes: true);
            Parts.Cone("Horn", rig.Head, new Vector3(0.24f, 0.2f, 0f), 0.14f, 0.42f, horn, new Vector3(0f, 0f, -40f));
            Parts.Cone("Horn", rig.Head, new Vector3(-0.24f, 0.2f, 0f), 0.14f, 0.42f, horn, new Vector3(0f, 0f, 40f));
            // The bend in the horn comes from two cones. Rolled 40 degrees outwards, the large one
            // ends near x 0.375, y 0.36, and this small one starts near x 0.377, y 0.32 and leans
            // 10 degrees back inwards. Move one and the other must follow, or the horn comes
            // apart.
            Parts.Cone("Horn Tip", rig.Head, new Vector3(0.36f, 0.42f, 0f), 0.08f, 0.2f, horn, new Vector3(0f, 0f, 10f));
            Parts.Cone("Horn Tip", rig.Head, new Vector3(-0.36f, 0.42f, 0f), 0.08f, 0.2f, horn, new Vector3(0f, 0f, -10f));
            return null;
        });

    public static WarriorLook Dragonling { get; } = new("Dragonling", _human with { HipHeight = 0.45f, Height = 1.5f },
        new WarriorAnimationStyle(WarriorMotion.BITE, 0.6f, WarriorAbilityMotion.ATTACK, 0.6f), rig =>
        {
            var scale = Color.FromHex("#E8642A");
            var belly = Color.FromHex("#FFD27A");
            var wing = Color.FromHex("#B03A1A");
            Parts.Pill("Body", rig.Torso, new Vector3(0f, 0.26f, 0f), 0.62f, 0.78f, scale);
            Parts.Ball("Belly", rig.Torso, new Vector3(0f, 0.2f, 0.17f), new Vector3(0.42f, 0.55f, 0.3f), belly);
            Parts.Box("Wing", rig.Torso, new Vector3(0.42f, 0.52f, -0.3f), new Vector3(0.75f, 0.5f, 0.04f), wing, new Vector3(0f, 35f, -25f));
            Parts.Box("Wing", rig.Torso, new Vector3(-0.42f, 0.52f, -0.3f), new Vector3(0.75f, 0.5f, 0.04f), wing, new Vector3(0f, -35f, 25f));
            Parts.Cone("Tail", rig.Torso, new Vector3(0f, -0.1f, -0.5f), 0.26f, 0.8f, scale, new Vector3(-105f, 0f, 0f));
            rig.Arms(scale, belly, 0.18f);
            rig.Legs(scale, wing, 0.24f);
            Parts.Ball("Head", rig.Head, Vector3.Zero, new Vector3(0.44f), scale);
            // Kept in a variable because the look returns it: the Dragonling singles out its snout
            // although its motion is BITE, for which the Wolf and the Spider return null.
            var snout = Parts.Box("Snout", rig.Head, new Vector3(0f, -0.06f, 0.26f), new Vector3(0.28f, 0.18f, 0.3f), scale);
            Parts.Cone("Horn", rig.Head, new Vector3(0.12f, 0.2f, -0.1f), 0.09f, 0.28f, belly, new Vector3(-35f, 0f, 0f));
            Parts.Cone("Horn", rig.Head, new Vector3(-0.12f, 0.2f, -0.1f), 0.09f, 0.28f, belly, new Vector3(-35f, 0f, 0f));
            Eyes(rig.Head, 0.44f, Color.FromHex("#FFE14D"), glow: true, spread: 0.26f, height: 0.2f);
            return snout;
        });

    /// <summary>Every PvE enemy look, in arena order: four per arena.</summary>
    public static IReadOnlyList<WarriorLook> All { get; } =
    [
        Goblin, Slime, Wolf, PumpkinHead,
        Skeleton, SkeletonArcher, Mummy, Ghost,
        Orc, Spider, OrcShaman, Troll,
        Imp, Golem, Demon, Dragonling,
    ];

    /// <summary>Skull, ribs, spine and thin bones.</summary>
    private static void SkeletonFrame(WarriorRig rig)
    {
        Parts.Tube("Spine", rig.Torso, new Vector3(0f, 0.28f, -0.05f), 0.09f, 0.6f, _bone);
        // Higher ribs are wider: the widths are 0.5, 0.42 and 0.34 at heights 0.48, 0.35 and 0.22,
        // which narrows the cage towards the waist.
        for (var i = 0; i < 3; i++)
        {
            var w = 0.5f - i * 0.08f;
            Parts.Box("Rib", rig.Torso, new Vector3(0f, 0.48f - i * 0.13f, 0f), new Vector3(w, 0.06f, 0.34f), _bone);
        }
        Parts.Box("Pelvis", rig.Torso, new Vector3(0f, 0.0f, 0f), new Vector3(0.4f, 0.12f, 0.24f), _bone);
        rig.Arms(_bone, _bone, 0.1f);
        rig.Legs(_bone, _bone, 0.11f);
        Parts.Ball("Skull", rig.Head, new Vector3(0f, 0.03f, 0f), new Vector3(0.44f, 0.42f, 0.44f), _bone);
        Parts.Box("Jaw", rig.Head, new Vector3(0f, -0.16f, 0.06f), new Vector3(0.26f, 0.1f, 0.24f), _bone);
        // The sockets are centred inside the skull but reach z = 0.23, past its front at 0.22, so
        // they show on the face. A larger skull would swallow them unless their z grows with it.
        Parts.Ball("Socket", rig.Head, new Vector3(0.09f, 0.03f, 0.18f), new Vector3(0.13f, 0.13f, 0.1f), Eye);
        Parts.Ball("Socket", rig.Head, new Vector3(-0.09f, 0.03f, 0.18f), new Vector3(0.13f, 0.13f, 0.1f), Eye);
    }
}
