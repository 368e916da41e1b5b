using Zarn.Engine;

namespace Zarn.Runtime.Features.GameSettingsFeature;

/// <summary>
/// Keeps the player's volume and combat start speed in their save record and applies the volume to the game's
/// sound from the moment it is read. The mute switch stays the sound service's, the full screen the window's.
/// </summary>
public sealed class GameSettingsService : IGameSettingsService
{
    private readonly GameSettingsSaveData _saveData;

    public GameSettingsService()
    {
        _saveData = new GameSettingsSaveData().Load();
        ApplyVolume();
    }

    public int Volume => _saveData.Volume;

    public bool FastCombatStart => _saveData.FastCombatStart;

    public Action<int>? OnVolumeChanged { get; set; }

    public Action<bool>? OnFastCombatStartChanged { get; set; }

    public void SetVolume(int percent)
    {
        percent = Math.Clamp(percent, 0, GameSettingsSaveData.MAX_VOLUME);
        if (percent == _saveData.Volume) return;
        _saveData.Volume = percent;
        ApplyVolume();
        OnVolumeChanged?.Invoke(percent);
    }

    public void SetFastCombatStart(bool fast)
    {
        if (fast == _saveData.FastCombatStart) return;
        _saveData.FastCombatStart = fast;
        OnFastCombatStartChanged?.Invoke(fast);
    }

    private void ApplyVolume() => Audio.Volume = _saveData.Volume / (float)GameSettingsSaveData.MAX_VOLUME;
}
