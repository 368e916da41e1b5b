/*
 * Tests the opponent search screen, a countdown that ends either in found or in cancel. The
 * constructor builds the view, Init gives it the range its search time is drawn from, Show starts
 * a search, and the stage's host moves time on. _calls keeps the callbacks in order, so a test can
 * see both which came and that none came twice.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.UI.SearchingForOpponent;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SearchingForOpponent;

public sealed class SearchingForOpponentTests
{
    private readonly UiStage _stage = new();
    private readonly SearchingForOpponentUIView _view;
    private readonly List<string> _calls = new();

    public SearchingForOpponentTests()
    {
        _view = SearchingForOpponentUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _stage.Host.RunFrames(1);
    }

    /// <summary>
    /// Passing the same value twice fixes the drawn time, which lets a test say exactly when the
    /// search must end.
    /// </summary>
    private void Init(float min, float max) =>
        _view.Init(new SearchingForOpponentUIViewSettings { MinMaxSearchTime = new Vector2(min, max) },
            new SearchingForOpponentCallbacks { OnFound = () => _calls.Add("found"), OnCancel = () => _calls.Add("cancel") });

    [Fact]
    public void Init_keeps_the_settings_for_every_search_hides_the_screen_and_draws_a_time_in_the_range()
    {
        var settings = new SearchingForOpponentUIViewSettings { MinMaxSearchTime = new Vector2(2f, 3f) };

        _view.Init(settings, new SearchingForOpponentCallbacks { OnFound = () => { }, OnCancel = () => { } });

        // Settings is read from the type and not from the view: the last Init decides it for every
        // search screen.
        Assert.Same(settings, SearchingForOpponentUIView.Settings);
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.InRange(_view.Timer, 2f, 3f);
        Assert.Same(SearchingForOpponentUIView.DefaultTemplate, new SearchingForOpponentUIViewSettings().SearchingForOpponentUIViewPrefab);
    }

    [Fact]
    public void The_search_ends_once_when_its_time_runs_out_and_draws_a_time_for_the_next_one()
    {
        Init(1f, 1f);
        _view.Show();

        // 0.9 s and then 0.2 s put the end of the 1 s search between two checks.
        _stage.Host.RunSeconds(0.9f);
        Assert.Empty(_calls);
        _stage.Host.RunSeconds(0.2f);

        Assert.Equal(["found"], _calls);
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal(1f, _view.Timer);
        // Longer than the newly drawn 1 s, so a hidden screen that kept counting would report a
        // second time.
        _stage.Host.RunSeconds(3f);
        Assert.Equal(["found"], _calls);
    }

    [Fact]
    public void A_hidden_search_does_not_count_down()
    {
        Init(1f, 1f);

        _stage.Host.RunSeconds(3f);
        _view.Show();
        _stage.Host.RunSeconds(0.5f);

        Assert.Empty(_calls);
        // Had the three hidden seconds counted, the search would be over. One decimal leaves room
        // for frame steps.
        Assert.Equal(0.5f, _view.Timer, 1);
    }

    [Fact]
    public void Pressing_cancel_reports_only_the_cancel_and_hides_the_screen()
    {
        Init(1f, 1f);
        _view.Show();
        _stage.Host.RunSeconds(0.3f);

        _stage.Host.ClickWidget(_view.CancelButton);

        Assert.Equal(["cancel"], _calls);
        Assert.False(_view.GameObject.ActiveSelf);
        // Only about 0.7 s were left at the cancel, so a search that ran on would have reported
        // found by now.
        _stage.Host.RunSeconds(2f);
        Assert.Equal(["cancel"], _calls);
    }

    [Fact]
    public void A_search_started_again_after_a_cancel_gets_a_new_time_of_its_own()
    {
        Init(2f, 2f);
        _view.Show();
        _stage.Host.RunSeconds(1.5f);
        _stage.Host.ClickWidget(_view.CancelButton);

        Assert.Equal(2f, _view.Timer);
        _view.Show();
        // The cancelled search had 0.5 s left. Had the new one inherited that, found would come
        // within this second; with its own 2 s it comes during the next 1.1 s.
        _stage.Host.RunSeconds(1f);
        Assert.Equal(["cancel"], _calls);
        _stage.Host.RunSeconds(1.1f);
        Assert.Equal(["cancel", "found"], _calls);
    }

    [Fact]
    public void Search_times_are_drawn_across_the_whole_range()
    {
        // A fixed seed makes the 40 draws the same on each run, so the spread check below cannot
        // fail by chance.
        GameRandom.InitState(7);
        Init(2f, 6f);
        var times = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            _view.Show();
            // Cancel draws the time for the next search, so each pass reads a new value without
            // any time running.
            _view.Cancel();
            times.Add(_view.Timer);
        }

        Assert.All(times, t => Assert.InRange(t, 2f, 6f));
        Assert.True(times.Max() - times.Min() > 2f, $"times from {times.Min()} to {times.Max()}");
    }

    [Fact]
    public void The_card_fits_its_texts()
    {
        Init(5f, 5f);
        _view.Show();
        _stage.Host.RunFrames(1);

        TextFit.AssertNoTextOverflows(_view.GameObject);
    }
}
