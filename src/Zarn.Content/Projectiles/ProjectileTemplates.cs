/*
 * Turns projectile types into templates whose delegates build a GameObject from primitives and
 * return the ProjectileView added to its root. The table is filled once, when the class
 * initialises, by one builder for arrows, one for orbs and one for the pumpkin. Each delegate
 * assembles the body and a particle trail, and the glowing kinds get a see-through shell as well.
 * Shell materials are cached by colour. The delegates read that cache, whose initialiser runs
 * after the table's, so they may run only once the class has finished initialising.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Runtime.Features.ProjectileService;
using Zarn.Runtime.Features.ProjectileService.Views;

namespace Zarn.Content.Projectiles;

/// <summary>
/// The projectile bodies, one template per type, built from primitives and pointing along +z (the view is
/// turned to look at its target every frame). Arrows are slim shafts with a bright head and fletching; magic
/// is a glowing orb with a fading trail; ability shots are bigger and brighter than the plain ones, so that a
/// special shot is seen to be one.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>
    /// These colours must stay above ByType: static initialisers run in textual order, and the
    /// arrow rows read them while the table is being filled.
    /// </summary>
    private static readonly Color Wood = Color.FromHex("#B07A45");
    private static readonly Color Steel = Color.FromHex("#DDE3EA");
    private static readonly Color Feather = Color.FromHex("#FFF8EC");

    /// <summary>
    /// For indexes this table directly, so a type without a row throws KeyNotFoundException; a new
    /// ProjectileType needs a row here before it is asked for. An arrow row's glow argument does
    /// more than tint: null gives the thin, plain arrow, a colour gives the thicker one with lit
    /// pieces, a wider trail and a shell.
    /// </summary>
    private static readonly Dictionary<ProjectileType, Template<ProjectileView>> ByType = new()
    {
        [ProjectileType.ARCHER_ARROW] = Arrow("Archer Arrow", Wood, Steel, Feather, length: 1.1f, glow: null),
        [ProjectileType.SNIPER_ARROW] = Arrow("Sniper Arrow", Color.FromHex("#4A3A5C"), Steel, Palette.EnemySide, length: 1.4f, glow: null),
        [ProjectileType.RANGER_ARROW] = Arrow("Ranger Arrow", Wood, Steel, Palette.Green, length: 1.15f, glow: null),
        [ProjectileType.ARCHER_ARROW_ABILITY] = Arrow("Archer Arrow Ability", Wood, Palette.Gold, Palette.Gold, length: 1.2f, glow: Palette.Gold),
        [ProjectileType.SNIPER_ARROW_ABILITY] = Arrow("Sniper Arrow Ability", Palette.Gold, Color.White, Palette.Orange, length: 1.8f, glow: Palette.Orange),
        [ProjectileType.RANGER_ARROW_ABILITY] = Arrow("Ranger Arrow Ability", Palette.Green, Color.White, Palette.Gold, length: 1.3f, glow: Palette.Green),
        [ProjectileType.MAGE_BALL] = Orb("Mage Ball", Color.FromHex("#1F7BFF"), Color.White, 0.8f),
        [ProjectileType.SORCERER_BALL] = Orb("Sorcerer Ball", Color.FromHex("#8A3DFF"), Color.FromHex("#FFB8F2"), 0.85f),
        [ProjectileType.HEALER_BALL] = Orb("Healer Ball", Color.FromHex("#22C95A"), Color.White, 0.8f),
        [ProjectileType.MAGE_BALL_ABILITY] = Orb("Mage Ball Ability", Color.FromHex("#3D8BFF"), Color.White, 1.05f),
        [ProjectileType.SORCERER_BALL_ABILITY] = Orb("Sorcerer Ball Ability", Color.FromHex("#6A1FD1"), Color.FromHex("#FF4FD8"), 1.25f),
        [ProjectileType.HEALER_BALL_ABILITY] = Orb("Healer Ball Ability", Color.FromHex("#2FCF6A"), Color.White, 1.05f),
        [ProjectileType.PUMPKIN] = Pumpkin(),
    };

    /// <summary>The template of a projectile type.</summary>
    public static Template<ProjectileView> For(ProjectileType type) => ByType[type];

    public static IReadOnlyDictionary<ProjectileType, Template<ProjectileView>> All => ByType;

    private static Template<ProjectileView> Arrow(string name, Color shaft, Color head, Color fletching, float length, Color? glow) =>
        new(name, parent =>
        {
            var root = new GameObject(name, parent);
            var body = root.Transform;
            var thickness = glow is null ? 0.14f : 0.2f;
            // The pieces are placed from length, with the origin at the shaft's middle: at 1.1 the
            // head's centre is at z = 0.55 + 0.12 = 0.67 and the fletching's at -0.462.
            Parts.Piece("Shaft", body, Mesh.Box, Vector3.Zero, new Vector3(thickness, thickness, length), shaft, glow: glow is not null);
            // The cone's apex points up before it is turned to point forward.
            Parts.Piece("Head", body, Mesh.Cone, new Vector3(0f, 0f, length * 0.5f + 0.12f), new Vector3(thickness * 2.6f, 0.3f, thickness * 2.6f),
                head, new Vector3(90f, 0f, 0f), glow: glow is not null);
            // Two thin plates at the same spot, one lying flat and one upright, cross into a
            // four-vaned tail.
            Parts.Piece("Fletching", body, Mesh.Box, new Vector3(0f, 0f, -length * 0.42f), new Vector3(0.34f, 0.04f, 0.26f), fletching);
            Parts.Piece("Fletching Up", body, Mesh.Box, new Vector3(0f, 0f, -length * 0.42f), new Vector3(0.04f, 0.34f, 0.26f), fletching);
            Trail(body, glow ?? Feather, glow is null ? 0.18f : 0.32f, rate: 40f);
            if (glow is { } colour) Glow(body, colour, 0.7f);
            return root.AddComponent(new ProjectileView());
        });

    private static Template<ProjectileView> Orb(string name, Color colour, Color core, float size) =>
        new(name, parent =>
        {
            var root = new GameObject(name, parent);
            var body = root.Transform;
            // The measures all follow from size: at 0.8 the shell is 1.28 across, the core is 0.48
            // and pushed 0.12 towards +z, and the trail's particles start at up to 0.56.
            Glow(body, colour, size * 1.6f);
            Parts.Piece("Halo", body, Mesh.Sphere, Vector3.Zero, new Vector3(size), colour, glow: true);
            Parts.Piece("Core", body, Mesh.Sphere, new Vector3(0f, 0f, size * 0.15f), new Vector3(size * 0.6f), core, glow: true);
            Trail(body, colour, size * 0.7f, rate: 45f);
            return root.AddComponent(new ProjectileView());
        });

    private static Template<ProjectileView> Pumpkin() =>
        new("Pumpkin", parent =>
        {
            var root = new GameObject("Pumpkin", parent);
            // The turning parts hang on their own child, so the tumble leaves the root's rotation
            // to the view and does not turn the trail, which is attached to the root.
            var spin = new GameObject("Spin", root.Transform);
            var body = spin.Transform;
            Parts.Piece("Gourd", body, Mesh.Sphere, Vector3.Zero, new Vector3(0.8f, 0.66f, 0.8f), Palette.Orange);
            Parts.Piece("Rib", body, Mesh.Sphere, Vector3.Zero, new Vector3(0.4f, 0.68f, 0.84f), Parts.Shade(Palette.Orange, 0.8f));
            Parts.Piece("Stem", body, Mesh.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(0.12f, 0.1f, 0.12f), Color.FromHex("#3F7A2A"));
            spin.AddComponent(new Spin { DegreesPerSecond = new Vector3(540f, 0f, 0f) });
            Trail(root.Transform, Palette.Orange, 0.22f, rate: 18f);
            return root.AddComponent(new ProjectileView());
        });

    /// <summary>
    /// One material per shell colour, reused by later projectiles of that colour, so changing a
    /// material's property at run time changes all of them. Entries are not removed, and their
    /// number is bounded by the colours the templates pass in.
    /// </summary>
    private static readonly Dictionary<Color, Material> GlowMaterials = new();

    /// <summary>A see-through shell that makes a projectile read as glowing against the board.</summary>
    private static void Glow(Transform parent, Color colour, float size)
    {
        if (!GlowMaterials.TryGetValue(colour, out var material))
        {
            material = new Material(Color.Lerp(colour, Color.White, 0.35f).WithAlpha(0.45f), "Projectile Glow")
            {
                Unlit = true,
                Blend = true,
                DepthWrite = false,
                RenderQueue = Material.QUEUE_TRANSPARENT,
            };
            GlowMaterials[colour] = material;
        }
        var go = new GameObject("Glow", parent);
        go.Transform.LocalScale = new Vector3(size);
        go.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere, Material = material });
    }

    /// <summary>A short fading streak left in the world behind the projectile.</summary>
    private static void Trail(Transform parent, Color colour, float size, float rate)
    {
        var go = new GameObject("Trail", parent);
        var trail = go.AddComponent<ParticleSystem>();
        // Its own fixed stream, so that projectiles never draw on the game's random numbers.
        trail.RandomSeed = 17;
        // World space leaves each particle where it was emitted; in local space the streak would
        // travel along with the projectile.
        trail.SimulationSpace = ParticleSystemSimulationSpace.WORLD;
        trail.Shape = ParticleSystemShapeType.SPHERE;
        trail.ShapeRadius = 0.05f;
        trail.StartSpeed = new FloatRange(0f, 0.3f);
        trail.StartLifetime = new FloatRange(0.18f, 0.28f);
        trail.StartSize = new FloatRange(size * 0.7f, size);
        trail.StartColor = colour;
        trail.ColorOverLifetime = new ColorRange(Color.White, Color.White.WithAlpha(0f));
        trail.SizeOverLifetime = new FloatRange(1f, 0.2f);
        // At the highest rate, 45 a second, with the longest life, 0.28, about 13 particles are
        // alive at once, so the cap of 24 leaves room.
        trail.RateOverTime = rate;
        trail.MaxParticles = 24;
        trail.Loop = true;
    }
}
