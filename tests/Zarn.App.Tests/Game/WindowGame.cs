using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Installers;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Game;

/// <summary>
/// A save folder of its own for one window test of the whole game (a returning player's, unless it is a first
/// start), and the game booted in the window; the world is reset and the folder deleted at the end.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-window-" + Guid.NewGuid().ToString("N"));

    public WindowGame(bool returningPlayer = true)
    {
        Application.PersistentDataPath = _folder;
        if (returningPlayer) GameSession.MarkTutorialCompleted(_folder);
    }

    /// <summary>Loads the game's level in the window and lets it settle; its composition root.</summary>
    public static AppInstaller Boot(DesktopHost host)
    {
        GameScenes.RegisterAll();
        host.LoadScene(LevelScene.NAME);
        host.RunFrames(5);
        return SceneObjects.FindFirst<AppInstaller>()!;
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
