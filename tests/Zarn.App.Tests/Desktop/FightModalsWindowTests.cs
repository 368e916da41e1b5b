/*
 * Shows the pause menu, the leave dialog and the settings panel one at a time, with callbacks that
 * do nothing, and captures each after a few frames. Each test calls Stage, instantiates the view's
 * template on the canvas it returns, and calls Init before passing in values to show.
 */
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.LeaveFight;
using Zarn.Runtime.Features.UI.PauseMenu;
using Zarn.Runtime.Features.UI.Settings;

namespace Zarn.App.Tests.Desktop;

/// <summary>The pause menu, the leave dialog and the settings panel in a real 540 x 960 window, captured for a look.</summary>
public class FightModalsWindowTests
{
    private static UiNode Stage()
    {
        WindowStage.Begin(Color.FromHex("#141826"));
        return Ui.Canvas("Canvas");
    }

    /// <summary>
    /// The file name gets a prefix, so pause-menu is saved as fight-pause-menu.png, while the text
    /// check is labelled with the bare name.
    /// </summary>
    private static void Capture(DesktopHost host, string name, Component screen)
    {
        var frame = host.CaptureScreenshot(Window.ScreenshotPath("fight-" + name + ".png"));
        Assert.Equal(540, frame.Width);
        TextFitCheck.AssertTextsFit(screen, name);
    }

    [SkippableFact]
    public void The_pause_menu_offers_resume_settings_and_leave()
    {
        Window.Run(host =>
        {
            var menu = PauseMenuUIView.DefaultTemplate.Instantiate(Stage());
            menu.Init(new PauseMenuCallbacks { Resume = () => { }, OpenSettings = () => { }, LeaveFight = () => { } });
            host.RunFrames(3);
            Capture(host, "pause-menu", menu);
        });
    }

    [SkippableFact]
    public void The_leave_dialog_asks_with_the_trophies_it_costs()
    {
        Window.Run(host =>
        {
            var dialog = LeaveFightUIView.DefaultTemplate.Instantiate(Stage());
            dialog.Init(new LeaveFightCallbacks { Leave = () => { }, Stay = () => { } });
            // The trophies are passed as a signed change, so a cost of ten is -10.
            dialog.Show(true, -10);
            host.RunFrames(3);
            Capture(host, "leave-dialog", dialog);
        });
    }

    [SkippableFact]
    public void The_settings_panel_shows_sound_fullscreen_speed_keys_and_version()
    {
        Window.Run(host =>
        {
            var panel = SettingsUIView.DefaultTemplate.Instantiate(Stage());
            panel.Init(new SettingsCallbacks
            {
                SetVolume = _ => { },
                ToggleMuted = () => { },
                ToggleFullscreen = () => { },
                SetFastCombatStart = _ => { },
                Close = () => { },
            });
            // Lets the panel run one frame after Init before values are pushed into it.
            host.RunFrames(1);
            // The callbacks above change nothing, so the state in the capture comes from these
            // four calls; three more frames follow before it is taken.
            panel.ShowVolume(70);
            panel.ShowMuted(false);
            panel.ShowFullscreen(false);
            panel.ShowFastCombatStart(true);
            host.RunFrames(3);
            Capture(host, "settings", panel);
        });
    }
}
