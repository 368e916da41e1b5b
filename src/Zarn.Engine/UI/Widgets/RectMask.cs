namespace Zarn.Engine.UI;

/// <summary>Clips everything below it (drawing and ray casts) to its own rectangle.</summary>
public sealed class RectMask : Component
{
    protected internal override bool WantsUpdates => false;
}
