using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UserFeature;

/// <summary>A profile as the screens show it: the player's own or a simulated opponent's.</summary>
public sealed class User
{
    private int _iconIndex;

    public User(string name, int iconIndex, int trophies)
    {
        Name = name;
        IconIndex = iconIndex;
        Trophies = trophies;
    }

    /// <summary>An opponent's profile; its picture comes from the model, not from the catalogue.</summary>
    public User(UserModel model)
    {
        Name = model.Name;
        Icon = model.Icon;
        Trophies = model.Trophies;
    }

    public string Name { get; set; }

    /// <summary>Index into the catalogue's profile pictures; setting it also sets <see cref="Icon"/>.</summary>
    public int IconIndex
    {
        get => _iconIndex;
        set
        {
            _iconIndex = value;
            Icon = CatalogueIcon(value);
        }
    }

    public Sprite? Icon { get; private set; }

    public int Trophies { get; set; }

    // An index the catalogue doesn't have (a file from a build with more pictures) shows no picture.
    private static Sprite? CatalogueIcon(int index)
    {
        var icons = SpriteHelper.Instance?.UserProfileIcons;
        return icons is not null && index >= 0 && index < icons.Length ? icons[index] : null;
    }
}
