using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Components.Slider;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.CardsMenu;

/// <summary>One card of the cards menu: an owned warrior with its level and duplicates bar, or a locked slot.</summary>
public sealed partial class CardHolderUIView : Component
{
    private GameObject? _unlocked;
    private GameObject? _locked;
    private Button? _button;
    private Image? _backgroundImage;
    private Text? _nameText;
    private Text? _levelText;
    private SliderUIView? _duplicatesSlider;
    private Text? _duplicatesText;
    private Image? _iconImage;
    private Warrior? _warrior;
    private GameObject? _upgradeBadge;

    public Warrior? Warrior => _warrior;

    public Button? Button => _button;

    public Text? NameText => _nameText;

    public Text? LevelText => _levelText;

    public SliderUIView? DuplicatesSlider => _duplicatesSlider;

    public Text? DuplicatesText => _duplicatesText;

    public bool ShowsUnlocked => _unlocked is not null && _unlocked.ActiveSelf;

    public bool ShowsLocked => _locked is not null && _locked.ActiveSelf;

    /// <summary>True while the card's "upgrade affordable" badge is up.</summary>
    public bool ShowsUpgradeBadge => _upgradeBadge is not null && _upgradeBadge.ActiveSelf;

    /// <summary>Shows or hides the badge that says the warrior's next level can be bought now.</summary>
    public void SetUpgradeBadge(bool affordable) => _upgradeBadge?.SetActive(affordable && _warrior is not null);

    /// <summary>Pressing the card reports its warrior.</summary>
    public void Init(Action<Warrior> onWarriorClicked)
    {
        if (_button is null) return;
        _button.OnClick += () =>
        {
            if (_warrior is not null) onWarriorClicked(_warrior);
        };
    }

    /// <summary>Shows an owned warrior's card, its duplicates against the cards its next level needs.</summary>
    public void Show(Warrior warrior, int[] cardsPerLevel)
    {
        _warrior = warrior;
        _locked?.SetActive(false);
        _unlocked?.SetActive(true);
        var backgrounds = SpriteHelper.Instance?.CardRarityBackgrounds ?? [];
        var rarity = (int)warrior.Rarity;
        if (_backgroundImage is not null && rarity < backgrounds.Length) _backgroundImage.Sprite = backgrounds[rarity];
        if (_nameText is not null) _nameText.Value = warrior.Name;
        if (_levelText is not null) _levelText.Value = warrior.Level.ToString(CultureInfo.InvariantCulture);
        var levelIndex = warrior.Level - 1;
        var needed = levelIndex < cardsPerLevel.Length ? cardsPerLevel[levelIndex] : warrior.Duplicates;
        _duplicatesSlider?.SetMaxValue(needed);
        _duplicatesSlider?.SetValue(warrior.Duplicates);
        if (_duplicatesText is not null)
        {
            _duplicatesText.Value = string.Create(CultureInfo.InvariantCulture, $"{warrior.Duplicates}/{needed}");
        }
        if (_iconImage is not null) _iconImage.Sprite = warrior.Icon;
        GameObject.SetActive(true);
    }

    /// <summary>A slot without a warrior: only the locked face.</summary>
    public void ShowLocked()
    {
        _warrior = null;
        _upgradeBadge?.SetActive(false);
        _unlocked?.SetActive(false);
        _locked?.SetActive(true);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override bool WantsUpdates => false;
}
