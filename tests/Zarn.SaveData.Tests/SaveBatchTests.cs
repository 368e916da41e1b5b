/*
 * Checks that saves made inside a SaveBatch wait for the outermost batch to end, and that a record
 * saved twice is then written once, in its latest state. The purse comes last because its
 * WriteOrder is 1. SaveFileSystem.WriteStarting is a static hook that gets the path as a write
 * starts; the tests use it to note the order of writes, or throw from it to stop one.
 */
using Zarn.SaveData.Runtime;
using Zarn.SaveData.Tests.Fixtures;

namespace Zarn.SaveData.Tests;

/// <summary>One change across several records: held back, each record written once, what is paid last.</summary>
public sealed class SaveBatchTests : IDisposable
{
    private readonly SaveFolderFixture _folder = new();
    private readonly List<string> _writes = new();

    /// <summary>
    /// Keeps the bare file name, so the list can be compared with the FILE constants.
    /// </summary>
    public SaveBatchTests() => SaveFileSystem.WriteStarting = path => _writes.Add(Path.GetFileNameWithoutExtension(path));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A type of its own, so the planned stop cannot be mistaken for an exception from the save
    /// code.
    /// </summary>
    private sealed class StoppedException : Exception;

    [Fact]
    public void Inside_a_batch_nothing_is_written_until_its_end_then_each_record_once_with_the_payment_last()
    {
        var purse = new PurseSaveData { Coins = 50 };
        var profile = new ProfileSaveData("ann", 0);
        var options = new OptionsSaveData();

        using (SaveBatch.Begin())
        {
            purse.Coins = 30;
            purse.Save();
            profile.Trophies = 5;
            profile.Save();
            using (SaveBatch.Begin())
            {
                options.Volume = 2;
                options.Save();
            }
            // The inner batch has ended by now, but the outer one is open and still holds its
            // record back.
            Assert.Empty(_writes);
            purse.Coins = 20;
            purse.Save();
            Assert.False(File.Exists(_folder.PathOf(PurseSaveData.FILE)));
        }

        // The purse was saved first and still comes last; the other two keep the order in which
        // they were saved.
        Assert.Equal(["profileService", OptionsSaveData.FILE, PurseSaveData.FILE], _writes);
        Assert.Equal(20, new PurseSaveData().Load().Coins);
        Assert.Equal(5, new ProfileSaveData("x", 0).Load().Trophies);
        Assert.Equal(2, new OptionsSaveData().Load().Volume);
        Assert.False(SaveBatch.IsOpen);
    }

    [Fact]
    public void A_stop_at_the_batchs_first_write_leaves_every_record_as_it_was_and_the_next_save_writes_at_once()
    {
        new PurseSaveData { Coins = 50 }.Save();
        new ProfileSaveData("ann", 1).Save();
        _writes.Clear();
        // The held writes run when the batch is disposed, so this exception comes out at the end
        // of the using block.
        SaveFileSystem.WriteStarting = _ => throw new StoppedException();

        var stopped = Record.Exception(() =>
        {
            using (SaveBatch.Begin())
            {
                new PurseSaveData { Coins = 30 }.Save();
                new ProfileSaveData("ann", 2).Save();
            }
        });

        Assert.IsType<StoppedException>(stopped);
        Assert.Equal(50, new PurseSaveData().Load().Coins);
        Assert.Equal(1, new ProfileSaveData("x", 0).Load().Trophies);
        // If the exception left the batch open, later saves would be held back and not written.
        Assert.False(SaveBatch.IsOpen);
        // Left in place, the hook would stop the next save too.
        SaveFileSystem.WriteStarting = null;
        new PurseSaveData { Coins = 7 }.Save();
        Assert.Equal(7, new PurseSaveData().Load().Coins);
    }

    [Fact]
    public void A_batch_ended_twice_ends_once_and_an_outer_batch_still_holds_its_writes()
    {
        using var outer = SaveBatch.Begin();
        var inner = SaveBatch.Begin();
        inner.Dispose();
        // If this second call counted, it would end the outer batch, and the save below would be
        // written at once.
        inner.Dispose();

        new PurseSaveData { Coins = 3 }.Save();

        Assert.True(SaveBatch.IsOpen);
        Assert.Empty(_writes);
        // The using declaration disposes the outer batch once more when the method ends, which
        // must also have no effect.
        outer.Dispose();
        Assert.Equal([PurseSaveData.FILE], _writes);
    }
}
