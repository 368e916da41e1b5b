namespace Zarn.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left (anything but Right) or Right; vertical fills Bottom (anything but
/// Top) or Top; radial fills any of the four edges' middles.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Left,
    Top,
    Right,
}
