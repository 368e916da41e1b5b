/*
 * Assembles animated figures out of primitive meshes and holds the animator controller and
 * materials they share. Build makes a root that carries placement, outline and animator, and under
 * it a "Pivot" that carries the visible parts, so the clips can move the pivot without disturbing
 * where the figure stands. Part creates one piece and takes its material from MaterialFor, which
 * caches by colour and also serves callers outside this class. The controller is created once, and
 * the figures differ only in speed, starting point and pieces.
 */
using System.Numerics;
using Zarn.Engine;

namespace Zarn.RnD.Showcase;

/// <summary>Small figures built from primitives: a disc, a body, a head and a kind-specific piece.</summary>
public static class ShowcaseFigures
{
    public const int KIND_COUNT = 4;

    /// <summary>
    /// Indexed by the wrapped kind, so it needs at least KIND_COUNT entries. A new kind needs a
    /// colour here and its own case in Build, or it falls into the default branch.
    /// </summary>
    private static readonly Color[] _bodyColors =
    {
        Color.FromHex("#E8544E"), Color.FromHex("#4E8DE8"), Color.FromHex("#F2B134"), Color.FromHex("#8E5BD9"),
    };

    private static readonly Color _skin = Color.FromHex("#F5D0A9");
    private static readonly Color _metal = Color.FromHex("#D9DEE6");
    private static readonly Color _wood = Color.FromHex("#9A6A3A");
    private static readonly Color _outlineColor = Color.FromHex("#1B1B2A");

    /// <summary>
    /// Entries are not removed here, so a material stays referenced once its colour has been asked
    /// for.
    /// </summary>
    private static readonly Dictionary<Color, Material> _materials = new();

    public const string IDLE = "Idle";
    public const string CHEER = "Cheer";

    /// <summary>The figures' state machine: an idle bob and sway, and a hop with a spin while "Cheer" is set.</summary>
    public static AnimatorController Controller { get; } = MakeController();

    private static AnimatorController MakeController()
    {
        var controller = new AnimatorController("Showcase Figure");
        controller.AddBool(CHEER);
        // Both curves have the same value at t = 0 and t = 1, so the loop closes without a jump.
        // The height is 0.07 * (1 - cos), which runs from 0 up to 0.14 at t = 0.5 and never goes
        // below the ground.
        var idle = controller.AddState(IDLE, new AnimationClip(IDLE, 1.6f, loop: true).Bone(
            "Pivot",
            position: t => new Vector3(0f, 0.07f * (1f - MathF.Cos(2f * MathF.PI * t)), 0f),
            rotation: t => Rotations.Euler(0f, 14f * MathF.Sin(2f * MathF.PI * t), 0f)));
        // The hop peaks at 0.55 when t = 0.5 and lands at t = 1, just as the spin completes 360
        // degrees, which is the same pose as the start.
        var cheer = controller.AddState(CHEER, new AnimationClip(CHEER, 0.55f, loop: true).Bone(
            "Pivot",
            position: t => new Vector3(0f, 0.55f * MathF.Sin(MathF.PI * t), 0f),
            rotation: t => Rotations.Euler(0f, 360f * t, 0f)));
        // The two conditions are opposites, so the flag alone decides the state: a cheer loops
        // until someone clears it.
        idle.AddTransition(cheer, 0.1f).When(CHEER, true);
        cheer.AddTransition(idle, 0.15f).When(CHEER, false);
        return controller;
    }

