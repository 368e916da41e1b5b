using System.Numerics;

namespace Zarn.Engine.UI;

/// <summary>Plain white sprites drawn in code for panels; tint them with the image colour.</summary>
public static class UiSprites
{
    [AuthoredContent]
    private static readonly Dictionary<int, Sprite> _roundedRects = new();

    /// <summary>
    /// A white rounded rectangle for a sliced image: its corners have <paramref name="radius"/> canvas units
    /// (rounded up to whole pixels) at any image size. One sprite per radius is made and kept.
    /// </summary>
    public static Sprite RoundedRect(float radius)
    {
        var r = Math.Max(1, (int)MathF.Ceiling(radius));
        if (_roundedRects.TryGetValue(r, out var sprite)) return sprite;
        var size = 2 * r + 4;
        var canvas = new PixelCanvas(size, size);
        canvas.Clear(Color.White.WithAlpha(0f));
        canvas.FillRoundedRect(new Rect(0, 0, size, size), r, Color.White);
        sprite = canvas.ToSprite($"RoundedRect{r}", new Vector4(r + 1), 100f);
        _roundedRects[r] = sprite;
        return sprite;
    }
}
