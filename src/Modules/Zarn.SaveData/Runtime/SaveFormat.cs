using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// The text form of every save file: two-space indented JSON with "\n" line ends, pure 7-bit ASCII, names read
/// whatever their case. A record's serialisation context is built with these options.
/// </summary>
public static class SaveFormat
{
    /// <summary>The order of stored fields, which come before the record's properties in the file.</summary>
    public const int STORED_FIELD_ORDER = -1;

    public static JsonSerializerOptions CreateOptions() => new()
    {
        WriteIndented = true,
        IndentCharacter = ' ',
        IndentSize = 2,
        NewLine = "\n",
        // A file's names find their members, and a constructor's parameters, whatever their case.
        PropertyNameCaseInsensitive = true,
        // Escapes everything outside 7-bit ASCII as \uXXXX; reading turns it back into the same text.
        Encoder = JavaScriptEncoder.Default,
    };
}
