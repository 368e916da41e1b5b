using System.Globalization;
using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UserFeature;

/// <summary>
/// Holds the player's profile, kept in "userService", and the fixed roster of simulated opponents that fights
/// are shown against.
/// </summary>
public sealed class UserService : IUserService
{
    private readonly UserServiceSettings _settings;
    private readonly UserServiceSaveData _saveData;

    public UserService(UserServiceSettings settings)
    {
        _settings = settings;
        _saveData = new UserServiceSaveData().Load();

        if (string.IsNullOrEmpty(_saveData.Username))
        {
            _saveData.Username = "Player" + GameRandom.Range(1000, 9999).ToString(CultureInfo.InvariantCulture);
            _saveData.IconIndex = GameRandom.Range(0, ProfileIconCount);
            _saveData.Trophies = 0;
        }

        User = new User(_saveData.Username, _saveData.IconIndex, _saveData.Trophies);
        Opponents = new User?[settings.Models.Length];
    }

    public User?[] Opponents { get; }

    public User User { get; }

    public User? Opponent { get; private set; }

    private static int ProfileIconCount => SpriteHelper.Instance?.UserProfileIcons.Length ?? 0;

    public void Init()
    {
        var models = _settings.Models;
        for (var k = 0; k < models.Length && k < Opponents.Length; k++) Opponents[k] = new User(models[k]);
    }

    public void GenerateNewOpponent()
    {
        if (Opponents.Length == 0) return;
        Opponent = Opponents[GameRandom.Range(0, Opponents.Length)];
    }

    public void AddTrophies(int trophies)
    {
        var value = _saveData.Trophies + trophies;
        User.Trophies = value;
        _saveData.Trophies = value;
    }

    public void SetUserIconIndex(int iconIndex)
    {
        _saveData.IconIndex = Math.Clamp(iconIndex, 0, Math.Max(ProfileIconCount - 1, 0));
        User.IconIndex = _saveData.IconIndex;
    }

    public void SetUsername(string value)
    {
        _saveData.Username = value ?? string.Empty;
        User.Name = _saveData.Username;
    }
}
