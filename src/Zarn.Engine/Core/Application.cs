namespace Zarn.Engine;

/// <summary>Process-wide application settings and queries.</summary>
public static class Application
{
    public const string COMPANY_NAME = "Zarn";
    public const string PRODUCT_NAME = "MergeGates";

    [ProcessWide("the data folder is chosen by the host or the test around its worlds")]
    private static string? _persistentDataPath;
    private static Func<NetworkReachability> _reachabilityProvider = () => NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK;

    /// <summary>Frames per second the host aims for; 0 or less means as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Where the game keeps its files. Tests point it at a temporary folder.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= DefaultPersistentDataPath();
        set => _persistentDataPath = value;
    }

    /// <summary>Replaces how reachability is read (the desktop host asks the operating system).</summary>
    public static Func<NetworkReachability> ReachabilityProvider
    {
        get => _reachabilityProvider;
        set => _reachabilityProvider = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static NetworkReachability InternetReachability
    {
        get
        {
            try
            {
                return _reachabilityProvider();
            }
            catch (Exception e)
            {
                Log.Warning("Reachability check failed: " + e.Message);
                return NetworkReachability.NOT_REACHABLE;
            }
        }
    }

    /// <summary>Set when the game asked to quit; the host closes its window at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Whether the game's window has the keyboard focus (always true without a window).</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>Whether the game's window is minimised.</summary>
    public static bool IsMinimized { get; private set; }

    /// <summary>Raised with the new state when the window gains or loses the focus.</summary>
    public static event Action<bool>? OnFocusChanged;

    /// <summary>Raised with the new state when the window is minimised or brought back.</summary>
    public static event Action<bool>? OnMinimizedChanged;

    /// <summary>
    /// Decides what the window's close box does: true closes at once, false keeps the game running (it may ask the
    /// player and call <see cref="Quit"/> later). Without a handler the window closes at once.
    /// </summary>
    public static Func<bool>? CloseRequestHandler { get; set; }

    /// <summary>Host: the player asked the window to close; true when it is to close now.</summary>
    public static bool RequestClose()
    {
        var handler = CloseRequestHandler;
        if (handler is null) return true;
        try
        {
            return handler();
        }
        catch (Exception e)
        {
            // A failing handler must not keep the player from closing the game.
            Log.Error("The close request could not be handled, so the game closes: " + e.Message);
            return true;
        }
    }

    /// <summary>Host: the window's focus now; listeners hear of it only when it changed.</summary>
    public static void ReportFocus(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        OnFocusChanged?.Invoke(focused);
    }

    /// <summary>Host: whether the window is minimised now; listeners hear of it only when it changed.</summary>
    public static void ReportMinimized(bool minimized)
    {
        if (minimized == IsMinimized) return;
        IsMinimized = minimized;
        OnMinimizedChanged?.Invoke(minimized);
    }

    /// <summary>The OS's local application data folder, then Zarn/MergeGates.</summary>
    public static string DefaultPersistentDataPath()
    {
        string root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, COMPANY_NAME, PRODUCT_NAME);
    }

    internal static void Reset()
    {
        QuitRequested = false;
        TargetFrameRate = 60;
        IsFocused = true;
        IsMinimized = false;
        OnFocusChanged = null;
        OnMinimizedChanged = null;
        CloseRequestHandler = null;
        _reachabilityProvider = () => NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK;
    }
}
