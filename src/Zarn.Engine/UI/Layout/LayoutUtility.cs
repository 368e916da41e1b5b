namespace Zarn.Engine.UI;

/// <summary>
/// The sizes a layout group reads from an element (axis 0 is the width, 1 the height): a
/// <see cref="LayoutElement"/>'s set values first, else a layout group's, else a graphic's own (a text's
/// measured size, a sprite's size).
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var set = element is null ? -1f : axis == 0 ? element.MinWidth : element.MinHeight;
        if (set >= 0f) return set;
        var group = rect.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) return group.GetTotalSize(rect, axis, 0);
        var graphic = ContentGraphic(rect);
        return graphic?.GetMinSize(axis) ?? 0f;
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var set = element is null ? -1f : axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        var min = GetMinSize(rect, axis);
        if (set >= 0f) return Math.Max(set, min);
        var group = rect.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) return Math.Max(group.GetTotalSize(rect, axis, 1), min);
        var graphic = ContentGraphic(rect);
        return Math.Max(graphic?.GetPreferredSize(axis) ?? 0f, min);
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var set = element is null ? -1f : axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
        if (set >= 0f) return set;
        var group = rect.GetComponent<LayoutGroup>();
        if (group is { Enabled: true }) return group.GetTotalSize(rect, axis, 2);
        return 0f;
    }

    internal static bool IgnoresLayout(RectTransform rect) => Element(rect) is { IgnoreLayout: true };

    private static LayoutElement? Element(RectTransform rect)
    {
        var element = rect.GetComponent<LayoutElement>();
        return element is { Enabled: true } ? element : null;
    }

    /// <summary>Texts size an element before images do.</summary>
    private static Graphic? ContentGraphic(RectTransform rect)
    {
        var text = rect.GetComponent<Text>();
        if (text is { Enabled: true }) return text;
        var image = rect.GetComponent<Image>();
        return image is { Enabled: true } ? image : null;
    }
}
