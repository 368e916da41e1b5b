using Zarn.Engine;

namespace Zarn.Engine.Tests.Animation;

/// <summary>Releases one hit per loop of the attack state at its trigger point, as the fighters' behaviour does.</summary>
public sealed class AttackTriggerBehaviour : StateMachineBehaviour
{
    private static readonly int _iS_ATTACKING = Animator.StringToHash("IsAttacking");

    private readonly float _triggerTime = 0.5f;
    private int _loopCounter = -1;

    /// <summary>Normalised time of every update the behaviour saw.</summary>
    public List<float> Updates { get; } = new();

    /// <summary>Normalised time at each release.</summary>
    public List<float> Hits { get; } = new();

    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        Enters++;
        _loopCounter = -1;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        var n = stateInfo.NormalizedTime;
        var k = (int)n;
        Updates.Add(n);
        if (animator.GetBool(_iS_ATTACKING) && k != _loopCounter && n - k >= _triggerTime)
        {
            _loopCounter = k;
            Hits.Add(n);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => Exits++;
}
