using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Keeps a long session's resident memory where it settled, every few seconds and at no cost a player sees:
/// <list type="bullet">
/// <item>The managed heap's youngest generation is collected once <see cref="YOUNG_BYTES"/> were allocated since the
/// last collection. Left alone, the runtime sizes it from the CPU's cache (16 MB on a 32 MB cache) and a game that
/// allocates only on events fills it over minutes, so the memory would climb and fall in a slow saw.</item>
/// <item>The C heap's free pages go back to the system (glibc's malloc_trim, Linux). The GL driver, the font
/// rasteriser and the library allocate and free large blocks as faces and pictures come and go; glibc keeps the freed
/// pages resident unless asked. Elsewhere, and where the call is missing, this part does nothing.</item>
/// </list>
/// Either takes well under a millisecond.
/// </summary>
internal sealed class MemoryUpkeep
{
    public const double INTERVAL_SECONDS = 5.0;

    /// <summary>Bytes allocated since the last collection that make the young generation's collection due.</summary>
    public const long YOUNG_BYTES = 4L * 1024 * 1024;

    private readonly Func<long> _allocatedBytes;
    private readonly Func<int> _youngCollections;
    private readonly Action _collectYoung;
    private bool _trimAvailable = OperatingSystem.IsLinux();
    private double _next = INTERVAL_SECONDS;
    private long _allocatedAtCollection;
    private int _collectionsAtCollection;

    public MemoryUpkeep()
        : this(static () => GC.GetTotalAllocatedBytes(), static () => GC.CollectionCount(0),
            static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true))
    {
    }

    /// <summary>An upkeep that reads and collects the heap through the given calls (tests stand in for the runtime).</summary>
    internal MemoryUpkeep(Func<long> allocatedBytes, Func<int> youngCollections, Action collectYoung)
    {
        _allocatedBytes = allocatedBytes;
        _youngCollections = youngCollections;
        _collectYoung = collectYoung;
        _allocatedAtCollection = allocatedBytes();
        _collectionsAtCollection = youngCollections();
    }

    /// <summary>Upkeeps run so far.</summary>
    public int Runs { get; private set; }

    /// <summary>Collections of the young generation this upkeep asked for.</summary>
    public int YoungCollections { get; private set; }

    /// <summary>C heap trims run so far.</summary>
    public int Trims { get; private set; }

    /// <summary>How long the last upkeep took, in seconds.</summary>
    public double LastSeconds { get; private set; }

    /// <summary>Runs the upkeep when <see cref="INTERVAL_SECONDS"/> have passed since the last one (<paramref name="now"/> in seconds).</summary>
    public void Tick(double now)
    {
        if (now < _next) return;
        _next = now + INTERVAL_SECONDS;
        var started = Stopwatch.GetTimestamp();
        Runs++;
        CollectYoungWhenDue();
        Trim();
        LastSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    private void CollectYoungWhenDue()
    {
        var allocated = _allocatedBytes();
        var collections = _youngCollections();
        // A collection the runtime ran by itself since the last look starts the count anew.
        if (collections != _collectionsAtCollection)
        {
            _collectionsAtCollection = collections;
            _allocatedAtCollection = allocated;
            return;
        }
        if (allocated - _allocatedAtCollection < YOUNG_BYTES) return;
        _collectYoung();
        YoungCollections++;
        _collectionsAtCollection = _youngCollections();
        _allocatedAtCollection = _allocatedBytes();
    }

    private void Trim()
    {
        if (!_trimAvailable) return;
        try
        {
            _ = MallocTrim(0);
            Trims++;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl, for one): its heap returns pages by itself.
            _trimAvailable = false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
