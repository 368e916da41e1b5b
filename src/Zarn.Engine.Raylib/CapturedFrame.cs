namespace Zarn.Engine.Raylib;

/// <summary>
/// The pixels of a drawn frame, RGBA, with rows from the bottom up so that a pixel is addressed like the
/// engine's screen points (origin at the bottom-left).
/// </summary>
public sealed class CapturedFrame
{
    private readonly byte[] _rgba;

    public CapturedFrame(int width, int height, byte[] rgbaBottomUp)
    {
        if (rgbaBottomUp.Length < width * height * 4) throw new ArgumentException("Too few pixels for the size.", nameof(rgbaBottomUp));
        Width = width;
        Height = height;
        _rgba = rgbaBottomUp;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at a screen point (origin bottom-left); coordinates are clamped to the frame.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return Color.FromBytes(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>The packed RGB value of a pixel (for counting distinct colours and comparing regions).</summary>
    public int GetRgb(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return (_rgba[i] << 16) | (_rgba[i + 1] << 8) | _rgba[i + 2];
    }
}
