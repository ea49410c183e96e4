/*
 * Turns the first contact point of a collision into sparks, dust, both or neither, through the
 * shared EffectsManager. Layer masks choose the effect, and body parts count only where the
 * matching flag allows them.
 */
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>Sparks and dust from this body's contacts, each filtered by the other object's layer.</summary>
public class EffectsCollision : Behaviour
{
    public LayerMask sparksLayer;
    public bool sparksAgainstBody;
    public LayerMask dustLayer;
    public bool dustAgainstBody;

    Rigidbody? _rigidbody;

    public float CurrentSpeed => _rigidbody ? _rigidbody!.velocity.magnitude : 0f;
    public Vector3 CurrentVelocity => _rigidbody ? _rigidbody!.velocity : Vector3.zero;

    protected override void OnStart() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnContactBegin(Collision collision)
    {
        // Looks the body up again in case a contact arrives before OnStart or the reference has
        // gone; without one there is no effect.
        if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
        if (!_rigidbody || collision.contactCount == 0) return;
        EffectsManager? effects = EffectsManager.Instance;
        if (!effects) return;
        ContactPoint contact = collision.GetContact(0);
        Vector3 p = contact.point, n = contact.normal;
        // This body's own speed, not the impact speed: at rest it still gives the minimums, 5 for
        // sparks and 3 for dust.
        float s = CurrentSpeed;
        SceneObject other = collision.gameObject;
        bool body = other.CompareTag(Tags.BODY_PART) || other.CompareTag(Tags.BODY_PART_HARD);

        if (sparksLayer.Contains(other.layer) && (sparksAgainstBody || !body))
            effects!.ShowHitEffect(p + n * 0.1f, (int)Maths.Clamp(s, 5f, 9f), s, n * ((collision.relativeVelocity.magnitude + 3f) * 0.4f));
        // Independent of the sparks test, so one contact can give both. A speed of 20 is capped at
        // 8 here, while the 0.03 factor keeps growing with speed.
        if (dustLayer.Contains(other.layer) && (dustAgainstBody || !body))
        {
            Vector3 v = CurrentVelocity;
            effects!.ShowDustPuffEffect(p, n, (int)Maths.Clamp(s, 3f, 8f), 0.03f * s, new Vector3(v.x, 0f, v.z) * 0.05f);
        }
    }
}
#pragma warning restore CA1050
