namespace Zarn.Engine;

/// <summary>
/// Script attached to a state. Each animator gets its own instances (from the state's factories), so a
/// behaviour may keep per-animator state such as a loop counter. Calls come in the animation step of the
/// frame: enter when the state starts, update on every frame it runs after its time has advanced, exit when
/// it is left. A disabled or inactive animator calls nothing.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
