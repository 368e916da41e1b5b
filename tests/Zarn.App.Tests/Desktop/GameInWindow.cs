using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Installers;
using Zarn.Testing;
using Zarn.Testing.Stages;

namespace Zarn.App.Tests.Desktop;

/// <summary>
/// The real game scene in the test run's window, on a returning player's data folder of its own, with the window
/// raised so that the X server's pointer and keyboard reach it. Positions are turned from the engine's screen
/// (origin bottom-left, in the play column) into window pixels from the top-left corner, as xdotool wants them.
/// </summary>
internal sealed class GameInWindow : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "zarn-game-window-" + Guid.NewGuid().ToString("N"));
    private readonly DesktopHost _host;

    public GameInWindow(DesktopHost host)
    {
        _host = host;
        GameStatics.ResetAll();
        Application.PersistentDataPath = _dataFolder;
        GameSession.MarkTutorialCompleted(_dataFolder);
        GameScenes.RegisterAll();
        host.LoadScene(LevelScene.NAME);
        if (!host.RunUntil(() => AppInstaller.GameLoaded, 600)) throw new InvalidOperationException("the game scene never loaded in the window");
        Installer = SceneObjects.FindFirst<AppInstaller>() ?? throw new InvalidOperationException("the game scene has no composition root");
        Hud = ((HUDUIService)Installer.HUDUIService!).HUDUIView;
        host.RunFrames(10);
        using var x = XClient.TryConnect(out var reason) ?? throw new InvalidOperationException("no X display: " + reason);
        Window = x.FindWindowOf(Environment.ProcessId);
        if (Window == 0) throw new InvalidOperationException("the test run's window is not on the X display");
        x.Raise(Window);
    }

    public AppInstaller Installer { get; }

    public HUDUIView Hud { get; }

    /// <summary>The X window id of the test run's window.</summary>
    public nint Window { get; }

    /// <summary>The centre of a widget in window pixels from the window's top-left corner.</summary>
    public (int X, int Y) CentreOf(Component widget)
    {
        var centre = _host.ScreenRectOf(widget.GameObject).Center;
        var column = _host.Column;
        return (column.X + (int)MathF.Round(centre.X), column.Height - (int)MathF.Round(centre.Y));
    }

    /// <summary>Runs frames, real time passing, so that the X server's events reach the window between them.</summary>
    public void Pump(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        try
        {
            if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
