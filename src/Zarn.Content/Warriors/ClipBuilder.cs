/*
 * Gathers animation curves for a warrior's bones through chained calls and turns them into an
 * AnimationClip. Rotate, Move and Stretch find or create a bone's channels by path and set the
 * curves they are given; Build then makes one track per bone, with a function of time for each
 * kind of movement that has curves. Move's values are offsets, so Build adds the bone's rest
 * position from the body plan the builder was created with.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;

namespace Zarn.Content.Warriors;

/// <summary>
/// Collects per-bone curves (Euler angles, offsets from the rest position, scale factors) and turns them into
/// one track per bone of a clip.
/// </summary>
internal sealed class ClipBuilder
{
    /// <summary>
    /// Keeps the paths in the order they were first used, which Build follows; the dictionary alone
    /// promises no order.
    /// </summary>
    private readonly List<string> _order = new();
    private readonly Dictionary<string, Channels> _bones = new(StringComparer.Ordinal);
    private readonly WarriorBodyPlan _plan;

    public ClipBuilder(WarriorBodyPlan plan) => _plan = plan;

    /// <summary>Keys as pairs of (normalised time, value).</summary>
    public static Curve K(params double[] pairs)
    {
        // K(0, 0, 0.5, 30, 1, 0) becomes the keys (0, 0), (0.5, 30) and (1, 0). Arguments must
        // come in pairs, since the division drops an odd last one.
        var keys = new (float, float)[pairs.Length / 2];
        for (var i = 0; i < keys.Length; i++) keys[i] = ((float)pairs[2 * i], (float)pairs[2 * i + 1]);
        return new Curve(keys);
    }

    /// <summary>Turns a bone by Euler angles in degrees (z, then x, then y).</summary>
    public ClipBuilder Rotate(string path, Curve? x = null, Curve? y = null, Curve? z = null)
    {
        var c = Get(path);
        // An axis left null keeps the curve from an earlier call, so axes can be set in separate
        // calls; a new curve replaces the old one.
        c.RotX = x ?? c.RotX;
        c.RotY = y ?? c.RotY;
        c.RotZ = z ?? c.RotZ;
        return this;
    }

    /// <summary>Moves a bone away from its rest position.</summary>
    public ClipBuilder Move(string path, Curve? x = null, Curve? y = null, Curve? z = null)
    {
        var c = Get(path);
        c.PosX = x ?? c.PosX;
        c.PosY = y ?? c.PosY;
        c.PosZ = z ?? c.PosZ;
        return this;
    }

    /// <summary>Scales a bone: a factor on x and z (<paramref name="wide"/>) and on y (<paramref name="tall"/>).</summary>
    public ClipBuilder Stretch(string path, Curve wide, Curve tall)
    {
        var c = Get(path);
        c.Wide = wide;
        c.Tall = tall;
        return this;
    }

    public AnimationClip Build(string name, float length, bool loop)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var path in _order)
        {
            var c = _bones[path];
            Func<float, Quaternion>? rotation = null;
            if (c.RotX is not null || c.RotY is not null || c.RotZ is not null)
            {
                // Captured as locals, the curves of a finished clip stay the same even if the
                // builder is changed afterwards. An axis without a curve reads as 0.
                var (rx, ry, rz) = (c.RotX, c.RotY, c.RotZ);
                rotation = t => Rotations.Euler(rx?.Evaluate(t) ?? 0f, ry?.Evaluate(t) ?? 0f, rz?.Evaluate(t) ?? 0f);
            }
            Func<float, Vector3>? position = null;
            if (c.PosX is not null || c.PosY is not null || c.PosZ is not null)
            {
                var rest = RestPosition(path);
                var (px, py, pz) = (c.PosX, c.PosY, c.PosZ);
                position = t => rest + new Vector3(px?.Evaluate(t) ?? 0f, py?.Evaluate(t) ?? 0f, pz?.Evaluate(t) ?? 0f);
            }
            Func<float, Vector3>? scale = null;
            if (c.Wide is not null && c.Tall is not null)
            {
                var (wide, tall) = (c.Wide, c.Tall);
                scale = t =>
                {
                    var w = wide.Evaluate(t);
                    return new Vector3(w, tall.Evaluate(t), w);
                };
            }
            clip.Bone(path, position, rotation, scale);
        }
        return clip;
    }

    /// <summary>
    /// Only bones with a Move curve come through here, so an unknown path throws for them but not
    /// for a bone that is just turned or scaled. The empty path has no rest offset, and both hands
    /// share one.
    /// </summary>
    private Vector3 RestPosition(string path) => path switch
    {
        "" => Vector3.Zero,
        WarriorRig.HIPS => _plan.HipsRest,
        WarriorRig.TORSO => _plan.TorsoRest,
        WarriorRig.HEAD => _plan.HeadRest,
        WarriorRig.ARM_R => _plan.ArmRRest,
        WarriorRig.ARM_L => _plan.ArmLRest,
        WarriorRig.HAND_R or WarriorRig.HAND_L => _plan.HandRest,
        WarriorRig.LEG_R => _plan.LegRRest,
        WarriorRig.LEG_L => _plan.LegLRest,
        _ => throw new ArgumentException($"'{path}' is not a bone of the warrior rig.", nameof(path)),
    };

    private Channels Get(string path)
    {
        if (!_bones.TryGetValue(path, out var c))
        {
            c = new Channels();
            _bones.Add(path, c);
            _order.Add(path);
        }
        return c;
    }

    private sealed class Channels
    {
        public Curve? RotX, RotY, RotZ, PosX, PosY, PosZ, Wide, Tall;
    }
}
