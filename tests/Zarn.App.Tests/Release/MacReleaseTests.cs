/*
 * Inspects the macOS archives without unpacking or running them, so the checks work on any system.
 * The test reads Info.plist from the zip first and then follows the names found there to the
 * executable and the icon, so a wrong name fails as surely as a missing file. Read fetches an
 * entry's bytes, PlistStrings turns the plist into a lookup, and IcnsElements walks the icon's
 * chunks.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml.Linq;
using Zarn.Runtime.Utilities;

namespace Zarn.App.Tests.Release;

/// <summary>
/// The macOS releases are "Merge Gates.app" bundles whose Info.plist names an executable for the target's processor
/// and an .icns icon that are really in the bundle, with the game's version.
/// </summary>
public class MacReleaseTests
{
    /// <summary>
    /// The value exceeds int.MaxValue, so unchecked wraps it to the negative int that
    /// ReadInt32LittleEndian returns for the same bytes.
    /// </summary>
    private const int MACH_O_64 = unchecked((int)0xFEEDFACF);
    private const int UNIX_EXECUTE_BITS = 0b001_001_001;

    [SkippableTheory]
    [InlineData("osx-x64", 0x01000007)]
    [InlineData("osx-arm64", 0x0100000C)]
    public void The_bundle_names_its_executable_icon_and_version(string target, int cpuType)
    {
        var archive = ReleaseFolder.Archive(target, ".zip");
        using var zip = ZipFile.OpenRead(archive);
        // Entry names in a zip use forward slashes on every system, so the path is not built with
        // Path.Combine.
        var contents = $"merge-gates-{GameVersion.Number}-{target}/Merge Gates.app/Contents/";
        var plist = Read(zip, contents + "Info.plist");
        var keys = PlistStrings(plist);

        Assert.Equal("Merge Gates", keys["CFBundleName"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        Assert.Equal(GameVersion.Number, keys["CFBundleShortVersionString"]);
        Assert.Equal(GameVersion.Number, keys["CFBundleVersion"]);

        var executable = zip.GetEntry(contents + "MacOS/" + keys["CFBundleExecutable"]);
        Assert.NotNull(executable);
        // The upper 16 bits of the attributes hold the Unix mode. Owner, group and others must all
        // have execute: 0755 is 0b111_101_101 and keeps all three masked bits.
        Assert.True(((executable!.ExternalAttributes >> 16) & UNIX_EXECUTE_BITS) == UNIX_EXECUTE_BITS, "the executable lost its execute permission");
        // Eight bytes are enough: the magic number, then the processor type at offset 4.
        var machO = Read(zip, executable.FullName, 8);
        Assert.Equal(MACH_O_64, BinaryPrimitives.ReadInt32LittleEndian(machO));
        Assert.Equal(cpuType, BinaryPrimitives.ReadInt32LittleEndian(machO.AsSpan(4)));

        var icon = Read(zip, contents + "Resources/" + keys["CFBundleIconFile"]);
        Assert.Equal("icns"u8.ToArray(), icon[..4]);
        // The icns header stores the length of the whole file, header included, in big-endian
        // order.
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
        Assert.Contains("ic08", IcnsElements(icon));
    }

    private static byte[] Read(ZipArchive zip, string name, int limit = int.MaxValue)
    {
        var entry = zip.GetEntry(name);
        Assert.True(entry is not null, "the bundle has no " + name);
        using var stream = entry!.Open();
        using var bytes = new MemoryStream();
        var buffer = new byte[Math.Min(limit, 81920)];
        int read;
        while (bytes.Length < limit && (read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, limit - bytes.Length))) > 0) bytes.Write(buffer, 0, read);
        return bytes.ToArray();
    }

    /// <summary>The string values of the plist's top dictionary, by key.</summary>
    private static Dictionary<string, string> PlistStrings(byte[] plist)
    {
        var dict = XDocument.Load(new MemoryStream(plist)).Root!.Element("dict")!.Elements().ToList();
        var keys = new Dictionary<string, string>();
        for (var i = 0; i + 1 < dict.Count; i++)
        {
            // Only a key directly followed by a string is kept; keys with arrays or booleans are
            // left out, and looking one up throws.
            if (dict[i].Name == "key" && dict[i + 1].Name == "string") keys[dict[i].Value] = dict[i + 1].Value;
        }
        return keys;
    }

    /// <summary>The element types of an icns file, each checked to hold a PNG picture.</summary>
    private static List<string> IcnsElements(byte[] icon)
    {
        var types = new List<string>();
        for (var at = 8; at < icon.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(at + 4));
            // The length counts the element's own 8-byte header, so 9 is the least that holds
            // data. The range also keeps the walk moving forward and inside the file.
            Assert.InRange(length, 9, icon.Length - at);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, icon[(at + 8)..(at + 12)]);
            types.Add(System.Text.Encoding.ASCII.GetString(icon, at, 4));
            at += length;
        }
        return types;
    }
}
