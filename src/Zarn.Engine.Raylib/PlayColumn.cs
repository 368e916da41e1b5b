namespace Zarn.Engine.Raylib;

/// <summary>
/// The part of the window the game is played in. A portrait (or square) window is played whole; a landscape
/// window keeps a portrait column of the game's 9:16 shape at full height, centred, and the sides show the
/// background. <see cref="Screen"/> is the column's size and pointer positions are measured from its corner.
/// </summary>
public readonly record struct PlayColumn(int X, int Width, int Height, int WindowWidth)
{
    public const int SHAPE_WIDTH = 9;
    public const int SHAPE_HEIGHT = 16;

    /// <summary>The column of a window of this size in pixels.</summary>
    public static PlayColumn Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowWidth <= windowHeight) return new PlayColumn(0, windowWidth, windowHeight, windowWidth);
        var width = Math.Max(1, (int)Math.Round(windowHeight * (double)SHAPE_WIDTH / SHAPE_HEIGHT));
        return new PlayColumn((windowWidth - width) / 2, width, windowHeight, windowWidth);
    }

    /// <summary>True when the column leaves sides to fill.</summary>
    public bool HasSides => Width < WindowWidth;
}
