/*
 * Follows a record through its normal life on disk: its path is built, defaults load when there is
 * nothing to read, and a save is loaded back by a new record. It also covers content that does not
 * parse and writes that fail. The tests compare the returned record, the files in the save folder
 * and the messages held by the fixture. A missing file or a JSON null stays silent, unparsable
 * content gives one warning and a .corrupt copy, and a failed write gives two errors but no
 * exception.
 */
using Zarn.Engine;
using Zarn.SaveData.Runtime;
using Zarn.SaveData.Tests.Fixtures;

namespace Zarn.SaveData.Tests;

public sealed class DataPersistenceTests : IDisposable
{
    private readonly SaveFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An empty file name yields the folder itself without an extension. A dot inside a name does
    /// not count as an extension, so a.b becomes a.b.txt.
    /// </summary>
    [Theory]
    [InlineData("saveData", "warriorService", "saveData/warriorService.txt")]
    [InlineData("saveData", "", "saveData")]
    [InlineData("other", "a.b", "other/a.b.txt")]
    public void GetFilePath_JoinsThePersistentFolder_FolderAndFileWithItsExtension(string folder, string file, string relative)
    {
        // Splitting on the slash and joining with Path.Combine gives the expected path the
        // platform's own separator.
        var expected = Path.Combine(new[] { _folder.Root }.Concat(relative.Split('/')).ToArray());

        Assert.Equal(expected, DataPersistence.GetFilePath(folder, file));
    }

    [Fact]
    public void FirstStart_NoFolder_LoadsTheRecordsOwnDefaults_AndTheFirstSaveCreatesFolderAndFile()
    {
        Assert.False(Directory.Exists(_folder.SaveFolder));
        var fresh = new OptionsSaveData();

        var loaded = fresh.Load();

        Assert.Same(fresh, loaded);
        Assert.Equal(7, loaded.Volume);
        // A load must not create the folder; that is left to the first save.
        Assert.False(Directory.Exists(_folder.SaveFolder));

        loaded.Volume = 9;
        loaded.Save();

        Assert.Equal(9, new OptionsSaveData().Load().Volume);
        // Comparing the whole listing also shows that no temporary file was left beside the save.
        Assert.Equal(new[] { _folder.PathOf(OptionsSaveData.FILE) }, Directory.GetFiles(_folder.SaveFolder));
        Assert.Empty(_folder.Messages);
    }

    [Fact]
    public void FolderWithoutTheFile_LoadsDefaults_AndDeletingOneFileResetsOnlyThatRecord()
    {
        new OptionsSaveData { Volume = 1 }.Save();
        new ProfileSaveData("kept", 12).Save();

        File.Delete(_folder.PathOf(OptionsSaveData.FILE));

        var fresh = new OptionsSaveData();
        Assert.Same(fresh, fresh.Load());
        // The constructor values would come back if the file had not been read, so "kept" proves
        // that the profile survived the deletion of the other file.
        Assert.Equal("kept", new ProfileSaveData("fresh", 0).Load().PlayerId);
        Assert.Empty(_folder.Messages);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("  null\n")]
    public void FileHoldingJsonNull_LoadsNothing_SoTheDefaultsAreUsed(string text)
    {
        _folder.WriteFile(OptionsSaveData.FILE, text);
        var fresh = new OptionsSaveData();

        // At this level the null is handed to the caller; the record's own Load, checked next,
        // answers it by returning the record itself.
        Assert.Null(DataPersistence.Load(FixtureJson.Files.OptionsSaveData, SaveData<OptionsSaveData>.SAVE_FOLDER, OptionsSaveData.FILE));
        Assert.Same(fresh, fresh.Load());
        Assert.Empty(_folder.Messages);
    }

    /// <summary>
    /// In order: JSON cut off inside a name, an empty file, an array where an object belongs, text
    /// where a number belongs, and a complete object followed by more text.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"_volume\": 3,\n  \"_playerN")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"_volume\": \"loud\" }")]
    [InlineData("{ \"_volume\": 3 } trailing")]
    public void FileThatDoesNotParse_LoadsDefaults_KeepsACorruptCopy_AndWarns(string text)
    {
        _folder.WriteFile(OptionsSaveData.FILE, text);
        var path = _folder.PathOf(OptionsSaveData.FILE);
        var fresh = new OptionsSaveData();

        var loaded = fresh.Load();

        Assert.Same(fresh, loaded);
        Assert.Equal(7, loaded.Volume);
        Assert.Equal(text, File.ReadAllText(path + ".corrupt"));
        var warning = Assert.Single(_folder.Messages);
        Assert.Equal((LogLevel.WARNING, "Save file could not be read, starting from defaults: " + path), warning);

        // The next save replaces the bad file; the copy stays for the player.
        loaded.Save();
        Assert.Equal(7, new OptionsSaveData().Load().Volume);
        Assert.Equal(text, File.ReadAllText(path + ".corrupt"));
    }

