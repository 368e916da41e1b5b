/*
 * Checks the voice pool on explicit times in seconds, with no host or clock. TryStart takes a
 * start time and a duration and returns the voice's index, or -1 when it refuses; SoundingAt
 * counts the voices busy at a given time.
 */
using Zarn.Engine;

namespace Zarn.Engine.Tests.Audio;

public sealed class AudioVoicePoolTests
{
    [Fact]
    public void A_burst_gets_at_most_the_pools_voices_and_the_rest_is_dropped()
    {
        var pool = new AudioVoicePool(3);
        var started = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // Starts are 0.01 s apart and last 1 s, so no voice frees up during the burst and the
            // last seven get -1.
            var voice = pool.TryStart(i * 0.01, 1.0);
            if (voice >= 0) started.Add(voice);
        }

        Assert.Equal([0, 1, 2], started);
        Assert.Equal(3, pool.SoundingAt(0.095));
    }

    [Fact]
    public void A_voice_is_free_again_once_its_play_has_ended_and_only_that_one()
    {
        var pool = new AudioVoicePool(2);
        Assert.Equal(0, pool.TryStart(0.0, 0.5));
        Assert.Equal(1, pool.TryStart(0.1, 2.0));

        Assert.Equal(-1, pool.TryStart(0.45, 1.0));
        // Voice 0 ended at 0.5 and now runs to 1.55, while voice 1 runs to 2.1, leaving one
        // sounding at 1.8.
        Assert.Equal(0, pool.TryStart(0.55, 1.0));
        Assert.Equal(2, pool.SoundingAt(0.6));
        Assert.Equal(1, pool.SoundingAt(1.8));
    }

    [Fact]
    public void Two_starts_at_the_same_instant_count_as_one()
    {
        var pool = new AudioVoicePool(4);

        Assert.Equal(0, pool.TryStart(1.0, 1.0));
        // Refused although three voices are free; the next accepted start gets index 1, so the
        // refusal used up no voice.
        Assert.Equal(-1, pool.TryStart(1.0 + AudioVoicePool.SAME_INSTANT / 2, 1.0));
        Assert.Equal(1, pool.TryStart(1.0 + AudioVoicePool.SAME_INSTANT * 2, 1.0));
    }

    [Fact]
    public void Stopping_frees_every_voice_at_once()
    {
        var pool = new AudioVoicePool(2);
        pool.TryStart(0.0, 10.0);
        pool.TryStart(0.1, 10.0);

        pool.StopAll();

        Assert.Equal(0, pool.SoundingAt(0.2));
        Assert.Equal(0, pool.TryStart(0.2, 10.0));
    }
}
