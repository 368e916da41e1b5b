namespace Zarn.Engine;

/// <summary>
/// Where the game's window stands on the desktop (top-left corner and size in desktop pixels) and whether it is
/// maximised or covers its monitor as a borderless full screen.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Maximized, bool Fullscreen)
{
    /// <summary>The share of a monitor's work area a first window may take.</summary>
    public const float FIRST_WINDOW_SHARE = 0.9f;

    /// <summary>The side of the square of the window's top strip that must lie on a monitor for it to stay reachable.</summary>
    public const int MIN_VISIBLE = 48;

    /// <summary>The largest content scale of a monitor (its pixels per standard-density pixel) taken into account.</summary>
    public const float MAX_CONTENT_SCALE = 4f;

    /// <summary>
    /// The largest portrait 9:16 size that fits <see cref="FIRST_WINDOW_SHARE"/> of a work area and is at most
    /// <paramref name="maxWidth"/> x <paramref name="maxHeight"/> standard-density pixels, never below the smallest
    /// usable size. On a dense monitor (<paramref name="contentScale"/> above 1) the largest size grows by that
    /// scale, so that the window looks as large as on an ordinary one.
    /// </summary>
    public static (int Width, int Height) FitPortrait(MonitorArea work, int maxWidth, int maxHeight, int minWidth, int minHeight, float contentScale = 1f)
    {
        var scale = float.IsFinite(contentScale) ? Math.Clamp(contentScale, 1f, MAX_CONTENT_SCALE) : 1f;
        maxWidth = (int)(maxWidth * scale);
        maxHeight = (int)(maxHeight * scale);
        var height = Math.Min(maxHeight, (int)(work.Height * FIRST_WINDOW_SHARE));
        height = Math.Min(height, (int)(work.Width * FIRST_WINDOW_SHARE * 16f / 9f));
        var width = Math.Min(maxWidth, height * 9 / 16);
        height = width * 16 / 9;
        return (Math.Max(minWidth, width), Math.Max(minHeight, height));
    }

    /// <summary>
    /// The first window: <see cref="FitPortrait"/> on the given monitor's work area at its content scale, centred in it; a work area
    /// smaller than the smallest usable size gets the window at its top-left, so that the title bar stays on it.
    /// </summary>
    public static WindowPlacement FirstWindow(MonitorArea work, int maxWidth, int maxHeight, int minWidth, int minHeight, float contentScale = 1f)
    {
        var (width, height) = FitPortrait(work, maxWidth, maxHeight, minWidth, minHeight, contentScale);
        var x = work.X + Math.Max(0, (work.Width - width) / 2);
        var y = work.Y + Math.Max(0, (work.Height - height) / 2);
        return new WindowPlacement(x, y, width, height, false, false);
    }

    /// <summary>
    /// This placement brought onto a monitor that exists: kept as it is when enough of its top lies on one;
    /// otherwise moved onto the monitor it overlaps most (the first when none), shrunk to fit that monitor's work
    /// area and never below the smallest usable size. With no monitor known it is returned unchanged.
    /// </summary>
    public WindowPlacement ClampOnto(IReadOnlyList<MonitorArea> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return this;
        var width = Math.Max(minWidth, Width);
        var height = Math.Max(minHeight, Height);
        var best = monitors[0];
        long bestOverlap = -1;
        foreach (var monitor in monitors)
        {
            var overlap = monitor.Overlap(X, Y, width, height);
            if (overlap > bestOverlap)
            {
                best = monitor;
                bestOverlap = overlap;
            }
        }
        var titleReachable = false;
        foreach (var monitor in monitors)
        {
            if (monitor.Overlap(X, Y, width, MIN_VISIBLE) >= (long)MIN_VISIBLE * MIN_VISIBLE)
            {
                titleReachable = true;
                break;
            }
        }
        var fits = width <= best.Width && height <= best.Height;
        if (titleReachable && fits) return this with { Width = width, Height = height };

        width = Math.Clamp(width, Math.Min(minWidth, best.Width), Math.Max(Math.Min(minWidth, best.Width), best.Width));
        height = Math.Clamp(height, Math.Min(minHeight, best.Height), Math.Max(Math.Min(minHeight, best.Height), best.Height));
        var x = Math.Clamp(X, best.X, best.Right - width);
        var y = Math.Clamp(Y, best.Y, best.Bottom - height);
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
