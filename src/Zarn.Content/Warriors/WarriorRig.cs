using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;

namespace Zarn.Content.Warriors;

/// <summary>
/// The bones every warrior body shares, below its animated object: hips, torso, head, two arms with hands
/// and two legs. Bones rest unrotated; the clips turn them (and move the hips and hands). Arms and legs hang
/// down (along −y) from their joints; the figure faces +z.
/// </summary>
public sealed class WarriorRig
{
    public const string HIPS = "Hips";
    public const string TORSO = "Hips/Torso";
    public const string HEAD = "Hips/Torso/Head";
    public const string ARM_R = "Hips/Torso/ArmR";
    public const string HAND_R = "Hips/Torso/ArmR/HandR";
    public const string ARM_L = "Hips/Torso/ArmL";
    public const string HAND_L = "Hips/Torso/ArmL/HandL";
    public const string LEG_R = "Hips/LegR";
    public const string LEG_L = "Hips/LegL";

    private WarriorRig(Transform model, WarriorBodyPlan plan)
    {
        Plan = plan;
        Model = model;
        Hips = Parts.Pivot("Hips", model, plan.HipsRest);
        Torso = Parts.Pivot("Torso", Hips, plan.TorsoRest);
        Head = Parts.Pivot("Head", Torso, plan.HeadRest);
        ArmR = Parts.Pivot("ArmR", Torso, plan.ArmRRest);
        HandR = Parts.Pivot("HandR", ArmR, plan.HandRest);
        ArmL = Parts.Pivot("ArmL", Torso, plan.ArmLRest);
        HandL = Parts.Pivot("HandL", ArmL, plan.HandRest);
        LegR = Parts.Pivot("LegR", Hips, plan.LegRRest);
        LegL = Parts.Pivot("LegL", Hips, plan.LegLRest);
    }

    public WarriorBodyPlan Plan { get; }

    /// <summary>The animated object.</summary>
    public Transform Model { get; }

    public Transform Hips { get; }

    public Transform Torso { get; }

    public Transform Head { get; }

    public Transform ArmR { get; }

    public Transform HandR { get; }

    public Transform ArmL { get; }

    public Transform HandL { get; }

    public Transform LegR { get; }

    public Transform LegL { get; }

    /// <summary>Creates the bones of a plan under the animated object.</summary>
    public static WarriorRig Build(Transform model, WarriorBodyPlan plan) => new(model, plan);

    /// <summary>A plain arm on both sides: a sleeve from shoulder to hand and a fist.</summary>
    public void Arms(Color sleeve, Color hand, float thickness = 0.2f)
    {
        var length = Plan.ArmLength;
        foreach (var (arm, name) in new[] { (ArmR, "R"), (ArmL, "L") })
        {
            Parts.Pill("Sleeve" + name, arm, new Vector3(0f, -length * 0.45f, 0f), thickness, length * 0.95f, sleeve);
        }
        Parts.Ball("Fist", HandR, Vector3.Zero, new Vector3(thickness * 1.1f), hand);
        Parts.Ball("Fist", HandL, Vector3.Zero, new Vector3(thickness * 1.1f), hand);
    }

    /// <summary>Plain legs on both sides ending at the ground, with boots.</summary>
    public void Legs(Color trousers, Color boots, float thickness = 0.22f)
    {
        var length = Plan.HipsRest.Y;
        foreach (var (leg, name) in new[] { (LegR, "R"), (LegL, "L") })
        {
            Parts.Pill("Leg" + name, leg, new Vector3(0f, -length * 0.5f, 0f), thickness, length, trousers);
            Parts.Box("Boot" + name, leg, new Vector3(0f, -length + 0.06f, 0.05f), new Vector3(thickness * 1.15f, 0.14f, thickness * 1.5f), boots);
        }
    }
}
