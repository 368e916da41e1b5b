using Zarn.Engine;
using Zarn.Runtime.Features.GameSettingsFeature;
using Zarn.Runtime.Features.SoundFeature;
using Zarn.Runtime.Features.UI.Settings;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The settings panel, from the profile menu and from the pause menu: it shows the player's settings as they are
/// and turns each change into a call of the service that keeps it (volume and combat start speed: the game's
/// settings; mute: the sound; full screen: the window).
/// </summary>
public sealed class SettingsPresenter
{
    private readonly SettingsUIView _view;
    private readonly IGameSettingsService _settings;
    private readonly ISoundService _sound;

    public SettingsPresenter(SettingsUIView view, IGameSettingsService settings, ISoundService sound)
    {
        _view = view;
        _settings = settings;
        _sound = sound;
    }

    public bool IsOpen => _view.IsOpen;

    public SettingsCallbacks CreateCallbacks() => new()
    {
        SetVolume = _settings.SetVolume,
        ToggleMuted = _sound.ToggleMuted,
        ToggleFullscreen = ToggleFullscreen,
        SetFastCombatStart = SetFastCombatStart,
        Close = Close,
    };

    /// <summary>Opens the panel showing every setting as it stands.</summary>
    public void Open()
    {
        _view.ShowVolume(_settings.Volume);
        _view.ShowMuted(_sound.Muted);
        _view.ShowFullscreen(AppWindow.IsFullscreen);
        _view.ShowFastCombatStart(_settings.FastCombatStart);
        _view.Show();
    }

    public void Close() => _view.Hide();

    // M and the profile's speaker switch the sound too; the panel follows.
    public void HandleMutedChanged(bool muted) => _view.ShowMuted(muted);

    // F11, Alt+Enter and the window system change the full screen too; the panel shows what the window reports.
    public void HandlePlacementChanged(WindowPlacement placement) => _view.ShowFullscreen(placement.Fullscreen);

    private void ToggleFullscreen()
    {
        var fullscreen = !_view.ShowsFullscreen;
        AppWindow.SetFullscreen(fullscreen);
        _view.ShowFullscreen(fullscreen);
    }

    private void SetFastCombatStart(bool fast)
    {
        _settings.SetFastCombatStart(fast);
        _view.ShowFastCombatStart(fast);
    }
}
