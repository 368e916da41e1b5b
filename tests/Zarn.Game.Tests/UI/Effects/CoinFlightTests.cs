/*
 * Plays the coin run of a view whose coins fly to a counter, with the number of coins read from a
 * total text. The constructor places the total and the counter on the stage and hands both to the
 * view. Most tests set the total and call Play, which shows the view, steps it frame by frame
 * until it hides itself and returns what it saw of each coin. The assertions then work on that
 * Flight record and on the view's state after the run.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Effects;

namespace Zarn.Game.Tests.UI.Effects;

public sealed class CoinFlightTests
{
    private readonly UiStage _stage = new();
    private readonly CoinUIView _view;
    private readonly Text _total;
    private readonly RectTransform _counter;

    public CoinFlightTests()
    {
        // A fixed seed gives each test the same random sequence.
        GameRandom.InitState(7);
        _total = Ui.Text("RoundTotal", _stage.Canvas, "0").At(TextAnchor.MiddleCenter).Text!;
        _counter = Ui.Group("TokenCounter", _stage.Canvas).At(TextAnchor.UpperRight).Size(100f, 100f).Pos(-120f, -80f).Rect;
        _view = CoinUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _view.Target = _counter.Transform;
        _view.CoinCount = _total;
    }

    /// <summary>
    /// LastSeen holds a coin's position and the counter's in the last frame the coin was active.
    /// LeftAt holds the time a coin's scale was first seen above 1.
    /// </summary>
    private sealed record Flight(float Seconds, Dictionary<Image, (Vector3 Position, Vector3 Target)> LastSeen, float MaxScale,
        Dictionary<Image, float> LeftAt);

    /// <summary>Shows the view and plays frames until it hides itself (at most 10 s), watching every coin.</summary>
    private Flight Play(Action? everyFrame = null)
    {
        _view.Show();
        var lastSeen = new Dictionary<Image, (Vector3, Vector3)>();
        var scattered = new Dictionary<Image, Vector3>();
        var leftAt = new Dictionary<Image, float>();
        var maxScale = 0f;
        var elapsed = 0f;
        // The ten second limit ends the loop if the view never hides itself; the tests then fail
        // on the view still being active.
        while (_view.GameObject.ActiveSelf && elapsed < 10f)
        {
            // Runs before the frame is stepped, so a change made here is already in place when the
            // coins move.
            everyFrame?.Invoke();
            _stage.Host.RunFrames(1);
            elapsed += Time.DeltaTime;
            foreach (var coin in _view.Coins)
            {
                // Skipping inactive coins leaves their last active entry in the map, which is
                // where each flight ended.
                if (!coin.GameObject.ActiveSelf) continue;
                var scale = coin.Transform.LocalScale.X;
                maxScale = MathF.Max(maxScale, scale);
                // The counter is read in the same frame as the coin, so the distance is also right
                // for a counter that moves.
                lastSeen[coin] = (coin.Transform.Position, _counter.Transform.Position);
                // TryAdd keeps the first time only; later frames above scale 1 do not overwrite
                // it.
                if (scale > 1f) leftAt.TryAdd(coin, elapsed);
            }
        }
        return new Flight(elapsed, lastSeen, maxScale, leftAt);
    }

    private void AssertEndedHiddenAndIdle()
    {
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.All(_view.Coins, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("25", 20)]
    [InlineData("+7", 7)]
    [InlineData("1", 1)]
    [InlineData("12", 12)]
    public void The_total_gives_one_coin_per_token_up_to_twenty_and_every_coin_reaches_the_counter(string total, int coins)
    {
        // The case "25" is capped at 20 coins, while "+7" parses with its sign to 7.
        _total.Value = total;

        var flight = Play();

        Assert.Equal(coins, _view.Coins.Count);
        Assert.Equal(total, _view.CoinCountText!.Value);
        // One entry per coin shows that each was active in at least one frame.
        Assert.Equal(coins, flight.LastSeen.Count);
        foreach (var (position, target) in flight.LastSeen.Values) Assert.True(Vector3.Distance(position, target) < 0.5f);
        Assert.Equal(_view.MaxScale, flight.MaxScale, 3);
        Assert.True(flight.Seconds < 2f, $"the run took {flight.Seconds} s");
        AssertEndedHiddenAndIdle();
    }

    [Fact]
    public void Coins_follow_a_counter_that_moves_during_the_flight()
    {
        _total.Value = "6";
        var x = -120f;

        // Shifts the counter 3 units to the left before each frame, so coins aimed at its starting
        // place would miss.
        var flight = Play(() => _counter.AnchoredPosition = new Vector2(x -= 3f, -80f));

        Assert.Equal(6, flight.LastSeen.Count);
        foreach (var (position, target) in flight.LastSeen.Values) Assert.True(Vector3.Distance(position, target) < 0.5f);
        AssertEndedHiddenAndIdle();
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("no number")]
    public void A_run_with_no_coin_to_fly_ends_hidden_and_the_next_run_plays(string total)
    {
        _total.Value = total;

        var empty = Play();
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Empty(_view.Coins);
        Assert.True(empty.Seconds < 1f);

        // The same view is used again, to show that an empty run leaves nothing that blocks the
        // next.
        _total.Value = "4";
        var next = Play();
        Assert.Equal(4, next.LastSeen.Count);
        AssertEndedHiddenAndIdle();
    }

    [Fact]
    public void A_total_that_does_not_parse_flies_the_coins_of_the_previous_run_again()
    {
        _total.Value = "5";
        Play();
        var first = _view.Coins.ToList();

        _total.Value = "???";
        var again = Play();

        // Compares element by element: the same coin objects in the same order, not five new ones.
        Assert.Equal(first, _view.Coins);
        Assert.Equal(5, again.LastSeen.Count);
        Assert.Equal("???", _view.CoinCountText!.Value);
        AssertEndedHiddenAndIdle();
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Fewer_than_ten_coins_leave_one_by_one_and_ten_or_more_all_at_once(int coins, bool oneByOne)
    {
        // With nine coins, neighbours leave 0.2 s apart; with ten the delay is not applied and the
        // gap is exactly 0. The 0.02 s allowed is a little over one frame at 60 frames a second.
        _view.MoveDelay = 0.2f;
        _total.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var flight = Play();

        // Follows the order of the view's coin list. The lookup throws for a coin that never grew
        // above scale 1.
        var left = _view.Coins.Select(c => flight.LeftAt[c]).ToList();
        for (var i = 1; i < left.Count; i++)
        {
            var gap = left[i] - left[i - 1];
            if (oneByOne) Assert.InRange(gap, 0.2f - 0.02f, 0.2f + 0.02f);
            else Assert.Equal(0f, gap);
        }
        AssertEndedHiddenAndIdle();
    }

    [Fact]
    public void The_backdrop_slides_to_the_centre_and_waits_off_screen_again_after_the_run()
    {
        // Read before the first Show, while the backdrop is still at its resting place.
        var rest = _view.Background!.Transform.LocalPosition;
        _total.Value = "3";

        _view.Show();
        _stage.Host.RunSeconds(CoinUIView.BACKDROP_DURATION + 0.05f);
        Assert.Equal(Vector3.Zero, _view.Background.Transform.LocalPosition);
        Assert.All(_view.Coins, c => Assert.True(c.GameObject.ActiveSelf));

        _stage.Host.RunSeconds(3f);
        Assert.False(_view.GameObject.ActiveSelf);
        Assert.Equal(rest, _view.Background.Transform.LocalPosition);
    }

    [Fact]
    public void Showing_the_view_while_it_runs_does_not_restart_the_run()
    {
        _total.Value = "7";
        _view.Show();
        _stage.Host.RunSeconds(0.4f);

        // Play calls Show a second time with a new total; the run under way must keep its seven
        // coins and its text.
        _total.Value = "3";
        var flight = Play();

        Assert.Equal(7, _view.Coins.Count);
        Assert.Equal("7", _view.CoinCountText!.Value);
        Assert.Equal(7, flight.LastSeen.Count);
        AssertEndedHiddenAndIdle();
    }

    [Fact]
    public void Hiding_the_view_mid_flight_stops_the_coins_and_the_next_run_starts_clean()
    {
        _total.Value = "8";
        _view.Show();
        _stage.Host.RunSeconds(0.9f);
        // Makes sure the hide below happens with coins still active.
        Assert.Contains(_view.Coins, c => c.GameObject.ActiveSelf);

        _view.Hide();
        _stage.Host.RunSeconds(1f);
        AssertEndedHiddenAndIdle();

        // The total is still 8, so the coins of the interrupted run have to fly the full way
        // again.
        var next = Play();
        Assert.Equal(8, next.LastSeen.Count);
        foreach (var (position, target) in next.LastSeen.Values) Assert.True(Vector3.Distance(position, target) < 0.5f);
        AssertEndedHiddenAndIdle();
    }
}
