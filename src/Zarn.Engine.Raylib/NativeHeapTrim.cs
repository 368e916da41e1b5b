using System.Runtime.InteropServices;

namespace Zarn.Engine.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system now and then. The GL driver, the font rasteriser and the
/// library allocate and free large blocks as faces and pictures come and go; glibc keeps the freed pages resident
/// unless asked, so a long session's memory would only ever grow. Only glibc's heap is trimmed (Linux); elsewhere,
/// and where the call is missing, this does nothing.
/// </summary>
internal sealed class NativeHeapTrim
{
    /// <summary>Seconds between trims: rare enough to cost nothing a player sees (a trim takes well under a millisecond).</summary>
    public const double INTERVAL_SECONDS = 20.0;

    private bool _available = OperatingSystem.IsLinux();
    private double _next = INTERVAL_SECONDS;

    /// <summary>Trims run so far, and those that gave pages back.</summary>
    public int Trims { get; private set; }

    public int Released { get; private set; }

    /// <summary>How long the last trim took, in seconds.</summary>
    public double LastSeconds { get; private set; }

    /// <summary>Trims when <see cref="INTERVAL_SECONDS"/> have passed since the last one (<paramref name="now"/> in seconds).</summary>
    public void Tick(double now)
    {
        if (!_available || now < _next) return;
        _next = now + INTERVAL_SECONDS;
        try
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            if (MallocTrim(0) != 0) Released++;
            Trims++;
            LastSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl, for one): its heap returns pages by itself.
            _available = false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
