using System.Globalization;
using Zarn.Engine;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.SaveData.Runtime;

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
        using (SaveBatch.Begin()) BringIntoRange();

        if (string.IsNullOrEmpty(_saveData.Username))
        {
            _saveData.Username = "Player" + GameRandom.Range(1000, 9999).ToString(CultureInfo.InvariantCulture);
            _saveData.IconIndex = GameRandom.Range(0, ProfileIconCount);
            _saveData.Trophies = 0;
        }

        User = new User(_saveData.Username, _saveData.IconIndex, _saveData.Trophies);
        Opponents = new User?[settings.Models.Length];
    }

    /// <summary>The longest name, in characters as the player sees them, that the profile's field takes.</summary>
    public const int MAX_USERNAME_LENGTH = 16;

    /// <summary>Trophies are kept within plus or minus this, far beyond any career, so that adding never overflows.</summary>
    public const int MAX_TROPHIES = 1_000_000_000;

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

    // A stored name longer than the field takes is cut, a picture outside the catalogue becomes the first and
    // trophies beyond the bounds are clamped, each with one warning; the corrected record is written back.
    private void BringIntoRange()
    {
        var name = new StringInfo(_saveData.Username);
        if (name.LengthInTextElements > MAX_USERNAME_LENGTH)
        {
            Log.Warning("Save file userService: Username was " + name.LengthInTextElements.ToString(CultureInfo.InvariantCulture) + " characters long, cut to " + MAX_USERNAME_LENGTH.ToString(CultureInfo.InvariantCulture));
            _saveData.Username = name.SubstringByTextElements(0, MAX_USERNAME_LENGTH);
        }
        var icons = ProfileIconCount;
        if (icons > 0 && (_saveData.IconIndex < 0 || _saveData.IconIndex >= icons))
        {
            Log.Warning("Save file userService: IconIndex was " + _saveData.IconIndex.ToString(CultureInfo.InvariantCulture) + ", set to 0");
            _saveData.IconIndex = 0;
        }
        var trophies = Math.Clamp(_saveData.Trophies, -MAX_TROPHIES, MAX_TROPHIES);
        if (trophies != _saveData.Trophies)
        {
            Log.Warning("Save file userService: Trophies was " + _saveData.Trophies.ToString(CultureInfo.InvariantCulture) + ", set to " + trophies.ToString(CultureInfo.InvariantCulture));
            _saveData.Trophies = trophies;
        }
    }

    public void AddTrophies(int trophies)
    {
        // Held within the bounds a stored count is checked against, so the next start finds nothing to correct.
        var value = (int)Math.Clamp((long)_saveData.Trophies + trophies, -MAX_TROPHIES, MAX_TROPHIES);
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
