/*
 * Plays the ways out of a fight through a whole game session. ReachTheFirstRound clicks from the
 * main menu into a running round, Ask takes one way out, and the test then presses Stay or Leave
 * in the dialog. What follows is read from the trophy balance, from _ended, which the
 * constructor's handler fills, and from the static Application and Time. Booking a defeat takes
 * time, so tests that press Leave in a round run the host on before they check the booked result.
 */
using Zarn.Engine;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Features.UI.LeaveFight;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.Pause;

/// <summary>
/// Leaving a fight in the real game asks first, whichever way the player goes: the door, Escape then Leave fight,
/// or the window's close box. Stay changes nothing; Leave books exactly one defeat.
/// </summary>
public sealed class LeavingAFightTests : IDisposable
{
    public enum Way
    {
        DOOR,
        PAUSE_MENU,
        CLOSE_BOX,
    }

    private readonly HudSession _game = new();
    /// <summary>
    /// A list rather than a flag, so that a fight booked twice shows up as a second entry.
    /// </summary>
    private readonly List<FightResult> _ended = [];

    /// <summary>
    /// Field initialisers run before this body, so _game already exists when the handler is
    /// attached, and a fight that ends at any point in a test is recorded.
    /// </summary>
    public LeavingAFightTests()
    {
        Fight.OnFightEnded += HandleFightEnded;
        _game.Installer.UserService!.AddTrophies(100);
    }

    public void Dispose() => _game.Dispose();

    private IFightService Fight => _game.Installer.FightService!;

    private FightHUDUIView FightHud => _game.Hud.FightHud;

    private LeaveFightUIView Dialog => FightHud.LeaveFightUIView;

    /// <summary>
    /// Read afresh on each use, so a test has to copy the value before it acts if it wants to
    /// compare.
    /// </summary>
    private int Trophies => _game.Installer.UserService!.User!.Trophies;

    private void HandleFightEnded(FightEndedParams fightEndedParams) => _ended.Add(fightEndedParams.Result);

