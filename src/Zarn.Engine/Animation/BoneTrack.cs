using System.Numerics;

namespace Zarn.Engine;

/// <summary>
/// What a clip does to one bone: the bone's local position, rotation and scale as functions of the clip's
/// normalised time (0..1). A missing function leaves that channel alone.
/// </summary>
public sealed class BoneTrack
{
    internal BoneTrack(string path, Func<float, Vector3>? position, Func<float, Quaternion>? rotation, Func<float, Vector3>? scale)
    {
        Path = path;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>The bone's path below the animated object ("Body/ArmL"); empty for the animated object itself.</summary>
    public string Path { get; }

    public Func<float, Vector3>? Position { get; }

    public Func<float, Quaternion>? Rotation { get; }

    public Func<float, Vector3>? Scale { get; }

    internal BoneChannels Channels =>
        (Position is null ? 0 : BoneChannels.Position)
        | (Rotation is null ? 0 : BoneChannels.Rotation)
        | (Scale is null ? 0 : BoneChannels.Scale);
}
