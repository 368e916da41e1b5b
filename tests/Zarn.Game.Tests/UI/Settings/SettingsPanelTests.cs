/*
 * Drives a whole game session by clicks and keys to check the settings panel: how it opens and
 * closes, and how volume, mute, combat speed and fullscreen behave. Helper methods walk the menus,
 * and each one expects the screen it starts from to be uncovered, so the order of steps matters.
 * Results are read from the panel, from the game's services and from engine statics such as Time,
 * Audio and AppWindow. The save folder belongs to the test class and not to the session, so a
 * second session can start on what the first one saved.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.GameSettingsFeature;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.Settings;
using Zarn.Runtime.Utilities;
using Zarn.Testing;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Settings;

/// <summary>The settings panel in the real game: where it opens, what it changes, and that the changes are kept.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    /// <summary>
    /// Not readonly, because the save test replaces the session midway. Panel and FightHud read
    /// through this field on each use, so they follow the replacement.
    /// </summary>
    private HudSession _game;

    public SettingsPanelTests()
    {
        _game = new HudSession(saveFolder: _folder.Root);
    }

    public void Dispose()
    {
        // The session goes first, while the folder it saves into still exists.
        _game.Dispose();
        _folder.Dispose();
    }

    private SettingsUIView Panel => _game.Hud.FightHud.SettingsUIView;

    private FightHUDUIView FightHud => _game.Hud.FightHud;

    private void OpenFromTheProfile()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.Navigation.UserProfile);
        // Gives the profile menu time to open before its gear is clicked.
        _game.Host.RunSeconds(1f);
        _game.Host.ClickWidget(_game.Hud.MainMenu.UserProfileMenu.SettingsButton!);
        Assert.True(Panel.IsOpen, "the gear opened no settings");
    }

    /// <summary>
    /// Goes from the main menu into combat by leaving the offer without a purchase and taking the
    /// first gate. Nothing may cover the main menu's fight button when this is called. Both waits
    /// are bounded, so a screen that never opens fails with a message instead of hanging the test.
    /// </summary>
    private void ReachCombat()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.FightButton);
        Assert.True(_game.Host.RunUntil(() => FightHud.SelectWarriorsUIView.IsVisible, 3_000), "the offer never opened");
        _game.Host.ClickWidget(FightHud.SelectWarriorsUIView.FightButton!);
        Assert.True(_game.Host.RunUntil(() => FightHud.SelectGateUIView.IsOpen, 600), "the gates never opened");
        _game.Host.ClickWidget(FightHud.SelectGateUIView.SelectGateGateUIViews[0].Button!);
        _game.Host.RunFrames(2);
    }

    [Fact]
    public void The_profile_s_gear_opens_the_panel_in_front_with_the_settings_as_they_stand_and_the_version()
    {
        OpenFromTheProfile();

        // An open panel could still lie behind the profile menu, so its close button is tested for
        // being reachable.
        Assert.True(_game.Host.CanClickWidget(Panel.CloseButton, out _), "the panel is covered");
        Assert.Equal(GameSettingsSaveData.MAX_VOLUME, Panel.ShownVolume);
        Assert.False(Panel.ShowsMuted);
        Assert.False(Panel.ShowsFastCombatStart);
        Assert.Equal(GameVersion.Label, Panel.Version.Value);
        // Collects the texts under the profile menu to make sure the version number is not shown
        // there too.
        var profileTexts = new List<Text>();
        _game.Hud.MainMenu.UserProfileMenu.GameObject.GetComponentsInChildren(profileTexts);
        Assert.DoesNotContain(profileTexts, text => text.Value.Contains(GameVersion.Number, StringComparison.Ordinal));

        // One Escape may close only the front layer: the panel goes and the profile menu beneath
        // it stays.
        _game.Host.TapKey(Key.ESCAPE);
        Assert.False(Panel.IsOpen);
        Assert.True(_game.Hud.MainMenu.UserProfileMenu.GameObject.ActiveSelf, "Escape went past the panel");
    }

    [Fact]
    public void The_pause_menu_opens_the_panel_and_closing_it_returns_to_the_still_held_pause_menu()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.FightButton);
        Assert.True(_game.Host.RunUntil(() => FightHud.SelectWarriorsUIView.IsVisible, 3_000));
        _game.Host.TapKey(Key.ESCAPE);
        _game.Host.ClickWidget(FightHud.PauseMenuUIView.SettingsButton);
        Assert.True(Panel.IsOpen);
        Assert.True(_game.Host.CanClickWidget(Panel.CloseButton, out _));

        _game.Host.ClickWidget(Panel.CloseButton);
        Assert.True(FightHud.PauseMenuUIView.IsOpen);
        // A time scale of zero means the game is still paused: closing the settings must not
        // resume the fight.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Settings_changed_on_the_panel_are_saved_and_read_back_by_the_next_start()
    {
        OpenFromTheProfile();
        // The slider's 0.4 becomes 40 in the settings and on the label, and stays 0.4 as the
        // engine's volume.
        Panel.VolumeSlider.SetValueFromHandle(0.4f);
        _game.Host.ClickWidget(Panel.FastSpeedButton);
        _game.Host.ClickWidget(Panel.MuteButton);
        Assert.Equal(0.4f, Audio.Volume, 3);
        Assert.Equal("40 %", Panel.VolumeText.Value);

        // Ending the session and starting another on the same folder plays the part of closing and
        // restarting the game.
        _game.Dispose();
        _game = new HudSession(saveFolder: _folder.Root);
        var settings = _game.Installer.GameSettingsService!;
        Assert.Equal((40, true, true), (settings.Volume, settings.FastCombatStart, _game.Installer.SoundService!.Muted));
        // Checks that the loaded volume was also applied to the audio, not merely read into the
        // settings.
        Assert.Equal(0.4f, Audio.Volume, 3);
        OpenFromTheProfile();
        Assert.Equal((40, true, true), (Panel.ShownVolume, Panel.ShowsFastCombatStart, Panel.ShowsMuted));
    }

    [Fact]
    public void The_M_key_the_speaker_and_the_panel_s_mute_stay_in_step()
    {
        OpenFromTheProfile();
        var sound = _game.Installer.SoundService!;
        var profile = _game.Hud.MainMenu.UserProfileMenu;

        // The key is pressed while the panel is open, so the panel and the profile menu must both
        // follow the change without being reopened.
        _game.Host.TapKey(Key.M);
        Assert.Equal((true, true, true), (sound.Muted, Panel.ShowsMuted, profile.ShowsMuted));

        _game.Host.ClickWidget(Panel.MuteButton);
        Assert.Equal((false, false, false), (sound.Muted, Panel.ShowsMuted, profile.ShowsMuted));

        // The panel has to close first, as the speaker button is on the profile menu behind it.
        _game.Host.ClickWidget(Panel.CloseButton);
        _game.Host.ClickWidget(profile.SoundButton!);
        OpenFromTheProfileAgain();
        Assert.Equal((true, true), (sound.Muted, Panel.ShowsMuted));
    }

    /// <summary>
    /// For a profile menu that is already open: it goes straight to the gear, without the click on
    /// the profile that OpenFromTheProfile starts with.
    /// </summary>
    private void OpenFromTheProfileAgain()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.UserProfileMenu.SettingsButton!);
        Assert.True(Panel.IsOpen);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, FightHUDUIView.FAST_TIME_SCALE)]
    public void A_new_fight_s_combat_starts_at_the_chosen_speed(bool fast, float timeScale)
    {
        OpenFromTheProfile();
        _game.Host.ClickWidget(fast ? Panel.FastSpeedButton : Panel.NormalSpeedButton);
        _game.Host.ClickWidget(Panel.CloseButton);
        // Both menus are closed because ReachCombat begins with a click on the main menu.
        _game.Host.ClickWidget(_game.Hud.MainMenu.UserProfileMenu.CloseButton!);

        ReachCombat();

        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(fast, FightHud.FastBadge.ActiveSelf);
        // F switches to the other speed, so a fight begun fast drops to 1 and a normal one speeds
        // up.
        _game.Host.TapKey(Key.F);
        Assert.Equal(fast ? 1f : FightHUDUIView.FAST_TIME_SCALE, Time.TimeScale);
    }

    [Fact]
    public void The_fullscreen_switch_asks_the_window_and_shows_what_the_window_reports()
    {
        // A window the host has already reported, in a window.
        var windowed = new WindowPlacement(40, 30, 540, 960, false, false);
        // The first report is one unit off in X, so the second is a change whatever placement was
        // known before.
        AppWindow.ReportPlacement(windowed with { X = windowed.X + 1 });
        AppWindow.ReportPlacement(windowed);
        OpenFromTheProfile();
        Assert.False(Panel.ShowsFullscreen);

        _game.Host.ClickWidget(Panel.FullscreenButton);
        // Takes the request as the host would. The panel already shows the wanted state, before
        // any window report has answered.
        Assert.True(AppWindow.TryTakeFullscreenRequest(out var wanted) && wanted);
        Assert.True(Panel.ShowsFullscreen);

        // The window stays as it was.
        AppWindow.ReportPlacement(windowed);
        // The report overrules the request: the window is still windowed, so the switch falls
        // back.
        Assert.False(Panel.ShowsFullscreen);

        _game.Host.ClickWidget(Panel.FullscreenButton);
        Assert.True(AppWindow.TryTakeFullscreenRequest(out wanted) && wanted);
        AppWindow.ReportPlacement(windowed with { Fullscreen = true });
        Assert.True(Panel.ShowsFullscreen);
        // The window can also leave fullscreen without a click on the panel, and the switch has to
        // follow.
        AppWindow.ReportPlacement(windowed);
        Assert.False(Panel.ShowsFullscreen);
    }
}
