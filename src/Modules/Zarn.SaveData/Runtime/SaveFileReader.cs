using System.Text;
using Zarn.Engine;

namespace Zarn.SaveData.Runtime;

/// <summary>
/// Reads a save file's bytes, telling a file that isn't there (a first start) from one that is there but can't be
/// read (locked, no permission, not a regular file) and from one too large to be a save. Never reads more than the
/// cap, never follows a link and never waits on a pipe or device.
/// </summary>
internal static class SaveFileReader
{
    [AuthoredContent]
    private static readonly byte[] _byteOrderMark = [0xEF, 0xBB, 0xBF];

    public static (ReadOutcome Outcome, byte[]? Bytes, string? Failure) Read(string path, int maxBytes)
    {
        try
        {
            using var stream = RegularFile.OpenRead(path);
            if (stream.Length > maxBytes) return (ReadOutcome.TOO_LARGE, null, null);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return (ReadOutcome.TEXT, bytes, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (ReadOutcome.MISSING, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (ReadOutcome.UNREADABLE, null, e.Message);
        }
    }

    /// <summary>The bytes as text; a UTF-8 byte-order mark, as some editors write, is skipped.</summary>
    public static string TextOf(byte[] bytes)
    {
        var skip = bytes.AsSpan().StartsWith(_byteOrderMark) ? _byteOrderMark.Length : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
