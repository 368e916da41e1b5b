/*
 * Blocks the options file, loads it while blocked, and then checks what later saves do. A failed
 * load hands back the defaults and from then on saves to that path are refused, even once the
 * obstacle is gone. Other files are unaffected, and a later load that succeeds lifts the refusal.
 */
using Zarn.Engine;
using Zarn.SaveData.Runtime;
using Zarn.SaveData.Tests.Fixtures;

namespace Zarn.SaveData.Tests;

/// <summary>A save file that exists but can't be read is the player's progress: it is never replaced by defaults.</summary>
public sealed class UnreadableSaveFileTests : IDisposable
{
    private readonly SaveFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    public enum Blocker
    {
        LOCKED_BY_ANOTHER_HANDLE,
        A_FOLDER_IN_ITS_PLACE,
    }

    [Theory]
    [InlineData(Blocker.LOCKED_BY_ANOTHER_HANDLE)]
    [InlineData(Blocker.A_FOLDER_IN_ITS_PLACE)]
    public void A_file_that_cannot_be_read_loads_defaults_warns_with_its_name_and_is_never_overwritten(Blocker blocker)
    {
        var path = _folder.PathOf(OptionsSaveData.FILE);
        // The holder is null for the folder case, which a using declaration accepts.
        using var holder = Block(blocker, path);
        var fresh = new OptionsSaveData();

        var loaded = fresh.Load();

        // A failed load returns the very record it was called on, not a new one.
        Assert.Same(fresh, loaded);
        var warning = Assert.Single(_folder.Messages);
        Assert.Equal(LogLevel.WARNING, warning.Level);
        Assert.Contains(path, warning.Message);

        // Two saves are tried but only one error is expected below, so the refusal is reported
        // once and not at each save.
        loaded.Volume = 1;
        loaded.Save();
        loaded.Volume = 2;
        loaded.Save();
        // The exclusive handle must be closed before the file can be read back below. The using
        // declaration disposes it again at the end, which does no harm.
        holder?.Dispose();

        Assert.Equal(2, loaded.Volume);
        var errors = _folder.Messages.Where(m => m.Level == LogLevel.ERROR).ToList();
        var error = Assert.Single(errors);
        Assert.Contains(path, error.Message);
        if (blocker == Blocker.LOCKED_BY_ANOTHER_HANDLE) Assert.Equal("{ \"_volume\": 42 }", File.ReadAllText(path));
        else Assert.True(Directory.Exists(path));
        // A file that can't be opened is not treated as a corrupt one, so nothing is set aside
        // under this name.
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Fact]
    public void Only_the_unreadable_file_is_protected_other_records_still_save()
    {
        var locked = _folder.PathOf(OptionsSaveData.FILE);
        using (Block(Blocker.LOCKED_BY_ANOTHER_HANDLE, locked))
        {
            new OptionsSaveData().Load();
        }

        new ProfileSaveData("other", 3).Save();

        Assert.Equal("other", new ProfileSaveData("fresh", 0).Load().PlayerId);
        Assert.DoesNotContain(_folder.Messages, m => m.Level == LogLevel.ERROR);
    }

    [Fact]
    public void A_file_that_became_readable_and_loads_again_is_saved_as_usual()
    {
        var path = _folder.PathOf(OptionsSaveData.FILE);
        using (Block(Blocker.LOCKED_BY_ANOTHER_HANDLE, path))
        {
            new OptionsSaveData().Load();
        }

        // The file is free again, and this load succeeds, which is what allows the save below.
        // Without it the save would be refused because of the failed load above.
        var loaded = new OptionsSaveData().Load();
        loaded.Volume = 5;
        loaded.Save();

        Assert.Equal(5, new OptionsSaveData().Load().Volume);
        Assert.DoesNotContain(_folder.Messages, m => m.Level == LogLevel.ERROR);
    }

    /// <summary>
    /// Returns the handle that keeps the file locked, which the caller must dispose, or null where
    /// a folder blocks the path until the fixture is deleted. The locked case always writes the
    /// options file, so path must be that file's path.
    /// </summary>
    private IDisposable? Block(Blocker blocker, string path)
    {
        if (blocker == Blocker.A_FOLDER_IN_ITS_PLACE)
        {
            Directory.CreateDirectory(path);
            return null;
        }
        // 42 differs from the default volume of 7, so an overwritten file can be told from an
        // untouched one.
        _folder.WriteFile(OptionsSaveData.FILE, "{ \"_volume\": 42 }");
        return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }
}
