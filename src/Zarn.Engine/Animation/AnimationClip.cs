using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// A procedural animation: an exact length in seconds, a loop flag and a pose as a function of normalised
/// time. The pose is a set of bone tracks (local position, rotation, scale of named descendants of the
/// animated object, which the state machine can cross-fade) plus optional custom steps for anything else a
/// clip drives, such as a panel's alpha.
/// </summary>
/// <example>
/// <code>
/// var swing = new AnimationClip("Attack", 0.8f, loop: true)
///     .Bone("Body/ArmR", rotation: t => Rotations.Euler(-120f * MathF.Sin(t * MathF.PI), 0f, 0f));
/// </code>
/// </example>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = new();
    private readonly List<Action<Transform, float>> _customSteps = new();

    /// <param name="name">The clip's name.</param>
    /// <param name="length">Seconds one pass lasts at speed 1; positive and finite.</param>
    /// <param name="loop">Whether a state playing it starts over at the end (otherwise it holds the last pose).</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive, finite number of seconds.");
        }
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds one pass lasts at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    /// <summary>Steps that pose things other than bones; called with the animated object and the clip's normalised time.</summary>
    public IReadOnlyList<Action<Transform, float>> CustomSteps => _customSteps;

    /// <summary>True once a controller in use relies on the tracks; from then on the clip cannot change.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>Adds a track for the bone at <paramref name="path"/> ("" for the animated object itself).</summary>
    public AnimationClip Bone(
        string path,
        Func<float, Vector3>? position = null,
        Func<float, Quaternion>? rotation = null,
        Func<float, Vector3>? scale = null)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(path);
        if (position is null && rotation is null && scale is null)
        {
            throw new ArgumentException("A bone track animates at least one of position, rotation and scale.");
        }
        _tracks.Add(new BoneTrack(path, position, rotation, scale));
        return this;
    }

    /// <summary>Adds a step that poses anything else (alpha, colours) from the clip's normalised time; it is not cross-faded.</summary>
    public AnimationClip Custom(Action<Transform, float> step)
    {
        ThrowIfFrozen();
        ArgumentNullException.ThrowIfNull(step);
        _customSteps.Add(step);
        return this;
    }

    /// <summary>
    /// Poses the hierarchy under <paramref name="root"/> at a normalised time directly, outside any state
    /// machine (previews, portraits). Looping clips wrap, others hold at the ends. It looks the bones up by
    /// path on every call, so per-frame posing belongs to an <see cref="Animator"/>.
    /// </summary>
    public void SampleAt(Transform root, float normalizedTime)
    {
        var t = ClipTime(normalizedTime, Loop);
        for (var i = 0; i < _tracks.Count; i++)
        {
            var track = _tracks[i];
            var bone = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (bone is null) continue;
            if (track.Position is not null) bone.LocalPosition = track.Position(t);
            if (track.Rotation is not null) bone.LocalRotation = track.Rotation(t);
            if (track.Scale is not null) bone.LocalScale = track.Scale(t);
        }
        for (var i = 0; i < _customSteps.Count; i++) _customSteps[i](root, t);
    }

    /// <summary>The clip's own time (0..1) at a state's normalised time: the fraction of the loop, or clamped.</summary>
    internal static float ClipTime(double normalizedTime, bool loop)
    {
        if (!loop) return (float)Math.Clamp(normalizedTime, 0d, 1d);
        var fraction = normalizedTime - Math.Floor(normalizedTime);
        return (float)fraction;
    }

    internal void Freeze() => IsFrozen = true;

    private void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Clip '{Name}' is in use by a controller and can no longer change.");
    }
}
