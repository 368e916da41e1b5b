namespace Zarn.Engine.Raylib;

/// <summary>How the desktop host opens its window.</summary>
public sealed record WindowOptions
{
    /// <summary>The size asked for, or with <see cref="FitToMonitor"/> the largest size allowed.</summary>
    public int Width { get; init; } = DesktopHost.DEFAULT_WIDTH;

    public int Height { get; init; } = DesktopHost.DEFAULT_HEIGHT;

    public string Title { get; init; } = DesktopHost.DEFAULT_TITLE;

    /// <summary>Opens at the largest portrait size that fits the monitor (at most <see cref="Width"/> x <see cref="Height"/>), centred.</summary>
    public bool FitToMonitor { get; init; }

    /// <summary>A placement kept from an earlier run, brought onto a monitor that exists; wins over <see cref="FitToMonitor"/>.</summary>
    public WindowPlacement? Restore { get; init; }
}
