using System.Text;

namespace Zarn.Engine;

/// <summary>
/// The engine log: three levels, written to the console and to a log file in the persistent data folder.
/// Logging never takes the game down: a file that fails is closed and left, with one line to stderr.
/// The file is capped and rolled over to one previous file.
/// </summary>
[ProcessWide("the log and its file serve the whole process")]
public static class Log
{
    public const string FILE_NAME = "log.txt";

    /// <summary>The log file before the last roll-over; older lines are dropped.</summary>
    public const string PREVIOUS_FILE_NAME = "log.1.txt";

    public const long DEFAULT_MAX_FILE_BYTES = 5 * 1024 * 1024;

    private static readonly object _gate = new();
    private static Stream? _file;
    private static long _fileLength;
    private static string? _filePath;
    private static bool _fileFailed;

    /// <summary>Raised for every message; tests listen here.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static bool ConsoleEnabled { get; set; } = true;

    public static bool FileEnabled { get; set; } = true;

    /// <summary>A line that would take the log file past this size first rolls the file over.</summary>
    public static long MaxFileBytes { get; set; } = DEFAULT_MAX_FILE_BYTES;

    /// <summary>Opens the log file at a path for appending; replaceable so that a failing disk can be staged.</summary>
    public static Func<string, Stream> OpenFile { get; set; } = OpenAppending;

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
        lock (_gate)
        {
            if (ConsoleEnabled) WriteToConsole(level, line);
            if (FileEnabled) WriteToFile(line);
        }
        MessageLogged?.Invoke(level, message);
    }

    /// <summary>
    /// Unbuffered, so that closing after a failed write has nothing left to flush. Only a regular file is opened:
    /// a link, pipe, device, socket or folder at the log's path is left alone and file logging stops.
    /// </summary>
    public static Stream OpenAppending(string path) => RegularFile.OpenAppend(path);

    private static void WriteToConsole(LogLevel level, string line)
    {
        try
        {
            if (level == LogLevel.INFO) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console is no reason to stop; the file and the listeners still get the line.
        }
    }

    private static void WriteToFile(string line)
    {
        var path = Path.Combine(Application.PersistentDataPath, FILE_NAME);
        if (path != _filePath)
        {
            CloseFile();
            _filePath = path;
            _fileFailed = false;
        }
        if (_fileFailed) return;
        try
        {
            var bytes = Encoding.UTF8.GetBytes(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff") + " " + line + Environment.NewLine);
            if (_file is null) Open(path);
            if (_fileLength > 0 && _fileLength + bytes.Length > MaxFileBytes) RollOver(path);
            _file!.Write(bytes, 0, bytes.Length);
            _fileLength += bytes.Length;
        }
        catch (Exception e)
        {
            GiveUpOnFile(path, e);
        }
    }

    private static void Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _file = OpenFile(path);
        _fileLength = _file.CanSeek ? _file.Length : 0;
    }

    private static void RollOver(string path)
    {
        CloseFile();
        var previous = Path.Combine(Path.GetDirectoryName(path)!, PREVIOUS_FILE_NAME);
        var kind = RegularFile.KindOf(previous);
        if (kind is not (EntryKind.REGULAR or EntryKind.MISSING)) throw new NotARegularFileException(previous, kind);
        File.Move(path, previous, true);
        Open(path);
    }

    private static void GiveUpOnFile(string path, Exception e)
    {
        // The line is dropped and the file left alone for this run; the console and the listeners still get every line.
        _fileFailed = true;
        CloseFile();
        if (e is NotARegularFileException)
        {
            // Said once, as a warning like any other; the file is off from here on, so this line goes to the console.
            Write(LogLevel.WARNING, "Left alone, and not used for the log: " + e.Message);
            return;
        }
        try
        {
            Console.Error.WriteLine("[error] The log file can't be written, file logging stops: " + path + " (" + e.Message + ")");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    private static void CloseFile()
    {
        var file = _file;
        _file = null;
        _fileLength = 0;
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // Closing a file on a failed disk may fail again; the handle is gone either way.
        }
    }

    /// <summary>Closes the log file (hosts call this on exit; tests when they change folders).</summary>
    public static void Close()
    {
        lock (_gate)
        {
            CloseFile();
            _filePath = null;
            _fileFailed = false;
        }
    }
}
