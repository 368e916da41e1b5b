/*
 * Puts FIFOs, links, devices, sockets and folders where a save file, a corrupt copy or the log
 * belongs, and checks that they are refused with a warning. Plant creates the entry, the test
 * makes an ordinary load, save or log call, and then it checks the messages and the content of
 * secret.txt in a separate folder. Two further tests cover the clean-up of temporary files and of
 * old corrupt copies. The tests that plant an entry return at once on Windows.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Zarn.Engine;
using Zarn.SaveData.Runtime;
using Zarn.SaveData.Tests.Fixtures;

namespace Zarn.SaveData.Tests;

/// <summary>Something other than a regular file where the game keeps its files: left alone, never read through, never waited on.</summary>
public sealed class HostileEntryTests : IDisposable
{
    private readonly SaveFolderFixture _folder = new();
    /// <summary>
    /// The random name keeps test cases and parallel runs from sharing a folder.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "zarn-outside-" + Guid.NewGuid().ToString("N"));

    public HostileEntryTests()
    {
        Directory.CreateDirectory(_outside);
        // This would parse as a real options record, so a load that followed a link here would
        // succeed without the expected warning.
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "{ \"_volume\": 1 }");
    }

    public void Dispose()
    {
        _folder.Dispose();
        Directory.Delete(_outside, true);
    }

    public enum Entry
    {
        /// <summary>
        /// Opening a FIFO for reading normally waits until something opens the other end, so a load
        /// that did so would hang.
        /// </summary>
        FIFO,
        LINK_TO_A_FILE,
        LINK_TO_A_FOLDER,
        /// <summary>
        /// /dev/zero has no end, so reading it to the end would not finish.
        /// </summary>
        DEVICE,
        SOCKET,
        FOLDER,
    }

    [Theory]
    [InlineData(Entry.FIFO)]
    [InlineData(Entry.LINK_TO_A_FILE)]
    [InlineData(Entry.LINK_TO_A_FOLDER)]
    [InlineData(Entry.DEVICE)]
    [InlineData(Entry.SOCKET)]
    [InlineData(Entry.FOLDER)]
    public void A_save_path_holding_it_loads_defaults_with_one_warning_and_is_never_written(Entry entry)
    {
        if (OperatingSystem.IsWindows()) return;
        var path = _folder.PathOf(OptionsSaveData.FILE);
        Directory.CreateDirectory(_folder.SaveFolder);
        // Keeps the bound socket open until the test ends. The other kinds give null, which a
        // using declaration accepts.
        using var socket = Plant(entry, path);
        var fresh = new OptionsSaveData();

        var loaded = fresh.Load();
        loaded.Volume = 2;
        loaded.Save();

        Assert.Same(fresh, loaded);
        // Counts warnings alone, so messages of other levels from the refused save do not matter.
        var warning = Assert.Single(_folder.Messages, m => m.Level == LogLevel.WARNING);
        Assert.Contains(path, warning.Message);
        Assert.Equal("{ \"_volume\": 1 }", File.ReadAllText(Path.Combine(_outside, "secret.txt")));
        // A link has to be a link still: if the save had replaced it with a regular file,
        // LinkTarget would be null.
        Assert.Equal(entry is Entry.LINK_TO_A_FILE or Entry.LINK_TO_A_FOLDER, new FileInfo(path).LinkTarget is not null);
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Theory]
    [InlineData(Entry.FIFO)]
    [InlineData(Entry.LINK_TO_A_FILE)]
    [InlineData(Entry.FOLDER)]
    public void A_corrupt_copy_path_holding_it_is_left_alone_and_the_copy_takes_the_next_name(Entry entry)
    {
        if (OperatingSystem.IsWindows()) return;
        _folder.WriteFile(OptionsSaveData.FILE, "{ broken");
        var path = _folder.PathOf(OptionsSaveData.FILE);
        using var socket = Plant(entry, path + ".corrupt");

        new OptionsSaveData().Load();

        Assert.Equal("{ broken", File.ReadAllText(path + ".corrupt.1"));
        Assert.Equal("{ \"_volume\": 1 }", File.ReadAllText(Path.Combine(_outside, "secret.txt")));
        // The space after .corrupt limits the match to the planted path; .corrupt.1 does not fit
        // it.
        Assert.Single(_folder.Messages, m => m.Message.Contains(path + ".corrupt ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Entry.FIFO)]
    [InlineData(Entry.LINK_TO_A_FILE)]
    [InlineData(Entry.DEVICE)]
    [InlineData(Entry.FOLDER)]
    public void The_log_path_holding_it_stops_file_logging_with_one_warning_and_writes_nothing_through_it(Entry entry)
    {
        if (OperatingSystem.IsWindows()) return;
        var logPath = Path.Combine(_folder.Root, Log.FILE_NAME);
        using var socket = Plant(entry, logPath);
        var stderr = Console.Error;
        Console.SetError(TextWriter.Null);
        Log.FileEnabled = true;
        try
        {
            Log.Info("first");
            // A second message shows that the warning is given once and not for each line logged.
            Log.Info("second");
        }
        finally
        {
            Log.FileEnabled = false;
            Log.Close();
            Console.SetError(stderr);
        }

        var warning = Assert.Single(_folder.Messages, m => m.Level == LogLevel.WARNING);
        Assert.Contains(logPath, warning.Message);
        Assert.Equal("{ \"_volume\": 1 }", File.ReadAllText(Path.Combine(_outside, "secret.txt")));
    }

    [Fact]
    public void Temporary_files_of_an_earlier_run_are_removed_at_start_and_nothing_else()
    {
        Directory.CreateDirectory(_folder.SaveFolder);
        // The leftover has the save file's name, a GUID of 32 hex digits and .tmp. notes.tmp
        // shares only the extension, so it must stay.
        var leftover = _folder.PathOf(OptionsSaveData.FILE) + "." + Guid.NewGuid().ToString("N") + ".tmp";
        var unrelated = Path.Combine(_folder.SaveFolder, "notes.tmp");
        File.WriteAllText(leftover, "{ \"_vol");
        File.WriteAllText(unrelated, "mine");

        new OptionsSaveData().Load();

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(unrelated));
    }

    [Fact]
    public void Each_unreadable_file_gets_a_copy_of_its_own_and_only_the_newest_five_stay()
    {
        var path = _folder.PathOf(OptionsSaveData.FILE);
        for (var i = 0; i < 7; i++)
        {
            _folder.WriteFile(OptionsSaveData.FILE, "{ broken " + i);
            // Reset comes before each load, so that each round stands for a new start of the game.
            SaveRuntime.Reset();
            new OptionsSaveData().Load();
        }

        // Compares contents, sorted because GetFiles promises no order. The rounds write 0 to 6
        // and Range(2, 5) gives 2 to 6, so the copies of 0 and 1 must be gone.
        var copies = Directory.GetFiles(_folder.SaveFolder, "*.corrupt*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(Enumerable.Range(2, 5).Select(i => "{ broken " + i).ToArray(), copies);
    }

    /// <summary>
    /// Returns an object only for a socket, which the caller has to dispose; the other kinds exist
    /// on disk alone. The parent folder must exist already.
    /// </summary>
    private IDisposable? Plant(Entry entry, string path)
    {
        switch (entry)
        {
            case Entry.FIFO:
                // Waits for the command to finish, so the FIFO is in place before the test uses
                // the path.
                Process.Start("mkfifo", path)!.WaitForExit();
                return null;
            case Entry.LINK_TO_A_FILE: File.CreateSymbolicLink(path, Path.Combine(_outside, "secret.txt")); return null;
            case Entry.LINK_TO_A_FOLDER: Directory.CreateSymbolicLink(path, _outside); return null;
            // The link moved into place here does not last: DeviceNode deletes it and puts its own
            // entry at the path.
            case Entry.DEVICE: File.CreateSymbolicLink(path + ".dev", "/dev/zero"); File.Move(path + ".dev", path); return DeviceNode(path);
            case Entry.SOCKET:
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            default: Directory.CreateDirectory(path); return null;
        }
    }

    /// <summary>A character device node (as root, mknod); elsewhere a link to one, which is refused just the same.</summary>
    private static IDisposable? DeviceNode(string path)
    {
        File.Delete(path);
        // Creating a device node needs privileges. Without them mknod exits with a code other than
        // 0 and the link is made instead; its error text is redirected away from the test output.
        var mknod = Process.Start(new ProcessStartInfo("mknod", [path, "c", "1", "5"]) { RedirectStandardError = true })!;
        mknod.WaitForExit();
        if (mknod.ExitCode != 0) File.CreateSymbolicLink(path, "/dev/zero");
        return null;
    }
}
