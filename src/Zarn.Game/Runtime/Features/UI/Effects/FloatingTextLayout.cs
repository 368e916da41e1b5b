/*
 * Builds the node tree shared by the floating-text templates and hands back its root and both
 * texts, so a view can rewrite them together.
 */
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The floating marks' shared shape: a bold, centred line of text over a dark shadow, never taking a touch.</summary>
internal static class FloatingTextLayout
{
    private static readonly Color _shadow = new(0.05f, 0.04f, 0.08f, 0.85f);

    public static (UiNode Root, Text? Text, Text? Shadow) Build(string name, Transform? parent, string text, float size, Color color)
    {
        var font = SpriteHelper.Instance?.DefaultFontAsset;
        // The box height follows the font size: 60 gives 90.
        var root = Ui.Group(name, parent!).At(TextAnchor.MiddleCenter).Size(360f, size * 1.5f);
        // Opposite insets cancel out, shifting the shadow by 4 units without resizing it; it is
        // made first to lie beneath the label.
        var shadow = Ui.Text("Shadow", root, text, size).Font(font).Stretch(4f, -4f, -4f, 4f).Align(TextAnchor.MiddleCenter)
            .TextColor(_shadow).Wrap(false).Raycast(false);
        var label = Ui.Text("Text", root, text, size).Font(font).Stretch().Align(TextAnchor.MiddleCenter).TextColor(color)
            .Wrap(false).Raycast(false);
        return (root, label.Text, shadow.Text);
    }
}
