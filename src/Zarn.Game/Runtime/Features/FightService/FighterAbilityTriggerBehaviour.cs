using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>On a warrior's ability state: releases the ability at the trigger point of each loop while "IsPerformingAbility" is on.</summary>
public sealed class FighterAbilityTriggerBehaviour : FighterTriggerBehaviour
{
    protected override int Parameter => WarriorView.IS_PERFORMING_ABILITY;

    protected override void Release(WarriorView view) => view.PerformAbility();
}
