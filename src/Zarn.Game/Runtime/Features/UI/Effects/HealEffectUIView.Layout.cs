/*
 * Builds the default heal number, whose view keeps both texts so that Float can update them.
 */
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

public sealed partial class HealEffectUIView
{
    private static readonly Color _color = Color.FromHex("#41D967");

    /// <summary>A green "+" number over a shadow.</summary>
    public static readonly Template<HealEffectUIView> DefaultTemplate = new("HealEffect", parent =>
    {
        // Size 76 makes the box 114 high; "+0" lasts until the first Float.
        var (root, text, shadow) = FloatingTextLayout.Build("HealEffect", parent, "+0", 76f, _color);
        return root.GameObject.AddComponent(new HealEffectUIView { Text = text, Shadow = shadow });
    });
}
