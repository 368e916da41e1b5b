/*
 * Exercises clip playback, voice limits, muting and the clamping of volume and pitch without a
 * sound device. xUnit builds a new instance per test, so each test gets its own host and clips. A
 * typical test steps the host to move time on, plays through the static audio class, then reads
 * the result from the silent backend's record. Mute and master volume are static too, so they
 * belong to the engine and not to the test instance.
 */
using Zarn.Engine;
using Sound = Zarn.Engine.Audio;

namespace Zarn.Engine.Tests.Audio;

public sealed class AudioTests
{
    private readonly HeadlessHost _host = new(1f / 60f);
    /// <summary>
    /// Short with three voices, against the one-second, single-voice jingle: the first shows
    /// overlapping plays, the second shows a voice staying busy.
    /// </summary>
    private readonly AudioClip _hit = new("Hit", Tone(0.1f), 22050, voices: 3);
    private readonly AudioClip _jingle = new("Jingle", Tone(1f), 22050, voices: 1);

    /// <summary>
    /// Looked up on each use, not cached, because an engine reset replaces the backend.
    /// </summary>
    private static SilentAudioBackend Silent => Sound.Silent!;

    private static float[] Tone(float seconds)
    {
        // The cast cuts off a partial sample; 0.1 s at 22050 Hz gives 2205 samples.
        var samples = new float[(int)(seconds * 22050)];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(i * 0.1f);
        return samples;
    }

    [Fact]
    public void A_headless_host_plays_through_a_silent_backend_that_keeps_each_play()
    {
        _host.RunFrames(3);
        Assert.True(Sound.Play(_hit, 0.4f, 1.2f));

        var play = Assert.Single(Silent.Plays);
        Assert.False(Sound.Backend.HasDevice);
        Assert.Same(_hit, play.Clip);
        Assert.Equal(0.4f, play.Volume);
        Assert.Equal(1.2f, play.Pitch);
        // Three frames of 1/60 s put the play at 0.05 s on the engine's clock.
        Assert.Equal(3 / 60.0, play.Time, 4);
    }

    [Fact]
    public void Hits_every_frame_never_sound_on_more_voices_than_the_clip_has()
    {
        var most = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            _host.Step();
            Sound.Play(_hit);
            // A second play in the same frame adds load without moving time, giving 60 attempts
            // over 30 frames.
            Sound.Play(_hit);
            most = Math.Max(most, Silent.Sounding(_hit));
        }

        Assert.Equal(_hit.Voices, most);
        // A 0.1 s clip on three voices takes a new play about every 2 frames of 1/60 s; the rest are dropped.
        Assert.InRange(Silent.PlayCount, 14, 18);
        // Each attempt must be counted once, as either played or dropped.
        Assert.Equal(60 - Silent.PlayCount, Silent.DroppedCount);
    }

    [Fact]
    public void A_higher_pitch_ends_a_play_sooner_and_frees_its_voice()
    {
        _host.Step();
        Sound.Play(_jingle, 1f, 2f);
        _host.RunSeconds(0.45f);
        // At pitch 2 the one-second jingle lasts 0.5 s, so at 0.45 s its single voice is still
        // taken; 0.1 s later it is free.
        Assert.False(Sound.Play(_jingle));
        _host.RunSeconds(0.1f);
        Assert.True(Sound.Play(_jingle));
    }

    [Fact]
    public void Muting_silences_what_sounds_and_lets_nothing_start_until_unmuted()
    {
        _host.Step();
        Sound.Play(_jingle);
        Sound.Muted = true;

        Assert.Equal(0, Silent.Sounding(_jingle));
        _host.Step();
        Assert.False(Sound.Play(_hit));
        Assert.Single(Silent.Plays);

        Sound.Muted = false;
        // Little more than a frame has passed, so the one-second jingle could not have ended by
        // itself: muting must have freed its voice.
        Assert.True(Sound.Play(_jingle));
    }

    /// <summary>
    /// Volume 2 is cut to 1, pitch is held between the two limits, and a NaN pitch falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 1f)]
    [InlineData(0.5f, 10f, 0.5f, Sound.MAX_PITCH)]
    [InlineData(0.5f, 0.01f, 0.5f, Sound.MIN_PITCH)]
    [InlineData(0.5f, float.NaN, 0.5f, 1f)]
    public void Volume_and_pitch_are_kept_in_range(float volume, float pitch, float playedVolume, float playedPitch)
    {
        _host.Step();
        Sound.Play(_hit, volume, pitch);

        var play = Assert.Single(Silent.Plays);
        Assert.Equal(playedVolume, play.Volume);
        Assert.Equal(playedPitch, play.Pitch);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_silent_volume_or_no_clip_plays_nothing(float volume)
    {
        _host.Step();

        Assert.False(Sound.Play(_hit, volume));
        Assert.False(Sound.Play(null));
        Assert.Empty(Silent.Plays);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(3f, 0.5f, 0.5f)]
    [InlineData(-1f, 0.5f, 0f)]
    public void The_master_volume_scales_every_play_and_stays_in_range(float master, float volume, float played)
    {
        _host.Step();
        Sound.Volume = master;
        // Assigning NaN must leave the previous master volume in force; 0.5 stays 0.5 and gives
        // 0.5 * 0.5 = 0.25.
        Sound.Volume = float.NaN;

        var sounded = Sound.Play(_hit, volume);

        Assert.Equal(played > 0f, sounded);
        if (sounded) Assert.Equal(played, Assert.Single(Silent.Plays).Volume);
        else Assert.Empty(Silent.Plays);
    }

    [Fact]
    public void A_long_run_keeps_only_the_latest_plays()
    {
        var clock = 0.0;
        // The clock advances one second per reading, so play n is stamped n and the 0.1 s clip has
        // ended before the next play.
        var backend = new SilentAudioBackend(() => clock += 1.0);
        for (var i = 0; i < SilentAudioBackend.KEPT_PLAYS + 40; i++) backend.Play(_hit, 1f, 1f);

        Assert.Equal(SilentAudioBackend.KEPT_PLAYS, backend.Plays.Count);
        Assert.Equal(SilentAudioBackend.KEPT_PLAYS + 40, backend.PlayCount);
        // With 40 plays over the limit, those stamped 1 to 40 are gone and 41 is the oldest kept.
        Assert.Equal(41.0, backend.Plays[0].Time);
        Assert.Equal(SilentAudioBackend.KEPT_PLAYS + 40.0, backend.Plays[^1].Time);
        Assert.Equal(backend.Plays.Select(play => play.Time).Order(), backend.Plays.Select(play => play.Time));
    }

    [Fact]
    public void Resetting_the_engine_unmutes_and_starts_a_fresh_silent_backend()
    {
        var before = Silent;
        _host.Step();
        Sound.Play(_hit);
        Sound.Muted = true;
        Sound.Volume = 0.3f;

        EngineLoop.ResetAll();

        Assert.False(Sound.Muted);
        Assert.Equal(1f, Sound.Volume);
        Assert.NotSame(before, Silent);
        Assert.Empty(Silent.Plays);
    }

    [Fact]
    public void A_clip_refuses_no_samples_and_a_rate_of_zero()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("Empty", [], 22050));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("Rate", [0f], 0));
        Assert.Equal(0.5f, new AudioClip("Half", new float[11025], 22050).Length);
    }
}
