/*
 * Opens the win-x64 release zip, requires exactly one .exe and no .dll in it, then reads that
 * program's PE headers and resource directory for an x64 GUI executable with icon resources. The
 * test finds the resource table's address in the headers and hands it to ResourceTypes, whose list
 * of type ids the icon assertions search.
 */
using System.IO.Compression;
using System.Reflection.PortableExecutable;

namespace Zarn.App.Tests.Release;

/// <summary>The Windows release is one window program, with no console beside it, carrying the game's icon.</summary>
public class WindowsReleaseTests
{
    private const int RT_ICON = 3;
    private const int RT_GROUP_ICON = 14;

    [SkippableFact]
    public void The_windows_program_is_a_single_gui_executable_with_the_icon_in_its_resources()
    {
        var archive = ReleaseFolder.Archive("win-x64", ".zip");
        using var zip = ZipFile.OpenRead(archive);
        var programs = zip.Entries.Where(e => e.FullName.EndsWith(".exe", StringComparison.OrdinalIgnoreCase)).ToList();
        var program = Assert.Single(programs);
        Assert.Equal("Merge Gates.exe", program.Name);
        Assert.DoesNotContain(zip.Entries, e => e.Name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase));

        using var bytes = new MemoryStream();
        // PEReader needs a seekable stream, which a compressed zip entry is not, so the program is
        // copied to memory and rewound.
        using (var entry = program.Open()) entry.CopyTo(bytes);
        bytes.Position = 0;
        using var pe = new PEReader(bytes);
        var header = pe.PEHeaders.PEHeader!;
        Assert.Equal(Machine.Amd64, pe.PEHeaders.CoffHeader.Machine);
        Assert.Equal(Subsystem.WindowsGui, header.Subsystem);

        var types = ResourceTypes(pe, header.ResourceTableDirectory.RelativeVirtualAddress);
        Assert.Contains(RT_GROUP_ICON, types);
        Assert.Contains(RT_ICON, types);
    }

    /// <summary>The numeric type ids at the root of the resource directory.</summary>
    private static List<int> ResourceTypes(PEReader pe, int rva)
    {
        Assert.True(rva != 0, "the program has no resources");
        var root = pe.GetSectionData(rva).GetReader();
        // A resource directory starts with 12 bytes of flags, timestamp and version; the counts of
        // named and numbered entries follow.
        root.Offset = 12;
        var named = root.ReadUInt16();
        var ids = root.ReadUInt16();
        var types = new List<int>();
        for (var i = 0; i < named + ids; i++)
        {
            var id = root.ReadUInt32();
            // Each entry is two 32-bit values; the second, an offset, is read only to reach the
            // next entry.
            root.ReadUInt32();
            // A set high bit marks an offset to a name string instead of a numeric id.
            if ((id & 0x80000000u) == 0) types.Add((int)id);
        }
        return types;
    }
}
