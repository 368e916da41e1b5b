namespace Zarn.Engine;

/// <summary>The parts of a bone's local placement that clips write.</summary>
[Flags]
internal enum BoneChannels : byte
{
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
