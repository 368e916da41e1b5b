using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zarn.Runtime.Persistence;
using Zarn.SaveData.Runtime;

namespace Zarn.Runtime.Features.UserFeature;

/// <summary>
/// The player's profile on disk: "Username", "IconIndex" and "Trophies". Every change writes the file. The
/// setters are internal so that reading a file never writes one: the values arrive through the constructor.
/// </summary>
public sealed class UserServiceSaveData : SaveData<UserServiceSaveData>
{
    private string _username;
    private int _iconIndex;
    private int _trophies;

    public UserServiceSaveData(string? username = null, int iconIndex = 0, int trophies = 0)
    {
        _username = username ?? string.Empty;
        _iconIndex = iconIndex;
        _trophies = trophies;
    }

    public string Username
    {
        get => _username;
        internal set
        {
            _username = value;
            Save();
        }
    }

    public int IconIndex
    {
        get => _iconIndex;
        internal set
        {
            _iconIndex = value;
            Save();
        }
    }

    public int Trophies
    {
        get => _trophies;
        internal set
        {
            _trophies = value;
            Save();
        }
    }

    protected override JsonTypeInfo<UserServiceSaveData> TypeInfo => SaveRecordsJson.Files.UserServiceSaveData;

    protected override string SaveFile => "userService";
}
