namespace Zarn.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the scene in screen pixels, canvases in sorting order.</summary>
    ScreenSpaceOverlay,

    /// <summary>A flat panel placed in the world by its transform and seen through a camera.</summary>
    WorldSpace,
}
