/*
 * Builds a whole PNG in memory and returns its bytes. Encode checks its arguments, then writes the
 * signature and the IHDR, IDAT and IEND chunks in that order. Compress makes the IDAT body, and
 * WriteChunk frames each body with its length and a CRC looked up in a table built at type
 * initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zarn.Engine;

/// <summary>Encodes 8-bit RGB or RGBA pixels, rows from the top, as a PNG file: no filtering, one zlib stream.</summary>
public static class PngEncoder
{
    [AuthoredContent]
    private static readonly byte[] _signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    [AuthoredContent]
    private static readonly uint[] _crcTable = MakeCrcTable();

    /// <summary>
    /// The PNG of <paramref name="pixels"/>: <paramref name="channels"/> bytes a pixel (3 for RGB, 4 for RGBA), row by
    /// row from the top.
    /// </summary>
    public static byte[] Encode(int width, int height, int channels, ReadOnlySpan<byte> pixels, CompressionLevel level = CompressionLevel.Optimal)
    {
        if (channels is not (3 or 4)) throw new ArgumentOutOfRangeException(nameof(channels), "PNG pixels here are RGB or RGBA.");
        // Bytes beyond the needed count are accepted and ignored.
        if (pixels.Length < width * height * channels) throw new ArgumentException("Fewer pixels than the size holds.", nameof(pixels));
        using var file = new MemoryStream();
        file.Write(_signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = channels == 4 ? (byte)6 : (byte)2; // RGBA or RGB
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(width, height, channels, pixels, level));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Compress(int width, int height, int channels, ReadOnlySpan<byte> pixels, CompressionLevel level)
    {
        using var data = new MemoryStream();
        // This block must end before data is read, because disposing the zlib stream writes its
        // last block and checksum.
        using (var zlib = new ZLibStream(data, level, leaveOpen: true))
        {
            var row = width * channels;
            for (var y = 0; y < height; y++)
            {
                // Each row starts with its filter type, 0 for none, so a two-pixel RGB row takes 1
                // + 6 bytes.
                zlib.WriteByte(0);
                zlib.Write(pixels.Slice(y * row, row));
            }
        }
        return data.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The CRC covers type and data but not the length; the first result seeds the second call,
        // as if both were one array.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // One step per bit, lowest first: n = 128 shifts down to 1 in seven steps, and the
            // eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
