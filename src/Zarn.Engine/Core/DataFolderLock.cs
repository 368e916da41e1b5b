namespace Zarn.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is using: an exclusive lock on a file in the folder,
/// held until disposed (for a game, its whole run). The operating system drops the lock when the process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "instance.lock";

    private const int SHARING_VIOLATION = unchecked((int)0x80070020);
    private const int LOCK_VIOLATION = unchecked((int)0x80070021);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder's lock, creating the folder if needed. False when another process or handle holds it;
    /// a folder or lock file that can't be created at all throws (IOException or UnauthorizedAccessException).
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held)
    {
        held = null;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            // An exclusive flock on Unix and a sharing mode on Windows: both bind other processes. The file is opened
            // without following a link; anything but a regular file in its place throws NotARegularFileException.
            var file = RegularFile.OpenReadWrite(path);
            if (!RegularFile.TryLockExclusive(file))
            {
                file.Dispose();
                return false;
            }
            held = new DataFolderLock(file);
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return false;
        }
    }

    /// <summary>The open failed because the lock is taken (a sharing violation on Windows, EWOULDBLOCK on Unix).</summary>
    private static bool IsHeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows()) return e.HResult is SHARING_VIOLATION or LOCK_VIOLATION;
        var wouldBlock = OperatingSystem.IsLinux() ? 11 : 35;
        return e.HResult == wouldBlock;
    }

    public void Dispose() => _file.Dispose();
}
