namespace Zarn.Engine;

/// <summary>One play a silent backend let through: the clip, its volume and pitch, the voice and when (unscaled seconds).</summary>
public readonly record struct AudioPlay(AudioClip Clip, float Volume, float Pitch, int Voice, double Time);
