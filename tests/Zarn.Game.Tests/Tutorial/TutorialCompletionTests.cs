/*
 * Checks how the tutorial ends for good and what a running one does to the first round's gates.
 * Each test starts the service on a TutorialStage and drives it by pressing the panel or by
 * raising the recorder's callbacks, then looks at the save folder, the scene objects and the
 * fight. The gate tests first bring the fight to the point where its gates are filled, because the
 * tutorial's squads take the place of the ones already there.
 */
using System.Text.Json;
using Zarn.Content.Tutorial;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Services.Implementations;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>The completion flag on disk, and the first round's gates that only a running tutorial stages.</summary>
public sealed class TutorialCompletionTests : IDisposable
{
    private const string FILE = "tutorialService";

    private readonly TutorialStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Two steps that point at nothing, so two taps reach the end. The second step hands out the
    /// first offer and so needs FirstRollWarriors. With the gates filled in too, unchanged squads
    /// after completion cannot be put down to missing settings.
    /// </summary>
    private static readonly TutorialSettings _twoSteps = new()
    {
        TutorialSteps = [new TutorialStep { BigText = "One" }, new TutorialStep { BigText = "Two" }],
        FirstRollWarriors = TutorialContent.FirstRoll,
        Round1TutorialGates = TutorialContent.Round1Gates,
    };

    /// <summary>
    /// Inactive objects count as well, so a panel that was created and then hidden is still found.
    /// </summary>
    private static int Count<T>() where T : class
    {
        var found = new List<T>();
        SceneObjects.FindAll(found, includeInactive: true);
        return found.Count;
    }

    private void PrepareRoundOneGates()
    {
        _stage.Fight.Fight.HandleFightStarted();
        _stage.Fight.Fight.HandleWarriorsChosen();
    }

    [Fact]
    public void Tapping_past_the_last_step_hides_the_panel_and_saves_the_single_flag()
    {
        var service = _stage.Start(_twoSteps);
        var panel = service.Controller!.TutorialUIView;
        // Starting alone writes no file, so the one read below comes from the taps.
        Assert.False(_stage.Folder.Exists(FILE));

        _stage.Press(panel.Button!);
        _stage.Press(panel.Button!);

        Assert.True(service.TutorialCompleted);
        Assert.Null(service.Controller);
        Assert.False(panel.IsShown);
        using var json = JsonDocument.Parse(_stage.Folder.Read(FILE));
        var members = json.RootElement.EnumerateObject().ToArray();
        Assert.Single(members);
        Assert.Equal("TutorialCompleted", members[0].Name);
        Assert.True(members[0].Value.GetBoolean());
        // A delegate property is null again once its last handler is removed, so this shows that
        // the finished tutorial has let go of the HUD.
        Assert.Null(_stage.Hud.OnChooseHeroesShown);
        Assert.Null(_stage.Hud.OnWarriorsSelected);
    }

    [Fact]
    public void After_completion_a_later_start_creates_nothing_and_the_first_round_keeps_the_fights_own_gates()
    {
        var first = _stage.Start(_twoSteps);
        _stage.Press(first.Controller!.TutorialUIView.Button!);
        _stage.Press(first.Controller!.TutorialUIView.Button!);
        var calls = _stage.Hud.Calls.Count;
        var objects = Count<TutorialUIView>();

        var later = _stage.Start(_twoSteps);
        PrepareRoundOneGates();
        // Copies the squads, so a later change to the same lists would show up in the comparison.
        var gates = _stage.Fight.Fight.FightersBehindGates.Select(g => g.ToArray()).ToArray();
        _stage.Hud.RaiseWarriorsSelected();
        // Round 2 is one of the rounds that move a running tutorial on, so an unchanged call count
        // means nobody is listening.
        _stage.Hud.RaiseChooseHeroesShown(2);

        Assert.True(later.TutorialCompleted);
        Assert.Null(later.Controller);
        Assert.Equal(calls, _stage.Hud.Calls.Count);
        Assert.Equal(objects, Count<TutorialUIView>());
        for (var gate = 0; gate < TutorialPveGates.GATES; gate++) Assert.Equal(gates[gate], _stage.Fight.Fight.FightersBehindGates[gate]);
    }

    [Fact]
    public void A_stored_flag_leaves_the_tutorial_inert_from_the_start()
    {
        // Must be written before the start, which is when the stored flag takes effect.
        _stage.Folder.Write(FILE, "{\n  \"TutorialCompleted\": true\n}");

        var service = _stage.Start();

        Assert.Null(service.Controller);
        Assert.Empty(_stage.Hud.Calls);
        Assert.Equal(0, Count<TutorialUIView>());
        Assert.Equal(0, Count<PointerUIView>());
        Assert.Null(_stage.Hud.OnChooseHeroesShown);
    }

    [Fact]
    public void Closing_the_first_rounds_offer_stages_the_authored_squads_behind_the_three_gates()
    {
        _stage.Start();
        PrepareRoundOneGates();

        _stage.Hud.RaiseWarriorsSelected();

        var gates = TutorialContent.Round1Gates;
        for (var gate = 0; gate < TutorialPveGates.GATES; gate++)
        {
            var behind = _stage.Fight.Fight.FightersBehindGates[gate];
            var enemies = gates.EnemiesOfGate(gate);
            // Compares the two sequences in order, so the squad must match in length and position
            // as well as in content.
            Assert.Equal(enemies.Select(e => e.Model), behind.Select(f => f.Warrior.Model));
            Assert.Equal(enemies.Select(e => e.Tier), behind.Select(f => f.Tier));
            Assert.All(behind, f => Assert.False(f.Warrior.IsYours));
        }
    }
}
