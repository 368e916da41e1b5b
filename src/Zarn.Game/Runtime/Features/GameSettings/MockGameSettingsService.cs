/*
 * Starts at full volume with the fast combat start off. Both setters ignore a value equal to the
 * current one, and a changed value is stored before its event fires, so handlers read the new
 * state.
 */
namespace Zarn.Runtime.Features.GameSettingsFeature;

/// <summary>A stand-in that keeps the settings in memory only and touches no sound.</summary>
public sealed class MockGameSettingsService : IGameSettingsService
{
    public int Volume { get; private set; } = GameSettingsSaveData.MAX_VOLUME;

    public bool FastCombatStart { get; private set; }

    public Action<int>? OnVolumeChanged { get; set; }

    public Action<bool>? OnFastCombatStartChanged { get; set; }

    public void SetVolume(int percent)
    {
        // Clamped before the comparison: 150 at volume 100 becomes 100 and raises no event.
        percent = Math.Clamp(percent, 0, GameSettingsSaveData.MAX_VOLUME);
        if (percent == Volume) return;
        Volume = percent;
        OnVolumeChanged?.Invoke(percent);
    }

    public void SetFastCombatStart(bool fast)
    {
        if (fast == FastCombatStart) return;
        FastCombatStart = fast;
        OnFastCombatStartChanged?.Invoke(fast);
    }
}
