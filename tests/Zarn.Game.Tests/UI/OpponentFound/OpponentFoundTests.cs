/*
 * Checks the screen that presents the opponent before a fight and closes itself after a set time.
 * Init stores the settings, hides the view and loads the timer; Show fills both sides and starts
 * the countdown. The opponent's deck power is the player's multiplied by a factor drawn between
 * the two configured limits. Closing, whether by timer or by Hide, raises the callback that the
 * tests count in a shared field.
 */
using System.Globalization;
using System.Numerics;
using Zarn.Engine;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.UI.OpponentFound;
using Zarn.Runtime.Features.UserFeature;

namespace Zarn.Game.Tests.UI.OpponentFound;

public sealed class OpponentFoundTests
{
    private readonly UiStage _stage = new();
    private readonly OpponentFoundUIView _view;
    /// <summary>
    /// The second argument selects the profile picture, so the two users get different numbers to
    /// reveal swapped sides.
    /// </summary>
    private readonly User _player = new("Me", 1, 120);
    private readonly User _opponent = new("Rival", 4, 300);
    private int _hidden;

    public OpponentFoundTests()
    {
        _view = OpponentFoundUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _stage.Host.RunFrames(1);
    }

    /// <summary>
    /// Each test calls this itself, after the constructor, to choose the duration and the limits of
    /// the factor.
    /// </summary>
    private void Init(float duration = 2f, float min = 0.9f, float max = 1.1f) =>
        _view.Init(new OpponentFoundUIViewSettings { Duration = duration, MinMaxOpponentPowerMultiplier = new Vector2(min, max) },
            new OpponentFoundCallbacks { OnClosed = () => _hidden++ });

    [Fact]
    public void Init_keeps_the_settings_hides_the_screen_and_sets_the_timer_to_the_duration()
    {
        Init(duration: 2.5f);

        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal(2.5f, _view.Timer);
        Assert.Equal(2.5f, OpponentFoundUIView.Settings.Duration);
    }

    [Fact]
    public void Both_sides_show_their_name_and_picture_and_the_player_their_deck_power_rounded_up()
    {
        // Equal limits fix the factor at 2 and take chance out. The player's 1234 is rounded up to
        // 1.24K, and the opponent's 2468 becomes 2.47K.
        Init(min: 2f, max: 2f);

        _view.Show(_opponent, _player, 1234f);

        Assert.True(_view.GameObject.ActiveSelf);
        Assert.Equal("Me", _view.UserUIView.NameText.Value);
        Assert.Same(UiStage.Sprites.UserProfileIcons[1], _view.UserUIView.IconImage.Sprite);
        Assert.Equal("1.24K", _view.UserUIView.DeckPowerText.Value);
        Assert.Equal("Rival", _view.OpponentUIView.NameText.Value);
        Assert.Same(UiStage.Sprites.UserProfileIcons[4], _view.OpponentUIView.IconImage.Sprite);
        Assert.Equal("2.47K", _view.OpponentUIView.DeckPowerText.Value);
    }

    [Fact]
    public void The_opponent_is_shown_within_ten_percent_of_the_players_deck_power()
    {
        // A fixed seed makes the forty draws repeat from run to run, so the count of distinct
        // values below cannot fail by chance.
        GameRandom.InitState(3);
        Init(min: 0.9f, max: 1.1f);
        var shown = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            _view.Show(_opponent, _player, 500f);
            // With 500 as the base the results lie between 450 and 550, below the size at which
            // powers are shortened with a K, so the text parses as a whole number.
            shown.Add(int.Parse(_view.OpponentUIView.DeckPowerText.Value, CultureInfo.InvariantCulture));
        }

        Assert.All(shown, p => Assert.InRange(p, 450, 550));
        Assert.True(shown.Distinct().Count() > 5, "the factor is drawn anew for every showing");
    }

    [Fact]
    public void The_screen_closes_itself_after_its_duration_reporting_once_and_is_ready_for_the_next_showing()
    {
        Init(duration: 2f);
        _view.Show(_opponent, _player, 100f);

        // Stops just short of the two seconds; the next 0.2 carries the total to 2.1 and past the
        // end.
        _stage.Host.RunSeconds(1.9f);
        Assert.Equal(0, _hidden);
        _stage.Host.RunSeconds(0.2f);
        Assert.Equal(1, _hidden);
        Assert.False(_view.GameObject.ActiveSelf);
        // The timer is reloaded on closing, which is why the second showing lasts its full two
        // seconds without another Init.
        Assert.Equal(2f, _view.Timer);

        _view.Show(_opponent, _player, 100f);
        _stage.Host.RunSeconds(1.9f);
        Assert.Equal(1, _hidden);
        _stage.Host.RunSeconds(0.2f);
        Assert.Equal(2, _hidden);
    }

    [Fact]
    public void Closing_early_reports_the_close_and_a_hidden_screen_does_not_count_down()
    {
        Init(duration: 1f);
        // Twice the duration passes while the screen is hidden, yet the timer stays at 1. The
        // hiding done by Init is not reported as a close either.
        _stage.Host.RunSeconds(2f);
        Assert.Equal(0, _hidden);
        Assert.Equal(1f, _view.Timer);

        _view.Show(_opponent, _player, 100f);
        _view.Hide();

        Assert.Equal(1, _hidden);
        Assert.False(_view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Long_names_and_big_powers_fit_the_cards()
    {
        Init();

        // Both names are long, one of them made of wide letters, and the nine-digit power
        // stretches the number on each side.
        _view.Show(new User("Bartholomew the Unbreakable", 0, 0), new User("Wwwwwwwwwwwwwwww", 2, 0), 987_654_321f);
        _stage.Host.RunFrames(1);

        TextFit.AssertNoTextOverflows(_view.GameObject);
    }
}
