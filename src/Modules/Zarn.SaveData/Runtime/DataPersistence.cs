using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zarn.Engine;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Reads and writes save records as indented JSON text files under the persistent data folder.
/// Writes are whole-file and atomic: the text goes to a temporary file of its own beside the target, which then
/// replaces it, so an interrupted write never leaves a truncated save behind. Only regular files are read:
/// a link, pipe, device, socket or folder in a save file's place is left alone and never overwritten in this run.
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
    /// Writes the whole record, or, while a <see cref="SaveBatch"/> is open, once when it ends, in the place that
    /// <paramref name="order"/> gives it. A failure is logged and the game continues. A file that existed but could
    /// not be read is never overwritten in this run: the record's changes stay in memory.
    /// </summary>
    public static void Save<T>(T data, JsonTypeInfo<T> typeInfo, string folder, string file, int order = 0) where T : class
    {
        var path = GetFilePath(folder, file);
        if (SaveBatch.TryDefer(path, order, () => Write(data, typeInfo, folder, file, order))) return;
        Write(data, typeInfo, folder, file, order);
    }

    private static void Write<T>(T data, JsonTypeInfo<T> typeInfo, string folder, string file, int order) where T : class
    {
        var path = GetFilePath(folder, file);
        if (UnreadFiles.RefusesWrite(path)) return;
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) SaveFolderCleanup.EnsureDone(directory);

        SaveFileSystem.WriteStarting?.Invoke(path);
        string? temporaryPath = null;
        try
        {
            var bytes = Serialize(data, typeInfo);
            // Loading would set such a file aside as junk, so it is not written in the first place.
            if (bytes.Length > MAX_FILE_BYTES)
            {
                throw new InvalidDataException("The record takes " + bytes.Length + " bytes, more than a save file may hold (" + MAX_FILE_BYTES + ").");
            }
            if (!string.IsNullOrEmpty(directory) && !Directory.Exists(directory)) Directory.CreateDirectory(directory);

            temporaryPath = TemporaryPathOf(path);
            using (var stream = SaveFileSystem.CreateTemporary(temporaryPath))
            {
                stream.Write(bytes, 0, bytes.Length);
                if (stream is FileStream onDisk) onDisk.Flush(true);
                else stream.Flush();
            }
            SaveFileSystem.Replace(temporaryPath, path);
            SaveHealth.Succeeded(path);
        }
        catch (Exception e)
        {
            if (temporaryPath is not null) DeleteQuietly(temporaryPath);
            Log.Error("Failed to save data to: " + path);
            Log.Error("Error " + e.Message);
            SaveHealth.Failed(path, ReasonOf(e), () => Save(data, typeInfo, folder, file, order));
        }
    }

    /// <summary>
    /// The stored record, or null when there is none: no folder, no file, a file holding null, a file that exists
    /// but can't be read or isn't a regular file (left untouched), or a file too large or not parsing as the record
    /// (first kept aside as a ".corrupt" copy). <paramref name="prepare"/> drops what the game can't use from a
    /// parsed record before its rewrite is measured, so that what is skipped never counts against the size cap.
    /// </summary>
    public static T? Load<T>(JsonTypeInfo<T> typeInfo, string folder, string file, Action<T>? prepare = null) where T : class
    {
        var path = GetFilePath(folder, file);
        var directory = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory)) return null;
        SaveFolderCleanup.EnsureDone(directory);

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
                CorruptCopies.MoveAside(path);
                Log.Warning("Save file is larger than " + MAX_FILE_BYTES + " bytes, starting from defaults: " + path);
                return null;
        }
        UnreadFiles.Release(path);
        return Parse(path, read.Bytes!, typeInfo, prepare);
    }

    /// <summary>The bytes a save of the record writes; Infinity and NaN are refused, as the format cannot hold them.</summary>
    public static byte[] Serialize<T>(T data, JsonTypeInfo<T> typeInfo) => JsonSerializer.SerializeToUtf8Bytes(data, typeInfo);

    private static T? Parse<T>(string path, byte[] bytes, JsonTypeInfo<T> typeInfo, Action<T>? prepare) where T : class
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize(SaveFileReader.TextOf(bytes), typeInfo);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // Anything the record can't be built from (bad JSON, wrong value kinds, a constructor that refuses).
            CorruptCopies.Keep(path, bytes);
            Log.Warning("Save file could not be read, starting from defaults: " + path);
            return null;
        }
        if (record is not null) prepare?.Invoke(record);
        if (record is not null && !FitsWhenRewritten(record, typeInfo))
        {
            // Accepting it would leave a record that can never be saved again.
            CorruptCopies.Keep(path, bytes);
            Log.Warning("Save file would not fit in " + MAX_FILE_BYTES + " bytes when written again, starting from defaults: " + path);
            return null;
        }
        return record;
    }

    private static bool FitsWhenRewritten<T>(T record, JsonTypeInfo<T> typeInfo)
    {
        try
        {
            return Serialize(record, typeInfo).Length <= MAX_FILE_BYTES;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or JsonException)
        {
            // A value the writer refuses is brought into range by the record's owner before the next save.
            return true;
        }
    }

    /// <summary>Why a write failed, in words for the player: the failure's message without the file it names.</summary>
    internal static string ReasonOf(Exception e)
    {
        var message = e.Message;
        var named = message.IndexOf(" : '", StringComparison.Ordinal);
        if (named > 0) message = message[..named];
        message = message.Trim().TrimEnd('.');
        return message.Length > 0 ? message : e.GetType().Name;
    }

    internal static string UniqueTemporaryPath(string path) => path + "." + Guid.NewGuid().ToString("N") + TEMPORARY_EXTENSION;

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (RegularFile.KindOf(path) == EntryKind.REGULAR) File.Delete(path);
        }
        catch (Exception)
        {
            // Nothing more can be done; a stale temporary file is removed at the next start.
        }
    }
}
