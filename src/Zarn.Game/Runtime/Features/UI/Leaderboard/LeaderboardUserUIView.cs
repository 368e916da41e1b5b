/*
 * Shows one user in a leaderboard row. LeaderboardUIView sorts the users, calls Show with the
 * index plus one on the rows it needs and Hide on the rest, and uses the same component for the
 * player's own row. The texts and the picture are optional, and Show skips those that weren't
 * supplied.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Leaderboard;

/// <summary>One row of the leaderboard: a place, a profile picture, a name and the trophies.</summary>
public sealed partial class LeaderboardUserUIView : Component
{
    private Text? _placeText;
    private Text? _nameText;
    private Image? _iconImage;
    private Text? _trophiesText;

    public Text? PlaceText
    {
        get => _placeText;
        init => _placeText = value;
    }

    public Text? NameText
    {
        get => _nameText;
        init => _nameText = value;
    }

    public Image? IconImage
    {
        get => _iconImage;
        init => _iconImage = value;
    }

    public Text? TrophiesText
    {
        get => _trophiesText;
        init => _trophiesText = value;
    }

    /// <summary>Fills the row with <paramref name="user"/> at <paramref name="place"/> (from 1) and shows it.</summary>
    public void Show(int place, User user)
    {
        if (_placeText is not null) _placeText.Value = place.ToString(CultureInfo.InvariantCulture);
        if (_nameText is not null) _nameText.Value = user.Name;
        if (_iconImage is not null) _iconImage.Sprite = user.Icon;
        // Trophies are formatted by KMBHelper, while the place is written as a plain number.
        if (_trophiesText is not null) _trophiesText.Value = KMBHelper.Create(user.Trophies, false);
        // Brings back a row that an earlier, shorter ranking had hidden.
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override bool WantsUpdates => false;
}
