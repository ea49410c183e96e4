using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// On the head of a character gone weak: the head meeting the turf kills it, and the head bounces off for
/// a moment so the death reads.
/// </summary>
public class DeathOnGroundHit : Behaviour
{
    const float KnockDuration = 0.15f;
    const float KnockImpulse = 300f;

    public Character? character;
    public float knockTime;
    public Vector3 knockPoint;

    Rigidbody? _head;

    protected override void OnCreate() => _head = GetComponent<Rigidbody>();

    protected override void OnContactBegin(Collision collision)
    {
        if (!character || character!.isDead || !collision.gameObject.CompareTag(Tags.GROUND)) return;
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        character.Die(null, _head, point, collision.relativeVelocity);
        knockTime = KnockDuration;
        knockPoint = point;
    }

    protected override void OnFixedUpdate()
    {
        if (knockTime <= 0f) return;
        float dt = Time.fixedDeltaTime;
        knockTime -= dt;
        if (_head) _head!.AddForceAtPosition(Vector3.up * (KnockImpulse * dt), knockPoint, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
