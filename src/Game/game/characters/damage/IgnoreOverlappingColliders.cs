/*
 * Turns off collision between the first collider found under this object and whatever its box
 * overlaps, once at creation and again on each physics step until ignoreTime runs out. Pairs are
 * not restored when the time ends.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Lets a freshly spawned object pass out of whatever it was spawned inside.</summary>
public class IgnoreOverlappingColliders : Behaviour
{
    public float ignoreTime = 0.25f;
    public float ignoreSize = 1.08f;

    [System.NonSerialized] public Collider? thisCollider;

    protected override void OnCreate()
    {
        thisCollider = GetComponentInChildren<Collider>();
        IgnoreOverlaps();
    }

    protected override void OnFixedUpdate()
    {
        if (ignoreTime <= 0f) return;
        ignoreTime -= Time.fixedDeltaTime;
        IgnoreOverlaps();
    }

    void IgnoreOverlaps()
    {
        if (!thisCollider) return;
        Vector3 s = transform.lossyScale;
        // A scale of 2 gives a half extent of 2 * 0.5 * 1.08 = 1.08, slightly beyond a unit box.
        // Abs keeps a mirrored, negative scale from giving a negative extent.
        Vector3 half = new Vector3(Maths.Abs(s.x), Maths.Abs(s.y), Maths.Abs(s.z)) * (0.5f * ignoreSize);
        foreach (Collider other in Physics.OverlapBox(transform.position, half, transform.rotation, Physics.AllLayers))
            if (other && other != thisCollider) Physics.IgnoreCollision(thisCollider!, other, true);
    }
}
#pragma warning restore CA1050
