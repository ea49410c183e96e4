using Engine;

#pragma warning disable CA1050
/// <summary>Brakes this body for a while after being added, then gone.</summary>
public class AddDragForTime : Behaviour
{
    public float delay;
    public float drag = 20f;
    public float quadraticDrag;
    public float time = 0.3f;
    [System.NonSerialized] public Rigidbody? body;

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (!ForceHelpers.Tick(ref delay, ref time, dt, out bool expired)) return;
        if (expired) Destroy(this);
        if (!body) return;
        // a brake never turns a body round: taken plainly, a fast body's step would overshoot and flip it
        // faster each step, which blows the physics up
        Vector3 v = body!.velocity * Maths.Max(0f, 1f - dt * drag);
        if (quadraticDrag > 0f)
        {
            float s = v.magnitude;
            v /= 1f + s * s * dt * quadraticDrag;
        }
        body.velocity = v;
    }
}
#pragma warning restore CA1050
