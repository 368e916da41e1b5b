using Zarn.Engine;
using Zarn.Runtime.Features.WarriorService.Views;

namespace Zarn.Runtime.Features.FightService;

/// <summary>
/// On a warrior's ability state: releases the ability once per loop of the clip, at the trigger point, while
/// "IsPerformingAbility" is on. The warrior view is the animated object's parent.
/// </summary>
public sealed class FighterAbilityTriggerBehaviour : StateMachineBehaviour
{
    private float _triggerTime = 0.5f;
    private WarriorView? _warriorView;
    private int _loopCounter = -1;

    /// <summary>Point of each loop (0..1 of the clip) at which the ability is released.</summary>
    public float TriggerTime
    {
        get => _triggerTime;
        init => _triggerTime = value;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        _warriorView ??= animator.Transform.Parent?.GameObject.GetComponent<WarriorView>();
        _loopCounter = -1;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        var n = stateInfo.NormalizedTime;
        var k = (int)n;
        if (animator.GetBool(WarriorView.IS_PERFORMING_ABILITY) && k != _loopCounter && n - k >= _triggerTime)
        {
            _loopCounter = k;
            _warriorView?.PerformAbility();
        }
    }
}
