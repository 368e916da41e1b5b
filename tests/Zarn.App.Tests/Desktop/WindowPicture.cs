using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// What a window shows on the X server, read back by another client: packed RGB pixels with rows from the top,
/// as X11 and picture files keep them, and written out as a PNG file for a person to look at.
/// </summary>
internal sealed class WindowPicture
{
    private static readonly uint[] _crcTable = BuildCrcTable();

    private readonly int[] _rgb;

    public WindowPicture(int width, int height, int[] rgb)
    {
        if (rgb.Length < width * height) throw new ArgumentException("Too few pixels for the size.", nameof(rgb));
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The packed RGB value of a pixel, counted from the top-left corner; coordinates are clamped.</summary>
    public int GetRgb(int x, int y) => _rgb[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The share of pixels, on a grid of every fourth one inside the box, that differ from <paramref name="other"/>'s by more than <paramref name="tolerance"/> per channel.</summary>
    public float ShareChanged(WindowPicture other, int left, int top, int right, int bottom, int tolerance = 24)
    {
        var changed = 0;
        var total = 0;
        for (var y = top; y < bottom; y += 4)
        {
            for (var x = left; x < right; x += 4)
            {
                total++;
                if (ChannelDistance(GetRgb(x, y), other.GetRgb(x, y)) > tolerance) changed++;
            }
        }
        return total == 0 ? 0f : (float)changed / total;
    }

    /// <summary>How many pixels, on a grid of every second one inside the box, lie within <paramref name="tolerance"/> per channel of <paramref name="rgb"/>.</summary>
    public int CountNear(int rgb, int left, int top, int right, int bottom, int tolerance)
    {
        var count = 0;
        for (var y = top; y < bottom; y += 2)
        {
            for (var x = left; x < right; x += 2)
            {
                if (ChannelDistance(GetRgb(x, y), rgb) <= tolerance) count++;
            }
        }
        return count;
    }

    private static int ChannelDistance(int a, int b) =>
        Math.Max(Math.Abs(((a >> 16) & 0xFF) - ((b >> 16) & 0xFF)),
            Math.Max(Math.Abs(((a >> 8) & 0xFF) - ((b >> 8) & 0xFF)), Math.Abs((a & 0xFF) - (b & 0xFF))));

    /// <summary>Writes an 8-bit RGB PNG, creating the folder.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8;
        header[9] = 2;
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", CompressedRows());
        WriteChunk(file, "IEND", []);
    }

    private byte[] CompressedRows()
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + Width * 3];
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var rgb = _rgb[y * Width + x];
                    row[1 + x * 3] = (byte)(rgb >> 16);
                    row[2 + x * 3] = (byte)(rgb >> 8);
                    row[3 + x * 3] = (byte)rgb;
                }
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
