/*
 * Checks each new contact for a strong enough Damager on the struck object or its parents, then
 * hides and stops the ball while leaving its object in the scene.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A ball that breaks apart when something strong enough strikes it: it vanishes where it was, in a burst and a crunch.</summary>
public class DestructableBall : Ball
{
    const float EffectLifetime = 5f;

    public int destructionLevel = 1;
    public SceneObject? destructionEffect;
    public EffectSoundBank? destructionSound;

    [NonSerialized] bool hasBeenDestructed;

    public bool HasBeenDestructed => hasBeenDestructed;

    protected override void OnContactBegin(Collision collision)
    {
        base.OnContactBegin(collision);
        if (hasBeenDestructed) return;
        Damager? damager = collision.gameObject.GetComponentInParent<Damager>();
        if (damager && damager!.ballDestructionPower >= destructionLevel) Destruct();
    }

    public void Destruct()
    {
        foreach (Renderer r in GetComponentsInChildren<Renderer>()) r.enabled = false;
        Rigidbody? body = Rigidbody;
        if (body)
        {
            // Cleared while the body is still dynamic, since a kinematic body does not take a
            // velocity.
            body!.velocity = Vector3.zero;
            body.isKinematic = true;
        }
        Collider? collider = GetComponentInChildren<Collider>();
        if (collider) collider!.enabled = false;
        // The burst is a separate copy with its own lifetime, so hiding the ball does not hide it.
        if (destructionEffect) Destroy(Instantiate(destructionEffect!, transform.position, Quaternion.identity), EffectLifetime);
        destructionSound.Play();
        // OnContactBegin tests this flag, Destruct does not: a direct second call plays the burst
        // and sound again.
        hasBeenDestructed = true;
    }
}
#pragma warning restore CA1050
