using System.Diagnostics;
using System.Globalization;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The operating system's own pointer, driven through xdotool: its events go through the X server to the window
/// under the pointer as a real mouse's do. Every call has a hard time limit, so a stuck server cannot hang a run.
/// </summary>
internal static class XDoTool
{
    private static readonly TimeSpan _callLimit = TimeSpan.FromSeconds(10);

    /// <summary>How long the button stays down, so that the game sees the press and the release in different frames.</summary>
    private static readonly TimeSpan _pressHold = TimeSpan.FromMilliseconds(150);

    /// <summary>The xdotool executable on the PATH, or null.</summary>
    public static string? Find()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, "xdotool");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Moves the pointer to a point of the window (pixels from its top-left corner) and clicks the left button there.</summary>
    public static void ClickAt(nint window, int x, int y)
    {
        Run("mousemove", "--window", window.ToString(CultureInfo.InvariantCulture), x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(_pressHold);
        Run("mousedown", "1");
        Thread.Sleep(_pressHold);
        Run("mouseup", "1");
    }

    /// <summary>Moves the pointer to a point of the window and clicks at once, press and release together as a touchpad tap sends them.</summary>
    public static void TapAt(nint window, int x, int y)
    {
        Run("mousemove", "--window", window.ToString(CultureInfo.InvariantCulture), x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(_pressHold);
        Run("click", "1");
    }

    /// <summary>Runs xdotool with these arguments (within the time limit).</summary>
    public static void Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Find() ?? "xdotool")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started");
        var errors = tool.StandardError.ReadToEndAsync();
        _ = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(_callLimit))
        {
            tool.Kill(entireProcessTree: true);
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not end within {_callLimit.TotalSeconds} s");
        }
        if (tool.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed ({tool.ExitCode}): {errors.Result}");
    }
}
