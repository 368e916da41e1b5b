using Zarn.Engine;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Keeps unusable save files aside for whoever wants to look at them: "&lt;file&gt;.corrupt", then ".corrupt.1",
/// ".corrupt.2", ... so that no copy overwrites another; only the newest few are kept. A name taken by anything
/// that is not a regular file (a link, a pipe, a folder) is skipped and left as it is, with one warning.
/// </summary>
internal static class CorruptCopies
{
    public const int KEPT = 5;

    /// <summary>Names tried per copy; far more than are ever kept.</summary>
    private const int MAX_NAMES = 64;

    /// <summary>Writes the bytes to a new copy (the next save overwrites the file itself).</summary>
    public static void Keep(string path, byte[] bytes)
    {
        var copy = Place(path, candidate =>
        {
            using var stream = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes, 0, bytes.Length);
        });
        if (copy is not null) Prune(path, copy);
    }

    /// <summary>Renames an oversized file rather than copying it, so that junk never takes twice its room on disk.</summary>
    public static void MoveAside(string path)
    {
        var copy = Place(path, candidate => File.Move(path, candidate, false));
        if (copy is not null) Prune(path, copy);
    }

    public static string NameOf(string path, int index) =>
        path + DataPersistence.CORRUPT_EXTENSION + (index == 0 ? string.Empty : "." + index);

    private static string? Place(string path, Action<string> write)
    {
        for (var i = 0; i < MAX_NAMES; i++)
        {
            var candidate = NameOf(path, i);
            var kind = RegularFile.KindOf(candidate);
            if (kind == EntryKind.REGULAR) continue;
            if (kind != EntryKind.MISSING)
            {
                Log.Warning("Left alone, and not used for a copy of an unreadable save file: " + candidate + " (" + NotARegularFileException.Describe(kind) + ")");
                continue;
            }
            try
            {
                write(candidate);
                return candidate;
            }
            catch (IOException) when (RegularFile.KindOf(candidate) != EntryKind.MISSING)
            {
                // Taken between the look and the write; try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Could not keep a copy of the unreadable save file at: " + candidate + " (" + e.Message + ")");
                return null;
            }
        }
        Log.Warning("Could not keep a copy of the unreadable save file: every name beside " + path + " is taken");
        return null;
    }

    // Copies written within one tick of the clock would tie: the newest is dated after every other, so age order holds.
    private static void KeepNewestLast(string newest, List<FileInfo> others)
    {
        var latest = DateTime.MinValue;
        foreach (var copy in others)
        {
            if (copy.LastWriteTimeUtc > latest) latest = copy.LastWriteTimeUtc;
        }
        try
        {
            if (File.GetLastWriteTimeUtc(newest) <= latest) File.SetLastWriteTimeUtc(newest, latest.AddMilliseconds(1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The copy stays as written; at worst an older copy outlives it.
        }
    }

    /// <summary>Deletes the oldest regular copies beyond the newest few.</summary>
    private static void Prune(string path, string newest)
    {
        var copies = new List<FileInfo>();
        for (var i = 0; i < MAX_NAMES; i++)
        {
            var name = NameOf(path, i);
            if (name != newest && RegularFile.KindOf(name) == EntryKind.REGULAR) copies.Add(new FileInfo(name));
        }
        KeepNewestLast(newest, copies);
        if (copies.Count < KEPT) return;
        copies.Sort((a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
        for (var i = KEPT - 1; i < copies.Count; i++)
        {
            try
            {
                copies[i].Delete();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Could not remove an old copy of an unreadable save file: " + copies[i].FullName + " (" + e.Message + ")");
            }
        }
    }
}
