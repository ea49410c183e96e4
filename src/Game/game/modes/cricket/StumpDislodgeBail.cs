using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// On a stump: the first thing to knock it (once the scene has settled) wakes the bails and jostles the
/// other stumps, so a touch that is not a damager's hit still breaks the wicket.
/// </summary>
public class StumpDislodgeBail : Behaviour
{
    // what the stumps do to each other while the scene's bodies settle is not a hit
    const float SettleTime = 0.4f;
    const float WakeImpulse = 0.001f;
    const float PassOnM = 0.6f;
    const float Jostle = 0.4f;

    public List<Rigidbody> bails = new();
    public List<Rigidbody> otherWwickets = new();
    [NonSerialized] public bool hasDislodged;

    protected override void OnContactBegin(Collision collision)
    {
        if (hasDislodged || Time.timeSinceLevelLoad <= SettleTime) return;
        hasDislodged = true;
        for (int i = 0; i < bails.Count; i++)
            if (bails[i] && bails[i].IsSleeping()) bails[i].AddForce(Vector3.up * WakeImpulse, ForceMode.Impulse);
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        for (int i = 0; i < otherWwickets.Count; i++)
        {
            Rigidbody other = otherWwickets[i];
            if (!other) continue;
            Vector3 push = collision.relativeVelocity * PassOnM + Engine.Random.onUnitSphere * Jostle;
            other.AddForceAtPosition(push, point, ForceMode.VelocityChange);
        }
        Wicket? wicket = sceneObject.GetComponentInParent<Wicket>();
        if (wicket) wicket!.TrySetFirstCollidingBody(collision.rigidbody);
    }
}
#pragma warning restore CA1050
