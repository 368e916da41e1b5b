namespace Zarn.Content.Audio;

/// <summary>The shapes a tone can take: pure, soft and hollow, or bright.</summary>
public enum Waveform
{
    SINE = 0,
    TRIANGLE = 1,
    SOFT_SQUARE = 2,
}
