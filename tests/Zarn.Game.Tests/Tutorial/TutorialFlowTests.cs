/*
 * Plays the tutorial against the recording flow controller and checks when a step may move on.
 * There are three ways: a tap on the panel when nothing is pointed at, a press on the widget
 * pointed at, and the offer of certain rounds. CurrentStep counts from 0 while entry points count
 * from 1, so being at step 2 means that TutorialStep3 was the last one called. Most tests
 * therefore check CurrentStep together with the recorder's Calls, the pointer's target and the
 * panel.
 */
using Zarn.Content.Tutorial;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Services.Implementations;
using Zarn.Runtime.Services.MockImplementations;
using Zarn.Runtime.Services.Settings;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>The authored tutorial played through the recording flow controller by tapping and pressing as a player does.</summary>
public sealed class TutorialFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own stage
    /// and save folder.
    /// </summary>
    private readonly TutorialStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Valid only while the tutorial runs, because the service's Controller is null once it is
    /// completed.
    /// </summary>
    private static TutorialController Controller(TutorialService service) => service.Controller!;

    /// <summary>Taps the panel (steps 0 and 1) so that step 2 points at card 1.</summary>
    private TutorialService StartAtStep2()
    {
        var service = _stage.Start();
        var panel = Controller(service).TutorialUIView;
        _stage.Press(panel.Button!);
        _stage.Press(panel.Button!);
        Assert.Equal(2, Controller(service).CurrentStep);
        return service;
    }

    [Fact]
    public void A_first_start_shows_step_0_and_a_tap_on_the_panel_starts_the_fight_with_the_first_scripted_offer()
    {
        var service = _stage.Start();
        var controller = Controller(service);

        Assert.Equal([1], _stage.Hud.Calls);
        Assert.True(controller.TutorialUIView.IsShown);
        Assert.Equal(TutorialContent.Steps[0].BigText, controller.TutorialUIView.BigText!.Value);
        Assert.True(controller.TutorialUIView.TapHint!.ActiveSelf);

        _stage.Press(controller.TutorialUIView.Button!);

        // Step 2 itself announces round 1's offer; that must not skip the step.
        Assert.Equal(1, controller.CurrentStep);
        Assert.Equal([1, 2], _stage.Hud.Calls);
        var offer = _stage.Hud.Offers[2];
        Assert.Equal(TutorialContent.FirstRoll, offer.Select(w => w!.Model));
        Assert.All(offer, w => Assert.True(w!.IsYours));
        Assert.Equal(TutorialContent.Steps[1].SmallText, controller.TutorialUIView.SmallText!.Value);
        Assert.False(controller.PointerUIView.IsActive);
    }

    [Fact]
    public void Panel_taps_are_ignored_while_a_card_is_pointed_and_pressing_the_card_moves_on_at_once()
    {
        var service = StartAtStep2();
        var controller = Controller(service);
        var panel = controller.TutorialUIView;
        // Compares by reference, so the pointer must hold the button's own rectangle and not an
        // equal one.
        Assert.Same(_stage.Hud.Cards[0].GetComponent<Zarn.Engine.UI.RectTransform>(), controller.PointerUIView.Target);
        Assert.True(panel.IsShown);
        Assert.False(panel.TapHint!.ActiveSelf);

        // The panel's button can still be clicked here although the tap hint is hidden, so it is
        // the tutorial that has to ignore these presses.
        _stage.Press(panel.Button!);
        _stage.Press(panel.Button!);

        Assert.Equal(2, controller.CurrentStep);
        Assert.Equal([1, 2, 3], _stage.Hud.Calls);

        // The recorder's card does nothing by itself, so the move to step 3 comes from the
        // tutorial listening to the button it points at.
        _stage.Press(_stage.Hud.Cards[0]);

        Assert.Equal(3, controller.CurrentStep);
        Assert.Equal([1, 2, 3, 4], _stage.Hud.Calls);
        Assert.Same(_stage.Hud.Cards[1].GetComponent<Zarn.Engine.UI.RectTransform>(), controller.PointerUIView.Target);
        Assert.Equal(TutorialContent.Steps[3].BigText, panel.BigText!.Value);
    }

    [Fact]
    public void Round_one_is_scripted_to_the_gate_and_step_9_waits_for_round_twos_offer()
    {
        var service = StartAtStep2();
        var controller = Controller(service);
        var hud = _stage.Hud;

        // Each of the six presses below hits the current target and moves one step on, from 2 to
        // 8. The reroll is the third, which brings up entry point 6 with the second offer.
        _stage.Press(hud.Cards[0]);
        _stage.Press(hud.Cards[1]);
        _stage.Press(hud.Reroll);
        Assert.Equal(TutorialContent.SecondRoll, hud.Offers[6].Select(w => w!.Model));
        _stage.Press(hud.Cards[0]);
        _stage.Press(hud.Cards[1]);
        _stage.Press(hud.Fight);
        Assert.Equal(8, controller.CurrentStep);
        Assert.Same(hud.Gates[1].GetComponent<Zarn.Engine.UI.RectTransform>(), controller.PointerUIView.Target);

        // Unlike the earlier targets, the gate does not complete its step. Pointer and panel go
        // away so that the round can be fought, and the step stays at 8 until round 2's offer.
        _stage.Press(hud.Gates[1]);

        Assert.Equal(8, controller.CurrentStep);
        Assert.False(controller.PointerUIView.IsActive);
        Assert.False(controller.TutorialUIView.IsShown);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], hud.Calls);

        hud.RaiseChooseHeroesShown(2);
        // Raising a callback runs no frames, unlike Press, so they are run here before the pointer
        // is checked.
        _stage.Host.RunFrames(2);

        Assert.Equal(9, controller.CurrentStep);
        Assert.Equal(TutorialContent.ThirdRoll, hud.Offers[10].Select(w => w!.Model));
        Assert.Same(hud.Cards[0].GetComponent<Zarn.Engine.UI.RectTransform>(), controller.PointerUIView.Target);
        Assert.True(controller.TutorialUIView.IsShown);
    }

    /// <summary>
    /// Starts at step 0, so an advancing round must end at exactly 1. With round 3, for example,
    /// the move to step 1 calls TutorialStep2, which announces round 1 from inside the call, and if
    /// round 1 also counted as a trigger the result would be 2.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(10, true)]
    public void Only_the_offers_of_rounds_2_3_4_and_10_move_a_waiting_step_on(int round, bool advances)
    {
        var service = _stage.Start();

        _stage.Hud.RaiseChooseHeroesShown(round);

        Assert.Equal(advances ? 1 : 0, Controller(service).CurrentStep);
    }

    [Fact]
    public void A_step_without_big_text_shows_no_panel_and_moves_on_only_with_a_round_trigger()
    {
        var settings = new TutorialSettings
        {
            TutorialSteps = [Step("Hello"), Step(string.Empty), Step("Again")],
            FirstRollWarriors = TutorialContent.FirstRoll,
        };
        var service = _stage.Start(settings);
        var controller = Controller(service);
        _stage.Press(controller.TutorialUIView.Button!);

        Assert.Equal(1, controller.CurrentStep);
        Assert.False(controller.TutorialUIView.IsShown);
        // The hidden panel cannot be clicked at all, so a round's offer is the way on from this
        // step.
        Assert.Throws<InvalidOperationException>(() => _stage.Host.ClickWidget(controller.TutorialUIView.Button!));

        _stage.Hud.RaiseChooseHeroesShown(2);

        Assert.Equal(2, controller.CurrentStep);
        Assert.True(controller.TutorialUIView.IsShown);
        Assert.Equal("Again", controller.TutorialUIView.BigText!.Value);
    }

    [Fact]
    public void With_a_flow_controller_that_points_at_nothing_every_step_moves_on_with_a_tap()
    {
        // Built by hand because the stage's Start passes in the recorder. HandleGameLoaded must
        // then be called here as well, or there is no controller to read.
        var service = new TutorialService(_stage.Fight.Warriors, _stage.Fight.Fight, new MockHUDUIService(), TutorialContent.Settings);
        service.HandleGameLoaded();
        var panel = Controller(service).TutorialUIView;

        // The controller is read only before the press in each pass, since the last press
        // completes the tutorial and sets it to null.
        for (var step = 0; step < TutorialContent.Steps.Length; step++)
        {
            Assert.False(Controller(service).PointerUIView.IsActive);
            Assert.Equal(TutorialContent.Steps[step].BigText, panel.BigText!.Value);
            // A step whose target is not there says so instead of asking for a press that cannot come.
            var points = step < TutorialScript.Steps.Length && TutorialScript.Steps[step].Points;
            var line = points ? TutorialController.TARGET_OUT_OF_REACH : TutorialContent.Steps[step].SmallText;
            Assert.Equal(line, panel.SmallText!.Value);
            Assert.True(panel.TapHint!.ActiveSelf);
            _stage.Press(panel.Button!);
        }

        Assert.True(service.TutorialCompleted);
    }

    private static TutorialStep Step(string bigText) => new() { BigText = bigText, SmallText = "small" };
}
