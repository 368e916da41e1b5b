/*
 * Tests the screen where the player picks one of three gates before a round. A test calls Init
 * with Settings, then Show with a percentage and a squad for each gate and the round's number, and
 * reads the result through Gate and Suggested. The view calls back twice over: a chosen gate lands
 * in _clicked, and Reward answers its questions about pay from _rewards while noting them in
 * _asked. Tests about opening, closing and the countdown move the host on by AnimationDuration or
 * by the duration given in Settings.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectGate;

public sealed class SelectGateTests
{
    private static readonly Color _hard = Color.FromHex("#E8453A");
    private static readonly Color _even = Color.FromHex("#FF9A2E");
    private static readonly Color _easy = Color.FromHex("#41C95A");

    private readonly UiStage _stage = new();
    private readonly SelectGateUIView _view;
    private readonly List<int> _clicked = new();
    private readonly List<(FightResult Result, int Gate)> _asked = new();
    /// <summary>
    /// The total pay for each gate, by index. Reward reads it when the view asks, so a test that
    /// changes it must do so before Show.
    /// </summary>
    private int[] _rewards = [3, 5, 7];

    public SelectGateTests()
    {
        SquadFixture.Setup();
        _view = SelectGateUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _stage.Host.RunFrames(1);
    }

    /// <summary>
    /// The bands start at 0, 40 and 70, and a percentage belongs to the highest band whose start it
    /// reaches: 50 is EVEN. The default countdown of 30 s is far longer than the tests that use it
    /// run, so it does not end in the middle of them.
    /// </summary>
    private static SelectGateUIViewSettings Settings(float threshold = 55f, float duration = 30f) => new()
    {
        Duration = duration,
        ExpectedResults = [new(0f, "HARD", _hard), new(40f, "EVEN", _even), new(70f, "EASY", _easy)],
        SuggestedGateDifficultyThreshold = threshold,
    };

    private void Init(SelectGateUIViewSettings settings) => _view.Init(settings, new SelectGateCallbacks { OnGateClicked = _clicked.Add, CalculateRewardTokens = Reward });

    /// <summary>
    /// Splits the pay over two amounts, so the view has to add them up: a pay of 3 becomes 1 and 2
    /// and must be shown as "+3". A pay of 0 becomes 1 and -1.
    /// </summary>
    private RewardTokens Reward(FightResult result, int gate)
    {
        _asked.Add((result, gate));
        return new RewardTokens(1, _rewards[gate] - 1, 0);
    }

    /// <summary>
    /// Each number is one fighter's damage, so the gates get one, two and three enemies. The lists
    /// are new on each call.
    /// </summary>
    private static List<List<Fighter>> ThreeSquads() => [SquadFixture.Squad(10f), SquadFixture.Squad(20f, 5f), SquadFixture.Squad(30f, 5f, 5f)];

    private SelectGateGateUIView Gate(int i) => _view.SelectGateGateUIViews[i];

    /// <summary>
    /// Returns the index of each marked gate, so a second mark left behind by mistake shows up as
    /// an extra entry.
    /// </summary>
    private int[] Suggested() => Enumerable.Range(0, 3).Where(i => Gate(i).IsSuggested).ToArray();

    [Fact]
    public void Init_hides_the_screen_and_gives_every_gate_its_index()
    {
        Init(Settings());

        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal([0, 1, 2], _view.SelectGateGateUIViews.Select(g => g.Index));
        // Other tests wait for this length of time; an animation of almost no length would leave
        // their checks halfway through it with nothing to see.
        Assert.True(_view.AnimationDuration > 0.1f);
    }

    [Fact]
    public void Percentages_100_50_and_0_fall_into_the_top_middle_and_bottom_bands_with_the_matching_backgrounds()
    {
        Init(Settings());

        _view.Show([100f, 50f, 0f], ThreeSquads(), 1);

        // The backgrounds run from easy to hard, the opposite way to the rising bands in Settings:
        // index 0 belongs to EASY and index 2 to HARD.
        var backgrounds = UiStage.Sprites.GateDifficultyBackgrounds;
        Assert.Equal(["EASY", "EVEN", "HARD"], _view.SelectGateGateUIViews.Select(g => g.DifficultyText!.Value));
        Assert.Equal([_easy, _even, _hard], _view.SelectGateGateUIViews.Select(g => g.DifficultySliderFill!.Color));
        Assert.Equal([backgrounds[0], backgrounds[1], backgrounds[2]], _view.SelectGateGateUIViews.Select(g => g.BackgroundImage!.Sprite));
        Assert.Equal(["100%", "50%", "0%"], _view.SelectGateGateUIViews.Select(g => g.DifficultyPercentageText!.Value));
    }

    [Fact]
    public void A_percentage_below_every_band_keeps_what_the_gate_showed_before()
    {
        // The lowest band starts at 10 here, so the 5 used below reaches none of them.
        var settings = Settings() with { ExpectedResults = [new(10f, "HARD", _hard), new(40f, "EVEN", _even), new(70f, "EASY", _easy)] };
        Init(settings);
        _view.Show([50f, 50f, 50f], ThreeSquads(), 1);

        // Only the percentage is rewritten. Name, colour and background stay as the earlier 50
        // left them.
        Gate(0).UpdateUI(5f, SquadFixture.Squad(10f));

        Assert.Equal("EVEN", Gate(0).DifficultyText!.Value);
        Assert.Equal(_even, Gate(0).DifficultySliderFill!.Color);
        Assert.Same(UiStage.Sprites.GateDifficultyBackgrounds[1], Gate(0).BackgroundImage!.Sprite);
        Assert.Equal("5%", Gate(0).DifficultyPercentageText!.Value);
    }

    [Fact]
    public void The_bar_runs_to_100_and_the_percentage_is_written_without_decimals()
    {
        Init(Settings());

        _view.Show([72.6f, 39.4f, 0.2f], ThreeSquads(), 1);

        Assert.Equal(100f, Gate(0).DifficultySlider!.MaxValue);
        // The slider keeps the unrounded value and only the text is rounded: 72.6 fills 0.726 of
        // the bar and reads "73%".
        Assert.Equal(72.6f, Gate(0).DifficultySlider!.Value);
        Assert.Equal(0.726f, Gate(0).DifficultySliderFill!.FillAmount, 3);
        Assert.Equal(["73%", "39%", "0%"], _view.SelectGateGateUIViews.Select(g => g.DifficultyPercentageText!.Value));
    }

    /// <summary>
    /// In the second row no gate reaches 90. Gate 1 with 30 does not beat the 80 before it, but
    /// gate 2 with 50 beats that 30 and is suggested, although gate 0 is the easiest. Where gates
    /// do reach the threshold, lower ones are out whatever they pay: with 40, 90 and 70 against 55,
    /// gate 0 pays 9 and still loses to gate 1, which pays 2. Reaching the threshold exactly is
    /// enough, as the row with 55 shows.
    /// </summary>
    [Theory]
    // Nobody easy enough: each gate is compared with the one just before it, not with the best so far.
    [InlineData(90f, new[] { 30f, 80f, 50f }, new[] { 3, 5, 7 }, new[] { 1 })]
    [InlineData(90f, new[] { 80f, 30f, 50f }, new[] { 3, 5, 7 }, new[] { 2 })]
    [InlineData(90f, new[] { 50f, 40f, 30f }, new[] { 3, 5, 7 }, new[] { 0 })]
    // Of the gates easy enough, the one that pays most; on equal pay the lower index stays.
    [InlineData(55f, new[] { 60f, 90f, 70f }, new[] { 1, 3, 5 }, new[] { 2 })]
    [InlineData(55f, new[] { 60f, 90f, 70f }, new[] { 3, 5, 5 }, new[] { 1 })]
    [InlineData(55f, new[] { 40f, 90f, 70f }, new[] { 9, 2, 1 }, new[] { 1 })]
    [InlineData(55f, new[] { 55f, 20f, 10f }, new[] { 1, 9, 9 }, new[] { 0 })]
    // Candidates that pay nothing: no gate is suggested.
    [InlineData(55f, new[] { 60f, 90f, 30f }, new[] { 0, 0, 9 }, new int[0])]
    public void One_gate_is_suggested_by_difficulty_and_reward(float threshold, float[] percentages, int[] rewards, int[] suggested)
    {
        _rewards = rewards;
        Init(Settings(threshold));

        _view.Show(percentages, ThreeSquads(), 1);

        Assert.Equal(suggested, Suggested());
    }

    [Fact]
    public void A_second_choice_moves_the_suggestion_instead_of_adding_one()
    {
        Init(Settings());
        _view.Show([90f, 10f, 10f], ThreeSquads(), 1);
        _view.Hide(true);
        // Lets the closing finish, so the second Show opens the screen afresh while gate 0 still
        // carries its mark from the first round.
        _stage.Host.RunSeconds(_view.AnimationDuration + 0.1f);

        _view.Show([10f, 10f, 90f], ThreeSquads(), 2);

        Assert.Equal([2], Suggested());
    }

    [Fact]
    public void The_reward_is_what_the_fight_pays_for_a_victory_behind_that_gate()
    {
        Init(Settings());

        _view.Show([50f, 50f, 50f], ThreeSquads(), 1);

        Assert.Equal(["+3", "+5", "+7"], _view.SelectGateGateUIViews.Select(g => g.VictoryRewardText!.Value));
        Assert.All(_asked, a => Assert.Equal(FightResult.VICTORY, a.Result));
        // Distinct, because the view may ask about one gate more than once; what counts is that it
        // asks about each gate and no other.
        Assert.Equal([0, 1, 2], _asked.Select(a => a.Gate).Distinct().Order());
    }

    /// <summary>
    /// The number leaves out the strongest, who has the icon: four enemies give "+3". With one
    /// enemy or none nobody stands behind, and the part is hidden.
    /// </summary>
    [Theory]
    [InlineData(new float[0], false, "")]
    [InlineData(new[] { 10f }, false, "")]
    [InlineData(new[] { 10f, 20f }, true, "+1")]
    [InlineData(new[] { 10f, 20f, 30f, 40f }, true, "+3")]
    public void More_enemies_shows_how_many_stand_behind_the_strongest(float[] damages, bool shown, string text)
    {
        Init(Settings());
        _view.Show([50f, 50f, 50f], [SquadFixture.Squad(damages), SquadFixture.Squad(1f), SquadFixture.Squad(1f)], 1);

        Assert.Equal(shown, Gate(0).MoreEnemies!.ActiveSelf);
        if (shown) Assert.Equal(text, Gate(0).MoreEnemiesText!.Value);
    }

    /// <summary>
    /// A fighter's picture follows its place in the squad, so the picture tells apart two fighters
    /// with equal damage: for 10, 40, 40 it must be picture 1 and not 2.
    /// </summary>
    [Theory]
    // The strongest stands anywhere in the list; the first of equals in list order wins.
    [InlineData(new[] { 10f, 40f, 20f }, 1)]
    [InlineData(new[] { 10f, 20f, 40f }, 2)]
    [InlineData(new[] { 40f, 40f, 10f }, 0)]
    [InlineData(new[] { 10f, 40f, 40f }, 1)]
    public void The_gate_shows_its_strongest_enemy(float[] damages, int strongest)
    {
        Init(Settings());

        _view.Show([50f, 50f, 50f], [SquadFixture.Squad(damages), SquadFixture.Squad(1f), SquadFixture.Squad(1f)], 1);

        Assert.True(Gate(0).StrongestEnemyIcon!.GameObject.ActiveSelf);
        Assert.Same(SquadFixture.Picture(strongest), Gate(0).StrongestEnemyIcon!.Sprite);
    }

    [Fact]
    public void A_gate_without_enemies_draws_without_an_enemy_and_shows_one_again_when_it_has_some()
    {
        Init(Settings());

        _view.Show([50f, 80f, 20f], [SquadFixture.Squad(10f), [], SquadFixture.Squad(10f)], 1);

        Assert.True(_view.GameObject.ActiveSelf);
        Assert.False(Gate(1).StrongestEnemyIcon!.GameObject.ActiveSelf);
        Assert.False(Gate(1).MoreEnemies!.ActiveSelf);
        // Difficulty and reward do not depend on the squad, so an empty gate still shows both.
        Assert.Equal("EASY", Gate(1).DifficultyText!.Value);
        Assert.Equal("+5", Gate(1).VictoryRewardText!.Value);

        // The icon was switched off for the empty squad, so the update has to switch it on again
        // as well as change its picture.
        Gate(1).UpdateUI(80f, SquadFixture.Squad(5f, 30f));
        Assert.True(Gate(1).StrongestEnemyIcon!.GameObject.ActiveSelf);
        Assert.Same(SquadFixture.Picture(1), Gate(1).StrongestEnemyIcon!.Sprite);
    }

    [Fact]
    public void Fewer_squads_than_gates_leave_the_rest_empty_instead_of_failing()
    {
        Init(Settings());

        // One squad for three gates: the gates beyond the end of the list are treated like gates
        // with an empty squad.
        _view.Show([50f, 50f, 50f], [SquadFixture.Squad(10f)], 1);

        Assert.True(Gate(0).StrongestEnemyIcon!.GameObject.ActiveSelf);
        Assert.False(Gate(2).StrongestEnemyIcon!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Pressing_a_gate_reports_its_index_and_leaves_the_screen_open(int gate)
    {
        Init(Settings());
        _view.Show([50f, 60f, 70f], ThreeSquads(), 4);
        // Lets the opening animation play before the press.
        _stage.Host.RunSeconds(_view.AnimationDuration);

        _stage.Host.ClickWidget(Gate(gate).Button!);

        Assert.Equal([gate], _clicked);
        // The view only reports the choice. Closing is left to whoever receives the callback and
        // calls Hide.
        Assert.True(_view.GameObject.ActiveSelf);
        Assert.True(_view.IsOpen);
    }

    [Fact]
    public void Showing_names_the_round_opens_the_window_and_Hide_true_deactivates_it_after_the_animation()
    {
        Init(Settings());

        _view.Show([50f, 60f, 70f], ThreeSquads(), 4);
        Assert.Equal("Round 4", _view.RoundText!.Value);
        Assert.True(_view.GameObject.ActiveSelf);
        _stage.Host.RunSeconds(_view.AnimationDuration + 0.05f);
        var window = _view.Transform.Find("Window")!;
        Assert.Equal(1f, window.LocalScale.X, 2);
        Assert.Equal(1f, window.GetComponent<CanvasGroup>()!.Alpha, 2);
        // The animator switches itself off once the opening has played, which the next test uses
        // to tell whether it was started again.
        Assert.False(_view.GetComponent<Animator>()!.Enabled);

        _view.Hide(true);
        Assert.True(_view.GameObject.ActiveSelf);
        _stage.Host.RunSeconds(_view.AnimationDuration / 2f);
        // A second Hide halfway through must not start the closing again. The two halves and 0.05
        // s add up to one full run; after a restart the screen would still be active at the last
        // check.
        _view.Hide(true);
        Assert.True(_view.GameObject.ActiveSelf);
        _stage.Host.RunSeconds(_view.AnimationDuration / 2f + 0.05f);
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.False(_view.IsOpen);
    }

    [Fact]
    public void Hide_false_plays_the_closing_but_keeps_the_screen_active_and_Show_true_while_open_does_nothing()
    {
        Init(Settings());
        _view.Show([50f, 60f, 70f], ThreeSquads(), 1);
        _stage.Host.RunSeconds(_view.AnimationDuration + 0.05f);

        _view.Show(true);
        // An animator still switched off shows that the opening was not played a second time.
        Assert.False(_view.GetComponent<Animator>()!.Enabled);

        // With false the window fades to nothing and counts as closed, but its object stays
        // active.
        _view.Hide(false);
        _stage.Host.RunSeconds(_view.AnimationDuration + 0.05f);
        Assert.True(_view.GameObject.ActiveSelf);
        Assert.False(_view.IsOpen);
        Assert.Equal(0f, _view.Transform.Find("Window")!.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    /// <summary>
    /// The suggestion is only a hint to the player: with 90 against a threshold of 55, gate 2 is
    /// marked, yet running out of time picks gate 0.
    /// </summary>
    [Fact]
    public void A_countdown_that_runs_out_reports_gate_0_once_even_when_another_gate_is_suggested_and_closes()
    {
        Init(Settings(duration: 1f));
        _view.Show([10f, 20f, 90f], ThreeSquads(), 1);
        Assert.Equal([2], Suggested());

        _stage.Host.RunSeconds(0.9f);
        Assert.Empty(_clicked);
        _stage.Host.RunSeconds(0.2f);
        Assert.Equal([0], _clicked);
        Assert.True(_view.IsTimerOver);

        // Long enough for the closing to finish and for another full countdown, which must not
        // report again.
        _stage.Host.RunSeconds(_view.AnimationDuration + 2f);
        Assert.Equal([0], _clicked);
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal("00:00", _view.TimerText!.Value);
    }

    [Fact]
    public void A_new_choice_starts_the_countdown_again()
    {
        Init(Settings(duration: 1f));
        _view.Show([10f, 20f, 90f], ThreeSquads(), 1);
        // The first countdown ends after 1 s and reports gate 0, and the remaining time covers the
        // closing.
        _stage.Host.RunSeconds(_view.AnimationDuration + 1.5f);

        _view.Show([10f, 20f, 90f], ThreeSquads(), 2);
        Assert.True(_view.GameObject.ActiveSelf);
        Assert.False(_view.IsTimerOver);
        _stage.Host.RunSeconds(1.1f);

        // One entry from each countdown, so the second Show has reset both the time and the flag
        // that it was over.
        Assert.Equal([0, 0], _clicked);
    }

    [Fact]
    public void With_its_time_on_screen_the_countdown_waits_for_a_press()
    {
        Init(Settings(duration: 1f));
        // The visible time text is what holds the countdown. The other countdown tests leave it as
        // the template builds it, and there the time runs. After 5 s Timer still reads its full 1
        // s.
        _view.TimerText!.GameObject.SetActive(true);
        _view.Show([10f, 20f, 90f], ThreeSquads(), 1);

        _stage.Host.RunSeconds(5f);

        Assert.Empty(_clicked);
        Assert.Equal(1f, _view.Timer);
        Assert.True(_view.IsOpen);
    }

    [Fact]
    public void Before_Init_the_screen_counts_nothing_down()
    {
        // Activates the object directly, without Init or Show, so the screen runs its frames with
        // no settings. Having no duration must not be taken for a countdown that has ended.
        _view.GameObject.SetActive(true);

        _stage.Host.RunSeconds(2f);

        Assert.Empty(_clicked);
        Assert.False(_view.IsTimerOver);
    }

    [Fact]
    public void Long_names_big_rewards_and_every_band_fit_their_boxes()
    {
        // Each gate strains a different text. The percentages 100, 55 and 3 bring up all three
        // band names, the rewards run up to "+123456", and the squad of eleven gives "+10" beside
        // the strongest.
        _rewards = [1234, 99, 123456];
        Init(Settings());

        _view.Show([100f, 55f, 3f], [SquadFixture.Squad(1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f), [], SquadFixture.Squad(1f)], 10);
        _stage.Host.RunSeconds(_view.AnimationDuration + 0.05f);

        TextFit.AssertNoTextOverflows(_view.GameObject);
    }

    /// <summary>
    /// The press comes with 0.2 s left on the countdown, and the host then runs past that point
    /// while the screen closes. Gate 1 is also clicked during the closing. Neither may add to the
    /// choice of gate 2, or one round would be given two gates.
    /// </summary>
    [Fact]
    public void A_pressed_gate_is_the_only_choice_even_when_the_countdown_would_end_while_the_screen_closes()
    {
        Init(Settings(duration: 1f));
        _view.Show([10f, 20f, 90f], ThreeSquads(), 1);
        _stage.Host.RunSeconds(0.8f);
        _stage.Host.ClickWidget(Gate(2).Button!);
        _view.Hide(true);
        // Calls the button directly and not through the host's pointer, so the view itself has to
        // refuse the late press.
        Gate(1).Button!.Click();
        _stage.Host.RunSeconds(_view.AnimationDuration + 1f);

        Assert.Equal([2], _clicked);
        Assert.False(_view.GameObject.ActiveSelf);
    }
}
