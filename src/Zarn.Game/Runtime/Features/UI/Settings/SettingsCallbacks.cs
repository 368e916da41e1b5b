namespace Zarn.Runtime.Features.UI.Settings;

/// <summary>What the settings panel reports: each setting the player changes, and its close.</summary>
public sealed record SettingsCallbacks
{
    /// <summary>The volume slider moved to this percentage, 0..100.</summary>
    public required Action<int> SetVolume { get; init; }

    public required Action ToggleMuted { get; init; }

    public required Action ToggleFullscreen { get; init; }

    /// <summary>x2 (true) or x1 (false) was chosen as the speed a fight's combat starts at.</summary>
    public required Action<bool> SetFastCombatStart { get; init; }

    public required Action Close { get; init; }
}
