namespace Zarn.Runtime.Features.GameSettingsFeature;

/// <summary>The player's settings that are the game's own: the sound volume and the speed a fight's combat starts at.</summary>
public interface IGameSettingsService
{
    /// <summary>The sound volume in percent, 0..100.</summary>
    int Volume { get; }

    /// <summary>True when each combat of a fight starts at double speed.</summary>
    bool FastCombatStart { get; }

    /// <summary>The new volume after every change.</summary>
    Action<int>? OnVolumeChanged { get; set; }

    /// <summary>The new start speed after every change.</summary>
    Action<bool>? OnFastCombatStartChanged { get; set; }

    /// <summary>Sets the volume, brought into 0..100, and applies it to the game's sound.</summary>
    void SetVolume(int percent);

    void SetFastCombatStart(bool fast);
}
