/*
 * OnCreate and OnStart set up the helmeted state, and ReceiveHit undoes it once, on the first hit
 * that is hard enough. That one call lightens the head, turns the helmet into a free body, swaps
 * the covered and uncovered objects, and renews the collision exceptions. helmetObject is the
 * shared state: while it is set the head counts as helmeted, and clearing it makes later hits
 * return at once.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// A character's head and its optional helmet. While the helmet is on, the head is tagged "Helmet", so a
/// damager striking it reaches only this component: the helmet takes the blow and, on a hard enough one,
/// flies off spinning, leaving a lighter, ordinary head and showing what it covered.
/// </summary>
public class CharacterHead : Behaviour, IDamageable
{
    const float HelmetSpin = 8f;

    public SceneObject? helmetObject;
    public float helmetMass = 2f;
    public float massWithoutHelmet = 0.5f;
    public SceneObject[] helmetCoveredObjects = System.Array.Empty<SceneObject>();
    public SceneObject[] helmetUncoveredObjects = System.Array.Empty<SceneObject>();
    public float detachHelmetVelocityThreshold = 2f;
    public Woundable? nosebleed;
    public ConfigurableJoint[] attachToHelmetOnDetach = System.Array.Empty<ConfigurableJoint>();
    public float popHelmetOffForce;

    [System.NonSerialized] Rigidbody? _rigidbody;
    [System.NonSerialized] public Character? character;

    public bool HasHelmet => helmetObject;

    protected override void OnCreate()
    {
        bool covered = helmetObject;
        // Hides hair or whatever else is listed while a helmet is worn, and shows it on a head
        // that starts without one.
        foreach (SceneObject o in helmetCoveredObjects)
            if (o) o.SetActive(!covered);
    }

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        character = sceneObject.GetComponentInParent<Character>();
        if (!helmetObject) return;
        if (nosebleed) nosebleed!.enabled = false;
        sceneObject.tag = Tags.HELMET;
    }

    public void ReceiveHit(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // A hit slower than the threshold leaves the helmet on and has no other effect here.
        if (!enabled || !helmetObject || hitVelocity.magnitude < detachHelmetVelocityThreshold) return;
        // Kept in a local because the field is cleared before the method ends.
        SceneObject helmet = helmetObject!;

        if (_rigidbody)
        {
            _rigidbody!.mass = massWithoutHelmet;
            _rigidbody.angularDrag = 4f;
            _rigidbody.centerOfMass = new Vector3(0f, 0.5f, 0f);
        }
        // The helmet leaves the head's hierarchy before it gets its own body, so it no longer
        // follows the head.
        helmet.transform.SetParent(character ? character!.transform : null, true);

        var body = helmet.AddComponent<Rigidbody>();
        body.mass = helmetMass;
        // it tumbles in the play plane only
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        // A hit of 6 along x sends it off at 3.96 along x, plus 1.5 upward and any pop along the
        // head's own up axis.
        body.velocity = hitVelocity * 0.66f + Vector3.up * 1.5f + transform.up * popHelmetOffForce;
        body.AddRelativeTorque(new Vector3(0f, 0f, HelmetSpin), ForceMode.Impulse);

        // Joints listed here now hang from the flying helmet instead of their former body.
        foreach (ConfigurableJoint j in attachToHelmetOnDetach)
            if (j) j.connectedBody = body;

        IsClearOfCharacter? clear = helmet.GetComponent<IsClearOfCharacter>();
        // Added only when the helmet has none, then marked detached and switched on in either
        // case.
        if (!clear) clear = helmet.AddComponent<IsClearOfCharacter>();
        clear!.isDetached = true;
        clear.enabled = true;

        Collider[] helmetColliders = helmet.GetComponentsInChildren<Collider>();
        foreach (SceneObject o in helmetCoveredObjects)
        {
            if (!o) continue;
            // Activated before the search below, so that its ignore components and colliders are
            // live when the helmet's colliders are handed to them.
            o.SetActive(true);
            foreach (IgnoreCollider ignore in o.GetComponentsInChildren<IgnoreCollider>())
                ignore.IgnoreColliders(helmetColliders);
        }
        foreach (SceneObject o in helmetUncoveredObjects)
            if (o) o.SetActive(false);

        Damager? helmetDamager = helmet.GetComponent<Damager>();
        // The helmet's damager, if it has one, is told of the body that was only just created.
        if (helmetDamager) helmetDamager!.AddRigidbody(body);

        // With the ordinary tag back, the head is no longer marked as helmeted for later hits.
        sceneObject.tag = Tags.BODY_PART;
        helmetObject = null;

        // Runs last, once the newly shown objects are active, so enabled ignore components across
        // the character apply their exceptions to them too.
        if (character)
            foreach (IgnoreCollider ignore in character!.sceneObject.GetComponentsInChildren<IgnoreCollider>())
                if (ignore.enabled) ignore.IgnoreColliders();
    }
}
#pragma warning restore CA1050
