/*
 * Checks the authored tutorial data against the rules the game needs, mostly without running the
 * tutorial. The step test shows each step in a real panel and measures its texts, while the others
 * compare the offers, prices and gates with the warrior catalogue and the fight settings. A change
 * to prices, rewards or starting warriors can therefore fail here although the tutorial itself was
 * not touched.
 */
using Zarn.Content.Fight;
using Zarn.Content.Tutorial;
using Zarn.Content.Warriors;
using Zarn.Game.Tests.UI;
using Zarn.Game.Tests.UI.Menus;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>The authored tutorial: enough steps, texts that fit, offers a new player owns and can pay for, stageable gates.</summary>
public sealed class TutorialContentTests
{
    /// <summary>
    /// Roll n sits at index n - 1, which the check of RollWarriors below relies on.
    /// </summary>
    private static readonly WarriorModel[][] _rolls =
        [TutorialContent.FirstRoll, TutorialContent.SecondRoll, TutorialContent.ThirdRoll, TutorialContent.FourthRoll, TutorialContent.FifthRoll];

    /// <summary>
    /// Yields one case per authored step, so a new step is covered without a change here and a
    /// failure names its index.
    /// </summary>
    public static TheoryData<int> StepIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < TutorialContent.Steps.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(StepIndices))]
    public void Every_step_has_both_texts_and_they_fit_the_panel_at_phone_size(int index)
    {
        var stage = new UiStage();
        var panel = TutorialUIView.Create(TutorialUIView.DefaultTemplate, () => { });
        var step = TutorialContent.Steps[index];

        panel.Show(step);
        stage.Host.RunFrames(1);

        Assert.True(panel.IsShown);
        Assert.False(string.IsNullOrWhiteSpace(step.SmallText));
        Assert.Equal(step.BigText, panel.BigText!.Value);
        TextFit.AssertNoTextOverflows(panel.GameObject);
    }

    [Fact]
    public void There_is_a_step_for_every_entry_point_and_a_closing_one_after()
    {
        // The flow controller has 21 numbered entry points, and one closing step makes 22.
        Assert.True(TutorialContent.Steps.Length >= 22);
        Assert.Same(TutorialContent.Steps, TutorialContent.Settings.TutorialSteps);
        for (var roll = 1; roll <= 5; roll++) Assert.Same(_rolls[roll - 1], TutorialContent.Settings.RollWarriors(roll));
    }

    [Fact]
    public void Every_offer_is_four_basic_warriors_that_a_new_player_owns()
    {
        Assert.All(_rolls, roll =>
        {
            Assert.Equal(4, roll.Length);
            Assert.All(roll, m => Assert.Contains(m, WarriorCatalogue.StartingModels));
            Assert.All(roll, m => Assert.False(m.IsAdvancedClass));
        });
    }

    [Fact]
    public void The_first_two_rounds_purchases_are_paid_by_the_starting_tokens_and_a_win_at_the_pointed_gate()
    {
        // Round 1 buys cards 1 and 2 of both offers (the first reroll is free); round 2 cards 1, 2 and 4.
        var round1 = TutorialContent.FirstRoll[0].Price + TutorialContent.FirstRoll[1].Price
                     + TutorialContent.SecondRoll[0].Price + TutorialContent.SecondRoll[1].Price;
        // Card 3 is left out because the recorder's steps 10, 11 and 12 point at cards 1, 2 and 4.
        var round2 = TutorialContent.ThirdRoll[0].Price + TutorialContent.ThirdRoll[1].Price + TutorialContent.ThirdRoll[3].Price;
        var settings = FightContent.Settings;

        Assert.True(round1 <= settings.StartingTokens, $"round 1 costs {round1}");
        // Index 1 is the second gate, the one step 9 points at. What is left after round 1 is
        // topped up by the round's tokens and that gate's reward, so a loss or another gate is not
        // covered by this sum.
        var afterRound1 = settings.StartingTokens - round1 + settings.TokensPerRound + settings.PveRounds[0].TokenRewards[1];
        Assert.True(round2 <= afterRound1, $"round 2 costs {round2} of {afterRound1}");
    }

    [Fact]
    public void The_round_one_gates_hold_first_arena_enemies_each_kind_and_tier_once_per_gate()
    {
        var gates = TutorialContent.Round1Gates;
        for (var gate = 0; gate < TutorialPveGates.GATES; gate++)
        {
            var enemies = gates.EnemiesOfGate(gate);
            Assert.NotEmpty(enemies);
            Assert.All(enemies, e =>
            {
                Assert.Contains(e.Model!, WarriorCatalogue.EnemiesOfArena(0));
                // Tiers count from 1 and the range is inclusive, so the highest allowed tier
                // equals the length of the bonus table.
                Assert.InRange(e.Tier, 1, FightContent.BonusesPerTier.Length);
            });
            // The fight hands out one pool fighter per kind and tier, so a repeat would stand twice.
            Assert.Equal(enemies.Length, enemies.Select(e => (e.Model, e.Tier)).Distinct().Count());
        }
    }
}
