using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.WarriorMenu;

/// <summary>The images of the warrior card menu: the live portrait, the ability icons (card and popup), the class and the cards bar.</summary>
public sealed class WarriorMenuImages
{
    /// <summary>The portrait; its texture is the render target the portrait renderer draws into.</summary>
    public RawImage? Icon { get; init; }

    /// <summary>The frame behind the portrait, in the warrior's rarity colour.</summary>
    public Image? RarityFrame { get; init; }

    public Image? AbilityIcon { get; init; }

    public Image? PopupAbilityIcon { get; init; }

    public Image? Class { get; init; }

    /// <summary>The duplicates bar, filled by the cards collected towards the next level.</summary>
    public Image? CardsFill { get; init; }

    /// <summary>The upgrade button's face, green when the upgrade is within reach and grey otherwise.</summary>
    public Image? UpgradeButton { get; init; }
}
