/*
 * Fills a ready-made portrait from a Fighter and switches it on or off. The image and text fields
 * are set by the template's Build; Show checks them for null and skips what is absent, so a
 * partial layout still works. Nothing runs per frame: a later change to the fighter appears only
 * after another Show.
 */
using System.Globalization;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SelectGate;

/// <summary>A small portrait of one fighter: its picture on its rarity's card, its name, level and merge tier.</summary>
public sealed partial class SelectGateFighterHolderUIView : Component
{
    private Image? _backgroundImage;
    private Image? _iconImage;
    private Text? _nameText;
    private Text? _levelText;
    private Image? _tierImage;
    private GameObject? _tierHolder;

    public Image? BackgroundImage => _backgroundImage;

    public Image? IconImage => _iconImage;

    public Text? NameText => _nameText;

    public Text? LevelText => _levelText;

    public Image? TierImage => _tierImage;

    public GameObject? TierHolder => _tierHolder;

    /// <summary>Draws <paramref name="fighter"/> and shows the portrait; tier 1 shows no tier badge.</summary>
    public void Show(Fighter fighter)
    {
        var sprites = SpriteHelper.Instance;
        var warrior = fighter.Warrior;
        // The rarity's numeric value is the index, so the backgrounds must be stored in the enum's
        // order.
        if (_backgroundImage is not null) _backgroundImage.Sprite = ArrayHelper.At(sprites?.CardRarityBackgrounds, (int)warrior.Rarity);
        if (_iconImage is not null) _iconImage.Sprite = warrior.Icon;
        if (_nameText is not null) _nameText.Value = warrior.Name;
        if (_levelText is not null) _levelText.Value = warrior.Level.ToString(CultureInfo.InvariantCulture);
        // Tiers count from 1 and icons from 0, so tier 3 takes entry 2. For tier 1 the old icon
        // stays assigned, unseen under the inactive holder.
        var tiered = fighter.Tier != 1;
        if (tiered && _tierImage is not null) _tierImage.Sprite = ArrayHelper.At(sprites?.HeroTierIcons, fighter.Tier - 1);
        _tierHolder?.SetActive(tiered);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override bool WantsUpdates => false;
}
