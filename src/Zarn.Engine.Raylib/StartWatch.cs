using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Watches the library's own start through its trace log: a window system that refuses the window makes the
/// library log a failed platform start and then carry on into OpenGL with no functions loaded, which crashes the
/// process. So a failed start is reported in plain words and the process ends with exit code 1 right there, before
/// any OpenGL call. After the start only errors are passed on, to the game's log.
/// </summary>
internal static unsafe class StartWatch
{
    public const int FAILED_START_EXIT_CODE = 1;

    public const string NEEDS_DESKTOP = "Merge Gates needs a graphical desktop (X11, or XWayland under Wayland) with OpenGL 3.3.";

    public const string REFUSED = "The window system refused the game's window: ";

    private static readonly string[] _failedStartMarks =
    {
        "Failed to initialize GLFW",
        "Failed to initialize Window",
        "Failed to initialize Platform",
        "Failed to initialize graphic device",
        "Failed to initialize graphics device",
        "Failed to load OpenGL",
    };

    private static volatile bool _starting;
    private static string _lastWarning = string.Empty;

    /// <summary>Whether the line the library logged says its platform start failed.</summary>
    public static bool IsFailedStart(string line)
    {
        foreach (var mark in _failedStartMarks)
        {
            if (line.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>The words a player reads when the window could not be opened, with what the library said.</summary>
    public static string FailedStartMessage(string detail, string lastWarning) =>
        NEEDS_DESKTOP + Environment.NewLine + REFUSED + detail
        + (lastWarning.Length > 0 && lastWarning != detail ? " (" + lastWarning + ")" : string.Empty);

    /// <summary>From here until <see cref="Started"/>, warnings are watched.</summary>
    public static void Begin()
    {
        _starting = true;
        _lastWarning = string.Empty;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnTrace);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>The window is open: only errors are logged from now on.</summary>
    public static void Started()
    {
        _starting = false;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage((nint)text, (nint)args);
            if (_starting && IsFailedStart(line))
            {
                var message = FailedStartMessage(line, _lastWarning);
                Console.Error.WriteLine(message);
                Log.Error(message);
                Environment.Exit(FAILED_START_EXIT_CODE);
            }
            if (level >= (int)TraceLogLevel.Error) Log.Error("raylib: " + line);
            else if (_starting && level >= (int)TraceLogLevel.Warning) _lastWarning = line;
        }
        catch (Exception)
        {
            // Nothing may unwind into the library; a lost line is harmless.
        }
    }
}
