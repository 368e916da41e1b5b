/*
 * Runs saves and loads against real files in conditions that ordinary play seldom produces, such
 * as oversized content, a getter that throws, leftover temporary files, two writers at once and a
 * full log disk. A test prepares the disk through SaveFolderFixture, calls Load or Save on a
 * record, then checks the record, the files and the messages the fixture collected. A failed save
 * is expected to be logged, not thrown, and to leave the earlier file as it was. Log is static, so
 * the tests that change it restore it in a finally block.
 */
using System.Text;
using Zarn.Engine;
using Zarn.SaveData.Runtime;
using Zarn.SaveData.Tests.Fixtures;

namespace Zarn.SaveData.Tests;

/// <summary>Files edited by hand, blown up by junk, left over by a crash, or records that fail to serialise.</summary>
public sealed class AwkwardSaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so no two cases share a
    /// fixture.
    /// </summary>
    private readonly SaveFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_starting_with_a_byte_order_mark_is_read_like_any_other()
    {
        var bom = new byte[] { 0xEF, 0xBB, 0xBF };
        Directory.CreateDirectory(_folder.SaveFolder);
        // Written as raw bytes so that the mark's three bytes come first. One key is the stored
        // name _volume and the other the property name PlayerName; both must reach the record.
        File.WriteAllBytes(_folder.PathOf(OptionsSaveData.FILE), bom.Concat(Encoding.ASCII.GetBytes("{ \"_volume\": 3, \"PlayerName\": \"Kim\" }")).ToArray());

        var loaded = new OptionsSaveData().Load();

        Assert.Equal((3, "Kim"), (loaded.Volume, loaded.PlayerName));
        Assert.Empty(_folder.Messages);
        Assert.False(File.Exists(_folder.PathOf(OptionsSaveData.FILE) + ".corrupt"));
    }

    /// <summary>
    /// One byte over the limit tests the boundary, three times the limit a file far beyond it.
    /// </summary>
    [Theory]
    [InlineData(DataPersistence.MAX_FILE_BYTES + 1)]
    [InlineData(3 * DataPersistence.MAX_FILE_BYTES)]
    public void A_file_above_the_size_cap_is_kept_aside_as_corrupt_and_defaults_load(int size)
    {
        var path = _folder.PathOf(OptionsSaveData.FILE);
        var text = BigButValidJson(size);
        _folder.WriteFile(OptionsSaveData.FILE, text);
        var fresh = new OptionsSaveData();

        var loaded = fresh.Load();

        Assert.Same(fresh, loaded);
        // The copy has the full size, so it was not cut off at the limit.
        Assert.Equal(size, new FileInfo(path + ".corrupt").Length);
        var warning = Assert.Single(_folder.Messages);
        Assert.Equal(LogLevel.WARNING, warning.Level);
        Assert.Contains(path, warning.Message);

        // The save after the failed load replaces the padded file with the small default record.
        loaded.Save();
        Assert.True(new FileInfo(path).Length < 1000);
    }

    [Fact]
    public void A_file_just_under_the_size_cap_still_loads()
    {
        // The size is exactly MAX_FILE_BYTES, so the limit itself is still accepted; the test
        // above covers one byte more.
        _folder.WriteFile(OptionsSaveData.FILE, BigButValidJson(DataPersistence.MAX_FILE_BYTES));

        var loaded = new OptionsSaveData().Load();

        Assert.Equal(3, loaded.Volume);
        Assert.Empty(_folder.Messages);
    }

    [Fact]
    public void A_record_too_large_to_be_read_back_is_not_written_and_the_old_file_stays()
    {
        // A junk file of a million empty records, each written out in full, would blow up on the next save.
        var path = _folder.PathOf(OptionsSaveData.FILE);
        new OptionsSaveData { PlayerName = "kept" }.Save();

        // The name alone fills the limit, so the braces, keys and other members around it push the
        // JSON over.
        new OptionsSaveData { PlayerName = new string('x', DataPersistence.MAX_FILE_BYTES) }.Save();

        Assert.Equal(2, _folder.Messages.Count);
        Assert.Equal((LogLevel.ERROR, "Failed to save data to: " + path), _folder.Messages[0]);
        Assert.StartsWith("Error ", _folder.Messages[1].Message);
        Assert.Contains(DataPersistence.MAX_FILE_BYTES.ToString(), _folder.Messages[1].Message);
        Assert.Equal("kept", new OptionsSaveData().Load().PlayerName);
        // A single file means that no temporary file stayed behind.
        Assert.Single(Directory.GetFiles(_folder.SaveFolder));
    }

    [Fact]
    public void A_record_that_fails_to_serialise_logs_both_errors_and_leaves_the_old_file()
    {
        var path = _folder.PathOf(ExplodingSaveData.FILE);
        // The old content is an empty object, so even a partial write would change it.
        _folder.WriteFile(ExplodingSaveData.FILE, "{}");

        var thrown = Record.Exception(() => new ExplodingSaveData().Save());

        Assert.Null(thrown);
        // The second message carries the getter's own exception text, so the cause of the failure
        // reaches the log.
        Assert.Equal(
            new[] { (LogLevel.ERROR, "Failed to save data to: " + path), (LogLevel.ERROR, "Error the getter broke") },
            _folder.Messages);
        Assert.Equal("{}", _folder.ReadFile(ExplodingSaveData.FILE));
        Assert.Single(Directory.GetFiles(_folder.SaveFolder));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_temporary_file_left_by_a_crash_does_not_block_the_next_save(bool leftoverIsAFolder)
    {
        // The fixed temporary name next to the save file, taken either by a file with cut-off JSON
        // or by a folder. The save must succeed with either one in place.
        var leftover = _folder.PathOf(OptionsSaveData.FILE) + DataPersistence.TEMPORARY_EXTENSION;
        Directory.CreateDirectory(_folder.SaveFolder);
        if (leftoverIsAFolder) Directory.CreateDirectory(leftover);
        else File.WriteAllText(leftover, "{ \"_vol");

        new OptionsSaveData { Volume = 4 }.Save();

        Assert.Equal(4, new OptionsSaveData().Load().Volume);
        Assert.Empty(_folder.Messages);
    }

    [Fact]
    public async Task Two_writers_of_one_file_never_trip_over_each_others_temporary_file()
    {
        // Two copies of the game once shared one temporary name and renamed or truncated each other's writes.
        var failures = 0;
        void Count(LogLevel level, string message)
        {
            // Both writers can log at the same moment, so a plain increment could lose a count.
            if (level == LogLevel.ERROR) Interlocked.Increment(ref failures);
        }
        Log.MessageLogged += Count;
        try
        {
            var writers = Enumerable.Range(0, 2).Select(w => Task.Run(() =>
            {
                // Writer 0 saves 0 to 299 and writer 1 saves 1000 to 1299, so the value in the
                // file tells which save wrote it.
                for (var i = 0; i < 300; i++) new OptionsSaveData { Volume = w * 1000 + i }.Save();
            })).ToArray();
            await Task.WhenAll(writers);
        }
        finally
        {
            // Log outlives the test; a handler left attached would go on counting messages from
            // later ones.
            Log.MessageLogged -= Count;
        }

        Assert.Equal(0, failures);
        // Each writer saves in rising order, so whichever finishes last leaves its own final
        // value, 299 or 1299.
        Assert.Contains(new OptionsSaveData().Load().Volume, new[] { 299, 1299 });
        Assert.Single(Directory.GetFiles(_folder.SaveFolder));
    }

    [Fact]
    public void A_save_that_fails_while_the_log_disk_is_full_still_reports_both_errors_and_does_not_throw()
    {
        // The log file sits on a full disk, and the save itself fails too.
        Log.OpenFile = _ => new FullDiskStream();
        // A folder at the save file's path makes the save fail.
        Directory.CreateDirectory(_folder.PathOf(OptionsSaveData.FILE));
        var stderr = Console.Error;
        Console.SetError(TextWriter.Null);
        Log.FileEnabled = true;
        try
        {
            var thrown = Record.Exception(() => new OptionsSaveData { Volume = 2 }.Save());

            Assert.Null(thrown);
        }
        finally
        {
            // File logging goes off first, then the open stream is closed, and only then does the
            // normal opener return, so later tests do not inherit the failing stream.
            Log.FileEnabled = false;
            Log.Close();
            Log.OpenFile = Log.OpenAppending;
            Console.SetError(stderr);
        }
        Assert.Equal(new[] { LogLevel.ERROR, LogLevel.ERROR }, _folder.Messages.Select(m => m.Level));
        Assert.Equal("Failed to save data to: " + _folder.PathOf(OptionsSaveData.FILE), _folder.Messages[0].Message);
    }

    /// <summary>A file on a disk with no room left: every write fails.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Writes given as a span arrive here too, because MemoryStream passes them on to this
        /// overload in a derived class.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
    }

    /// <summary>A valid record padded with whitespace to exactly the given size.</summary>
    private static string BigButValidJson(int size)
    {
        const string record = "{ \"_volume\": 3 }";
        // The record is 16 characters long: 15 without its closing brace, then size - 16 spaces,
        // then the brace, which adds up to size. A size below 16 would make the string constructor
        // throw.
        return record[..^1] + new string(' ', size - record.Length) + "}";
    }
}
