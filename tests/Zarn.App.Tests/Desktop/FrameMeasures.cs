using Zarn.Engine;
using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

/// <summary>What a captured frame shows, measured.</summary>
internal static class FrameMeasures
{
    /// <summary>The mean grey level of <paramref name="region"/>, sampling every second pixel of every second row.</summary>
    public static float Brightness(CapturedFrame frame, Rect region)
    {
        var sum = 0f;
        var count = 0;
        for (var y = (int)region.YMin; y < (int)region.YMax; y += 2)
        {
            for (var x = (int)region.XMin; x < (int)region.XMax; x += 2)
            {
                var c = frame.GetPixel(x, y);
                sum += (c.R + c.G + c.B) / 3f;
                count++;
            }
        }
        return count == 0 ? 0f : sum / count;
    }
}