    [Fact]
    public void SuccessfulSave_ReplacesTheWholeFile_AndLeavesNoTemporaryFile()
    {
        // The long name goes first: if the short record were written over the old bytes without
        // cutting the file, the remaining tail would make the load below fail.
        new OptionsSaveData { PlayerName = new string('x', 10_000) }.Save();
        new OptionsSaveData { PlayerName = "short" }.Save();

        Assert.Equal("short", new OptionsSaveData().Load().PlayerName);
        Assert.EndsWith("}", _folder.ReadFile(OptionsSaveData.FILE));
        Assert.Equal(new[] { _folder.PathOf(OptionsSaveData.FILE) }, Directory.GetFiles(_folder.SaveFolder));
    }

    /// <summary>
    /// Ways to make a save fail on disk. Only READ_ONLY_FOLDER starts from an earlier good save, so
    /// only that case can show that the old content survives.
    /// </summary>
    public enum WriteFailure
    {
        READ_ONLY_FOLDER,
        TARGET_IS_A_FOLDER,
        SAVE_FOLDER_IS_A_FILE,
    }

    [Theory]
    [InlineData(WriteFailure.READ_ONLY_FOLDER)]
    [InlineData(WriteFailure.TARGET_IS_A_FOLDER)]
    [InlineData(WriteFailure.SAVE_FOLDER_IS_A_FILE)]
    public void WriteFailure_LogsBothErrors_DoesNotThrow_AndKeepsRecordAndPreviousFile(WriteFailure failure)
    {
        var path = _folder.PathOf(OptionsSaveData.FILE);
        // Stays null when there is no earlier save, and the comparison of file contents is then
        // skipped.
        string? previous = null;
        switch (failure)
        {
            case WriteFailure.READ_ONLY_FOLDER:
                new OptionsSaveData { Volume = 1 }.Save();
                previous = _folder.ReadFile(OptionsSaveData.FILE);
                MakeReadOnly(_folder.SaveFolder, path);
                break;
            case WriteFailure.TARGET_IS_A_FOLDER:
                Directory.CreateDirectory(path);
                break;
            case WriteFailure.SAVE_FOLDER_IS_A_FILE:
                // With a file at the folder's path the save folder cannot be created.
                // Directory.Exists is then false, so the look for temporary files is skipped as
                // well.
                File.WriteAllText(_folder.SaveFolder, "not a folder");
                break;
        }
        var record = new OptionsSaveData { Volume = 2, PlayerName = "Ann" };

        var thrown = Record.Exception(record.Save);

        Assert.Null(thrown);
        Assert.Equal(2, _folder.Messages.Count);
        Assert.Equal((LogLevel.ERROR, "Failed to save data to: " + path), _folder.Messages[0]);
        Assert.Equal(LogLevel.ERROR, _folder.Messages[1].Level);
        Assert.StartsWith("Error ", _folder.Messages[1].Message);
        // An exception without any text would leave just the prefix.
        Assert.True(_folder.Messages[1].Message.Length > "Error ".Length);
        // The failed save must not reset the record in memory, so its values can still be saved
        // later.
        Assert.Equal(2, record.Volume);
        Assert.Equal("Ann", record.PlayerName);
        if (previous is not null) Assert.Equal(previous, _folder.ReadFile(OptionsSaveData.FILE));
        if (Directory.Exists(_folder.SaveFolder))
        {
            // GetFiles lists files only, so the folder that MakeReadOnly may put at the temporary
            // path does not count here.
            Assert.DoesNotContain(Directory.GetFiles(_folder.SaveFolder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Takes write permission away from the folder. Where permission bits don't bind (running as root, or on
    /// Windows), the temporary file's place is taken by a folder instead so that the write still fails; the
    /// temporary name is pinned for that (the fixture restores it).
    /// </summary>
    private static void MakeReadOnly(string folder, string targetPath)
    {
        // Read and execute permission stay, because the test still has to read the previous file
        // back afterwards.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute |
                UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }
        // Tries a real write, since the mode bits alone don't tell whether this process is held
        // back. If it is refused, the missing permission is enough and nothing more is set up.
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }
        // Reached only if the probe could be written; the owner gets write permission back before
        // the blocking folder is created.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var temporaryPath = targetPath + DataPersistence.TEMPORARY_EXTENSION;
        // Ignores its argument, so the next save is sent to the very path that the folder below
        // occupies.
        DataPersistence.TemporaryPathOf = _ => temporaryPath;
        Directory.CreateDirectory(temporaryPath);
    }
}
