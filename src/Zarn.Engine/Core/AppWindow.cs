using Zarn.Engine.UI;

namespace Zarn.Engine;

/// <summary>
/// The game's window as the desktop host reports it: its placement, the monitors' work areas, and the game's wish
/// to enter or leave full screen, which the host carries out at the start of its next frame. Headless it is simply
/// a record of what was reported.
/// </summary>
public static class AppWindow
{
    [ProcessWide("describes the window itself, which outlives a world")]
    private static MonitorArea[] _monitors = [];
    private static bool? _fullscreenWanted;

    /// <summary>The window's placement as last reported by the host.</summary>
    [ProcessWide("describes the window itself, which outlives a world")]
    public static WindowPlacement Placement { get; private set; }

    /// <summary>Whether a host has reported a placement since the start.</summary>
    [ProcessWide("describes the window itself, which outlives a world")]
    public static bool HasPlacement { get; private set; }

    /// <summary>The work areas of the monitors the host knows of.</summary>
    public static IReadOnlyList<MonitorArea> Monitors => _monitors;

    /// <summary>Raised when the reported placement changes (moved, resized, maximised, full screen).</summary>
    public static event Action<WindowPlacement>? OnPlacementChanged;

    /// <summary>The picture the window system shows for the game's window (its pixels must be readable), or null.</summary>
    [ProcessWide("describes the window itself, which outlives a world")]
    public static Sprite? Icon { get; set; }

    /// <summary>Whether the window covers its monitor.</summary>
    public static bool IsFullscreen => Placement.Fullscreen;

    /// <summary>Asks the host to enter or leave borderless full screen on the window's monitor.</summary>
    public static void SetFullscreen(bool fullscreen) => _fullscreenWanted = fullscreen;

    /// <summary>Asks the host to switch full screen over.</summary>
    public static void ToggleFullscreen() => _fullscreenWanted = !(_fullscreenWanted ?? Placement.Fullscreen);

    /// <summary>Host: the full-screen state the game asked for since the last call, if it asked.</summary>
    public static bool TryTakeFullscreenRequest(out bool fullscreen)
    {
        fullscreen = _fullscreenWanted ?? false;
        var asked = _fullscreenWanted.HasValue;
        _fullscreenWanted = null;
        return asked;
    }

    /// <summary>Host: the window's placement now; listeners hear of it only when it changed.</summary>
    public static void ReportPlacement(WindowPlacement placement)
    {
        if (HasPlacement && placement == Placement) return;
        HasPlacement = true;
        Placement = placement;
        OnPlacementChanged?.Invoke(placement);
    }

    /// <summary>Host: the monitors' work areas.</summary>
    public static void ReportMonitors(MonitorArea[] monitors) => _monitors = monitors;

    internal static void Reset()
    {
        OnPlacementChanged = null;
        _fullscreenWanted = null;
    }
}
