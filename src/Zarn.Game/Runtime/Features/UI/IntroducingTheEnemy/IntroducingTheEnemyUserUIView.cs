using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.IntroducingTheEnemy;

/// <summary>One side of the PvP introduction: the profile, its squad's power and its strongest fighters, with a count of the rest.</summary>
public sealed partial class IntroducingTheEnemyUserUIView : Component
{
    private readonly List<Fighter> _sorted = new();
    private Text _nameText = null!;
    private Image _iconImage = null!;
    private Text _deckPowerText = null!;
    private SelectGateFighterHolderUIView[] _fighterHolderUIViews = [];
    private GameObject _more = null!;
    private Text _moreText = null!;

    public Text NameText => _nameText;

    public Image IconImage => _iconImage;

    public Text DeckPowerText => _deckPowerText;

    public IReadOnlyList<SelectGateFighterHolderUIView> FighterHolderUIViews => _fighterHolderUIViews;

    public GameObject More => _more;

    public Text MoreText => _moreText;

    /// <summary>Throws, naming the part, when the side was made without its texts, picture, portraits or "+ N" badge.</summary>
    public void CheckWiring()
    {
        const string owner = nameof(IntroducingTheEnemyUserUIView);
        Wiring.Require(_nameText, owner);
        Wiring.Require(_iconImage, owner);
        Wiring.Require(_deckPowerText, owner);
        Wiring.Require(_more, owner);
        Wiring.Require(_moreText, owner);
        if (_fighterHolderUIViews.Length == 0) throw new InvalidOperationException(owner + ".fighterHolderUIViews" + Wiring.NOT_WIRED);
    }

    /// <summary>Fills the side with <paramref name="user"/> and <paramref name="fighters"/>, strongest first, and shows it.</summary>
    public void Show(User user, IReadOnlyList<Fighter> fighters)
    {
        _nameText.Value = user.Name;
        _iconImage.Sprite = user.Icon;
        SortByPowerDescending(fighters);
        var power = 0f;
        for (var i = 0; i < _sorted.Count; i++) power += _sorted[i].Power;
        _deckPowerText.Value = KMBHelper.Create(power, false);
        for (var i = 0; i < _fighterHolderUIViews.Length; i++)
        {
            if (i < _sorted.Count) _fighterHolderUIViews[i].Show(_sorted[i]);
            else _fighterHolderUIViews[i].Hide();
        }
        var left = _sorted.Count - _fighterHolderUIViews.Length;
        _more.SetActive(left > 0);
        if (left > 0) _moreText.Value = "+ " + left.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }

    // Stable: fighters of equal power keep their order.
    private void SortByPowerDescending(IReadOnlyList<Fighter> fighters)
    {
        _sorted.Clear();
        for (var i = 0; i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            var j = _sorted.Count - 1;
            _sorted.Add(fighter);
            while (j >= 0 && _sorted[j].Power < fighter.Power)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = fighter;
        }
    }

    protected override bool WantsUpdates => false;
}
