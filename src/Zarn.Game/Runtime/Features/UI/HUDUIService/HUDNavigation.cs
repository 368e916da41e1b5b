using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// The six buttons of the bottom navigation; the one of the open menu has its plate lit and its icon enlarged.
/// Each button's plate is its own image; its hover and press tint the icon.
/// </summary>
public sealed class HUDNavigation
{
    public static readonly Color Idle = new(1f, 1f, 1f, 0f);
    public static readonly Color Selected = new(1f, 1f, 1f, 0.16f);

    private const float SELECTED_SCALE = 1.15f;

    public required Button Shop { get; init; }

    public required Button Cards { get; init; }

    /// <summary>The mark on the CARDS tab while some warrior's upgrade can be bought.</summary>
    public required GameObject CardsUpgradeBadge { get; init; }

    public required Button Fight { get; init; }

    public required Button Clan { get; init; }

    public required Button Ladder { get; init; }

    public required Button UserProfile { get; init; }

    /// <summary>The button of the open menu, none when a menu was opened from elsewhere.</summary>
    public Button? Current { get; private set; }

    public void Select(Button? button)
    {
        Mark(Current, false);
        Current = button;
        Mark(Current, true);
    }

    private static void Mark(Button? button, bool selected)
    {
        if (button is null) return;
        var plate = button.GetComponent<Image>();
        if (plate is not null) plate.Color = selected ? Selected : Idle;
        var icon = button.Transform.Find("Icon");
        if (icon is not null) icon.LocalScale = new Vector3(selected ? SELECTED_SCALE : 1f);
    }
}
