/*
 * Checks when fight time stops and what starts it again, in a whole game session.
 * Time.TimeSinceStart is the measure: while the fight is held it stays exactly the same however
 * long the host runs, and Time.TimeScale reads 0 instead of 1. ReachTheOffer leads from the main
 * menu into the fight, and LoseThePlayer and GetThePlayerBack report the window's state to the
 * static Application.
 */
using Zarn.Engine;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Pause;

/// <summary>The fight pauses when the window loses the player, and Escape opens the pause menu; the menus never pause.</summary>
public sealed class PausingAFightTests : IDisposable
{
    private readonly HudSession _game = new();

    public void Dispose() => _game.Dispose();

    private FightHUDUIView FightHud => _game.Hud.FightHud;

    /// <summary>
    /// Stops at the first offer, before any round is running; for pausing this already counts as
    /// being in a fight.
    /// </summary>
    private void ReachTheOffer()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.FightButton);
        Assert.True(_game.Host.RunUntil(() => FightHud.SelectWarriorsUIView.IsVisible, 3_000), "the offer never opened");
    }

    /// <summary>
    /// The two reports have opposite signs: true means lost for minimising, false means lost for
    /// focus. GetThePlayerBack must be given the same flag to undo the same report.
    /// </summary>
    private static void LoseThePlayer(bool minimise)
    {
        if (minimise) Application.ReportMinimized(true);
        else Application.ReportFocus(false);
    }

    private static void GetThePlayerBack(bool minimise)
    {
        if (minimise) Application.ReportMinimized(false);
        else Application.ReportFocus(true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_window_pauses_a_fight_which_waits_for_the_player_on_return(bool minimise)
    {
        ReachTheOffer();

        LoseThePlayer(minimise);
        _game.Host.RunFrames(2);
        // Taken after the two frames, so time that passed before the pause took hold does not
        // count.
        var fightTime = Time.TimeSinceStart;
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(FightHud.PausedBanner.ActiveSelf);

        GetThePlayerBack(minimise);
        _game.Host.RunSeconds(2f);
        // Two seconds of host time pass after the return without moving fight time, so coming back
        // does not lift the pause by itself.
        Assert.Equal(fightTime, Time.TimeSinceStart);
        Assert.True(FightHud.IsPaused, "the fight went on without the player");

        _game.Host.TapKey(Key.P);
        _game.Host.RunSeconds(1f);
        // One second has run; the 0.9 leaves room for frame steps.
        Assert.True(Time.TimeSinceStart > fightTime + 0.9f, "P did not take the pause off");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_window_in_the_menus_pauses_nothing(bool minimise)
    {
        LoseThePlayer(minimise);
        _game.Host.RunFrames(2);
        GetThePlayerBack(minimise);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(FightHud.IsPaused);
        ReachTheOffer();
        // The window was lost and regained before the fight began, so nothing of it may be left
        // when the fight opens.
        Assert.False(FightHud.IsPaused, "a pause from the menus was carried into the fight");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_opens_the_pause_menu_over_a_held_fight_and_Resume_or_Escape_lets_it_go()
    {
        ReachTheOffer();

        _game.Host.TapKey(Key.ESCAPE);
        Assert.True(FightHud.PauseMenuUIView.IsOpen);
        var fightTime = Time.TimeSinceStart;
        // P lifts a plain pause, as the first test shows, but must not set the fight going under
        // the open menu.
        _game.Host.TapKey(Key.P);
        _game.Host.RunSeconds(2f);
        Assert.Equal(fightTime, Time.TimeSinceStart);
        Assert.Equal(0f, Time.TimeScale);

        _game.Host.ClickWidget(FightHud.PauseMenuUIView.ResumeButton);
        Assert.False(FightHud.PauseMenuUIView.IsOpen);
        Assert.Equal(1f, Time.TimeScale);

        // Starts from a fight already paused: the first Escape opens the menu over that pause, and
        // the second closes the menu and has to clear both.
        FightHud.Pause();
        _game.Host.TapKey(Key.ESCAPE);
        _game.Host.TapKey(Key.ESCAPE);
        Assert.False(FightHud.PauseMenuUIView.IsOpen);
        Assert.False(FightHud.IsPaused, "Resume leaves an earlier pause behind");
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Escape has two meanings: from the shop it leads back to the fight menu, and it must not open
    /// the pause menu there.
    /// </summary>
    [Fact]
    public void Escape_in_the_menus_still_goes_back_to_the_fight_menu()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.Navigation.Shop);
        _game.Host.TapKey(Key.ESCAPE);

        Assert.True(_game.Hud.MainMenu.FightMenu.GameObject.ActiveSelf);
        Assert.False(FightHud.PauseMenuUIView.IsOpen);
    }
}
