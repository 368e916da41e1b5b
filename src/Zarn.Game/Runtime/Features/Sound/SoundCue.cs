using Zarn.Engine;

namespace Zarn.Runtime.Features.SoundFeature;

/// <summary>A sound as the game plays it: the clip, its volume, and how far its pitch may stray from play to play.</summary>
public sealed class SoundCue
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitchSpread;

    public AudioClip? Clip
    {
        get => _clip;
        init => _clip = value;
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        init => _volume = value;
    }

    /// <summary>The largest share by which one play's pitch differs from the clip's own (0.08 for ±8%).</summary>
    public float PitchSpread
    {
        get => _pitchSpread;
        init => _pitchSpread = value;
    }
}
