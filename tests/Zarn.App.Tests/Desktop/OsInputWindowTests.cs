using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The real game in the test run's window, played with the X server's own pointer and keyboard through xdotool:
/// instant taps (press and release together, as a touchpad sends them), instant key strokes and typing at
/// xdotool's default speed all arrive, none lost between two frames.
/// </summary>
public class OsInputWindowTests
{
    private const int SETTLE_FRAMES = 30;

    private static void RequireXDoTool() => Skip.If(XDoTool.Find() is null, "xdotool is not installed");

    [SkippableFact]
    public void An_instant_tap_on_each_bottom_navigation_button_opens_its_menu()
    {
        RequireXDoTool();
        Window.Run(host =>
        {
            using var game = new GameInWindow(host);
            var menu = game.Hud.MainMenu;
            var navigation = menu.Navigation;
            (string Name, Button Button, Func<bool> Open)[] buttons =
            [
                ("shop", navigation.Shop, () => menu.ShopMenu.GameObject.ActiveInHierarchy),
                ("cards", navigation.Cards, () => menu.CardsMenu.GameObject.ActiveInHierarchy),
                ("clan", navigation.Clan, () => menu.ClanMenu.ActiveInHierarchy),
                ("ladder", navigation.Ladder, () => menu.LadderMenu.GameObject.ActiveInHierarchy),
                ("fight", navigation.Fight, () => menu.FightMenu.GameObject.ActiveInHierarchy),
                ("profile", navigation.UserProfile, () => menu.UserProfileMenu.GameObject.ActiveInHierarchy),
            ];
            var missed = new List<string>();
            foreach (var (name, button, open) in buttons)
            {
                var (x, y) = game.CentreOf(button);
                XDoTool.TapAt(game.Window, x, y);
                game.Pump(SETTLE_FRAMES);
                if (!open() || navigation.Current != button) missed.Add(name);
            }
            host.CaptureScreenshot(Window.ScreenshotPath("os-input-tapped-profile.png"));
            Assert.Empty(missed);
        });
    }

    [SkippableFact]
    public void Six_instant_strokes_of_p_in_a_fight_toggle_the_pause_six_times()
    {
        RequireXDoTool();
        Window.Run(host =>
        {
            using var game = new GameInWindow(host);
            var (fx, fy) = game.CentreOf(game.Hud.MainMenu.FightButton);
            XDoTool.TapAt(game.Window, fx, fy);
            var fightHud = game.Hud.FightHud;
            for (var i = 0; i < 600 && !fightHud.Fight.ActiveInHierarchy; i++) game.Pump(1);
            Assert.True(fightHud.Fight.ActiveInHierarchy, "the tap on the fight button did not open a fight");
            game.Pump(SETTLE_FRAMES);
            var before = fightHud.IsPaused;

            // Six instant strokes (press and release back to back) before the game looks again.
            for (var i = 0; i < 6; i++) XDoTool.Run("key", "p");
            var toggles = 0;
            var last = before;
            for (var i = 0; i < SETTLE_FRAMES; i++)
            {
                game.Pump(1);
                if (fightHud.IsPaused != last) toggles++;
                last = fightHud.IsPaused;
            }

            Assert.Equal(6, toggles);
            Assert.Equal(before, fightHud.IsPaused);
        });
    }

    [SkippableTheory]
    [InlineData("Zoe", "ascii", null)]
    [InlineData("Zoë", "accented", "al")]
    public void Typing_a_name_at_xdotools_default_speed_keeps_every_character(string typed, string name, string? layout)
    {
        RequireXDoTool();
        // A character the keyboard's layout lacks is bound by xdotool to a spare key only for the moment of the
        // stroke, gone again before the window library looks it up; a layout that has it is what a player types with.
        Skip.If(layout is not null && !File.Exists("/usr/bin/setxkbmap"), "setxkbmap is not installed");
        Window.Run(host =>
        {
            using var game = new GameInWindow(host);
            var menu = game.Hud.MainMenu;
            var (px, py) = game.CentreOf(menu.Navigation.UserProfile);
            XDoTool.TapAt(game.Window, px, py);
            game.Pump(SETTLE_FRAMES);
            var profile = menu.UserProfileMenu;
            Assert.True(profile.GameObject.ActiveInHierarchy, "the profile did not open");
            var (ex, ey) = game.CentreOf(profile.EditButton!);
            XDoTool.TapAt(game.Window, ex, ey);
            game.Pump(SETTLE_FRAMES);
            var field = profile.UsernameInputField!;
            Assert.False(field.ReadOnly, "the edit button did not open the name for editing");
            var (nx, ny) = game.CentreOf(field);
            XDoTool.TapAt(game.Window, nx, ny);
            game.Pump(SETTLE_FRAMES);
            Assert.True(field.IsFocused, "a tap on the name field did not focus it");
            field.Text = string.Empty;
            game.Pump(2);

            if (layout is not null) Run("setxkbmap", layout);
            game.Pump(5);
            // The game keeps running its frames while xdotool types, as it does for a player.
            var typing = Task.Run(() => XDoTool.Run("type", typed));
            while (!typing.IsCompleted) game.Pump(1);
            typing.GetAwaiter().GetResult();
            game.Pump(SETTLE_FRAMES);

            if (layout is not null) Run("setxkbmap", "us");
            host.CaptureScreenshot(Window.ScreenshotPath("os-input-typed-" + name + ".png"));
            Assert.Equal(typed, field.Text);
        });
    }

    private static void Run(string tool, params string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(tool) { UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = System.Diagnostics.Process.Start(start)!;
        Assert.True(process.WaitForExit(10_000), tool + " did not end");
        Assert.Equal(0, process.ExitCode);
    }
}
