/*
 * Shows the leaderboard with opponents and one player, and checks the order, the place numbers,
 * the row contents and the scrolling. Show merges the player into the opponents and exposes the
 * result as Ranking. The first ROW_COUNT entries go to the rows of the list, while UserView is a
 * separate row that displays the player's place even when it lies beyond them. Places count from
 * 1.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Leaderboard;
using Zarn.Runtime.Features.UserFeature;

namespace Zarn.Game.Tests.UI.Menus;

public sealed class LeaderboardTests
{
    private readonly UiStage _stage = new();
    private readonly LeaderboardUIView _view;

    public LeaderboardTests()
    {
        _view = LeaderboardUIView.DefaultTemplate.Instantiate(_stage.Canvas);
        _view.Hide();
    }

    /// <summary>
    /// Opponents are named by their position in the arguments, not by rank, so a test can tell how
    /// entries with equal trophies were ordered.
    /// </summary>
    private static List<User> Opponents(params int[] trophies)
    {
        var users = new List<User>();
        for (var i = 0; i < trophies.Length; i++) users.Add(new User("Rival " + i, i % 3, trophies[i]));
        return users;
    }

    /// <summary>
    /// Reads one text of each row from top to bottom, so a whole column can be compared with a
    /// sequence.
    /// </summary>
    private static string[] Column(IEnumerable<LeaderboardUserUIView> rows, Func<LeaderboardUserUIView, Text?> text) =>
        rows.Select(r => text(r)!.Value).ToArray();

    [Theory]
    // The player ties with an opponent and is listed below them.
    [InlineData(new[] { 900, 700, 500, 500, 300, 250, 200, 150, 100, 50 }, 500, 5)]
    // The player leads the ladder.
    [InlineData(new[] { 900, 700, 500, 400, 300, 250, 200, 150, 100, 50 }, 1200, 1)]
    // The player is last, off the end of the visible rows.
    [InlineData(new[] { 900, 700, 500, 400, 300, 250, 200, 150, 100, 50 }, 10, 11)]
    // Opponents arrive in any order; the ladder sorts them.
    [InlineData(new[] { 50, 900, 150, 700, 100, 500, 250, 300, 400, 200 }, 260, 6)]
    public void Rows_rank_everyone_by_trophies_and_the_players_row_shows_their_place(int[] trophies, int playerTrophies, int expectedPlace)
    {
        var player = new User("Me", 0, playerTrophies);

        _view.Show(Opponents(trophies), player);

        var ranking = _view.Ranking.Select(u => u.Trophies).ToArray();
        // Sorting the trophies again must change nothing, which holds exactly when they never rise
        // from one entry to the next.
        Assert.Equal(ranking.OrderByDescending(t => t), ranking);
        // Found by reference position and moved from index to place. With 260 trophies the player
        // stands behind 900, 700, 500, 400 and 300, so index 5 becomes place 6.
        Assert.Equal(expectedPlace, _view.Ranking.ToList().IndexOf(player) + 1);
        Assert.Equal(expectedPlace.ToString(), _view.UserView!.PlaceText!.Value);
        Assert.Equal("Me", _view.UserView.NameText!.Value);
        Assert.Equal(Enumerable.Range(1, LeaderboardUIView.ROW_COUNT).Select(i => i.ToString()), Column(_view.UserViews, r => r.PlaceText));
        Assert.Equal(_view.Ranking.Take(LeaderboardUIView.ROW_COUNT).Select(u => u.Name), Column(_view.UserViews, r => r.NameText));
        Assert.True(_view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opponents_with_equal_trophies_keep_their_order_and_the_tied_player_comes_after_them()
    {
        var opponents = Opponents(300, 300, 300);
        var player = new User("Me", 0, 300);

        _view.Show(opponents, player);

        // The player has the same 300 trophies as the others, so only the tie rule puts them last.
        Assert.Equal(["Rival 0", "Rival 1", "Rival 2", "Me"], _view.Ranking.Select(u => u.Name));
        Assert.Equal("4", _view.UserView!.PlaceText!.Value);
    }

    [Fact]
    public void A_row_shows_the_profile_picture_and_the_trophies_abbreviated_rounding_up()
    {
        var opponents = Opponents(1234, 999);
        // The highest count of the three, so the player takes the first row and appears both there
        // and in the separate row.
        var player = new User("Me", 2, 1_500_001);

        _view.Show(opponents, player);

        var first = _view.UserViews[0];
        // Two decimals, with any remainder pushed up: 1,500,001 is just over 1.50M and becomes
        // 1.51M, 1,234 becomes 1.24K, and 999 is below a thousand and stays as it is.
        Assert.Equal("1.51M", first.TrophiesText!.Value);
        Assert.Same(UiStage.Sprites.UserProfileIcons[2], first.IconImage!.Sprite);
        Assert.Equal("1.24K", _view.UserViews[1].TrophiesText!.Value);
        Assert.Equal("999", _view.UserViews[2].TrophiesText!.Value);
        Assert.Equal("1.51M", _view.UserView!.TrophiesText!.Value);
    }

    [Fact]
    public void Rows_without_an_entry_are_hidden_and_come_back_when_the_ladder_fills()
    {
        // Two opponents and the player make three entries, so just three rows may be active.
        _view.Show(Opponents(100, 200), new User("Me", 0, 150));
        Assert.Equal(3, _view.UserViews.Count(r => r.GameObject.ActiveSelf));

        _view.Show(Opponents(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11), new User("Me", 0, 0));
        Assert.All(_view.UserViews, r => Assert.True(r.GameObject.ActiveSelf));
        // Eleven opponents with at least one trophy stand ahead of the player's zero.
        Assert.Equal("12", _view.UserView!.PlaceText!.Value);
    }

    [Fact]
    public void The_rows_sit_in_a_list_taller_than_its_view_that_the_wheel_scrolls()
    {
        _view.Show(Opponents(900, 700, 500, 400, 300, 250, 200, 150, 100, 50), new User("Me", 0, 0));
        _stage.Host.RunFrames(2);

        var scroll = _view.UserViews[0].GetComponentInParent<ScrollRect>();
        Assert.NotNull(scroll);
        var viewport = scroll.GetComponent<RectTransform>()!.Rect.Height;
        Assert.True(scroll.Content!.Rect.Height > viewport, $"content {scroll.Content.Rect.Height} fits in {viewport}");
        // The player's own row lies outside the scrolling list, so it stays in view wherever the
        // list is scrolled.
        Assert.Null(_view.UserView!.GetComponentInParent<ScrollRect>());

        var before = scroll.Content.AnchoredPosition.Y;
        _stage.Host.Scroll(_stage.Host.ScreenRectOf(scroll.GameObject).Center, -3f);
        _stage.Host.RunFrames(2);
        // Checks only that the content moved, not how far or which way.
        Assert.NotEqual(before, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Long_names_and_big_trophy_counts_fit_their_rows()
    {
        // The first opponent leads the ladder and gets the long name below, so the longest
        // opponent name and the largest count meet in one row.
        var opponents = Opponents(999_999_999, 123_456_789, 987_654, 12_345, 999, 5, 4, 3, 2, 1);
        opponents[0].Name = "Bartholomew the Unbreakable of Highgarden";
        var player = new User("Wwwwwwwwwwwwwwwwwwwwwwwwwwwwww", 0, 99_999);

        _view.Show(opponents, player);
        _stage.Host.RunFrames(1);

        TextFit.AssertNoTextOverflows(_view.GameObject);
    }
}
