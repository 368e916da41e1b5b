using System.Numerics;

namespace Zarn.Content.Warriors;

/// <summary>
/// The proportions of a body: where its joints rest. Hips are measured from the ground, the torso's joints
/// from the torso, hands from their shoulders and legs from the hips. Four-legged bodies put their shoulders
/// (front legs) forward and their legs back. <see cref="Height"/> is the top of the figure, where its bars go.
/// </summary>
public sealed record WarriorBodyPlan(
    float HipHeight,
    float ShoulderHeight,
    float ShoulderWidth,
    float ArmLength,
    float HeadHeight,
    float LegSpread,
    float Height,
    float ShoulderForward = 0f,
    float HeadForward = 0f,
    float LegBack = 0f)
{
    /// <summary>A sturdy, big-headed human figure about 1.5 units tall.</summary>
    public static WarriorBodyPlan Human { get; } = new(0.5f, 0.5f, 0.62f, 0.42f, 0.72f, 0.26f, 1.55f);

    /// <summary>The same figure scaled as a whole (a goblin is small, a troll big).</summary>
    public WarriorBodyPlan Scaled(float k) => new(HipHeight * k, ShoulderHeight * k, ShoulderWidth * k, ArmLength * k, HeadHeight * k,
        LegSpread * k, Height * k, ShoulderForward * k, HeadForward * k, LegBack * k);

    public Vector3 HipsRest => new(0f, HipHeight, 0f);

    public Vector3 TorsoRest => new(0f, 0.04f, 0f);

    public Vector3 HeadRest => new(0f, HeadHeight, HeadForward);

    public Vector3 ArmRRest => new(ShoulderWidth * 0.5f, ShoulderHeight, ShoulderForward);

    public Vector3 ArmLRest => new(-ShoulderWidth * 0.5f, ShoulderHeight, ShoulderForward);

    public Vector3 HandRest => new(0f, -ArmLength, 0f);

    public Vector3 LegRRest => new(LegSpread * 0.5f, 0f, -LegBack);

    public Vector3 LegLRest => new(-LegSpread * 0.5f, 0f, -LegBack);

    /// <summary>Height of the chest above the ground, where shots leave from by default.</summary>
    public float ChestHeight => HipHeight + ShoulderHeight * 0.8f;
}
