using Zarn.Content.Scenes;
using Zarn.Engine.Raylib;

namespace Zarn.App;

/// <summary>The player's executable: opens the game's window on the start scene, which loads the game scene.</summary>
public static class Program
{
    public static int Main()
    {
        if (!DesktopHost.TryCreate(out var host, out var reason))
        {
            Console.Error.WriteLine("Merge Gates could not open its window: " + reason);
            return 1;
        }

        using (host)
        {
            GameScenes.RegisterAll();
            host!.LoadScene(SplashScene.NAME);
            host.Run();
        }
        return 0;
    }
}
