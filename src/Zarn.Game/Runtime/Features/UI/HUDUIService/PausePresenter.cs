using Zarn.Engine;
using Zarn.Runtime.Features.ArenaFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.LeaveFight;
using Zarn.Runtime.Features.UI.PauseMenu;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>
/// Pausing and leaving a fight: the pause when the window loses the focus or is minimised, the pause menu Escape
/// opens, and the question asked before a fight is left by the door, the pause menu or the window's close box.
/// Leaving does what the door always did; from the close box the game then closes, once the defeat is booked.
/// </summary>
public sealed class PausePresenter
{
    private readonly HUDUIView _hud;
    private readonly FightRoadPresenter _road;
    private readonly SettingsPresenter _settings;
    private readonly IArenaService _arena;
    private bool _closeAfterLeaving;
    private bool _quitWhenBooked;

    public PausePresenter(HUDUIView hud, FightRoadPresenter road, SettingsPresenter settings, IArenaService arena)
    {
        _hud = hud;
        _road = road;
        _settings = settings;
        _arena = arena;
    }

    /// <summary>Raised when the player leaves a fight, before the fight is told.</summary>
    public Action? OnLeft { get; set; }

    /// <summary>True after Leave from the close box, until the defeat is booked and the game is told to quit.</summary>
    public bool QuitsWhenBooked => _quitWhenBooked;

    private FightHUDUIView Fight => _hud.FightHud;

    private PauseMenuUIView PauseMenu => Fight.PauseMenuUIView;

    private LeaveFightUIView LeaveDialog => Fight.LeaveFightUIView;

    public PauseMenuCallbacks CreatePauseMenuCallbacks() => new()
    {
        Resume = Resume,
        OpenSettings = _settings.Open,
        LeaveFight = AskToLeave,
    };

    public LeaveFightCallbacks CreateLeaveCallbacks() => new() { Leave = Leave, Stay = Stay };

    /// <summary>The door, or the pause menu's Leave fight: asks first.</summary>
    public void AskToLeave()
    {
        _closeAfterLeaving = false;
        OpenLeaveDialog();
    }

    /// <summary>Escape: closes the front-most of settings, the leave dialog (as Stay) and the pause menu (as Resume), or opens the pause menu over a fight. False when it had nothing to do here.</summary>
    public bool HandleEscape()
    {
        if (_settings.IsOpen) _settings.Close();
        else if (LeaveDialog.IsOpen) Stay();
        else if (PauseMenu.IsOpen) Resume();
        else if (Fight.IsShown) OpenPauseMenu();
        else return false;
        return true;
    }

    public void OpenPauseMenu()
    {
        Fight.Hold(true);
        PauseMenu.Show();
    }

    public void Resume()
    {
        PauseMenu.Hide();
        Fight.Resume();
        Fight.Hold(LeaveDialog.IsOpen);
    }

    /// <summary>
    /// The window's close box: true closes at once. While a fight would book a defeat if left, it asks first and
    /// keeps the window open; asked again while the booking of a Leave is still on its way, it closes.
    /// </summary>
    public bool HandleCloseRequest()
    {
        if (_quitWhenBooked) return true;
        if (!_road.FightInProgress) return true;
        _closeAfterLeaving = true;
        if (!LeaveDialog.IsOpen) OpenLeaveDialog();
        return false;
    }

    public void HandleFocusChanged(bool focused)
    {
        if (!focused) Fight.Pause();
    }

    public void HandleMinimizedChanged(bool minimized)
    {
        if (minimized) Fight.Pause();
    }

    /// <summary>The fight's end is booked (the arena heard it first): a Leave from the close box now closes the game.</summary>
    public void HandleFightEnded(FightEndedParams fightEndedParams)
    {
        if (!_quitWhenBooked) return;
        _quitWhenBooked = false;
        Application.Quit();
    }

    private void OpenLeaveDialog()
    {
        Fight.Hold(true);
        LeaveDialog.Show(_road.FightInProgress, _arena.TrophiesPerDefeat);
    }

    private void Stay()
    {
        _closeAfterLeaving = false;
        LeaveDialog.Hide();
        Fight.Hold(PauseMenu.IsOpen);
    }

    private void Leave()
    {
        var closeAfter = _closeAfterLeaving;
        _closeAfterLeaving = false;
        var booksADefeat = _road.FightInProgress;
        LeaveDialog.Hide();
        PauseMenu.Hide();
        _settings.Close();
        Fight.Resume();
        Fight.Hold(false);
        OnLeft?.Invoke();
        _road.HandleQuitFightButtonClicked();
        if (!closeAfter) return;
        if (booksADefeat) _quitWhenBooked = true;
        else Application.Quit();
    }
}
