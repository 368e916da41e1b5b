using Zarn.Engine;
using Zarn.Runtime.Features.WarriorFeature.Views;

namespace Zarn.Runtime.Features.FightFeature;

/// <summary>
/// Releases an action of the warrior view once per loop of the state's clip, at the trigger point, while the
/// state's animation parameter is on. The warrior view is the animated object's parent.
/// </summary>
public abstract class FighterTriggerBehaviour : StateMachineBehaviour
{
    private float _triggerTime = 0.5f;
    private WarriorView? _warriorView;
    private int _loopCounter = -1;

    /// <summary>Point of each loop (0..1 of the clip) at which the action is released.</summary>
    public float TriggerTime
    {
        get => _triggerTime;
        init => _triggerTime = value;
    }

    /// <summary>The boolean parameter that must be on for the action to be released.</summary>
    protected abstract int Parameter { get; }

    protected abstract void Release(WarriorView view);

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        _warriorView ??= animator.Transform.Parent?.GameObject.GetComponent<WarriorView>();
        _loopCounter = -1;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        var n = stateInfo.NormalizedTime;
        var k = (int)n;
        if (animator.GetBool(Parameter) && k != _loopCounter && n - k >= _triggerTime)
        {
            _loopCounter = k;
            if (_warriorView is not null) Release(_warriorView);
        }
    }
}
