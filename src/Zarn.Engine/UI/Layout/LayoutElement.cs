/*
 * Stores size overrides that LayoutUtility reads before it looks at the object's layout group or
 * graphic. The setters pass their backing field by reference to UiLayout.Set, and enabling or
 * disabling marks the layout dirty. LayoutUtility treats a disabled element as absent, so its
 * sizes and IgnoreLayout then have no effect.
 */
namespace Zarn.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads for this element. Negative values mean "not set": the element's
/// own content (text, sprite, nested group) decides.
/// </summary>
public sealed class LayoutElement : Component
{
    private bool _ignoreLayout;
    /// <summary>
    /// Zero counts as set, so a min width of 0 overrides the width the content would ask for.
    /// </summary>
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    /// <summary>
    /// LayoutUtility raises a set preferred size to the min size: 50 with a min of 80 reads as 80.
    /// </summary>
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => UiLayout.Set(this, ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => UiLayout.Set(this, ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => UiLayout.Set(this, ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => UiLayout.Set(this, ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => UiLayout.Set(this, ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => UiLayout.Set(this, ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => UiLayout.Set(this, ref _flexibleHeight, value);
    }

    protected internal override void OnEnable() => UiLayout.MarkDirty(this);

    protected internal override void OnDisable() => UiLayout.MarkDirty(this);

    protected internal override bool WantsUpdates => false;
}
