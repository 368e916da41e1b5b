namespace Zarn.Engine;

/// <summary>The part of a monitor windows may use (its work area), in desktop pixels with the origin at the top-left.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>How many pixels of a rectangle lie on this area.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        long w = Math.Min(Right, x + width) - Math.Max(X, x);
        long h = Math.Min(Bottom, y + height) - Math.Max(Y, y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>
    /// The part of this monitor that lies in a desktop-wide work area (what the window manager leaves free of
    /// panels and docks); the whole monitor when no work area is known or it misses this monitor.
    /// </summary>
    public MonitorArea Within(MonitorArea? workArea)
    {
        if (workArea is not { } work) return this;
        var left = Math.Max(X, work.X);
        var top = Math.Max(Y, work.Y);
        var right = Math.Min(Right, work.Right);
        var bottom = Math.Min(Bottom, work.Bottom);
        return right > left && bottom > top ? new MonitorArea(left, top, right - left, bottom - top) : this;
    }

    /// <summary>
    /// One virtual desktop's work area from a list of four numbers (x, y, width, height) per desktop: the given
    /// desktop's, the first one's when that desktop is not listed, null when the list holds no usable area.
    /// </summary>
    public static MonitorArea? PickWorkArea(ReadOnlySpan<long> values, long desktop)
    {
        var desktops = values.Length / 4;
        if (desktops == 0) return null;
        var index = desktop >= 0 && desktop < desktops ? (int)desktop : 0;
        var area = values.Slice(index * 4, 4);
        if (area[2] <= 0 || area[3] <= 0) return null;
        if (area[0] is < int.MinValue or > int.MaxValue || area[1] is < int.MinValue or > int.MaxValue) return null;
        if (area[2] > int.MaxValue || area[3] > int.MaxValue) return null;
        return new MonitorArea((int)area[0], (int)area[1], (int)area[2], (int)area[3]);
    }
}