    /// <summary>Builds a figure of a kind under a parent, standing at a position; returns its root.</summary>
    public static GameObject Build(int kind, Transform? parent, Vector3 position, float yaw, float phase, int layer = Layers.DEFAULT)
    {
        // Wraps any integer into 0..3, negatives included: 6 gives 2, and -1 gives -1 + 4 = 3. A
        // single % would keep the minus sign and break the colour lookup below.
        kind = ((kind % KIND_COUNT) + KIND_COUNT) % KIND_COUNT;
        var root = new GameObject($"Figure{kind}", parent);
        root.Transform.LocalPosition = position;
        var outline = root.AddComponent<Outline>();
        outline.Color = _outlineColor;
        outline.Width = 2f;

        root.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        // The name has to match the bone named in the clips. Parts hang from this object rather
        // than the root, so the bob and spin carry them along while the root keeps its position
        // and yaw.
        var pivot = new GameObject("Pivot", root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        // Kinds play at 0.85, 0.95, 1.05 and 1.15, so different kinds drift out of step over time.
        animator.Speed = 0.85f + kind * 0.1f;
        // Only the fraction of the phase counts, as a starting point in 0..1: 1.11 starts at 0.11,
        // and -0.25 at 0.75.
        animator.Play(IDLE, 0, phase - MathF.Floor(phase));

        var body = _bodyColors[kind];
        Part("Base", pivot.Transform, Mesh.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.95f, 0.04f, 0.95f), Darker(body, 0.55f));
        switch (kind)
        {
            case 0: // a knight: round body, sword
                Part("Body", pivot.Transform, Mesh.Capsule, new Vector3(0f, 0.55f, 0f), new Vector3(0.62f, 0.36f, 0.62f), body);
                Part("Head", pivot.Transform, Mesh.Sphere, new Vector3(0f, 1.12f, 0f), new Vector3(0.46f, 0.46f, 0.46f), _skin);
                Part("Helmet", pivot.Transform, Mesh.Sphere, new Vector3(0f, 1.22f, 0f), new Vector3(0.5f, 0.3f, 0.5f), _metal);
                Part("Sword", pivot.Transform, Mesh.Box, new Vector3(0.42f, 0.75f, 0.1f), new Vector3(0.08f, 0.7f, 0.08f), _metal);
                Part("Guard", pivot.Transform, Mesh.Box, new Vector3(0.42f, 0.45f, 0.1f), new Vector3(0.26f, 0.06f, 0.1f), _wood);
                break;
            case 1: // a mage: cone robe and pointed hat
                Part("Robe", pivot.Transform, Mesh.Cone, new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 0.85f, 0.7f), body);
                Part("Head", pivot.Transform, Mesh.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(0.42f, 0.42f, 0.42f), _skin);
                Part("Hat", pivot.Transform, Mesh.Cone, new Vector3(0f, 1.42f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Darker(body, 0.7f));
                Part("Staff", pivot.Transform, Mesh.Cylinder, new Vector3(-0.4f, 0.75f, 0f), new Vector3(0.07f, 0.55f, 0.07f), _wood);
                Part("Orb", pivot.Transform, Mesh.Sphere, new Vector3(-0.4f, 1.34f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Color.FromHex("#7FF0FF"));
                break;
            case 2: // a brute: boxy body and a shield
                Part("Body", pivot.Transform, Mesh.Box, new Vector3(0f, 0.52f, 0f), new Vector3(0.66f, 0.7f, 0.5f), body);
                Part("Head", pivot.Transform, Mesh.Box, new Vector3(0f, 1.08f, 0f), new Vector3(0.4f, 0.4f, 0.4f), _skin);
                // The quarter turn about X stands the flat cylinder on edge, so its round face
                // points along Z, in front of the box body, whose side lies at z = -0.25.
                Part("Shield", pivot.Transform, Mesh.Cylinder, new Vector3(0f, 0.55f, -0.32f), new Vector3(0.5f, 0.04f, 0.5f), _metal, Rotations.Euler(90f, 0f, 0f));
                break;
            default: // an archer: slim body, bow
                Part("Body", pivot.Transform, Mesh.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.45f, 0.36f, 0.45f), body);
                Part("Head", pivot.Transform, Mesh.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(0.42f, 0.42f, 0.42f), _skin);
                Part("Hood", pivot.Transform, Mesh.Cone, new Vector3(0f, 1.3f, 0f), new Vector3(0.46f, 0.32f, 0.46f), Darker(body, 0.75f));
                Part("Bow", pivot.Transform, Mesh.Capsule, new Vector3(0.36f, 0.7f, 0f), new Vector3(0.06f, 0.36f, 0.06f), _wood, Rotations.Euler(0f, 0f, 12f));
                break;
        }
        // Runs last because it has to reach the parts created above; a piece added after it would
        // keep its own layer and could be missed by a camera that filters on layers.
        root.SetLayerRecursively(layer);
        return root;
    }

    private static void Part(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        // Without a rotation argument the new object's own rotation is left alone.
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = MaterialFor(color);
    }

    /// <summary>One shared material per colour.</summary>
    public static Material MaterialFor(Color color)
    {
        // Callers asking for an equal colour get the same instance, so editing a returned material
        // recolours all the objects that use it, board tiles included.
        if (!_materials.TryGetValue(color, out var material))
        {
            material = new Material(color, "Showcase");
            _materials[color] = material;
        }
        return material;
    }

    /// <summary>
    /// Scales the three colour channels and keeps alpha, so a k below 1 darkens without making the
    /// part transparent.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
