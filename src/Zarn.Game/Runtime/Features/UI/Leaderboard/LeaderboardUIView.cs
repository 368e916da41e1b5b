using Zarn.Runtime.Features.UserFeature;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.Leaderboard;

/// <summary>
/// The ladder menu: the simulated opponents and the player ranked by trophies, with the player's own row kept
/// in view below the list.
/// </summary>
public sealed partial class LeaderboardUIView : View
{
    private readonly List<User> _ranking = new();
    private LeaderboardUserUIView[] _userViews = [];
    private LeaderboardUserUIView? _userView;

    public IReadOnlyList<LeaderboardUserUIView> UserViews
    {
        get => _userViews;
        init => _userViews = [.. value];
    }

    /// <summary>The player's own row.</summary>
    public LeaderboardUserUIView? UserView
    {
        get => _userView;
        init => _userView = value;
    }

    /// <summary>The opponents and the player in the order last shown.</summary>
    public IReadOnlyList<User> Ranking => _ranking;

    /// <summary>Ranks <paramref name="users"/> and the player <paramref name="user"/> by trophies, fills the rows and shows the screen.</summary>
    public void Show(IReadOnlyList<User> users, User user)
    {
        _ranking.Clear();
        _ranking.AddRange(users);
        _ranking.Add(user);
        SortByTrophiesDescending(_ranking);

        for (var i = 0; i < _userViews.Length; i++)
        {
            if (i < _ranking.Count) _userViews[i].Show(i + 1, _ranking[i]);
            else _userViews[i].Hide();
        }

        _userView?.Show(_ranking.IndexOf(user) + 1, user);
        Show();
    }

    // Stable: on equal trophies the earlier entry stays first, so the player, added last, ranks after the opponents.
    private static void SortByTrophiesDescending(List<User> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var entry = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Trophies < entry.Trophies)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = entry;
        }
    }

    protected override bool WantsUpdates => false;
}
