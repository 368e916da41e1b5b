/*
 * Walks a new player through the tutorial in the complete game and checks that it reaches its end.
 * Walk is the shared loop: it presses what the pointer shows, taps the panel when it asks for it,
 * and otherwise lets ScreenPlayer act on its own. The second test hooks into that loop just before
 * each pointed press to check prices and odds. The loop's counters guard against a walk that
 * finishes without really having been guided.
 */
using Zarn.Content.Tutorial;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Game.Tests.UI.HUD;
using Zarn.Runtime.Services.Implementations;
using Zarn.Testing.Bots;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>A first start on an empty data folder: the tutorial walked through in the real game, by clicking only what the pointer points at and tapping the panel.</summary>
public sealed class TutorialThroughTheGameTests
{
    [Fact]
    public void A_new_player_follows_the_pointer_and_the_panel_through_the_whole_tutorial_to_the_end_of_the_first_fight() =>
        Walk(null);

    [Fact]
    public void Every_card_pointed_at_can_be_bought_and_a_gate_pointed_at_after_the_first_round_has_the_best_odds()
    {
        var cards = 0;
        var gates = 0;
        Walk((game, step, target) =>
        {
            var text = TutorialContent.Steps[step].SmallText;
            var fight = game.Hud.FightHud;
            // The pointer gives only a rectangle, so the card, and further down the gate, is
            // recognised by its button having the same transform.
            var card = fight.SelectWarriorsUIView.SelectWarriorsWarriorUIViews.FirstOrDefault(c => c.Button!.Transform == target.Transform);
            if (card is not null)
            {
                cards++;
                Assert.True(card.CanAfford, $"step {step} ('{text}') points at a card the player cannot afford");
            }
            var gate = fight.SelectGateUIView.SelectGateGateUIViews.FirstOrDefault(g => g.Button!.Transform == target.Transform);
            // The first round is left out because the tutorial points at its second gate whatever
            // the odds are.
            if (gate is not null && game.Installer.FightService!.CurrentRound > 0)
            {
                gates++;
                var odds = fight.SelectGateUIView.SelectGateGateUIViews.Select(g => Percent(g.DifficultyPercentageText!.Value)).ToArray();
                Assert.Equal(odds.Max(), Percent(gate.DifficultyPercentageText!.Value));
            }
        });
        Assert.True(cards >= 10, $"only {cards} cards pointed at");
        Assert.Equal(1, gates);
    }

    /// <summary>
    /// Turns "45%" into 45. The invariant culture keeps a decimal point readable whatever the
    /// machine's language.
    /// </summary>
    private static float Percent(string text) => float.Parse(text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);

    private static void Walk(Action<HudSession, int, RectTransform>? beforePress)
    {
        using var game = new HudSession(newPlayer: true);
        var tutorial = (TutorialService)game.Installer.TutorialService!;
        // Kept in a local because the service drops its controller on completion, while the loop
        // and the final messages still read it.
        var controller = tutorial.Controller!;
        var player = new ScreenPlayer(game.Host, game.Service);
        var fightEnded = false;
        game.Installer.FightService!.OnFightEnded += _ => fightEnded = true;
        Assert.True(controller.TutorialUIView.IsShown);
        Assert.False(game.Hud.MainMenu.Shell!.ActiveSelf);

        var pointed = 0;
        var taps = 0;
        var steps = new HashSet<int>();
        // Goes on until the fight has ended, its result screen is gone and the tutorial is
        // completed. The cap counts passes and not frames, as one pass can run many frames.
        for (var frame = 0; frame < 60_000 && !(fightEnded && !player.ResultShown() && tutorial.TutorialCompleted); frame++)
        {
            steps.Add(controller.CurrentStep);
            var pointer = controller.PointerUIView;
            var panel = controller.TutorialUIView;
            if (pointer.IsActive)
            {
                // The player waits for what is pointed at to be on screen and to finish opening, then presses it.
                if (pointer.Target is not { } target || !target.GameObject.ActiveInHierarchy)
                {
                    player.Wait();
                    continue;
                }
                game.Host.RunSeconds(0.6f);
                // The tutorial may have moved on during the wait, so a changed target starts a new
                // pass instead of getting an outdated press.
                if (!pointer.IsActive || pointer.Target != target) continue;
                beforePress?.Invoke(game, controller.CurrentStep, target);
                player.Press(target);
                pointed++;
            }
            else if (panel.IsShown)
            {
                // While the tutorial talks the player reads, and taps on when the panel says so.
                if (panel.TapHint is { ActiveSelf: true } && panel.Button is { } button)
                {
                    player.Press(button);
                    taps++;
                }
                else
                {
                    player.Wait();
                }
            }
            else if (!player.TryAct())
            {
                // Reached only when nothing is pointed at, no panel is shown and the player found
                // nothing to do.
                player.Wait();
            }
        }

        Assert.True(tutorial.TutorialCompleted, $"the tutorial stopped at step {controller.CurrentStep} after {pointed} presses and {taps} taps");
        Assert.True(fightEnded, "the first fight never ended");
        Assert.True(pointed >= 15, $"only {pointed} pointed presses");
        Assert.True(steps.Count >= 20, $"only {steps.Count} steps seen");
        // Reads the raw file, so the check below also depends on the space after the colon.
        var saved = File.ReadAllText(Path.Combine(game.SaveFolder, "saveData", "tutorialService.txt"));
        Assert.Contains("\"TutorialCompleted\": true", saved);
    }
}
