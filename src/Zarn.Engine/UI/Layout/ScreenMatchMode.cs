namespace Zarn.Engine.UI;

/// <summary>How a scaler picks its scale when the screen's aspect differs from the reference resolution's.</summary>
public enum ScreenMatchMode
{
    /// <summary>A blend of the width and height ratios (logarithmic), weighted by the match value.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference area always fits on screen.</summary>
    Expand,

    /// <summary>The larger ratio: the reference area always covers the screen.</summary>
    Shrink,
}
