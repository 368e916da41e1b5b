using Zarn.Engine;

namespace Zarn.App;

/// <summary>The player's executable. Until the window exists it runs the headless host on an empty scene.</summary>
public static class Program
{
    public static void Main()
    {
        SceneManager.Register("Empty", () => { });
        var host = new HeadlessHost();
        host.LoadScene("Empty");
        host.RunFrames(60);
        Log.Info($"Merge Gates: the headless host ran {host.FramesRun} frames of an empty scene; the window comes next.");
    }
}
