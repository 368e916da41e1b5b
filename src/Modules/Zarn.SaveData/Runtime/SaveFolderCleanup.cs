using Zarn.Engine;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Removes the temporary files that earlier runs left when they were stopped in the middle of a save
/// ("&lt;name&gt;.txt.&lt;32 hex digits&gt;.tmp"), once per folder and run, before the folder is first read or written.
/// Only regular files of exactly that form are removed.
/// </summary>
internal static class SaveFolderCleanup
{
    private static readonly HashSet<string> _done = new();

    public static void EnsureDone(string folder)
    {
        lock (_done)
        {
            if (!_done.Add(folder)) return;
            if (!Directory.Exists(folder)) return;
            try
            {
                foreach (var path in Directory.EnumerateFiles(folder, "*" + DataPersistence.FILE_EXTENSION + ".*" + DataPersistence.TEMPORARY_EXTENSION))
                {
                    if (IsLeftover(Path.GetFileName(path)) && RegularFile.KindOf(path) == EntryKind.REGULAR) TryDelete(path);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Could not look for leftover temporary save files in: " + folder + " (" + e.Message + ")");
            }
        }
    }

    /// <summary>Forgets which folders were cleaned, as a new run would.</summary>
    internal static void Reset()
    {
        lock (_done) _done.Clear();
    }

    internal static bool IsLeftover(string name)
    {
        var marker = DataPersistence.FILE_EXTENSION + ".";
        var at = name.LastIndexOf(marker, StringComparison.Ordinal);
        if (at <= 0 || !name.EndsWith(DataPersistence.TEMPORARY_EXTENSION, StringComparison.Ordinal)) return false;
        var id = name.AsSpan(at + marker.Length, name.Length - at - marker.Length - DataPersistence.TEMPORARY_EXTENSION.Length);
        if (id.Length != 32) return false;
        foreach (var c in id)
        {
            if (!char.IsAsciiHexDigit(c)) return false;
        }
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not remove a leftover temporary save file: " + path + " (" + e.Message + ")");
        }
    }
}
