using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;

namespace Zarn.Runtime.Features.UI.SuperMerge;

/// <summary>The super-merge banner's card: the warrior's name and icon on its rarity's card background.</summary>
public sealed partial class SuperMergeWarriorUIView : View
{
    public Text? NameText { get; init; }

    public Image? Icon { get; init; }

    public Image? Background { get; init; }

    /// <summary>Fills the card from <paramref name="warrior"/> and shows it; without a warrior the card hides.</summary>
    public void Show(Warrior? warrior)
    {
        if (warrior is null)
        {
            Hide();
            return;
        }
        if (NameText is not null) NameText.Value = warrior.Name;
        if (Icon is not null) Icon.Sprite = warrior.Icon;
        if (Background is not null) Background.Sprite = RarityBackground(warrior.Rarity);
        Show();
    }

    private static Sprite? RarityBackground(WarriorRarity rarity) => ArrayHelper.At(SpriteHelper.Instance?.CardRarityBackgrounds, (int)rarity);

    protected override bool WantsUpdates => false;
}
