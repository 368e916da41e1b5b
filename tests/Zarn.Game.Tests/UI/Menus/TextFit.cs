/*
 * Collects the Text components under a root and fails on the first whose laid-out text is
 * truncated or larger than its rectangle.
 */
using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Game.Tests.UI.Menus;

/// <summary>Checks that every shown text under a screen fits its box, as measured by the host.</summary>
internal static class TextFit
{
    public static void AssertNoTextOverflows(GameObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        // Without this a root that holds no texts would pass unnoticed.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var layout = text.Layout;
            var box = text.RectTransform.Rect;
            Assert.False(layout.Truncated, $"\"{text.Value}\" is cut off in {text.GameObject.Name}");
            // Half a unit of slack absorbs rounding: 100.4 fits a box of 100, 100.6 does not.
            Assert.True(layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f,
                $"\"{text.Value}\" needs {layout.Width:0} x {layout.Height:0} in the {box.Width:0} x {box.Height:0} box of {text.GameObject.Name}");
        }
    }
}
