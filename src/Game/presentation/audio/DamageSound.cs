/*
 * Compares a reported hit with the parent rigidbody found at creation and with the speed
 * threshold, then plays the bank at this object's position.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Sounds once, the first time its body takes a hard enough hit.</summary>
public class DamageSound : Behaviour, IDamageable
{
    public float requiredVelocity = 1f;
    public EffectSoundBank? soundBank;

    Rigidbody? _body;
    bool hasTriggered;

    protected override void OnCreate() => _body = GetComponentInParent<Rigidbody>(true);

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (!enabled || hitBody != _body || hitVelocity.magnitude < requiredVelocity || hasTriggered) return;
        Damage();
    }

    /// <summary>
    /// The once-only check sits in ReceiveHit, so a direct call plays whatever the flag says.
    /// </summary>
    public void Damage()
    {
        soundBank.Play(transform.position);
        hasTriggered = true;
    }
}
#pragma warning restore CA1050
