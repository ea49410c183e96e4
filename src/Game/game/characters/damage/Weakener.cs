/*
 * Samples its own velocity each physics step and uses that sample when it touches a body part. A
 * fast enough touch weakens the struck character; if the push interval has also passed, the torso
 * and head get an impulse along the travel direction and the next push grows.
 */
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// A hurting body that weakens rather than hits: every fast touch on a body part makes its character
/// limper, and spaced touches push it, a little harder each time.
/// </summary>
public class Weakener : Behaviour
{
    const float PushInterval = 0.2f;

    public float velocityThreshold = 3f;
    public float makeLimpM = 0.8f;
    public float force = 0.07f;
    public float forceIncrement = 0.6f;
    public float maxForce = 12f;

    Rigidbody? _rigidbody;
    /// <summary>
    /// The contact handler reads this sample because the impact may already have changed the body's
    /// current velocity.
    /// </summary>
    [System.NonSerialized] public Vector3 lastVelocity;
    [System.NonSerialized] public float lastHitTime = float.NegativeInfinity;

    protected override void OnCreate() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        if (_rigidbody) lastVelocity = _rigidbody!.velocity;
    }

    protected override void OnContactBegin(Collision collision)
    {
        SceneObject struck = collision.transform.sceneObject;
        if (!struck.CompareTag(Tags.BODY_PART) || lastVelocity.magnitude <= velocityThreshold) return;
        Character? character = struck.GetComponentInParent<Character>();
        if (!character) return;
        character!.MakeLimper(makeLimpM);
        // Limits only the push, as limpness was applied above. The initial negative infinity lets
        // the first touch through.
        if (Time.time - lastHitTime <= PushInterval) return;

        Vector3 dir = lastVelocity.normalized;
        Vector3 point = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        if (character.torsoRigidbody) character.torsoRigidbody!.AddForceAtPosition(dir * (6f * force), point, ForceMode.Impulse);
        if (character.headRigidbody)
        {
            Rigidbody head = character.headRigidbody!;
            head.AddForceAtPosition(dir * (4f * force), head.transform.TransformPoint(Vector3.up), ForceMode.Impulse);
        }
        force += forceIncrement;
        // The cap applies to the torso impulse, 6 * force. With the defaults force goes 0.07,
        // 0.67, 1.27, 1.87, then 2.47 is cut to 12 / 6 = 2, giving at most 12 on the torso and 8
        // on the head.
        if (force * 6f > maxForce) force = maxForce / 6f;
        lastHitTime = Time.time;
    }
}
#pragma warning restore CA1050
