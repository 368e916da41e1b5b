using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.OpponentFound;

/// <summary>One side of the found screen: a profile's name, picture and deck power.</summary>
public sealed partial class OpponentFoundUserUIView : Component
{
    private Text _nameText = null!;
    private Image _iconImage = null!;
    private Text _deckPowerText = null!;

    public Text NameText => _nameText;

    public Image IconImage => _iconImage;

    public Text DeckPowerText => _deckPowerText;

    /// <summary>Throws, naming the part, when the side was made without its name, picture or deck power.</summary>
    public void CheckWiring()
    {
        const string owner = nameof(OpponentFoundUserUIView);
        Wiring.Require(_nameText, owner);
        Wiring.Require(_iconImage, owner);
        Wiring.Require(_deckPowerText, owner);
    }

    /// <summary>Fills the side with <paramref name="user"/> and <paramref name="deckPower"/> (abbreviated, rounding up) and shows it.</summary>
    public void Show(User user, double deckPower)
    {
        _nameText.Value = user.Name;
        _iconImage.Sprite = user.Icon;
        _deckPowerText.Value = KMBHelper.Create(deckPower, false);
        GameObject.SetActive(true);
    }

    protected override bool WantsUpdates => false;
}
