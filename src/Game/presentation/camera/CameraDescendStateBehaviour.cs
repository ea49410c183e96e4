using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Tells listeners once per entry that the camera's descent is over: at the end of its first play-through,
/// or when the state is left early (which also stops the animator).
/// </summary>
public class CameraDescendStateBehaviour : StateMachineBehaviour
{
    public bool didFireExit;

    public event Action? exited;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        didFireExit = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateUpdate(animator, stateInfo, layerIndex);
        // nobody listening yet: stay armed so a late subscriber still hears the end
        if (didFireExit || exited == null || stateInfo.normalizedTime < 1f) return;
        didFireExit = true;
        exited.Invoke();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateExit(animator, stateInfo, layerIndex);
        if (didFireExit || exited == null) return;
        didFireExit = true;
        exited.Invoke();
        animator.enabled = false;
    }
}
#pragma warning restore CA1050
