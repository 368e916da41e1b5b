using System.Runtime.InteropServices;

namespace Zarn.Engine;

/// <summary>
/// The backend of hosts without sound (headless runs, a desktop without a device): nothing is heard, but voices
/// are kept on the engine's unscaled clock as a device would keep them, and the latest plays are kept for tests.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>How many of the latest plays are kept; older ones are dropped so that a long run keeps no growing list.</summary>
    public const int KEPT_PLAYS = 256;

    private readonly AudioPlayLog _plays = new(KEPT_PLAYS);
    private readonly Dictionary<AudioClip, AudioVoicePool> _voices = new();
    private readonly Dictionary<AudioClip, int> _countsByClip = new();
    private readonly Func<double>? _clock;

    /// <param name="clock">Seconds now; none follows the engine's unscaled time.</param>
    public SilentAudioBackend(Func<double>? clock = null)
    {
        _clock = clock;
    }

    public bool HasDevice => false;

    /// <summary>The latest plays, oldest first.</summary>
    public IReadOnlyList<AudioPlay> Plays => _plays;

    /// <summary>Plays let through since the backend was made or cleared, kept or not.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Plays refused since the backend was made or cleared (every voice busy, or a start at the same instant).</summary>
    public int DroppedCount { get; private set; }

    public void Prepare(AudioClip clip) => VoicesOf(clip);

    public bool Play(AudioClip clip, float volume, float pitch)
    {
        var now = Now;
        var voice = VoicesOf(clip).TryStart(now, clip.Length / pitch);
        if (voice < 0)
        {
            DroppedCount++;
            return false;
        }
        _plays.Add(new AudioPlay(clip, volume, pitch, voice, now));
        PlayCount++;
        CollectionsMarshal.GetValueRefOrAddDefault(_countsByClip, clip, out _)++;
        return true;
    }

    /// <summary>Plays of the clip let through since the backend was made or cleared.</summary>
    public int PlayCountOf(AudioClip clip) => _countsByClip.GetValueOrDefault(clip);

    /// <summary>How many voices of the clip are sounding now.</summary>
    public int Sounding(AudioClip clip) => _voices.TryGetValue(clip, out var voices) ? voices.SoundingAt(Now) : 0;

    public void StopAll()
    {
        foreach (var voices in _voices.Values) voices.StopAll();
    }

    /// <summary>Forgets the kept plays and the counts (a test starting its watch).</summary>
    public void Clear()
    {
        _plays.Clear();
        _countsByClip.Clear();
        PlayCount = 0;
        DroppedCount = 0;
    }

    private double Now => _clock?.Invoke() ?? Time.UnscaledTimeSinceStart;

    private AudioVoicePool VoicesOf(AudioClip clip)
    {
        if (!_voices.TryGetValue(clip, out var voices))
        {
            voices = new AudioVoicePool(clip.Voices);
            _voices.Add(clip, voices);
        }
        return voices;
    }
}
