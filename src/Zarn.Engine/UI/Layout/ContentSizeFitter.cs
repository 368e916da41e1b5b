namespace Zarn.Engine.UI;

/// <summary>
/// Sizes its own rectangle to its preferred size along the chosen axes (a column's height follows its rows),
/// in the layout pass, before its layout group places the children. The anchors and the pivot stay as set,
/// so a list anchored at its top grows downwards.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private bool _fitWidth;
    private bool _fitHeight = true;

    public bool FitWidth
    {
        get => _fitWidth;
        set => UiLayout.Set(this, ref _fitWidth, value);
    }

    public bool FitHeight
    {
        get => _fitHeight;
        set => UiLayout.Set(this, ref _fitHeight, value);
    }

    /// <summary>Sets the rectangle's size; true when it changed.</summary>
    internal bool Fit(RectTransform rect)
    {
        var changed = false;
        if (_fitWidth) changed |= rect.FitAlongAxis(0, LayoutUtility.GetPreferredSize(rect, 0));
        if (_fitHeight) changed |= rect.FitAlongAxis(1, LayoutUtility.GetPreferredSize(rect, 1));
        return changed;
    }

    protected internal override void OnEnable() => UiLayout.MarkDirty(this);

    protected internal override void OnDisable() => UiLayout.MarkDirty(this);

    protected internal override bool WantsUpdates => false;
}
