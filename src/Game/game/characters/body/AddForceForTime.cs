using Engine;

#pragma warning disable CA1050
/// <summary>A steady push for a while after being added, then gone.</summary>
public class AddForceForTime : Behaviour
{
    public Vector3 force;
    public float time = 0.3f;
    public float delay;
    [System.NonSerialized] public Rigidbody? body;
    [System.NonSerialized] public Vector3 localOffset;
    [System.NonSerialized] public bool useLocalOffset;
    /// <summary>Rests (disabled) when done instead of going, so its owner can start it again without a new component.</summary>
    [System.NonSerialized] public bool keepWhenDone;

    /// <summary>Starts a resting one again as if freshly added with that push and time.</summary>
    public void Restart(Vector3 force, float time)
    {
        this.force = force;
        this.time = time;
        delay = 0f;
        localOffset = Vector3.zero;
        useLocalOffset = false;
        enabled = true;
    }

    public void SetLocalOffset(Vector3 pos)
    {
        localOffset = pos;
        useLocalOffset = true;
    }

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (!ForceHelpers.Tick(ref delay, ref time, dt, out bool expired)) return;
        if (expired && keepWhenDone) enabled = false;
        else if (expired) Destroy(this);
        if (!body) return;
        if (useLocalOffset) body!.AddForceAtPosition(force * dt, transform.TransformPoint(localOffset), ForceMode.Impulse);
        else body!.AddForce(force * dt, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
