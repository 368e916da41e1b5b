/*
 * Scales a reference-layout box to window pixels, cutting each edge's fraction off: at scale 0.5
 * an edge at 135 lands on 67.
 */
using Zarn.Engine;

namespace Zarn.App.Tests.Game;

/// <summary>A widget's box in window pixels.</summary>
internal readonly record struct WindowBox(int Left, int Top, int Right, int Bottom)
{
    public WindowBox(Rect reference, float scale)
        : this((int)(reference.XMin * scale), (int)(reference.YMin * scale), (int)(reference.XMax * scale), (int)(reference.YMax * scale))
    {
    }

    public int CentreX => (Left + Right) / 2;

    public int CentreY => (Top + Bottom) / 2;
}
