/*
 * Checks what the static Log does with its file when the disk fails or the file grows too large.
 * The constructor closes the log, points it at a temporary folder, captures stderr and collects
 * each logged message in _heard; Dispose puts the process-wide settings back. Tests swap
 * Log.OpenFile for a failing stream or lower Log.MaxFileBytes, write some lines, then inspect
 * stderr, the streams or the files on disk. Tests that read the files call Log.Close first, so
 * that the lines are on disk and the file is released.
 */
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

/// <summary>The log file never takes the game down, and never grows without bound.</summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The name is unique to each test instance. The folder is not created here: the rollover test
    /// relies on logging to create it, which is why Dispose checks that it exists before deleting.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-log-" + Guid.NewGuid().ToString("N"));
    private readonly string _previousPath = Application.PersistentDataPath;
    private readonly TextWriter _previousError = Console.Error;
    private readonly StringWriter _stderr = new();
    private readonly List<string> _heard = new();

    public LogFileTests()
    {
        // Closing comes before the path changes, so that the next line opens a file in the
        // temporary folder instead of going to one that is already open.
        Log.Close();
        Application.PersistentDataPath = _folder;
        Log.ConsoleEnabled = false;
        Log.FileEnabled = true;
        Console.SetError(_stderr);
        Log.MessageLogged += Hear;
    }

    public void Dispose()
    {
        // The log is closed while its path and stderr are still redirected, and before the folder
        // is deleted, because an open file can block the deletion on Windows. Without the resets
        // below, later tests would inherit a failing stream or a tiny cap.
        Log.MessageLogged -= Hear;
        Log.Close();
        Log.OpenFile = Log.OpenAppending;
        Log.MaxFileBytes = Log.DEFAULT_MAX_FILE_BYTES;
        Log.ConsoleEnabled = true;
        Console.SetError(_previousError);
        Application.PersistentDataPath = _previousPath;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private string LogPath => Path.Combine(_folder, Log.FILE_NAME);

    private string PreviousLogPath => Path.Combine(_folder, Log.PREVIOUS_FILE_NAME);

    private void Hear(LogLevel level, string message) => _heard.Add(message);

    [Fact]
    public void A_disk_that_fails_on_write_flush_and_close_drops_the_line_says_so_once_on_stderr_and_listeners_still_hear_it()
    {
        var opened = new List<FullDiskStream>();
        // Ignores the path it is given and remembers each stream, so that the test can count how
        // often the log tried to open its file.
        Log.OpenFile = _ => { var s = new FullDiskStream(); opened.Add(s); return s; };

        var thrown = Record.Exception(() =>
        {
            Log.Error("Failed to save data to: somewhere");
            Log.Error("Error No space left on device");
            Log.Warning("later");
        });

        Assert.Null(thrown);
        Assert.Equal(new[] { "Failed to save data to: somewhere", "Error No space left on device", "later" }, _heard);
        // Three lines are logged, yet stderr holds a single report. It must name the file as well
        // as the cause; the path matters because the second logged message contains the same "No
        // space left" words.
        var line = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(LogPath, line);
        Assert.Contains("No space left on device", line);
        // One stream for three lines: after the first failure the log does not open the file
        // again.
        var stream = Assert.Single(opened);
        Assert.True(stream.DisposeAttempted);
    }

    [Fact]
    public void A_full_device_as_the_log_file_never_throws()
    {
        // The real thing on Linux: a write to /dev/full fails with "no space left".
        Directory.CreateDirectory(_folder);
        var device = OperatingSystem.IsWindows() ? null : "/dev/full";
        // Without /dev/full the failing stream takes its place. With it, a buffer size of 0 sends
        // each write straight to the device, so the error comes from the write itself and not from
        // a later flush.
        if (device is null || !File.Exists(device)) Log.OpenFile = _ => new FullDiskStream();
        // A link at the log's path is refused, so the device is opened in the file's stead.
        else Log.OpenFile = _ => new FileStream(device, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

        var thrown = Record.Exception(() =>
        {
            for (var i = 0; i < 3; i++) Log.Error("line " + i);
        });

        Assert.Null(thrown);
        Assert.Equal(3, _heard.Count);
        Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_log_file_that_reaches_its_cap_rolls_over_keeping_one_previous_file()
    {
        Log.MaxFileBytes = 2_000;
        // A text is 69 characters long and the "[info] " tag adds 7, so 100 lines need more than
        // 7,600 bytes. At 2,000 bytes a file that forces several rollovers, and the older files
        // must disappear.
        var lines = Enumerable.Range(0, 100).Select(i => "line " + i.ToString("D3") + " " + new string('x', 60)).ToList();

        foreach (var line in lines) Log.Info(line);
        Log.Close();

        Assert.InRange(new FileInfo(LogPath).Length, 1, 2_000);
        // The lower bound shows that the file was well filled before it was rolled, not cut off
        // early.
        Assert.InRange(new FileInfo(PreviousLogPath).Length, 1_000, 2_000);
        // Both sides are sorted because the order in which a folder lists its files is not
        // guaranteed.
        Assert.Equal(new[] { Log.FILE_NAME, Log.PREVIOUS_FILE_NAME }.Order(), Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        var kept = File.ReadAllLines(PreviousLogPath).Concat(File.ReadAllLines(LogPath)).ToList();
        Assert.EndsWith(lines[^1], kept[^1]);
        // What is kept is the newest lines, in order, without gaps.
        var first = lines.FindIndex(l => kept[0].EndsWith(l, StringComparison.Ordinal));
        // The 7 is the length of "[info] ", so the slice leaves the bare text. If the first kept
        // line matched nothing, first would be -1, Skip would drop nothing and the comparison
        // would fail.
        Assert.Equal(lines.Skip(first), kept.Select(k => k[(k.IndexOf("[info] ", StringComparison.Ordinal) + 7)..]));
    }

    [Fact]
    public void An_oversized_log_left_by_an_earlier_run_is_rolled_before_the_first_new_line()
    {
        Log.MaxFileBytes = 2_000;
        Directory.CreateDirectory(_folder);
        File.WriteAllText(LogPath, new string('o', 5_000) + "\n");

        Log.Info("fresh start");
        Log.Close();

        // 5,000 characters and a newline make 5,001 bytes: the old file is moved whole, even
        // though it is over the cap.
        Assert.Equal(5_001, new FileInfo(PreviousLogPath).Length);
        Assert.EndsWith("[info] fresh start", Assert.Single(File.ReadAllLines(LogPath)));
    }

    /// <summary>A file on a full disk: every write and flush fails, and so does the flush that closing does.</summary>
    private sealed class FullDiskStream : Stream
    {
        public bool DisposeAttempted { get; private set; }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }

        public override void Flush() => throw Full();
        public override void Write(byte[] buffer, int offset, int count) => throw Full();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // Set before the throw, so that the attempt is recorded although closing fails.
            DisposeAttempted = true;
            base.Dispose(disposing);
            throw Full();
        }

        private static IOException Full() => new("No space left on device");
    }
}
