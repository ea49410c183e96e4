namespace Engine
{
    /// <summary>Code attached to an animator state: enter once per entry, update each animator update while in the state, exit on leaving.</summary>
    public abstract class StateMachineBehaviour
    {
        public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
        public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
        public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    }
}
