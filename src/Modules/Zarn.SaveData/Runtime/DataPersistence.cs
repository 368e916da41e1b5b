using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zarn.Engine;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Reads and writes save records as indented JSON text files under the persistent data folder.
/// Writes are whole-file and atomic: the text goes to a temporary file of its own beside the target, which then
/// replaces it, so an interrupted write never leaves a truncated save behind.
/// </summary>
public static class DataPersistence
{
    public const string FILE_EXTENSION = ".txt";

    /// <summary>Ends the name of a file being written before it replaces the real one.</summary>
    internal const string TEMPORARY_EXTENSION = ".tmp";

    /// <summary>Appended to the path of an unusable save file that is kept aside for the player.</summary>
    public const string CORRUPT_EXTENSION = ".corrupt";

    /// <summary>Far above any save this game writes; a larger file is junk and is not parsed.</summary>
    public const int MAX_FILE_BYTES = 1024 * 1024;

    [AuthoredContent]
    private static readonly JsonSerializerOptions _options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SaveContract.Apply } },
        WriteIndented = true,
        IndentCharacter = ' ',
        IndentSize = 2,
        NewLine = "\n",
        // A file's names find their members, and a constructor's parameters, whatever their case.
        PropertyNameCaseInsensitive = true,
        // Escapes everything outside 7-bit ASCII as \uXXXX; reading turns it back into the same text.
        Encoder = JavaScriptEncoder.Default,
    };

    /// <summary>Where a write puts its text first; each write gets a name of its own.</summary>
    [ProcessWide("a test's hook, put back by the test that sets it")]
    internal static Func<string, string> TemporaryPathOf { get; set; } = UniqueTemporaryPath;

    /// <summary>The persistent data folder joined with the folder name, and with the file name plus ".txt" if given.</summary>
    public static string GetFilePath(string folderName, string fileName)
    {
        var folder = Path.Combine(Application.PersistentDataPath, folderName);
        return string.IsNullOrEmpty(fileName) ? folder : Path.Combine(folder, fileName + FILE_EXTENSION);
    }

    /// <summary>
    /// Writes the whole record. A failure is logged and the game continues. A file that existed but could not be
    /// read is never overwritten in this run: the record's changes stay in memory.
    /// </summary>
    public static void Save<T>(T data, string folder, string file) where T : class
    {
        var path = GetFilePath(folder, file);
        if (UnreadFiles.RefusesWrite(path)) return;

        string? temporaryPath = null;
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(data, _options);
            // Loading would set such a file aside as junk, so it is not written in the first place.
            if (bytes.Length > MAX_FILE_BYTES)
            {
                throw new InvalidDataException("The record takes " + bytes.Length + " bytes, more than a save file may hold (" + MAX_FILE_BYTES + ").");
            }
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory) && !Directory.Exists(directory)) Directory.CreateDirectory(directory);

            temporaryPath = TemporaryPathOf(path);
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }
            File.Move(temporaryPath, path, true);
        }
        catch (Exception e)
        {
            if (temporaryPath is not null) DeleteQuietly(temporaryPath);
            Log.Error("Failed to save data to: " + path);
            Log.Error("Error " + e.Message);
        }
    }

    /// <summary>
    /// The stored record, or null when there is none: no folder, no file, a file holding null, a file that exists
    /// but can't be read (left untouched), or a file too large or not parsing as the record (first kept aside
    /// with ".corrupt" appended).
    /// </summary>
    public static T? Load<T>(string folder, string file) where T : class
    {
        var path = GetFilePath(folder, file);
        var directory = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory)) return null;

        var read = SaveFileReader.Read(path, MAX_FILE_BYTES);
        switch (read.Outcome)
        {
            case ReadOutcome.MISSING:
                UnreadFiles.Release(path);
                return null;
            case ReadOutcome.UNREADABLE:
                UnreadFiles.Protect(path);
                Log.Warning("Save file exists but could not be read, starting from defaults and leaving it untouched: " + path + " (" + read.Failure + ")");
                return null;
            case ReadOutcome.TOO_LARGE:
                MoveAside(path);
                Log.Warning("Save file is larger than " + MAX_FILE_BYTES + " bytes, starting from defaults: " + path);
                return null;
        }
        UnreadFiles.Release(path);
        return Parse<T>(path, read.Bytes!);
    }

    private static T? Parse<T>(string path, byte[] bytes) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(SaveFileReader.TextOf(bytes), _options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // Anything the record can't be built from (bad JSON, wrong value kinds, a constructor that refuses).
            KeepCorruptCopy(path, bytes);
            Log.Warning("Save file could not be read, starting from defaults: " + path);
            return null;
        }
    }

    internal static string UniqueTemporaryPath(string path) => path + "." + Guid.NewGuid().ToString("N") + TEMPORARY_EXTENSION;

    /// <summary>The next save overwrites the file, so the unusable one is kept for whoever wants to look at it.</summary>
    private static void KeepCorruptCopy(string path, byte[] bytes)
    {
        var copyPath = path + CORRUPT_EXTENSION;
        try
        {
            File.WriteAllBytes(copyPath, bytes);
        }
        catch (Exception e)
        {
            Log.Warning("Could not keep a copy of the unreadable save file at: " + copyPath + " (" + e.Message + ")");
        }
    }

    /// <summary>An oversized file is renamed rather than copied, so that junk never takes twice its room on disk.</summary>
    private static void MoveAside(string path)
    {
        var copyPath = path + CORRUPT_EXTENSION;
        try
        {
            File.Move(path, copyPath, true);
        }
        catch (Exception e)
        {
            Log.Warning("Could not keep a copy of the unreadable save file at: " + copyPath + " (" + e.Message + ")");
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception)
        {
            // Nothing more can be done; a stale temporary file never blocks a later save, which picks a new name.
        }
    }
}
