using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// The card's two moves, driven from code behind the trigger names the card fires: "Appear" pops the card in
/// from nothing, "Unlock" stamps the reward over it. A speed of 0 holds the first pose, so a card waiting to
/// appear stays out of sight.
/// </summary>
public class ChallengeCardAnimator : Behaviour
{
    public const string AppearTrigger = "Appear";
    public const string UnlockTrigger = "Unlock";

    /// <summary>The reward stamp the unlock shows; hidden until then.</summary>
    public Transform? unlockStamp;
    public float appearDuration = 0.5f;
    public float unlockDuration = 0.45f;
    public float speed = 1f;

    [System.NonSerialized] public string playing = "";
    [System.NonSerialized] public float time;

    public void SetTrigger(string trigger)
    {
        if (trigger != AppearTrigger && trigger != UnlockTrigger)
        {
            Log.Warning("ChallengeCardAnimator: no animation for trigger '" + trigger + "'");
            return;
        }
        playing = trigger;
        time = 0f;
        if (trigger == UnlockTrigger && unlockStamp) unlockStamp!.sceneObject.SetActive(true);
        Pose();
    }

    protected override void OnUpdate()
    {
        if (playing.Length == 0) return;
        time += Time.deltaTime * speed;
        Pose();
        if (time >= (playing == AppearTrigger ? appearDuration : unlockDuration)) playing = "";
    }

    void Pose()
    {
        if (playing == AppearTrigger)
            transform.localScale = Vector3.one * Easing.Ease(Maths.Clamp01(time / appearDuration), EasingType.BackOut);
        else if (unlockStamp)
            unlockStamp!.localScale = Vector3.one * Easing.Ease(Maths.Clamp01(time / unlockDuration), EasingType.BackOut);
    }
}
#pragma warning restore CA1050
