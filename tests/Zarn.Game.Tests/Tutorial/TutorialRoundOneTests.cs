/*
 * Fights the tutorial's first round with the real fight service to prove that its script can be
 * won as told. A test seeds the random numbers, starts the tutorial, buys the scripted squad and
 * then sends it to one gate. The tutorial must be running before the warriors are confirmed, since
 * it stages the authored enemies.
 */
using Zarn.Content.Tutorial;
using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Tutorial;

/// <summary>The scripted first round fought for real: the squad the tutorial has the player buy against its staged gates.</summary>
public sealed class TutorialRoundOneTests : IDisposable
{
    private readonly TutorialStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Buys what round 1 points at: cards 1 and 2 of the first offer, then of the second.</summary>
    private void BuyTheScriptedSquad()
    {
        var fight = _stage.Fight.Fight;
        fight.HandleFightStarted();
        WarriorModel[] bought = [TutorialContent.FirstRoll[0], TutorialContent.FirstRoll[1], TutorialContent.SecondRoll[0], TutorialContent.SecondRoll[1]];
        foreach (var model in bought)
        {
            var warrior = _stage.Fight.Warriors.GetWarriorByModel(model, true)!;
            Assert.True(fight.TryBuyingAWarrior(warrior, null), "can buy " + model.Name);
            _stage.Host.RunFrames(30);
        }
    }

    private FightResult FightAtGate(int gate)
    {
        var fight = _stage.Fight.Fight;
        FightResult? result = null;
        // Subscribed before the gate is selected, so the result cannot be missed.
        fight.OnRoundEnded += (FightRoundEndedParams ended) => result = ended.Result;
        fight.HandleWarriorsChosen();
        // Has to come between the two fight calls: it makes the tutorial put its squads behind the
        // gates, which the count below confirms.
        _stage.Hud.RaiseWarriorsSelected();
        Assert.Equal(TutorialContent.Round1Gates.EnemiesOfGate(gate).Length, fight.FightersBehindGates[gate].Count);
        fight.HandleGateSelected(gate);
        // The limit of 5400 makes a round that never ends fail instead of hanging.
        Assert.True(_stage.Host.RunUntil(() => result is not null, 60 * 90), "the round ends");
        return result!.Value;
    }

    [Theory]
    [InlineData(1, 0, FightResult.VICTORY)]
    [InlineData(1, 1, FightResult.VICTORY)]
    [InlineData(2, 1, FightResult.VICTORY)]
    [InlineData(3, 1, FightResult.VICTORY)]
    [InlineData(1, 2, FightResult.DEFEAT)]
    [InlineData(2, 2, FightResult.DEFEAT)]
    public void The_scripted_squad_merges_its_swordsmen_beats_the_pointed_second_gate_and_not_the_third(int seed, int gate, FightResult expected)
    {
        GameRandom.InitState(seed);
        _stage.Start();
        BuyTheScriptedSquad();

        var attackers = _stage.Fight.Fight.Attackers;
        // Four purchases leave two attackers, so merging has taken two off the field.
        Assert.Equal(2, attackers.Count);
        Assert.Contains(attackers, f => ReferenceEquals(f.Warrior.Model, TutorialContent.FirstRoll[0]) && f.Tier == 2);
        Assert.Equal(expected, FightAtGate(gate));
    }
}
