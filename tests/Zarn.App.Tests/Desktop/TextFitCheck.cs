using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.App.Tests.Desktop;

/// <summary>Fails when a shown text under a widget is cut off or wider than its box.</summary>
internal static class TextFitCheck
{
    public static void AssertTextsFit(Component root, string screen)
    {
        var texts = new List<Text>();
        root.GameObject.GetComponentsInChildren(texts);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            if (!text.IsActiveAndEnabled || text.Value.Length == 0) continue;
            var layout = text.Layout;
            var box = text.RectTransform.Rect;
            Assert.False(layout.Truncated, $"\"{text.Value}\" ({text.GameObject.Name}) is cut off in {screen}");
            Assert.True(layout.Width <= box.Width + 1f, $"\"{text.Value}\" ({text.GameObject.Name}) is {layout.Width} wide in a {box.Width} box in {screen}");
        }
    }
}
