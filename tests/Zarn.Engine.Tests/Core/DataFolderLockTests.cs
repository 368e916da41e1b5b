/*
 * Tests the folder lock against real files under a temporary root that is unique to each test
 * instance. TryAcquire reports a held folder by returning false with a null lock, and disposing a
 * lock releases the folder. xUnit calls Dispose after each test, so locks must be released before
 * the root is deleted.
 */
using Zarn.Engine;

namespace Zarn.Engine.Tests.Core;

/// <summary>One copy of the game per data folder: a second lock on the folder is refused while the first is held.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Guards against a test that ended before creating the root, where deleting would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    [Fact]
    public void A_second_lock_on_a_held_folder_is_refused_until_the_first_is_released()
    {
        // Neither this folder nor its parents exist yet, so acquiring has to create them.
        var folder = Path.Combine(_root, "Zarn", "MergeGates");

        Assert.True(DataFolderLock.TryAcquire(folder, out var first));
        Assert.NotNull(first);
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FILE_NAME)));

        Assert.False(DataFolderLock.TryAcquire(folder, out var second));
        Assert.Null(second);

        first!.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder, out var third));
        third!.Dispose();
    }

    [Fact]
    public void Locks_on_different_folders_do_not_exclude_each_other()
    {
        Assert.True(DataFolderLock.TryAcquire(Path.Combine(_root, "a"), out var a));
        Assert.True(DataFolderLock.TryAcquire(Path.Combine(_root, "b"), out var b));
        a!.Dispose();
        b!.Dispose();
    }

    [Fact]
    public void A_lock_file_left_by_an_ended_run_does_not_block_the_next_start()
    {
        Directory.CreateDirectory(_root);
        // The file's mere presence must not count as a held lock; what matters is whether a lock
        // is still open on it.
        File.WriteAllText(Path.Combine(_root, DataFolderLock.FILE_NAME), "left over");

        Assert.True(DataFolderLock.TryAcquire(_root, out var held));
        held!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_an_error_not_a_refusal()
    {
        Directory.CreateDirectory(_root);
        var blocker = Path.Combine(_root, "file");
        File.WriteAllText(blocker, "a file where the folder should be");

        // The parent of the requested folder is a file, so creation fails. The exception keeps
        // this apart from false, which means another holder.
        Assert.ThrowsAny<IOException>(() => DataFolderLock.TryAcquire(Path.Combine(blocker, "MergeGates"), out _));
    }
}
