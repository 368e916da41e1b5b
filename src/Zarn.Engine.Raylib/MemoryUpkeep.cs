using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system every few seconds (glibc's malloc_trim, Linux). The GL driver,
/// the font rasteriser and the library allocate and free large blocks as faces and pictures come and go; glibc keeps
/// the freed pages resident unless asked, so a long session's memory would only ever grow. A trim takes well under a
/// millisecond. Elsewhere, and where the call is missing, this does nothing.
/// </summary>
internal sealed class MemoryUpkeep
{
    public const double INTERVAL_SECONDS = 5.0;

    private bool _trimAvailable = OperatingSystem.IsLinux();
    private double _next = INTERVAL_SECONDS;

    /// <summary>Upkeeps run so far.</summary>
    public int Runs { get; private set; }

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
        Trim();
        LastSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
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
