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
        _reachabilityProvider = () => NetworkReachability.REACHABLE_VIA_LOCAL_AREA_NETWORK;
    }
}
