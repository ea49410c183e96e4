using Engine;

#pragma warning disable CA1050
/// <summary>Passes a hit on a neighbouring body on to the body that carries this, scaled by the damager's mass.</summary>
public class DamageImpact : Behaviour, IDamageable
{
    public float requiredVelocity = 1f;
    public float impactForceM = 1f;

    Rigidbody? _rigidbody;

    protected override void OnCreate() => _rigidbody = sceneObject.GetComponentInParent<Rigidbody>();

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (!enabled || !_rigidbody || !damager) return;
        Rigidbody? damagerBody = damager.GetComponent<Rigidbody>();
        if (!damagerBody || hitBody == _rigidbody || hitVelocity.magnitude < requiredVelocity) return;
        _rigidbody!.AddForce(hitVelocity * (Maths.Clamp(damagerBody!.mass, 0f, 4f) * impactForceM), ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
