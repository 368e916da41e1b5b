/*
 * Builds the default damage number, a text with its shadow, and attaches a view holding both.
 */
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

public sealed partial class DamageTakenTextUIView
{
    private static readonly Color _color = Color.FromHex("#FF5A4A");

    /// <summary>A red number over a shadow.</summary>
    public static readonly Template<DamageTakenTextUIView> DefaultTemplate = new("DamageTakenText", parent =>
    {
        // The "0" only stands until Float writes the first amount.
        var (root, text, shadow) = FloatingTextLayout.Build("DamageTakenText", parent, "0", 60f, _color);
        return root.GameObject.AddComponent(new DamageTakenTextUIView { Text = text, Shadow = shadow });
    });
}
