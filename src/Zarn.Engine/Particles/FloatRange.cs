namespace Zarn.Engine;

/// <summary>A span of values: picked at random between the ends, or blended from <see cref="Min"/> to <see cref="Max"/> over a particle's life.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Lerp(float t) => Min + (Max - Min) * t;

    public static implicit operator FloatRange(float value) => new(value);
}
