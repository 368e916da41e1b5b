using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.OpponentFound;

/// <summary>One side of the found screen: a profile's name, picture and deck power.</summary>
public sealed partial class OpponentFoundUserUIView : Component
{
    private Text? _nameText;
    private Image? _iconImage;
    private Text? _deckPowerText;

    public Text? NameText => _nameText;

    public Image? IconImage => _iconImage;

    public Text? DeckPowerText => _deckPowerText;

    /// <summary>Fills the side with <paramref name="user"/> and <paramref name="deckPower"/> (abbreviated, rounding up) and shows it.</summary>
    public void Show(User user, double deckPower)
    {
        if (_nameText is not null) _nameText.Value = user.Name;
        if (_iconImage is not null) _iconImage.Sprite = user.Icon;
        if (_deckPowerText is not null) _deckPowerText.Value = KMBHelper.Create(deckPower, false);
        GameObject.SetActive(true);
    }

    protected override bool WantsUpdates => false;
}
