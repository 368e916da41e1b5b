using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>Plain white sprites drawn in code for panels; tint them with the image colour.</summary>
public static class UiSprites
{
    [AuthoredContent]
    private static readonly Dictionary<int, Sprite> _roundedRects = new();

    /// <summary>
    /// The largest corner, in texture pixels, that a rounded sprite is painted with; larger radii (the big round
    /// glows behind menus) are painted at this size and shown at a lower pixel density, so a circle of 1400 canvas
    /// units costs a texture of 260 x 260 pixels instead of 1404 x 1404.
    /// </summary>
    public const int MAX_CORNER_PIXELS = 128;

    /// <summary>
    /// A white rounded rectangle for a sliced image: its corners have <paramref name="radius"/> canvas units
    /// (rounded up to whole units) at any image size. One sprite per radius is made and kept.
    /// </summary>
    public static Sprite RoundedRect(float radius)
    {
        var r = Math.Max(1, (int)MathF.Ceiling(radius));
        if (_roundedRects.TryGetValue(r, out var sprite)) return sprite;
        var corner = Math.Min(r, MAX_CORNER_PIXELS);
        var size = 2 * corner + 4;
        var canvas = new PixelCanvas(size, size);
        canvas.Clear(Color.White.WithAlpha(0f));
        canvas.FillRoundedRect(new Rect(0, 0, size, size), corner, Color.White);
        // The border spans corner + 1 pixels and must span r + 1 canvas units.
        var pixelsPerUnit = 100f * (corner + 1) / (r + 1);
        sprite = canvas.ToSprite($"RoundedRect{r}", new Vector4(corner + 1), pixelsPerUnit);
        _roundedRects[r] = sprite;
        return sprite;
    }
}
