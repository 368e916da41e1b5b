namespace Zarn.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads for this element. Negative values mean "not set": the element's
/// own content (text, sprite, nested group) decides.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    protected internal override bool WantsUpdates => false;
}
