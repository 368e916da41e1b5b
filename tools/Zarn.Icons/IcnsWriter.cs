/*
 * Collects the elements in a buffer first, because the file header ahead of them states the total
 * length; a size missing from the type table is refused.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zarn.Icons;

/// <summary>Packs PNG pictures into a macOS .icns file under the element types of their sizes.</summary>
public static class IcnsWriter
{
    private static readonly Dictionary<int, string> _types = new()
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    public static byte[] Encode(IEnumerable<(int Size, byte[] Png)> images)
    {
        using var body = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach (var (size, png) in images)
        {
            if (!_types.TryGetValue(size, out var type)) throw new ArgumentException($"An icns file has no element for {size} pixels.", nameof(images));
            body.Write(Encoding.ASCII.GetBytes(type));
            // The length counts its own 4 bytes and the 4 of the type: a 100-byte PNG is stored as
            // 108.
            BinaryPrimitives.WriteInt32BigEndian(length, png.Length + 8);
            body.Write(length);
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(length, (int)body.Length + 8);
        file.Write(length);
        // CopyTo starts at the current position, which the writes left at the end.
        body.Position = 0;
        body.CopyTo(file);
        return file.ToArray();
    }
}
