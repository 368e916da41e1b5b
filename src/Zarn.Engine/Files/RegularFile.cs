using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zarn.Engine;

/// <summary>
/// Opens the game's own files (saves, the log, the lock) only when they are regular files: never through a
/// symbolic link, never blocking on a named pipe or a device. On Unix the open itself refuses links
/// (O_NOFOLLOW) and cannot block (O_NONBLOCK); the opened handle is then checked, so nothing can be swapped in
/// between the check and the use.
/// </summary>
public static partial class RegularFile
{
    /// <summary>What is at the path, without following a link.</summary>
    public static EntryKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows()) return WindowsKindOf(path);
        return Posix.KindOfPath(path);
    }

    /// <summary>Opens an existing regular file for reading. Missing: FileNotFoundException; anything else: NotARegularFileException.</summary>
    public static FileStream OpenRead(string path) => Open(path, FileAccess.Read, append: false, create: false);

    /// <summary>Opens a regular file for appending, creating it when missing.</summary>
    public static FileStream OpenAppend(string path) => Open(path, FileAccess.Write, append: true, create: true);

    /// <summary>Opens a regular file for reading and writing, creating it when missing; on Unix the handle can be locked.</summary>
    public static FileStream OpenReadWrite(string path) => Open(path, FileAccess.ReadWrite, append: false, create: true);

    /// <summary>Takes an exclusive lock on the open file without waiting; false when another handle holds it.</summary>
    public static bool TryLockExclusive(FileStream file) => OperatingSystem.IsWindows() || Posix.TryLock(file.SafeFileHandle, exclusive: true);

    private static FileStream Open(string path, FileAccess access, bool append, bool create)
    {
        if (create) CreateIfMissing(path);
        if (OperatingSystem.IsWindows())
        {
            var kind = WindowsKindOf(path);
            if (kind == EntryKind.MISSING) throw new FileNotFoundException("No file at " + path, path);
            if (kind != EntryKind.REGULAR) throw new NotARegularFileException(path, kind);
            var mode = append ? FileMode.Append : FileMode.Open;
            var share = access == FileAccess.ReadWrite ? FileShare.None : FileShare.ReadWrite;
            return new FileStream(path, mode, access, share, bufferSize: 0);
        }
        var handle = Posix.OpenNoFollow(path, access, append);
        try
        {
            var kind = Posix.KindOfHandle(handle);
            if (kind != EntryKind.REGULAR) throw new NotARegularFileException(path, kind);
            // A reader takes a shared lock, as the runtime's own file streams do, so a file held exclusively is refused.
            if (access == FileAccess.Read && !Posix.TryLock(handle, exclusive: false)) throw new IOException("The file " + path + " is locked by another process");
            var stream = new FileStream(handle, access, bufferSize: 0);
            if (append) stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Creating with "create new" never follows a link nor opens what is already there.</summary>
    private static void CreateIfMissing(string path)
    {
        if (KindOf(path) != EntryKind.MISSING) return;
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0).Dispose();
        }
        catch (IOException) when (KindOf(path) != EntryKind.MISSING)
        {
            // Something appeared in between; the open below decides what it is.
        }
    }

    private static EntryKind WindowsKindOf(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path)) return info.LinkTarget is null ? EntryKind.MISSING : EntryKind.SYMBOLIC_LINK;
        var attributes = info.Attributes;
        if (attributes.HasFlag(FileAttributes.ReparsePoint)) return EntryKind.SYMBOLIC_LINK;
        if (attributes.HasFlag(FileAttributes.Directory)) return EntryKind.DIRECTORY;
        if (attributes.HasFlag(FileAttributes.Device)) return EntryKind.DEVICE;
        return EntryKind.REGULAR;
    }

    /// <summary>The few C library calls needed on Linux and macOS.</summary>
    private static partial class Posix
    {
        private const int ENOENT = 2;
        private const int ENXIO = 6;
        private const int EACCES = 13;
        private const int EISDIR = 21;
        private const int AT_FDCWD = -100;
        private const int AT_SYMLINK_NOFOLLOW = 0x100;
        private const int AT_EMPTY_PATH = 0x1000;
        private const uint STATX_TYPE = 1;
        private const int STATX_MODE_OFFSET = 0x1C;
        private const int MAC_STAT_MODE_OFFSET = 4;
        private const int STAT_BUFFER_BYTES = 512;
        private const int LOCK_SH = 1;
        private const int LOCK_EX = 2;
        private const int LOCK_NB = 4;

        private static readonly bool _mac = OperatingSystem.IsMacOS();
        private static readonly int _noFollow = _mac ? 0x100 : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
        private static readonly int _nonBlock = _mac ? 0x4 : 0x800;
        private static readonly int _append = _mac ? 0x8 : 0x400;
        private static readonly int _closeOnExec = _mac ? 0x1000000 : 0x80000;
        private static readonly int _eloop = _mac ? 62 : 40;
        private static readonly int _wouldBlock = _mac ? 35 : 11;

        public static SafeFileHandle OpenNoFollow(string path, FileAccess access, bool append)
        {
            var flags = _noFollow | _nonBlock | _closeOnExec | (access switch
            {
                FileAccess.Read => 0,
                FileAccess.Write => 1,
                _ => 2,
            });
            if (append) flags |= _append;
            var fd = open(path, flags);
            if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
            var errno = Marshal.GetLastPInvokeError();
            if (errno == ENOENT) throw new FileNotFoundException("No file at " + path, path);
            if (errno == _eloop) throw new NotARegularFileException(path, EntryKind.SYMBOLIC_LINK);
            if (errno == EISDIR) throw new NotARegularFileException(path, EntryKind.DIRECTORY);
            if (errno == ENXIO) throw new NotARegularFileException(path, KindOfPath(path));
            if (errno == EACCES) throw new UnauthorizedAccessException("Access to " + path + " is denied");
            throw new IOException("Could not open " + path + " (" + Marshal.GetPInvokeErrorMessage(errno) + ")");
        }

        public static bool TryLock(SafeFileHandle handle, bool exclusive)
        {
            if (flock((int)handle.DangerousGetHandle(), (exclusive ? LOCK_EX : LOCK_SH) | LOCK_NB) == 0) return true;
            var errno = Marshal.GetLastPInvokeError();
            if (errno == _wouldBlock) return false;
            throw new IOException("Could not lock the file (" + Marshal.GetPInvokeErrorMessage(errno) + ")");
        }

        public static unsafe EntryKind KindOfPath(string path)
        {
            var buffer = stackalloc byte[STAT_BUFFER_BYTES];
            var result = _mac ? MacLstat(path, buffer) : statx(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW, STATX_TYPE, buffer);
            if (result != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                return errno == ENOENT || errno == 20 ? EntryKind.MISSING : EntryKind.OTHER;
            }
            return KindOfMode(buffer);
        }

        public static unsafe EntryKind KindOfHandle(SafeFileHandle handle)
        {
            var buffer = stackalloc byte[STAT_BUFFER_BYTES];
            var fd = (int)handle.DangerousGetHandle();
            var result = _mac ? MacFstat(fd, buffer) : statx(fd, "", AT_EMPTY_PATH, STATX_TYPE, buffer);
            if (result != 0) throw new IOException("Could not inspect an open file (" + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()) + ")");
            return KindOfMode(buffer);
        }

        private static unsafe EntryKind KindOfMode(byte* buffer)
        {
            var mode = *(ushort*)(buffer + (_mac ? MAC_STAT_MODE_OFFSET : STATX_MODE_OFFSET));
            return (mode & 0xF000) switch
            {
                0x8000 => EntryKind.REGULAR,
                0xA000 => EntryKind.SYMBOLIC_LINK,
                0x4000 => EntryKind.DIRECTORY,
                0x1000 => EntryKind.FIFO,
                0x2000 or 0x6000 => EntryKind.DEVICE,
                0xC000 => EntryKind.SOCKET,
                _ => EntryKind.OTHER,
            };
        }

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static partial int flock(int fd, int operation);

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static unsafe partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);

        // macOS: the 64-bit-inode layout, which is the plain name on arm64 and a suffixed one on x64.
        private static unsafe int MacLstat(string path, byte* buffer) =>
            RuntimeInformation.ProcessArchitecture == Architecture.X64 ? lstat64(path, buffer) : lstatPlain(path, buffer);

        private static unsafe int MacFstat(int fd, byte* buffer) =>
            RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat64(fd, buffer) : fstatPlain(fd, buffer);

        [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static unsafe partial int lstatPlain(string path, byte* buffer);

        [LibraryImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static unsafe partial int lstat64(string path, byte* buffer);

        [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static unsafe partial int fstatPlain(int fd, byte* buffer);

        [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
        private static unsafe partial int fstat64(int fd, byte* buffer);
    }
}
