/*
 * Drives the three views on their own on a UiStage canvas, with no running game behind them. Open
 * instantiates a template and runs a frame; a test then passes callbacks to Init, works the
 * widgets through the stage's host, and compares _reports, to which the recording callbacks
 * append, with the expected sequence. The wiring tests turn this round: Init itself has to throw
 * an InvalidOperationException when a part or a callback is missing.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.LeaveFight;
using Zarn.Runtime.Features.UI.PauseMenu;
using Zarn.Runtime.Features.UI.Settings;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Pause;

/// <summary>The pause menu, the leave dialog and the settings panel on their own: what their parts report, and wiring checked once.</summary>
public sealed class FightModalScreensTests
{
    private readonly UiStage _stage = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty
    /// without being cleared.
    /// </summary>
    private readonly List<string> _reports = [];

    /// <summary>
    /// Each read builds a new set, so a test that changes one with a with expression affects no
    /// other test.
    /// </summary>
    private PauseMenuCallbacks PauseCallbacks => new()
    {
        Resume = () => _reports.Add("resume"),
        OpenSettings = () => _reports.Add("settings"),
        LeaveFight = () => _reports.Add("leave fight"),
    };

    private SettingsCallbacks SettingsCallbacks => new()
    {
        SetVolume = v => _reports.Add("volume " + v),
        ToggleMuted = () => _reports.Add("mute"),
        ToggleFullscreen = () => _reports.Add("fullscreen"),
        SetFastCombatStart = fast => _reports.Add(fast ? "x2" : "x1"),
        Close = () => _reports.Add("close"),
    };

    /// <summary>
    /// The frame runs before the caller gets to Init, so a view opened here must also get through a
    /// frame without callbacks.
    /// </summary>
    private T Open<T>(Template<T> template) where T : Component
    {
        var view = template.Instantiate(_stage.Canvas);
        _stage.Host.RunFrames(1);
        return view;
    }

    [Fact]
    public void The_pause_menu_s_buttons_report_in_the_order_pressed()
    {
        var menu = Open(PauseMenuUIView.DefaultTemplate);
        menu.Init(PauseCallbacks);

        _stage.Host.ClickWidget(menu.SettingsButton);
        _stage.Host.ClickWidget(menu.LeaveButton);
        _stage.Host.ClickWidget(menu.ResumeButton);

        Assert.Equal(["settings", "leave fight", "resume"], _reports);
    }

    /// <summary>
    /// Both rows pass -10, so it is the flag and not the number that decides whether the trophies
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(true, -10, LeaveFightUIView.QUESTION_DEFEAT, "-10")]
    [InlineData(false, -10, LeaveFightUIView.QUESTION_ONLY, null)]
    public void The_leave_dialog_shows_the_cost_only_when_leaving_counts_as_a_defeat(bool defeat, int trophies, string question,
        string? cost)
    {
        var dialog = Open(LeaveFightUIView.DefaultTemplate);
        dialog.Init(new LeaveFightCallbacks { Leave = () => _reports.Add("leave"), Stay = () => _reports.Add("stay") });

        dialog.Show(defeat, trophies);
        _stage.Host.RunFrames(1);

        Assert.Equal(question, dialog.Question.Value);
        Assert.Equal(cost is not null, dialog.Trophies.ActiveInHierarchy);
        if (cost is not null) Assert.Equal(cost, dialog.TrophiesText.Value);
        // Both buttons are pressed during one showing, so a press on Stay must leave the Leave
        // button pressable.
        _stage.Host.ClickWidget(dialog.StayButton);
        _stage.Host.ClickWidget(dialog.LeaveButton);
        Assert.Equal(["stay", "leave"], _reports);
    }

    [Fact]
    public void The_settings_panel_reports_the_player_s_changes_but_not_the_values_it_is_shown()
    {
        var panel = Open(SettingsUIView.DefaultTemplate);
        panel.Init(SettingsCallbacks);

        // These calls bring values from the game to the panel. If they reported as well, the game
        // would hear its own values back as if the player had chosen them.
        panel.ShowVolume(70);
        panel.ShowFastCombatStart(true);
        Assert.Empty(_reports);
        Assert.Equal("70 %", panel.VolumeText.Value);

        // The handle is set as a share of its track, so 0.25 has to be reported as 25, on the
        // scale ShowVolume takes.
        panel.VolumeSlider.SetValueFromHandle(0.25f);
        _stage.Host.ClickWidget(panel.MuteButton);
        _stage.Host.ClickWidget(panel.FullscreenButton);
        _stage.Host.ClickWidget(panel.NormalSpeedButton);
        _stage.Host.ClickWidget(panel.FastSpeedButton);
        _stage.Host.ClickWidget(panel.CloseButton);

        Assert.Equal(["volume 25", "mute", "fullscreen", "x1", "x2", "close"], _reports);
        Assert.Equal("25 %", panel.VolumeText.Value);
    }

    [Fact]
    public void The_settings_panel_lists_every_shortcut_the_game_answers()
    {
        var panel = Open(SettingsUIView.DefaultTemplate);
        var texts = new List<Text>();
        panel.GameObject.GetComponentsInChildren(texts);
        var shown = texts.Select(t => t.Value).ToList();

        // Contains searches a list here, so a text must equal the whole label: "F" is not
        // satisfied by "F11 / Alt+Enter".
        foreach (var key in new[] { "P / Space", "F", "Esc", "M", "F11 / Alt+Enter" }) Assert.Contains(key, shown);
    }

    /// <summary>
    /// Each message is the view's name, the field's name and the common suffix. It names the part
    /// Init checks first, so reordering the checks in a view changes its row.
    /// </summary>
    public static TheoryData<string, string> BareScreens => new()
    {
        { nameof(PauseMenuUIView), nameof(PauseMenuUIView) + ".resumeButton" + Wiring.NOT_WIRED },
        { nameof(LeaveFightUIView), nameof(LeaveFightUIView) + ".question" + Wiring.NOT_WIRED },
        { nameof(SettingsUIView), nameof(SettingsUIView) + ".volumeSlider" + Wiring.NOT_WIRED },
    };

    [Theory]
    [MemberData(nameof(BareScreens))]
    public void A_screen_without_its_parts_fails_at_init_naming_the_first_missing_one(string screen, string message)
    {
        var bare = new GameObject(screen);
        // AddComponent bypasses the template, so the view has no parts, while the callbacks are
        // complete and cannot be the cause. The last arm takes any other name, so a row for a
        // further screen needs an arm of its own.
        Action init = screen switch
        {
            nameof(PauseMenuUIView) => () => bare.AddComponent<PauseMenuUIView>().Init(PauseCallbacks),
            nameof(LeaveFightUIView) => () => bare.AddComponent<LeaveFightUIView>().Init(new LeaveFightCallbacks { Leave = () => { }, Stay = () => { } }),
            _ => () => bare.AddComponent<SettingsUIView>().Init(SettingsCallbacks),
        };

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(init).Message);
    }

    [Fact]
    public void A_callback_left_out_fails_at_init_too()
    {
        var menu = Open(PauseMenuUIView.DefaultTemplate);
        // The menu comes from its template and has its parts, which leaves the null callback as
        // the only thing missing.
        var error = Assert.Throws<InvalidOperationException>(() => menu.Init(PauseCallbacks with { LeaveFight = null! }));
        Assert.Contains("LeaveFight", error.Message, StringComparison.Ordinal);
        Assert.Empty(_reports);
    }
}
