using Engine;

#pragma warning disable CA1050
/// <summary>Lets an animation end by switching its own animator off (from an animation event).</summary>
public class AnimationEventReceiver : Behaviour
{
    public void DisableAnimator()
    {
        Animator? animator = GetComponent<Animator>();
        if (animator) animator!.enabled = false;
    }
}
#pragma warning restore CA1050
