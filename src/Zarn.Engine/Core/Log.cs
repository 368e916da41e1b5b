namespace Zarn.Engine;

/// <summary>The engine log: three levels, written to the console and to a log file in the persistent data folder.</summary>
public static class Log
{
    public const string FILE_NAME = "log.txt";
    public const string PREVIOUS_FILE_NAME = "log.1.txt";
    public const long DEFAULT_MAX_FILE_BYTES = 5 * 1024 * 1024;
    public static long MaxFileBytes { get; set; } = DEFAULT_MAX_FILE_BYTES;
    public static Func<string, Stream> OpenFile { get; set; } = OpenAppending;
    public static Stream OpenAppending(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _filePath;
    private static bool _fileFailed;

    /// <summary>Raised for every message; tests listen here.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static bool ConsoleEnabled { get; set; } = true;

    public static bool FileEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.INFO, message);

    public static void Warning(string message) => Write(LogLevel.WARNING, message);

    public static void Error(string message) => Write(LogLevel.ERROR, message);

    public static void Write(LogLevel level, string message)
    {
        message ??= string.Empty;
        var line = level switch
        {
            LogLevel.WARNING => "[warning] " + message,
            LogLevel.ERROR => "[error] " + message,
            _ => "[info] " + message,
        };
        lock (Gate)
        {
            if (ConsoleEnabled)
            {
                if (level == LogLevel.INFO) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            if (FileEnabled) WriteToFile(line);
        }
        MessageLogged?.Invoke(level, message);
    }

    private static void WriteToFile(string line)
    {
        var path = Path.Combine(Application.PersistentDataPath, FILE_NAME);
        if (path != _filePath)
        {
            _file?.Dispose();
            _file = null;
            _filePath = path;
            _fileFailed = false;
        }
        if (_fileFailed) return;
        try
        {
            if (_file is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(OpenFile(path)) { AutoFlush = true };
            }
            _file.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff") + " " + line);
        }
        catch (Exception)
        {
            // A log file that can't be written must never stop the game; the console still has the line.
            _fileFailed = true;
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Closes the log file (hosts call this on exit; tests when they change folders).</summary>
    public static void Close()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _filePath = null;
            _fileFailed = false;
        }
    }
}
