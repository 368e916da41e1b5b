/*
 * Shows the sound, full-screen and combat-speed settings and passes the player's input to the
 * callbacks given to Init. Init must run before the controls do anything, since it checks the
 * wiring and subscribes the handlers. Values come in through the Show methods, which update the
 * widgets and the matching Shows properties without calling back. Only a slider move updates the
 * view by itself; the buttons just call out, so their look changes when the owner calls the
 * matching Show method.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.Settings;

/// <summary>
/// The settings panel: sound volume and mute, full screen, the speed a fight's combat starts at, the keyboard
/// shortcuts and the game's version. It shows the values it is given and reports the player's changes.
/// </summary>
public sealed partial class SettingsUIView : View
{
    private InteractableSliderUIView _volumeSlider = null!;
    private Text _volumeText = null!;
    private Button _muteButton = null!;
    private Button _fullscreenButton = null!;
    private Button _normalSpeedButton = null!;
    private Button _fastSpeedButton = null!;
    private Button _closeButton = null!;
    private Text _version = null!;
    private SettingsCallbacks _callbacks = null!;
    /// <summary>
    /// True only while ShowVolume sets the slider, so that HandleVolumeMoved can tell a value set
    /// by code from a move by the player.
    /// </summary>
    private bool _showing;

    public InteractableSliderUIView VolumeSlider => _volumeSlider;

    public Text VolumeText => _volumeText;

    public Button MuteButton => _muteButton;

    public Button FullscreenButton => _fullscreenButton;

    public Button NormalSpeedButton => _normalSpeedButton;

    public Button FastSpeedButton => _fastSpeedButton;

    public Button CloseButton => _closeButton;

    public Text Version => _version;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The volume shown, in percent.</summary>
    public int ShownVolume { get; private set; }

    public bool ShowsMuted { get; private set; }

    public bool ShowsFullscreen { get; private set; }

    public bool ShowsFastCombatStart { get; private set; }

    /// <summary>
    /// Call once per view: every call adds another set of handlers to the slider and the buttons.
    /// </summary>
    public void Init(SettingsCallbacks callbacks)
    {
        const string owner = nameof(SettingsUIView);
        Wiring.Require(_volumeSlider, owner);
        Wiring.Require(_volumeText, owner);
        Wiring.Require(_muteButton, owner);
        Wiring.Require(_fullscreenButton, owner);
        Wiring.Require(_normalSpeedButton, owner);
        Wiring.Require(_fastSpeedButton, owner);
        Wiring.Require(_closeButton, owner);
        Wiring.Require(_version, owner);
        _callbacks = Wiring.Require(callbacks, owner);
        Wiring.Require(callbacks.SetVolume, owner);
        Wiring.Require(callbacks.SetFastCombatStart, owner);
        _volumeSlider.SetMaxValue(MAX_VOLUME);
        _volumeSlider.OnValueChanged += HandleVolumeMoved;
        _muteButton.OnClick += Wiring.Require(callbacks.ToggleMuted, owner);
        _fullscreenButton.OnClick += Wiring.Require(callbacks.ToggleFullscreen, owner);
        // SetFastCombatStart takes the choice as an argument, so each of the two speed buttons
        // wraps it with its own fixed value.
        _normalSpeedButton.OnClick += () => _callbacks.SetFastCombatStart(false);
        _fastSpeedButton.OnClick += () => _callbacks.SetFastCombatStart(true);
        _closeButton.OnClick += Wiring.Require(callbacks.Close, owner);
    }

    public void ShowVolume(int percent)
    {
        ShownVolume = percent;
        _volumeText.Value = percent.ToString(CultureInfo.InvariantCulture) + " %";
        // If SetValue raises OnValueChanged, HandleVolumeMoved returns at once; without the flag,
        // showing a stored volume would be reported through SetVolume as the player's change.
        _showing = true;
        _volumeSlider.SetValue(percent);
        _showing = false;
    }

    public void ShowMuted(bool muted)
    {
        ShowsMuted = muted;
        SetLabel(_muteButton, muted ? MUTED : SOUND_ON);
        // The plate is lit while sound is on, so the flag is inverted: muted gives the sunken
        // plate.
        SetPlate(_muteButton, !muted);
    }

    public void ShowFullscreen(bool fullscreen)
    {
        ShowsFullscreen = fullscreen;
        SetLabel(_fullscreenButton, fullscreen ? ON : OFF);
        SetPlate(_fullscreenButton, fullscreen);
    }

    public void ShowFastCombatStart(bool fast)
    {
        ShowsFastCombatStart = fast;
        SetPlate(_normalSpeedButton, !fast);
        SetPlate(_fastSpeedButton, fast);
    }

    private void HandleVolumeMoved(float value)
    {
        if (_showing) return;
        // Clamping first means a value below zero gives 0; a half rounds to the even neighbour, so
        // 2.5 gives 2 and 3.5 gives 4.
        var percent = (int)MathF.Round(Math.Clamp(value, 0f, MAX_VOLUME));
        _volumeText.Value = percent.ToString(CultureInfo.InvariantCulture) + " %";
        ShownVolume = percent;
        _callbacks.SetVolume(percent);
    }

    private static void SetLabel(Button button, string label)
    {
        // A button without a Label child, or whose Label has no Text, is left unchanged.
        if (button.Transform.Find("Label")?.GetComponent<Text>() is { } text) text.Value = label;
    }

    // A chosen or switched-on setting sits on a gold plate, the other on a sunken one.
    private static void SetPlate(Button button, bool on)
    {
        if (button.GetComponent<Image>() is { } image) image.Color = on ? MenuPalette.Gold : MenuPalette.Sunken;
        if (button.Transform.Find("Label")?.GetComponent<Text>() is { } text) text.Color = on ? MenuPalette.Sunken : MenuPalette.Title;
    }
}
