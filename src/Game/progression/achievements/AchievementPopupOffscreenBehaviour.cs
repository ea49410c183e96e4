using Engine;

#pragma warning disable CA1050
/// <summary>On the popup's off-screen state: tells the popup it may show the next award.</summary>
public class AchievementPopupOffscreenBehaviour : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        AchievementPopup? popup = animator.GetComponent<AchievementPopup>();
        if (popup) popup!.OnEnterIdleState();
    }
}
#pragma warning restore CA1050
