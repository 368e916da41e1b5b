using Zarn.App.Tests.Desktop;
using Zarn.Runtime.Features.UI.HUDFeature;

namespace Zarn.App.Tests.Game;

/// <summary>
/// The player's executable in its own window, driven by the X server's own pointer: a tap whose press and release
/// arrive together counts, and the window comes back at the size and place the player left it.
/// </summary>
public class DesktopWindowBehaviourTests
{
    private const string GAME_LOADED_LOG = "PublisherSdk: game started";
    private static readonly TimeSpan _windowWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan _loadWait = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan _exitWait = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void One_instant_tap_on_the_fight_button_starts_a_fight()
    {
        Skip.If(XDoTool.Find() is null, "xdotool is not installed");
        using var x = XClient.TryConnect(out var reason);
        Skip.If(x is null, "No X display for the game's window: " + reason);
        var layout = ReferenceLayout.Read();

        using var game = new PlayerGameProcess();
        var window = game.WaitForWindow(x!, _windowWait);
        Assert.True(window != 0, "the game's window never appeared");
        Assert.True(game.WaitForLog(GAME_LOADED_LOG, _loadWait), "the game scene never loaded");
        x!.Raise(window);
        Thread.Sleep(1500);
        var fight = new WindowLayout(layout, x.SizeOf(window)).FightButton;

        XDoTool.TapAt(window, fight.CentreX, fight.CentreY);

        Assert.True(game.WaitForLog(FightRoadPresenter.FIGHT_SEED_LOG, TimeSpan.FromSeconds(5)), "one instant tap on the fight button did nothing");
        x.Capture(window)?.SavePng(Window.ScreenshotPath("instant-tap-fight.png"));
        x.AskToClose(window);
        Assert.True(game.WaitForExit(_exitWait), "the game did not end after its window was closed");
    }
}
