/*
 * Hides the wound objects at creation, then waits for ReceiveHit to report a hard enough hit on
 * the nearest rigidbody at or above this object. Wound then shows one set, hides the other and
 * sets hasTriggered, which blocks later hits.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A wound that shows once: the first hard enough hit on its own body swaps its objects.</summary>
public class Woundable : Behaviour, IDamageable
{
    public float requiredVelocity = 1f;
    public SceneObject[] objectsToEnableOnWound = System.Array.Empty<SceneObject>();
    public SceneObject[] objectsToDisableOnWound = System.Array.Empty<SceneObject>();

    Rigidbody? _rigidbody;
    [System.NonSerialized] public bool hasTriggered;

    protected override void OnCreate()
    {
        _rigidbody = sceneObject.GetComponentInParent<Rigidbody>();
        SetAll(objectsToEnableOnWound, false);
    }

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // A hit on another body of the same character is ignored; a speed exactly equal to
        // requiredVelocity does wound.
        if (!enabled || hasTriggered || !hitBody || hitBody != _rigidbody || hitVelocity.magnitude < requiredVelocity) return;
        Wound();
    }

    /// <summary>
    /// Can be called directly, which skips the body, speed and once-only tests.
    /// </summary>
    public void Wound()
    {
        SetAll(objectsToEnableOnWound, true);
        SetAll(objectsToDisableOnWound, false);
        hasTriggered = true;
    }

    static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (SceneObject o in objects)
            if (o) o.SetActive(active);
    }
}
#pragma warning restore CA1050
