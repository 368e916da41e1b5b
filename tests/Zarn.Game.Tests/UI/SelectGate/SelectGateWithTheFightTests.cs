/*
 * Runs the gate screen against the fight service of the inherited fixture instead of made-up
 * squads. The test instantiates the view's default template, hands it the service's reward
 * calculation and a list that records clicked gates, starts the fight, and only then passes the
 * gate data to Show. Icons and rewards are checked against values read back from that same
 * service, so the test proves that screen and fight agree, not that a squad has a certain
 * strength.
 */
using Zarn.Content.Art;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Game.Tests.Fight;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.UI.SelectGate;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing.Widgets;

namespace Zarn.Game.Tests.UI.SelectGate;

/// <summary>The gate screen on a real fight's gates: what the fight filled them with is what the player sees and picks.</summary>
public sealed class SelectGateWithTheFightTests : FightTests
{
    [Fact]
    public void The_gates_of_a_real_round_show_their_squads_and_rewards_and_a_press_picks_that_gate()
    {
        var fight = Fixture.Service;
        SpriteHelper.Instance = SpriteCatalogue.Shared;
        Ui.EventSystem();
        var view = SelectGateUIView.DefaultTemplate.Instantiate(Ui.Canvas("Canvas"));
        var picked = new List<int>();
        view.Init(new SelectGateUIViewSettings(),
            new SelectGateCallbacks { OnGateClicked = picked.Add, CalculateRewardTokens = fight.CalculateRewardTokens });
        fight.HandleFightStarted();
        // Seeded just before HandleWarriorsChosen, so whatever that call draws from GameRandom
        // repeats on each run.
        GameRandom.InitState(5);
        fight.HandleWarriorsChosen();

        // CurrentRound is still 0 here; the added 1 gives the "Round 1" expected below.
        view.Show(fight.GateDifficultyPercentages, fight.FightersBehindGates, fight.CurrentRound + 1);
        Fixture.Host.RunSeconds(view.AnimationDuration);

        Assert.Equal("Round 1", view.RoundText!.Value);
        for (var gate = 0; gate < SelectGateUIView.GATE_COUNT; gate++)
        {
            var squad = fight.FightersBehindGates[gate];
            var shown = view.SelectGateGateUIViews[gate];
            // The sort is stable, so among fighters of equal power the first in the squad is
            // expected.
            var strongest = squad.OrderByDescending(f => f.Power).First();
            Assert.Same(strongest.Warrior.Icon, shown.StrongestEnemyIcon!.Sprite);
            Assert.Equal("+" + fight.CalculateRewardTokens(FightResult.VICTORY, gate).Total, shown.VictoryRewardText!.Value);
            Assert.Equal(squad.Count >= 2, shown.MoreEnemies!.ActiveSelf);
        }
        Assert.Single(view.SelectGateGateUIViews, g => g.IsSuggested);

        Fixture.Host.ClickWidget(view.SelectGateGateUIViews[2].Button!);
        Assert.Equal([2], picked);
    }
}
