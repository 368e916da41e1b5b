/*
 * Carries an opponent's name, picture and trophies, which can be set only during initialization
 * and which User's model constructor copies into a profile.
 */
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UserFeature;

/// <summary>An authored opponent profile.</summary>
public sealed class UserModel
{
    private string _name = string.Empty;
    private Sprite? _icon;
    private int _trophies;

    public string Name
    {
        get => _name;
        init => _name = value;
    }

    public Sprite? Icon
    {
        get => _icon;
        init => _icon = value;
    }

    public int Trophies
    {
        get => _trophies;
        init => _trophies = value;
    }
}
