using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UserFeature;

public sealed class UserServiceSettings
{
    private UserModel[] _models = [];
    private string? _jsonAsset;
    private Sprite[] _profileIcons = [];

    /// <summary>The simulated opponents.</summary>
    public UserModel[] Models
    {
        get => _models;
        init => _models = value;
    }

    /// <summary>Authored alongside the roster; the game does not read it.</summary>
    public string? JsonAsset
    {
        get => _jsonAsset;
        init => _jsonAsset = value;
    }

    /// <summary>Authored alongside the roster; profile pictures come from the sprite catalogue instead.</summary>
    public Sprite[] ProfileIcons
    {
        get => _profileIcons;
        init => _profileIcons = value;
    }
}
