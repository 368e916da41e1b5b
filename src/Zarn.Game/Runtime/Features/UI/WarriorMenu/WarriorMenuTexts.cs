using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.WarriorMenu;

/// <summary>The texts of the warrior card menu that its layout wires; the ability name appears on the card and in the popup.</summary>
public sealed class WarriorMenuTexts
{
    public Text? Name { get; init; }

    public Text? Level { get; init; }

    public Text? CardCount { get; init; }

    public Text? AbilityCooldown { get; init; }

    public Text? AbilityName { get; init; }

    public Text? PopupAbilityName { get; init; }

    public Text? PopupDescription { get; init; }

    public Text? ClassName { get; init; }

    public Text? Damage { get; init; }

    public Text? Health { get; init; }

    public Text? UpgradePrice { get; init; }
}
