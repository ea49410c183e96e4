using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A ball that comes back: thrown hard enough it is pulled home to where it left the hand and lifted as it
/// goes, until it first touches something. Thrown softly it flies as a ball with less spin.
/// </summary>
public class Boomerang : Ball
{
    public float throwForceToTriggerReturn = 10f;
    public float returnForce = 6f;
    public float liftForce = 3f;
    public float throwVelocityMultiplier = 1f;

    [NonSerialized] Vector3 returnPoint;
    [NonSerialized] bool isReturning;

    public bool IsReturning => isReturning;

    public override void Release(Character? thrower, Vector3 throwVelocity)
    {
        Vector3 v = throwVelocity * throwVelocityMultiplier;
        float speed = v.magnitude;
        releaseAngularVelocity = Maths.Clamp(speed / throwForceToTriggerReturn, 0.3f, 1f) * releaseAngularVelocity;
        base.Release(thrower, v);
        if (speed < throwForceToTriggerReturn) return;
        isReturning = true;
        returnPoint = transform.position;
    }

    // Takes the ball's place: the launch is never applied again and the thrower's colliders stay ignored.
    protected override void OnFixedUpdate()
    {
        if (!released || !isReturning) return;
        Rigidbody? body = Rigidbody;
        if (!body) return;
        body!.AddForce((returnPoint - transform.position).normalized * returnForce, ForceMode.Force);
        body.AddForce(Vector3.up * liftForce, ForceMode.Force);
    }

    protected override void OnContactBegin(Collision collision)
    {
        base.OnContactBegin(collision);
        isReturning = false;
    }
}
#pragma warning restore CA1050
