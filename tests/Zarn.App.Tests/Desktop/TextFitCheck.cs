using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.App.Tests.Desktop;

/// <summary>Fails when a shown text under a widget is cut off or wider (or, when asked, taller) than its box.</summary>
internal static class TextFitCheck
{
    public static void AssertTextsFit(Component root, string screen, bool checkHeight = false)
    {
        var problems = new List<string>();
        CollectOverflows(root, screen, problems, checkHeight);
        Assert.Empty(problems);
    }

    /// <summary>Adds one line per shown text of <paramref name="root"/> that is cut off or wider (or taller) than its box.</summary>
    public static void CollectOverflows(Component root, string screen, List<string> problems, bool checkHeight = false)
    {
        var texts = new List<Text>();
        root.GameObject.GetComponentsInChildren(texts);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            if (!text.IsActiveAndEnabled || text.Value.Length == 0) continue;
            var layout = text.Layout;
            var box = text.RectTransform.Rect;
            if (layout.Truncated) problems.Add($"\"{text.Value}\" ({text.GameObject.Name}) is cut off in {screen}");
            else if (layout.Width > box.Width + 1f) problems.Add($"\"{text.Value}\" ({text.GameObject.Name}) is {layout.Width} wide in a {box.Width} box in {screen}");
            else if (checkHeight && layout.Height > box.Height + 1f) problems.Add($"\"{text.Value}\" ({text.GameObject.Name}) is {layout.Height:0} tall in a {box.Height:0} box in {screen}");
        }
    }
}
