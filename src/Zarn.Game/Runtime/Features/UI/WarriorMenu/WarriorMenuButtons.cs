using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.WarriorMenu;

/// <summary>The buttons of the warrior card menu: close, upgrade, previous and next, the ability and the popup's two.</summary>
public sealed class WarriorMenuButtons
{
    public Button? Close { get; init; }

    public Button? Upgrade { get; init; }

    public Button? Left { get; init; }

    public Button? Right { get; init; }

    public Button? Ability { get; init; }

    public Button? PopupClose { get; init; }

    public Button? PopupOkay { get; init; }
}
