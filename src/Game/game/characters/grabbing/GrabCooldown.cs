using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>After a hand lets go, the target cannot be grabbed for a while (for good when infinite).</summary>
public class GrabCooldown : GrabResponse
{
    public float cooldown = 1f;

    public bool IsInCooldown { get; private set; }

    public override void OnGrabStart(Grabbable grabbable, Grabber grabber) { }

    public override void OnGrabEnd(Grabbable grabbable, Grabber grabber)
    {
        if (cooldown > 0f) StartRoutine(Cooldown());
    }

    IEnumerator Cooldown()
    {
        IsInCooldown = true;
        Grabbable!.DisableTriggers(this);
        if (float.IsPositiveInfinity(cooldown)) yield break;
        float start = Time.time;
        while (Time.time < start + cooldown) yield return null;
        Grabbable.EnableTriggers(this);
        IsInCooldown = false;
    }
}
#pragma warning restore CA1050
