using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A chandelier on a chain: a real knock (or a hard spin) makes it spark, and a moment later the chain lets
/// go of its hook and the whole thing is hauled up and out of the picture.
/// </summary>
public class Chandelier : Behaviour, IDamageable
{
    const float HitSpeed = 1f, SpinSpeed = 2.5f;
    const float HitDelay = 2f, SpinDelay = 1f;
    const float GoneDistance = 20f;

    public Rigidbody? topChainLinkBody;
    public float liftForce = 100f;

    [NonSerialized] bool hasBeenHit;
    [NonSerialized] float raiseDelay;
    [NonSerialized] bool _released;

    public bool HasBeenHit => hasBeenHit;
    public bool IsReleased => _released;
    public float RaiseDelay => raiseDelay;

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        float v = hitVelocity.magnitude;
        if (v <= HitSpeed) return;
        if (!hasBeenHit)
        {
            hasBeenHit = true;
            raiseDelay = HitDelay;
        }
        EffectsManager? effects = EffectsManager.Instance;
        if (effects) effects!.ShowHitEffect(hitPoint, (int)(5f * v), v, hitVelocity);
    }

    protected override void OnFixedUpdate()
    {
        if (!topChainLinkBody) return;
        Rigidbody top = topChainLinkBody!;
        if (!hasBeenHit)
        {
            if (top.angularVelocity.magnitude > SpinSpeed)
            {
                hasBeenHit = true;
                raiseDelay = SpinDelay;
            }
            return;
        }
        if (!_released)
        {
            raiseDelay -= Time.fixedDeltaTime;
            if (raiseDelay > 0f) return;
            _released = true;
            ConfigurableJoint? hook = top.GetComponent<ConfigurableJoint>();
            if (hook) Destroy(hook!);
        }
        top.AddForce(Vector3.up * liftForce, ForceMode.Force);
        if (top.position.magnitude > GoneDistance) Destroy(sceneObject);
    }
}
#pragma warning restore CA1050
