namespace Zarn.Engine.Raylib;

/// <summary>
/// Whether a sound device can be reached, asked before opening one: on Linux a sound card (/dev/snd) or a sound
/// server's socket (PulseAudio, PipeWire) must exist, so that a machine without either (a virtual display, a
/// container) starts silently instead of through the sound library's failed attempts. Elsewhere the device is tried.
/// </summary>
internal static class AudioDeviceProbe
{
    public static bool CanReachDevice(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux()) return true;
        if (HasEntries("/dev/snd")) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }
        reason = "no sound card and no sound server";
        return false;
    }

    private static bool HasEntries(string folder)
    {
        try
        {
            return Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
