using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.FightFeature.Records;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.Fight;

public sealed class MockFightServiceTests
{
    [Fact]
    public void The_stand_in_agrees_to_every_try_and_can_answers_none_or_zero_and_keeps_its_event_slots()
    {
        IFightService mock = new MockFightService();
        var warrior = new Warrior(new WarriorModel(), 1, true, null, false);
        var raised = 0;
        mock.OnRoundStarted += () => raised++;

        Assert.True(mock.TrySpendTokens(1_000));
        Assert.True(mock.CanAffordAnyWarrior());
        Assert.True(mock.CanBuyWarrior(warrior));
        Assert.True(mock.TryBuyingAWarrior(warrior, null));

        // An offer of no warriors, not four empty cards.
        Assert.Empty(mock.RollWarriors());
        Assert.Null(mock.GetPveEnemyFighter(new WarriorModel(), 1));
        Assert.Empty(mock.AllFighters);
        Assert.Equal(default, mock.CalculateRewardTokens(FightResult.VICTORY, 0));
        Assert.Equal([0f, 0f, 0f], mock.GateDifficultyPercentages);
        Assert.Equal(0, mock.Tokens);

        // None of these handlers may raise the round event, so the counter stays at 0 until the
        // stored delegate is invoked by hand below.
        mock.HandleFightStarted();
        mock.HandleGateSelected(0);
        mock.QuitFight();
        Assert.Equal(0, raised);
        mock.OnRoundStarted!();
        Assert.Equal(1, raised);
    }
}
