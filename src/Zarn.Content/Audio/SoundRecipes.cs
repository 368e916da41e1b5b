using Zarn.Engine;

namespace Zarn.Content.Audio;

/// <summary>
/// How each of the game's sounds is made: short tones and filtered noise under soft envelopes. Notes are in
/// hertz; the jingles keep to one major key for good news and its minor for bad.
/// </summary>
public static class SoundRecipes
{
    private const float C4 = 261.63f;
    private const float D4 = 293.66f;
    private const float F4 = 349.23f;
    private const float G4 = 392.00f;
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.50f;
    private const float E6 = 1318.51f;
    private const float EB4 = 311.13f;
    private const float AB3 = 207.65f;

    /// <summary>A soft, short tick.</summary>
    public static AudioClip ButtonClick() => new SoundBuffer(0.06f)
        .Tone(0f, 0.06f, 1500f, 1000f, 1f, Waveform.SINE, 0.002f, 0.012f)
        .Noise(0f, 0.02f, 0.25f, 0.5f, 0.001f, 0.004f)
        .ToClip("Button Click", 0.6f);

    /// <summary>Two rising plucks: a warrior joins the squad.</summary>
    public static AudioClip Buy() => new SoundBuffer(0.26f)
        .Tone(0f, 0.12f, G4 * 2f, G4 * 2f, 1f, Waveform.TRIANGLE, 0.004f, 0.05f)
        .Tone(0.07f, 0.19f, C5 * 2f, C5 * 2f, 1f, Waveform.TRIANGLE, 0.004f, 0.07f)
        .Tone(0.07f, 0.19f, C5 * 4f, C5 * 4f, 0.2f, Waveform.SINE, 0.004f, 0.04f)
        .ToClip("Buy", 0.7f);

    /// <summary>An upward whoosh ending in a chime: two warriors become one.</summary>
    public static AudioClip Merge() => new SoundBuffer(0.42f)
        .Tone(0f, 0.24f, 300f, 900f, 0.8f, Waveform.SINE, 0.03f, 0.2f)
        .Noise(0f, 0.22f, 0.25f, 0.15f, 0.05f, 0.1f)
        .Tone(0.2f, 0.22f, E5 * 2f, E5 * 2f, 0.6f, Waveform.SINE, 0.004f, 0.08f)
        .Tone(0.2f, 0.22f, B5 * 2f, B5 * 2f, 0.3f, Waveform.SINE, 0.004f, 0.06f)
        .ToClip("Merge", 0.75f);

    /// <summary>A rising arpeggio over a swelling chord: the highest tier reached.</summary>
    public static AudioClip SuperMerge()
    {
        var buffer = new SoundBuffer(1.0f)
            .Tone(0f, 0.3f, 250f, 1000f, 0.5f, Waveform.SINE, 0.05f, 0.3f)
            .Notes(0.12f, 0.08f, 0.4f, 0.6f, Waveform.TRIANGLE, 0.15f, C5, E5, G5, C6, E6);
        foreach (var hz in new[] { C5, E5, G5 }) buffer.Tone(0.5f, 0.5f, hz, hz, 0.35f, Waveform.TRIANGLE, 0.02f, 0.25f, 5f, 0.006f);
        return buffer.ToClip("Super Merge", 0.8f, voices: 2);
    }

    /// <summary>A dull thump with a crack on top: a sword or a fist lands.</summary>
    public static AudioClip MeleeHit() => new SoundBuffer(0.13f)
        .Tone(0f, 0.13f, 170f, 70f, 1f, Waveform.SINE, 0.002f, 0.04f)
        .Noise(0f, 0.07f, 0.7f, 0.35f, 0.001f, 0.015f)
        .ToClip("Melee Hit", 0.7f, voices: 6);

    /// <summary>A bright, wobbling zap that falls away: a spell lands.</summary>
    public static AudioClip MagicHit() => new SoundBuffer(0.24f)
        .Tone(0f, 0.24f, 1400f, 500f, 0.8f, Waveform.SINE, 0.004f, 0.08f, 28f, 0.04f)
        .Tone(0f, 0.2f, 2100f, 750f, 0.3f, Waveform.SINE, 0.004f, 0.05f)
        .Noise(0f, 0.1f, 0.15f, 0.8f, 0.004f, 0.03f)
        .ToClip("Magic Hit", 0.6f, voices: 6);

