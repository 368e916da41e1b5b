namespace Zarn.Engine;

/// <summary>What a host plays sound through: clips prepared once, each play on a free voice of its clip.</summary>
public interface IAudioBackend
{
    /// <summary>Whether the sound reaches a device (false for a silent backend).</summary>
    bool HasDevice { get; }

    /// <summary>Gets a clip ready ahead of its first play (uploads it); a clip played unprepared is prepared then.</summary>
    void Prepare(AudioClip clip);

    /// <summary>Starts the clip on a free voice at a volume of 0..1 and a pitch factor; false when it may not start now.</summary>
    bool Play(AudioClip clip, float volume, float pitch);

    /// <summary>Silences every voice at once.</summary>
    void StopAll();
}
