using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Zarn.Engine;
using Zarn.Runtime.Utilities;

namespace Zarn.App;

/// <summary>
/// What an unhandled exception on any thread leaves behind: a crash-&lt;date-time&gt;.txt in the data folder with the
/// exception, its stack, the version and the system, the same text in the log, one line on stderr naming the
/// file, and a non-zero exit. Nothing else is written: the saves stay as the game last wrote them.
/// </summary>
public static class CrashReport
{
    public const int EXIT_CODE = 3;
    public const string FILE_PREFIX = "crash-";

    private static readonly object _gate = new();

    public static void Install() => AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;

    private static void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e)
    {
        // A second thread failing meanwhile waits here until the first report is written and the process ends.
        lock (_gate)
        {
            var report = Describe(e.ExceptionObject, DateTimeOffset.Now);
            var path = TryWrite(report, out var failure);
            Log.ConsoleEnabled = false;
            Log.Error(report);
            Console.Error.WriteLine(path is not null
                ? "Merge Gates crashed; the report is in " + path
                : "Merge Gates crashed and could not write its report: " + failure);
            Environment.Exit(EXIT_CODE);
        }
    }

    private static string Describe(object exception, DateTimeOffset time)
    {
        var text = new StringBuilder();
        text.AppendLine("Merge Gates crashed.");
        text.AppendLine("Version: " + GameVersion.Full);
        text.AppendLine($"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine("Time: " + time.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture));
        var thread = Thread.CurrentThread;
        text.AppendLine($"Thread: {thread.Name ?? "unnamed"} ({thread.ManagedThreadId})");
        text.AppendLine();
        text.AppendLine(exception.ToString());
        return text.ToString();
    }

    /// <summary>The report's path, or null when the folder or the file can't be written.</summary>
    private static string? TryWrite(string report, out string failure)
    {
        failure = string.Empty;
        try
        {
            var folder = Directory.CreateDirectory(Application.PersistentDataPath).FullName;
            var stamp = DateTime.Now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
            for (var n = 1; ; n++)
            {
                var path = Path.Combine(folder, FILE_PREFIX + stamp + (n == 1 ? "" : "-" + n) + ".txt");
                try
                {
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    file.Write(Encoding.UTF8.GetBytes(report));
                    return path;
                }
                catch (IOException) when (File.Exists(path) && n < 100)
                {
                    // Two crashes in one second: the next number.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }
}
