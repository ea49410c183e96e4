/*
 * Holds a part at a light mass until one hit on its own body reaches the threshold, then cuts the
 * joint, unparents it and pushes it away. Covered objects are hidden from creation and appear at
 * that moment, while the uncovered ones disappear.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A part held on by a fixed joint that a hard enough hit knocks loose, once.</summary>
public class Detachable : Behaviour, IDamageable
{
    public float startingMass = 0.1f;
    public float detachedMass = 1f;
    public float detachVelocityThreshold = 3f;
    public SceneObject[] coveredObjects = System.Array.Empty<SceneObject>();
    public SceneObject[] uncoveredObjects = System.Array.Empty<SceneObject>();
    [System.NonSerialized] public Rigidbody? _rigidbody;

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<Rigidbody>();
        if (_rigidbody) _rigidbody!.mass = startingMass;
        DetachHelpers.SetActive(coveredObjects, false);
    }

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (!enabled || !_rigidbody || hitBody != _rigidbody || hitVelocity.magnitude < detachVelocityThreshold) return;
        FixedJoint? joint = GetComponent<FixedJoint>();
        if (joint) Destroy(joint);
        transform.SetParent(null, true);
        // Must precede the impulse, whose speed change is divided by mass: a 5 m/s hit gives 5 at
        // mass 1 but 50 at mass 0.1.
        _rigidbody!.mass = detachedMass;
        _rigidbody.AddForceAtPosition(hitVelocity, hitPoint, ForceMode.Impulse);
        DetachHelpers.SetActive(coveredObjects, true);
        DetachHelpers.SetActive(uncoveredObjects, false);
        // The guard above turns away later hits.
        enabled = false;
    }
}
#pragma warning restore CA1050
