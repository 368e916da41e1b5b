namespace Zarn.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>Canvas units are pixels times a fixed scale factor.</summary>
    ConstantPixelSize,

    /// <summary>The canvas scales so that the reference resolution fits the screen.</summary>
    ScaleWithScreenSize,
}
