/*
 * Builds projectile bodies out of simple meshes. Each method returns a named Template around a
 * function that creates a root object under the given parent, hangs the pieces on it and returns
 * the ProjectileView added to that root. ProjectileModels stores these templates as its prefabs.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Runtime.Features.ProjectileFeature.Views;

namespace Zarn.Content.Projectiles;

/// <summary>
/// The projectiles' bodies, pointing along +z (a flying projectile looks at its target): arrows with
/// fletching in their shooter's colour, glowing orbs of magic, and the pumpkin. Ability shots glow and are
/// bigger than the normal ones of the same shooter.
/// </summary>
public static class ProjectileBodies
{
    private static readonly Color _wood = Color.FromHex("#8B5A2B");
    private static readonly Color _steel = Color.FromHex("#DCE2EA");

    /// <summary>
    /// A glow colour replaces both wood and steel and makes shaft and tip glow; the fletching keeps
    /// its own colour without glow. With null the arrow is plain.
    /// </summary>
    public static Template<ProjectileView> Arrow(string name, float length, Color fletching, Color? glow = null) =>
        new(name, parent =>
        {
            var root = new GameObject(name, parent);
            var t = root.Transform;
            var shaft = glow ?? _wood;
            // The quarter turn about x lays the mesh's y axis along z, so the y scale sets the
            // length.
            Parts.Piece("Shaft", t, Mesh.Cylinder, Vector3.Zero, new Vector3(0.06f, length * 0.5f, 0.06f), shaft, new Vector3(90f, 0f, 0f), glow is not null);
            Parts.Piece("Tip", t, Mesh.Cone, new Vector3(0f, 0f, length * 0.5f + 0.06f), new Vector3(0.14f, 0.18f, 0.14f), glow ?? _steel, new Vector3(90f, 0f, 0f), glow is not null);
            // Placed at a share of the length, so the vanes stay near the tail of any arrow: 0.9
            // long puts them at z -0.378.
            Parts.Box("Fletch", t, new Vector3(0f, 0.06f, -length * 0.42f), new Vector3(0.02f, 0.12f, 0.2f), fletching);
            Parts.Box("Fletch", t, new Vector3(0f, -0.06f, -length * 0.42f), new Vector3(0.02f, 0.12f, 0.2f), fletching);
            Parts.Box("Fletch", t, new Vector3(0.06f, 0f, -length * 0.42f), new Vector3(0.12f, 0.02f, 0.2f), fletching);
            return root.AddComponent<ProjectileView>();
        });

    /// <summary>
    /// Offsets and scales are all multiples of size, so a bigger orb keeps its shape.
    /// </summary>
    public static Template<ProjectileView> Orb(string name, float size, Color colour) =>
        new(name, parent =>
        {
            var root = new GameObject(name, parent);
            var t = root.Transform;
            Parts.Piece("Glow", t, Mesh.Sphere, Vector3.Zero, new Vector3(size), colour, glow: true);
            Parts.Piece("Core", t, Mesh.Sphere, new Vector3(0f, 0f, size * 0.1f), new Vector3(size * 0.55f), Color.White, glow: true);
            // Turned the opposite way from the arrow's tip, so the cone tapers backwards.
            Parts.Piece("Trail", t, Mesh.Cone, new Vector3(0f, 0f, -size * 0.7f), new Vector3(size * 0.7f, size * 1.1f, size * 0.7f), colour, new Vector3(-90f, 0f, 0f), glow: true);
            return root.AddComponent<ProjectileView>();
        });

    public static Template<ProjectileView> Pumpkin() =>
        new("Pumpkin", parent =>
        {
            var root = new GameObject("Pumpkin", parent);
            var t = root.Transform;
            Parts.Ball("Pumpkin", t, Vector3.Zero, new Vector3(0.42f, 0.34f, 0.4f), Color.FromHex("#FF8A1F"));
            Parts.Tube("Stem", t, new Vector3(0f, 0.2f, 0f), 0.06f, 0.12f, Color.FromHex("#3E7A2A"));
            // On the +z side, so the face looks at the target.
            Parts.Piece("Grin", t, Mesh.Box, new Vector3(0f, -0.03f, 0.19f), new Vector3(0.18f, 0.05f, 0.04f), Color.FromHex("#FFE14D"), glow: true);
            return root.AddComponent<ProjectileView>();
        });
}
