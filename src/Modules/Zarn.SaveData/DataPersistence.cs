using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zarn.Engine;

namespace Zarn.SaveData;

/// <summary>
/// Reads and writes save records as indented JSON text files under the persistent data folder.
/// Writes are whole-file and atomic: the text goes to a temporary file beside the target, which then
/// replaces it, so an interrupted write never leaves a truncated save behind.
/// </summary>
public static class DataPersistence
{
    public const string FILE_EXTENSION = ".txt";

    /// <summary>Appended to the path of a file being written before it replaces the real one.</summary>
    internal const string TEMPORARY_EXTENSION = ".tmp";

    /// <summary>Appended to the path of an unreadable save file that is kept aside for the player.</summary>
    public const string CORRUPT_EXTENSION = ".corrupt";
    public const int MAX_FILE_BYTES = 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new()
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

    /// <summary>The persistent data folder joined with the folder name, and with the file name plus ".txt" if given.</summary>
    public static string GetFilePath(string folderName, string fileName)
    {
        var folder = Path.Combine(Application.PersistentDataPath, folderName);
        return string.IsNullOrEmpty(fileName) ? folder : Path.Combine(folder, fileName + FILE_EXTENSION);
    }

    /// <summary>Writes the whole record. A failure is logged and the game continues.</summary>
    public static void Save<T>(T data, string folder, string file) where T : class
    {
        var path = GetFilePath(folder, file);
        var bytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(data, Options));
        var temporaryPath = path + TEMPORARY_EXTENSION;
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory) && !Directory.Exists(directory)) Directory.CreateDirectory(directory);

            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }
            File.Move(temporaryPath, path, true);
        }
        catch (Exception e)
        {
            DeleteQuietly(temporaryPath);
            Log.Error("Failed to save data to: " + path);
            Log.Error("Error " + e.Message);
        }
    }

    /// <summary>
    /// The stored record, or null when there is none: no folder, no readable file, a file holding null, or a
    /// file that does not parse as the record (which is first copied aside with ".corrupt" appended).
    /// </summary>
    public static T? Load<T>(string folder, string file) where T : class
    {
        var path = GetFilePath(folder, file);
        var directory = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory)) return null;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception)
        {
            // Missing or unopenable: the record's defaults are used, as on a first start.
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(Encoding.UTF8.GetString(bytes), Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // Anything the record can't be built from (bad JSON, wrong value kinds, a constructor that refuses).
            KeepCorruptCopy(path);
            Log.Warning("Save file could not be read, starting from defaults: " + path);
            return null;
        }
    }

    private static void KeepCorruptCopy(string path)
    {
        // The next save overwrites the file, so the unreadable one is kept for whoever wants to look at it.
        var copyPath = path + CORRUPT_EXTENSION;
        try
        {
            File.Copy(path, copyPath, true);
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
            // Nothing more can be done; a stale temporary file is overwritten by the next save.
        }
    }
}
