namespace Zarn.Engine;

/// <summary>
/// A sound as mono samples in -1..1 at a sample rate. A backend uploads it once and plays it on at most
/// <see cref="Voices"/> voices at a time.
/// </summary>
public sealed class AudioClip
{
    public const int DEFAULT_VOICES = 4;

    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int voices = DEFAULT_VOICES)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0) throw new ArgumentException("A clip needs at least one sample.", nameof(samples));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? string.Empty;
        _samples = samples;
        SampleRate = sampleRate;
        Voices = Math.Max(voices, 1);
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>How many plays of this clip may sound at once.</summary>
    public int Voices { get; }

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Seconds the clip lasts at its own pitch.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
