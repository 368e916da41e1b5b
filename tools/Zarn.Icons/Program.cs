using System.IO.Compression;
using Zarn.Engine;

namespace Zarn.Icons;

/// <summary>
/// Writes the game's icon, drawn from its gate emblem, into a folder: a PNG for Linux desktops, an ICO for the
/// Windows program's resources and an ICNS for the macOS bundle. Used by the release script.
/// </summary>
public static class Program
{
    public const string PNG_FILE = "merge-gates.png";
    public const string ICO_FILE = "merge-gates.ico";
    public const string ICNS_FILE = "merge-gates.icns";

    private static readonly int[] _icoSizes = [16, 24, 32, 48, 64, 128, 256];
    private static readonly int[] _icnsSizes = [16, 32, 64, 128, 256];

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Zarn.Icons <output folder>");
            return 1;
        }
        var folder = Directory.CreateDirectory(args[0]).FullName;
        var master = IconArt.Draw();
        File.WriteAllBytes(Path.Combine(folder, PNG_FILE), Png(master.Resized(256)));
        File.WriteAllBytes(Path.Combine(folder, ICO_FILE), IcoWriter.Encode(_icoSizes.Select(s => Png(master.Resized(s)))));
        File.WriteAllBytes(Path.Combine(folder, ICNS_FILE), IcnsWriter.Encode(_icnsSizes.Select(s => (s, Png(master.Resized(s))))));
        Console.WriteLine("icons written to " + folder);
        return 0;
    }

    private static byte[] Png(IconImage image) =>
        PngEncoder.Encode(image.Size, image.Size, 4, image.Rgba, CompressionLevel.SmallestSize);
}
