using Zarn.Engine;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Save files that exist but could not be read at load: the player's progress may be in them, so this run never
/// overwrites them. The first refused write says so once.
/// </summary>
internal static class UnreadFiles
{
    [ProcessWide("this run never overwrites a save file it could not read")]
    private static readonly Dictionary<string, bool> _protected = new();

    public static void Protect(string path)
    {
        lock (_protected) _protected[path] = false;
    }

    /// <summary>Forgets every protected file, as a new run would.</summary>
    public static void Reset()
    {
        lock (_protected) _protected.Clear();
    }

    public static void Release(string path)
    {
        lock (_protected) _protected.Remove(path);
    }

    /// <summary>True when the file is protected; logs one error the first time.</summary>
    public static bool RefusesWrite(string path)
    {
        lock (_protected)
        {
            if (!_protected.TryGetValue(path, out var told)) return false;
            if (told) return true;
            _protected[path] = true;
        }
        Log.Error("Save file not written, because the existing one could not be read and is kept as it is: " + path);
        return true;
    }
}
