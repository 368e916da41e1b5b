namespace Zarn.Engine;

/// <summary>A small, allocation-free generator (xorshift32) for one particle system's own random stream.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed) => _state = (uint)seed == 0u ? 0x9E3779B9u : (uint)seed;

    /// <summary>A real in [0, 1).</summary>
    public float NextFloat()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public float Range(FloatRange range) => range.Min == range.Max ? range.Min : Range(range.Min, range.Max);
}
