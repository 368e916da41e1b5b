using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Game.Tests.Fight;

/// <summary>Enemy pool fighters are reused from round to round; one that fell before must come back able to fight.</summary>
public sealed class PoolReuseTests : FightTests
{
    [Fact]
    public void A_pool_fighter_that_fell_in_an_earlier_round_stands_up_and_attacks_again()
    {
        var enemy = Fixture.Service.PveEnemyPool[0];
        var view = enemy.View!;
        enemy.InitForFight();
        enemy.DiedInFight();
        Fixture.Host.RunSeconds(1.5f);
        Assert.Equal("Death", view.Animator.GetCurrentStateInfo(0).Name);
        Assert.False(view.GameObject.ActiveSelf);

        enemy.InitForFight();
        view.SetAttackingAnimation(true, 0f);
        Fixture.Host.RunSeconds(0.5f);

        Assert.True(view.GameObject.ActiveSelf);
        Assert.False(view.Animator.GetBool(WarriorView.IS_DEAD));
        Assert.Equal("Attack", view.Animator.GetCurrentStateInfo(0).Name);
    }
}
