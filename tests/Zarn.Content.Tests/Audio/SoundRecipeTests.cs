/*
 * Measures the samples of the generated clips: length, peak, average loudness and how they begin
 * and end. Lengths feeds both theories, which look each clip up by name through Clip, while the
 * facts compare clips with one another or build a tone directly in a SoundBuffer. Nothing is
 * played; the checks work on sample values, where 1 is full scale.
 */
using Zarn.Content.Audio;
using Zarn.Engine;
using Zarn.Runtime.Features.SoundFeature;

namespace Zarn.Content.Tests.Audio;

/// <summary>The game's sounds as made in code: loud enough, never past full scale, as long as meant, and free of clicks at their ends.</summary>
public sealed class SoundRecipeTests
{
    private static readonly SoundServiceSettings _sounds = GameSounds.Settings;

    /// <summary>
    /// Each row holds a clip name with its shortest and longest allowed length in seconds. A sound
    /// missing from this table is not measured by the theories, so a new clip needs a row.
    /// </summary>
    public static TheoryData<string, float, float> Lengths() => new()
    {
        { "Button Click", 0.03f, 0.1f },
        { "Buy", 0.15f, 0.35f },
        { "Merge", 0.25f, 0.6f },
        { "Super Merge", 0.6f, 1.3f },
        { "Melee Hit", 0.06f, 0.2f },
        { "Magic Hit", 0.1f, 0.3f },
        { "Shooter Hit", 0.05f, 0.15f },
        { "Death", 0.3f, 0.7f },
        { "Round Victory", 0.5f, 1.2f },
        { "Round Defeat", 0.5f, 1.2f },
        { "Coin", 0.2f, 0.45f },
        { "Fight Won", 1.2f, 2.2f },
        { "Fight Lost", 1.2f, 2.2f },
    };

    /// <summary>
    /// Fails when no clip has the name and also when two share it.
    /// </summary>
    private static AudioClip Clip(string name) => Assert.Single(GameSounds.Clips, clip => clip.Name == name);

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_lasts_as_meant_and_is_loud_but_bounded(string name, float shortest, float longest)
    {
        var clip = Clip(name);
        var samples = clip.Samples;
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            // The squares are summed for the root mean square, which catches what the peak misses:
            // 1000 samples with a single one at 0.5 peak at 0.5 but average only about 0.016,
            // below the 0.03 required.
            energy += s * s;
        }

        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(SoundBuffer.SAMPLE_RATE, clip.SampleRate);
        Assert.InRange(peak, 0.4f, 0.95f);
        Assert.True(Math.Sqrt(energy / samples.Length) > 0.03, name + " is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_rises_from_silence_and_falls_back_to_it(string name, float shortest, float longest)
    {
        // The shared table passes three arguments, and this test needs only the name.
        _ = (shortest, longest);
        var samples = Clip(name).Samples;
        var millisecond = SoundBuffer.SAMPLE_RATE / 1000;

        Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f, name + " starts or ends away from zero");
        // Walks inward from both ends at once over the first and last millisecond; at i = 0 the
        // mirrored index ^(i + 1) is the very last sample.
        for (var i = 0; i < millisecond; i++)
        {
            Assert.True(MathF.Abs(samples[i]) <= 0.3f, name + " jumps in at sample " + i);
            Assert.True(MathF.Abs(samples[^(i + 1)]) <= 0.3f, name + " is cut off " + i + " samples before its end");
        }
    }

    [Fact]
    public void A_tone_still_held_when_the_buffer_ends_is_faded_out_all_the_same()
    {
        // The tone's length of 0.5 outlasts the 0.1 buffer, so its own ending is never reached and
        // the fade has to come from the buffer's end.
        var samples = new SoundBuffer(0.1f).Tone(0f, 0.5f, 440f, 440f, 1f, Waveform.SOFT_SQUARE, 0f, 10f).ToClip("Held").Samples;
        var millisecond = SoundBuffer.SAMPLE_RATE / 1000;

        Assert.True(MathF.Abs(samples[^1]) < 1e-3f);
        Assert.True(MathF.Abs(samples[^millisecond]) <= 0.3f);
        // Ten milliseconds from the halfway point, about 50 to 60 ms into the clip, lie well
        // before the end; a peak above 0.5 there shows that the fade did not swallow the tone.
        var middle = samples.Slice(samples.Length / 2, 10 * millisecond).ToArray();
        Assert.True(middle.Max(MathF.Abs) > 0.5f);
    }

    [Fact]
    public void Every_moment_has_its_own_sound_and_making_one_again_gives_the_same_samples()
    {
        Assert.Equal(13, GameSounds.Clips.Select(clip => clip.Name).Distinct().Count());
        // Two separate calls must agree sample for sample, so noise in a recipe has to be
        // repeatable.
        Assert.Equal(SoundRecipes.MeleeHit().Samples.ToArray(), SoundRecipes.MeleeHit().Samples.ToArray());
        Assert.Equal(SoundRecipes.Coin().Samples.ToArray(), _sounds.Coin.Clip!.Samples.ToArray());
    }

    [Fact]
    public void Hits_are_quieter_than_the_jingles_and_may_stray_in_pitch()
    {
        foreach (var hit in new[] { _sounds.MeleeHit, _sounds.MagicHit, _sounds.ShooterHit })
        {
            Assert.True(hit.Volume < _sounds.RoundVictory.Volume);
            Assert.InRange(hit.PitchSpread, 0.01f, 0.2f);
            Assert.True(hit.Clip!.Voices > 1);
        }
        Assert.Equal(1, _sounds.FightWon.Clip!.Voices);
    }
}