    // The fight button, the search and the found screen, the first offer, then a gate: the round is under way.
    private void ReachTheFirstRound()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.FightButton);
        // RunUntil returns false when its limit passes before the condition holds, so a stuck
        // screen fails here with its own message.
        Assert.True(_game.Host.RunUntil(() => FightHud.SelectWarriorsUIView.IsVisible, 3_000), "the offer never opened");
        _game.Service.Road.HandleGateSelected(0);
        // Either sign is enough to show that the round has begun: attackers on the field or the
        // health bars switched on.
        Assert.True(_game.Host.RunUntil(() => Fight.Attackers.Count > 0 || FightHud.HealthBars.ActiveSelf, 60));
    }

    /// <summary>
    /// Returns whether the window may close at once. The door and the pause menu make no close
    /// request and return a plain false, so the result says something only for the close box.
    /// </summary>
    private bool Ask(Way way)
    {
        switch (way)
        {
            case Way.DOOR:
                _game.Host.ClickWidget(FightHud.QuitButton);
                return false;
            case Way.PAUSE_MENU:
                _game.Host.TapKey(Key.ESCAPE);
                Assert.True(FightHud.PauseMenuUIView.IsOpen, "Escape opened no pause menu");
                _game.Host.ClickWidget(FightHud.PauseMenuUIView.LeaveButton);
                return false;
            default:
                return Application.RequestClose();
        }
    }

    [Theory]
    [InlineData(Way.DOOR)]
    [InlineData(Way.PAUSE_MENU)]
    [InlineData(Way.CLOSE_BOX)]
    public void Each_way_out_asks_with_the_trophies_a_defeat_costs_and_Stay_changes_nothing(Way way)
    {
        ReachTheFirstRound();
        // Taken before asking, so the comparison after Stay covers the question as well as the
        // second that runs after it.
        var (trophies, round, attackers) = (Trophies, Fight.CurrentRound, Fight.Attackers.Count);

        Assert.False(Ask(way), "the window closed without asking");

        Assert.True(Dialog.IsOpen);
        Assert.Equal(LeaveFightUIView.QUESTION_DEFEAT, Dialog.Question.Value);
        Assert.True(Dialog.Trophies.ActiveSelf);
        // The dialog shows the signed amount as it is. The invariant culture keeps the expected
        // text independent of the machine's own culture.
        Assert.Equal(_game.Installer.ArenaService!.TrophiesPerDefeat.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Dialog.TrophiesText.Value);
        Assert.True(FightHud.IsHeld, "the fight ran on under the question");

        _game.Host.ClickWidget(Dialog.StayButton);
        // On this way the pause menu is still open under the question. Stay closes only the
        // question, so the fight stays held until Resume is pressed too.
        if (way == Way.PAUSE_MENU) _game.Host.ClickWidget(FightHud.PauseMenuUIView.ResumeButton);
        _game.Host.RunSeconds(1f);

        Assert.False(Dialog.IsOpen);
        Assert.False(FightHud.PauseMenuUIView.IsOpen);
        Assert.False(FightHud.IsHeld);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(FightHud.IsShown);
        Assert.Equal((trophies, round, attackers), (Trophies, Fight.CurrentRound, Fight.Attackers.Count));
        Assert.Empty(_ended);
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData(Way.DOOR)]
    [InlineData(Way.PAUSE_MENU)]
    [InlineData(Way.CLOSE_BOX)]
    public void Leave_books_exactly_one_defeat_and_only_the_close_box_then_closes_the_game(Way way)
    {
        ReachTheFirstRound();
        var trophies = Trophies;

        // The answer is ignored here because the test above already checks it for each way.
        Ask(way);
        _game.Host.ClickWidget(Dialog.LeaveButton);

        Assert.False(Dialog.IsOpen);
        Assert.False(FightHud.PauseMenuUIView.IsOpen);
        Assert.True(_game.Hud.MainMenu.FightMenu.GameObject.ActiveInHierarchy);
        // Checked straight after the click: the close box must wait for the booking, and the
        // request to quit may come only after it.
        Assert.False(Application.QuitRequested, "the game closed before the defeat was booked");
        Assert.True(_game.Host.RunUntil(() => _ended.Count > 0, 600), "the left fight never ended");
        // The extra seconds give a second booking or a late request to quit time to show itself.
        _game.Host.RunSeconds(5f);

        Assert.Equal([FightResult.DEFEAT], _ended);
        // TrophiesPerDefeat is a signed change, so it is added to the old balance and not
        // subtracted.
        Assert.Equal(trophies + _game.Installer.ArenaService!.TrophiesPerDefeat, Trophies);
        Assert.Equal(way == Way.CLOSE_BOX, Application.QuitRequested);
    }

    /// <summary>
    /// Checks both sides of a fight: before one has started, and after one was left and booked,
    /// when no question may remain.
    /// </summary>
    [Fact]
    public void Outside_a_fight_the_close_box_closes_at_once()
    {
        Assert.True(Application.RequestClose());

        ReachTheFirstRound();
        Ask(Way.DOOR);
        _game.Host.ClickWidget(Dialog.LeaveButton);
        Assert.True(_game.Host.RunUntil(() => _ended.Count > 0, 600));

        Assert.True(Application.RequestClose());
        Assert.False(Dialog.IsOpen);
    }

    [Fact]
    public void Before_the_first_round_the_door_still_asks_but_leaving_books_nothing()
    {
        _game.Host.ClickWidget(_game.Hud.MainMenu.FightButton);
        Assert.True(_game.Host.RunUntil(() => FightHud.SelectWarriorsUIView.IsVisible, 3_000), "the offer never opened");
        var trophies = Trophies;

        // The test session runs on after an accepted close request, so the door can still be
        // pressed below.
        Assert.True(Application.RequestClose(), "nothing is booked yet, so the close box closes at once");
        _game.Host.ClickWidget(FightHud.QuitButton);

        Assert.Equal(LeaveFightUIView.QUESTION_ONLY, Dialog.Question.Value);
        Assert.False(Dialog.Trophies.ActiveSelf);
        _game.Host.ClickWidget(Dialog.LeaveButton);
        // As long as the wait in the booking test, so a defeat booked late would be caught here.
        _game.Host.RunSeconds(5f);
        Assert.Empty(_ended);
        Assert.Equal(trophies, Trophies);
        Assert.True(_game.Hud.MainMenu.FightButton.IsInteractable());
    }

    /// <summary>
    /// Three requests get three answers: the first opens the question and is refused, the second is
    /// refused because the question is still open, and the third, after Leave, is accepted although
    /// the booking has not finished.
    /// </summary>
    [Fact]
    public void A_second_close_request_while_the_booking_is_on_its_way_closes_at_once()
    {
        ReachTheFirstRound();
        Assert.False(Ask(Way.CLOSE_BOX));
        Assert.False(Application.RequestClose(), "asked twice, the open question is enough");
        _game.Host.ClickWidget(Dialog.LeaveButton);

        Assert.True(_game.Service.Pause.QuitsWhenBooked);
        Assert.True(Application.RequestClose());
    }
}