    /// <summary>A short, woody tock: an arrow strikes.</summary>
    public static AudioClip ShooterHit() => new SoundBuffer(0.09f)
        .Tone(0f, 0.09f, 900f, 380f, 0.9f, Waveform.TRIANGLE, 0.002f, 0.02f)
        .Noise(0f, 0.03f, 0.5f, 0.6f, 0.001f, 0.006f)
        .ToClip("Shooter Hit", 0.65f, voices: 6);

    /// <summary>A falling, fading groan: a warrior falls.</summary>
    public static AudioClip Death() => new SoundBuffer(0.5f)
        .Tone(0f, 0.5f, 420f, 110f, 0.9f, Waveform.TRIANGLE, 0.01f, 0.18f)
        .Tone(0f, 0.4f, 630f, 160f, 0.25f, Waveform.SINE, 0.01f, 0.12f)
        .Noise(0f, 0.3f, 0.2f, 0.12f, 0.01f, 0.08f)
        .ToClip("Death", 0.7f);

    /// <summary>A bright rising arpeggio.</summary>
    public static AudioClip RoundVictory() => new SoundBuffer(0.9f)
        .Notes(0f, 0.11f, 0.55f, 0.7f, Waveform.TRIANGLE, 0.18f, G4, C5, E5, G5)
        .Tone(0.33f, 0.55f, G5 * 2f, G5 * 2f, 0.12f, Waveform.SINE, 0.01f, 0.15f)
        .ToClip("Round Victory", 0.75f, voices: 1);

    /// <summary>A slow falling minor line.</summary>
    public static AudioClip RoundDefeat() => new SoundBuffer(0.95f)
        .Notes(0f, 0.18f, 0.5f, 0.7f, Waveform.TRIANGLE, 0.2f, G4, EB4, C4)
        .Tone(0.36f, 0.58f, C4 / 2f, C4 / 2f, 0.35f, Waveform.SINE, 0.02f, 0.25f)
        .ToClip("Round Defeat", 0.7f, voices: 1);

    /// <summary>The two-note ring of a coin.</summary>
    public static AudioClip Coin() => new SoundBuffer(0.34f)
        .Tone(0f, 0.08f, B5, B5, 0.8f, Waveform.SOFT_SQUARE, 0.003f, 0.05f)
        .Tone(0.07f, 0.27f, E6, E6, 0.8f, Waveform.SOFT_SQUARE, 0.003f, 0.09f)
        .Tone(0.07f, 0.27f, E6 * 2f, E6 * 2f, 0.15f, Waveform.SINE, 0.003f, 0.05f)
        .ToClip("Coin", 0.55f);

    /// <summary>A fanfare that climbs and holds its chord.</summary>
    public static AudioClip FightWon()
    {
        var buffer = new SoundBuffer(1.7f).Notes(0f, 0.14f, 0.4f, 0.6f, Waveform.SOFT_SQUARE, 0.12f, C5, E5, G5);
        foreach (var hz in new[] { C5, E5, G5, C6 }) buffer.Tone(0.42f, 1.28f, hz, hz, 0.35f, Waveform.TRIANGLE, 0.02f, 0.5f, 5f, 0.005f);
        buffer.Tone(0.42f, 1.28f, C4, C4, 0.4f, Waveform.SINE, 0.02f, 0.6f);
        return buffer.ToClip("Fight Won", 0.8f, voices: 1);
    }

    /// <summary>A sinking line over a low minor chord.</summary>
    public static AudioClip FightLost()
    {
        var buffer = new SoundBuffer(1.7f).Notes(0f, 0.24f, 0.5f, 0.6f, Waveform.TRIANGLE, 0.22f, G4, F4, EB4, D4);
        foreach (var hz in new[] { C4, EB4, G4 }) buffer.Tone(0.96f, 0.74f, hz, hz, 0.3f, Waveform.TRIANGLE, 0.03f, 0.35f);
        buffer.Tone(0.96f, 0.74f, AB3 / 2f, AB3 / 2f, 0.3f, Waveform.SINE, 0.03f, 0.4f);
        return buffer.ToClip("Fight Lost", 0.7f, voices: 1);
    }
}
