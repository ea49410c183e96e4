using Engine;

#pragma warning disable CA1050
/// <summary>Marks the camera's rising move in the animator; it only passes the state calls on.</summary>
public class CameraAscendStateBehaviour : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => base.OnStateEnter(animator, stateInfo, layerIndex);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => base.OnStateUpdate(animator, stateInfo, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => base.OnStateExit(animator, stateInfo, layerIndex);
}
#pragma warning restore CA1050
