namespace Zarn.Runtime.Features.SoundFeature;

/// <summary>A stand-in that plays nothing and keeps its switch in memory only.</summary>
public sealed class MockSoundService : ISoundService
{
    public bool Muted { get; private set; }

    public Action<bool>? OnMutedChanged { get; set; }

    public void Run()
    {
    }

    public void SetMuted(bool muted)
    {
        if (Muted == muted) return;
        Muted = muted;
        OnMutedChanged?.Invoke(muted);
    }

    public void ToggleMuted() => SetMuted(!Muted);
}
