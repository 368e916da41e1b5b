using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Runtime.Installers;

namespace Zarn.Testing.Stages;

/// <summary>
/// One run of the real game on the headless host, from the start scene or straight from the game scene with its
/// real composition root, with its own save folder. It starts and ends with every static of engine and game
/// cleared, so the next session in the same process starts clean.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const int SCREEN_WIDTH = 1080;
    public const int SCREEN_HEIGHT = 1920;

    /// <summary>The tutorial's save record.</summary>
    public const string TUTORIAL_FILE = "tutorialService";

    private readonly bool _ownsFolder;

    /// <param name="frameTime">Seconds each frame advances.</param>
    /// <param name="saveFolder">The persistent data folder; a fresh temporary one when none is given.</param>
    public GameSession(float frameTime, string? saveFolder = null)
    {
        GameStatics.ResetAll();
        Host = new HeadlessHost(frameTime, SCREEN_WIDTH, SCREEN_HEIGHT);
        _ownsFolder = saveFolder is null;
        SaveFolder = saveFolder ?? Path.Combine(Path.GetTempPath(), "zarn-session-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(SaveFolder);
        Application.PersistentDataPath = SaveFolder;
        GameScenes.RegisterAll();
    }

    public HeadlessHost Host { get; }

    public string SaveFolder { get; }

    public AppInstaller? Installer { get; private set; }

    /// <summary>Stores the tutorial as done, as a returning player's data folder has it; call before booting.</summary>
    public void MarkTutorialCompleted() => MarkTutorialCompleted(SaveFolder);

    /// <summary>Stores the tutorial as done in the data folder <paramref name="dataFolder"/>.</summary>
    public static void MarkTutorialCompleted(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "saveData");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, TUTORIAL_FILE + ".txt"), "{\n  \"TutorialCompleted\": true\n}");
    }

    /// <summary>Opens the start scene and runs until the game scene has loaded; false if it never does.</summary>
    public bool BootFromSplash(int maxFrames = 20_000)
    {
        Host.LoadScene(SplashScene.NAME);
        var loaded = Host.RunUntil(() => SceneManager.ActiveScene.Name == LevelScene.NAME && AppInstaller.GameLoaded, maxFrames);
        Installer = SceneObjects.FindFirst<AppInstaller>();
        return loaded && Installer is not null;
    }

    /// <summary>Opens the game scene directly with <paramref name="config"/> in place of the authored configuration.</summary>
    public AppInstaller Boot(AppConfig config)
    {
        SceneManager.Register(LevelScene.NAME, () => LevelScene.Build(config));
        return Boot();
    }

    /// <summary>Opens the game scene with the authored configuration but without its screens (see <see cref="ServicesOnlyInstaller"/>).</summary>
    public AppInstaller BootServicesOnly()
    {
        SceneManager.Register(LevelScene.NAME, () => LevelScene.Build<ServicesOnlyInstaller>(Zarn.Content.Config.GameConfig.AppConfig));
        return Boot();
    }

    /// <summary>Opens the game scene directly, as the start scene would.</summary>
    public AppInstaller Boot()
    {
        Host.LoadScene(LevelScene.NAME);
        Installer = SceneObjects.FindFirst<AppInstaller>() ?? throw new InvalidOperationException("The game scene has no composition root.");
        return Installer;
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        if (!_ownsFolder) return;
        try
        {
            Directory.Delete(SaveFolder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
