/*
 * Pushes the body on a repeating timer, each push being one physics step's worth of force however
 * long the interval.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A push every interval; with no interval, every step.</summary>
public class AddForceAtInterval : Behaviour
{
    public Vector3 force;
    public Vector3 localOffset;
    public float interval;
    [System.NonSerialized] public Rigidbody? body;
    [System.NonSerialized] public float timer;

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        timer += dt;
        if (timer < interval || !body) return;
        // Subtracting keeps the remainder: with interval 0.05 and steps of 0.02, it fires at 0.06
        // and carries 0.01 over.
        timer -= interval;
        if (localOffset == Vector3.zero) body!.AddForce(force * dt, ForceMode.Impulse);
        else body!.AddForceAtPosition(force * dt, transform.TransformPoint(localOffset), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
