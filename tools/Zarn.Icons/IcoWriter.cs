/*
 * Lays out the header, then all directory entries, then the PNG bytes in the same order, so a
 * running offset tells each entry where its picture starts.
 */
using System.Buffers.Binary;

namespace Zarn.Icons;

/// <summary>Packs PNG pictures into a Windows .ico file, one directory entry per size.</summary>
public static class IcoWriter
{
    private const int HEADER_BYTES = 6;
    private const int ENTRY_BYTES = 16;

    public static byte[] Encode(IEnumerable<byte[]> pngs)
    {
        var images = pngs.ToArray();
        using var file = new MemoryStream();
        var header = new byte[HEADER_BYTES];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Length);
        file.Write(header);
        // The first picture follows the whole directory: with 7 images that is 6 + 16 * 7 = 118.
        var offset = HEADER_BYTES + ENTRY_BYTES * images.Length;
        foreach (var png in images)
        {
            // The width from the PNG's IHDR chunk, after 8 bytes of signature, 4 of length and 4
            // of type. It is used for the height too, so pictures must be square.
            var size = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
            var entry = new byte[ENTRY_BYTES];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 means 256
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), offset);
            file.Write(entry);
            offset += png.Length;
        }
        foreach (var png in images) file.Write(png);
        return file.ToArray();
    }
}
