using Zarn.Engine;

namespace Zarn.Content.Scenes;

/// <summary>The player's scenes, registered by name: the start scene and the game scene.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(SplashScene.NAME, SplashScene.Build);
        SceneManager.Register(LevelScene.NAME, LevelScene.Build);
    }
}
