using Zarn.Engine.Raylib;

namespace Zarn.App.Tests.Desktop;

/// <summary>Opens the desktop window for a test, or skips the test with the reason when there is no display.</summary>
internal static class Window
{
    public static readonly string RepositoryRoot = FindRepositoryRoot();

    public static string ScreenshotPath(string name) => Path.Combine(RepositoryRoot, "artifacts", "screenshots", name);

    public static DesktopHost Open()
    {
        Skip.IfNot(DesktopHost.CanOpenWindow(out var reason), reason);
        var opened = DesktopHost.TryCreate(out var host, out reason);
        Skip.IfNot(opened, "The desktop window could not be opened: " + reason);
        // A fixed frame time keeps animation the same from run to run.
        host!.FixedFrameTime = 1f / 60f;
        Zarn.Engine.Application.TargetFrameRate = 0;
        return host;
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zarn.slnx"))) return dir.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
