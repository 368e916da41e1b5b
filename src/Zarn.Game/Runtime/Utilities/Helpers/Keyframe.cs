namespace Zarn.Runtime.Utilities.Helpers;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, the slopes arriving and leaving, and how far
/// along its neighbouring segments each slope pulls (a share of the segment's duration).
/// </summary>
public struct Keyframe
{
    /// <summary>The weight an unweighted side uses: a plain cubic Hermite curve.</summary>
    public const float DEFAULT_WEIGHT = 1f / 3f;

    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
        : this(time, value, inTangent, outTangent, DEFAULT_WEIGHT, DEFAULT_WEIGHT)
    {
        WeightedMode = WeightedMode.NONE;
    }

    /// <summary>A key weighted on both sides.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = inWeight;
        OutWeight = outWeight;
        WeightedMode = WeightedMode.BOTH;
    }

    public float Time { get; set; }

    public float Value { get; set; }

    /// <summary>The slope arriving at the key.</summary>
    public float InTangent { get; set; }

    /// <summary>The slope leaving the key.</summary>
    public float OutTangent { get; set; }

    /// <summary>The share of the segment before the key over which the in-tangent pulls.</summary>
    public float InWeight { get; set; }

    /// <summary>The share of the segment after the key over which the out-tangent pulls.</summary>
    public float OutWeight { get; set; }

    public WeightedMode WeightedMode { get; set; }

    internal readonly float EffectiveInWeight =>
        WeightedMode is WeightedMode.IN or WeightedMode.BOTH ? InWeight : DEFAULT_WEIGHT;

    internal readonly float EffectiveOutWeight =>
        WeightedMode is WeightedMode.OUT or WeightedMode.BOTH ? OutWeight : DEFAULT_WEIGHT;
}
