using System.IO.Compression;
using Zarn.Engine;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// What a window shows on the X server, read back by another client: packed RGB pixels with rows from the top,
/// as X11 and picture files keep them, and written out as a PNG file for a person to look at.
/// </summary>
internal sealed class WindowPicture
{
    private readonly int[] _rgb;

    public WindowPicture(int width, int height, int[] rgb)
    {
        if (rgb.Length < width * height) throw new ArgumentException("Too few pixels for the size.", nameof(rgb));
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The packed RGB value of a pixel, counted from the top-left corner; coordinates are clamped.</summary>
    public int GetRgb(int x, int y) => _rgb[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The share of pixels, on a grid of every fourth one inside the box, that differ from <paramref name="other"/>'s by more than <paramref name="tolerance"/> per channel.</summary>
    public float ShareChanged(WindowPicture other, int left, int top, int right, int bottom, int tolerance = 24)
    {
        var changed = 0;
        var total = 0;
        for (var y = top; y < bottom; y += 4)
        {
            for (var x = left; x < right; x += 4)
            {
                total++;
                if (ChannelDistance(GetRgb(x, y), other.GetRgb(x, y)) > tolerance) changed++;
            }
        }
        return total == 0 ? 0f : (float)changed / total;
    }

    /// <summary>How many pixels, on a grid of every second one inside the box, lie within <paramref name="tolerance"/> per channel of <paramref name="rgb"/>.</summary>
    public int CountNear(int rgb, int left, int top, int right, int bottom, int tolerance)
    {
        var count = 0;
        for (var y = top; y < bottom; y += 2)
        {
            for (var x = left; x < right; x += 2)
            {
                if (ChannelDistance(GetRgb(x, y), rgb) <= tolerance) count++;
            }
        }
        return count;
    }

    private static int ChannelDistance(int a, int b) =>
        Math.Max(Math.Abs(((a >> 16) & 0xFF) - ((b >> 16) & 0xFF)),
            Math.Max(Math.Abs(((a >> 8) & 0xFF) - ((b >> 8) & 0xFF)), Math.Abs((a & 0xFF) - (b & 0xFF))));

    /// <summary>Writes an 8-bit RGB PNG, creating the folder.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var rows = new byte[Width * Height * 3];
        for (var i = 0; i < Width * Height; i++)
        {
            var rgb = _rgb[i];
            rows[i * 3] = (byte)(rgb >> 16);
            rows[i * 3 + 1] = (byte)(rgb >> 8);
            rows[i * 3 + 2] = (byte)rgb;
        }
        File.WriteAllBytes(path, PngEncoder.Encode(Width, Height, 3, rows, CompressionLevel.Fastest));
    }
}
