/*
 * Turns the shuttle's physics contacts into calls on the bounce counter. New contacts are sorted
 * by tag into ground, racket and body; lasting contacts build up collisionStayTime until they
 * count as a bounce. The counter itself judges whether the surface is level enough.
 */
using System;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// On the shuttle: reports its ground bounces, racket touches and body touches to the bounce counter. A
/// shuttle lying on the ground counts a bounce every second; one resting on anything else floor-like counts
/// now and then too, so it can never be parked.
/// </summary>
public class BadmintonBounceTrigger : Behaviour
{
    const float GroundReportGap = 0.15f;
    const float GroundRestSeconds = 1f;
    const float OtherRestRate = 0.3f;
    const float OtherRestSeconds = 0.33f;

    [NonSerialized] public Ball? ball;
    [NonSerialized] public float collisionStayTime;
    /// <summary>
    /// Negative infinity lets the first ground contact pass the gap test at any time.
    /// </summary>
    [NonSerialized] public float lastCollisionTime = float.NegativeInfinity;

    bool Released => ball && ball!.IsReleased;

    protected override void OnCreate() => ball = GetComponent<Ball>();

    protected override void OnContactBegin(Collision collision)
    {
        if (!Released || collision.contactCount == 0) return;
        ContactPoint contact = collision.GetContact(0);
        SceneObject other = collision.gameObject;
        if (other.CompareTag(Tags.GROUND))
        {
            // One landing can begin several contacts: after one reported at 2.0 seconds, another
            // at 2.1 is dropped and one at 2.2 counts.
            if (Time.time - lastCollisionTime <= GroundReportGap) return;
            BadmintonBounceCounter.AddBounce(ball, contact.point, contact.normal);
            lastCollisionTime = Time.time;
            return;
        }
        Rigidbody? body = collision.rigidbody;
        // The tag is read from the body's object when there is one, as the collider hit may sit on
        // a child.
        SceneObject struck = body ? body!.sceneObject : other;
        if (struck.CompareTag(Tags.BAT))
        {
            Bat? bat = struck.GetComponent<Bat>();
            BadmintonBounceCounter.HitBat(contact.point, bat ? bat : struck.GetComponentInParent<Bat>());
        }
        else if (struck.CompareTag(Tags.BODY_PART) || struck.CompareTag(Tags.BODY_PART_HARD))
            BadmintonBounceCounter.HitCharacter(struck.GetComponentInParent<Character>());
    }

    protected override void OnContactStay(Collision collision)
    {
        if (collision.contactCount == 0) return;
        float step = Time.fixedDeltaTime;
        if (Released && collision.gameObject.CompareTag(Tags.GROUND))
        {
            collisionStayTime += step;
            if (collisionStayTime <= GroundRestSeconds) return;
        }
        else
        {
            // Time builds up at 0.3 of the real rate toward 0.33, so a bounce is due after about
            // 1.1 seconds.
            collisionStayTime += OtherRestRate * step;
            if (collisionStayTime <= OtherRestSeconds) return;
        }
        // Starts the next wait from zero, so a shuttle that keeps lying there is reported at
        // intervals, not at every step.
        collisionStayTime = 0f;
        ContactPoint contact = collision.GetContact(0);
        BadmintonBounceCounter.AddBounce(ball, contact.point, contact.normal);
    }

    protected override void OnContactEnd(Collision collision) => collisionStayTime = 0f;
}
#pragma warning restore CA1050
