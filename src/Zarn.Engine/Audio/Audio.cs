namespace Zarn.Engine;

/// <summary>
/// The game's sound: plays clips through the backend the host provides (a silent one unless a host opened a
/// device) and the mute switch, which stops what is sounding and lets nothing new start.
/// </summary>
public static class Audio
{
    public const float MIN_PITCH = 0.25f;
    public const float MAX_PITCH = 4f;

    private static IAudioBackend _backend = new SilentAudioBackend();
    private static bool _muted;
    private static float _volume = 1f;

    public static IAudioBackend Backend => _backend;

    /// <summary>The silent backend in use, or null while a device plays (tests read the plays here).</summary>
    public static SilentAudioBackend? Silent => _backend as SilentAudioBackend;

    public static bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            if (value) _backend.StopAll();
        }
    }

    /// <summary>The master volume, 0..1, that every play is scaled by; a value out of range is brought into it.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Plays through this backend from now on; none means a fresh silent one.</summary>
    public static void Use(IAudioBackend? backend)
    {
        _backend.StopAll();
        _backend = backend ?? new SilentAudioBackend();
    }

    public static void Prepare(AudioClip? clip)
    {
        if (clip is not null) _backend.Prepare(clip);
    }

    /// <summary>
    /// Starts a clip at a volume of 0..1 (times the master volume) and a pitch factor (also its speed). False when muted, silent or refused
    /// by the clip's voices.
    /// </summary>
    public static bool Play(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (_muted || clip is null) return false;
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) * _volume : 0f;
        if (volume <= 0f) return false;
        pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, MIN_PITCH, MAX_PITCH) : 1f;
        return _backend.Play(clip, volume, pitch);
    }

    /// <summary>Unmuted at full volume, on a fresh silent backend (a host that has a device puts it back).</summary>
    public static void Reset()
    {
        _muted = false;
        _volume = 1f;
        Use(null);
    }
}
