using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>On a warrior's attack state: releases the hit at the trigger point of each loop while "IsAttacking" is on.</summary>
public sealed class FighterAttackTriggerBehaviour : FighterTriggerBehaviour
{
    protected override int Parameter => WarriorView.IS_ATTACKING;

    protected override void Release(WarriorView view) => view.Attack();
}
