/*
 * Swaps a whole bat for its pieces: the pieces are hidden at creation, a qualifying contact calls
 * Break to exchange the two object lists, and the struck body is then pushed along the bat's
 * motion.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A bat that shatters once on a hard enough hit: the whole bat goes, its pieces fly.</summary>
public class BreakableBat : Behaviour
{
    public float requiredVelocity = 1f;
    public List<SceneObject> objectsToEnableOnWound = new();
    public List<SceneObject> objectsToDisableOnWound = new();
    /// <summary>
    /// Speed added to the struck body whatever its mass, since it is applied as a velocity change;
    /// zero or less adds none.
    /// </summary>
    public float addForceOnBreak = 3f;
    public EffectSoundBank? smashSound;
    public bool breakOnBody;

    /// <summary>
    /// Set by Break and tested on contact, so later contacts neither swap the objects nor push
    /// again.
    /// </summary>
    [NonSerialized] public bool hasTriggered;
    [NonSerialized] public Character? character;

    protected override void OnCreate()
    {
        foreach (SceneObject o in objectsToEnableOnWound)
            if (o) o.SetActive(false);
    }

    protected override void OnStart()
    {
        Bat? bat = GetComponent<Bat>();
        if (bat) character = bat!.character;
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (hasTriggered) return;
        SceneObject other = collision.gameObject;
        if (!other.CompareTag(Tags.BALL) && !(breakOnBody && other.CompareTag(Tags.BODY_PART))) return;
        // The threshold itself counts: at the default 1, a relative speed of 0.9 is ignored and 1
        // breaks the bat.
        if (collision.relativeVelocity.magnitude < requiredVelocity) return;
        Break();
        if (addForceOnBreak <= 0f || !collision.rigidbody || collision.contactCount == 0) return;
        Rigidbody? own = GetComponent<Rigidbody>();
        // Normalized, so the bat's motion at the contact point gives only the direction; without a
        // rigidbody the push is zero.
        Vector3 push = own ? own!.GetPointVelocity(collision.GetContact(0).point).normalized : Vector3.zero;
        collision.rigidbody!.AddForce(push * addForceOnBreak, ForceMode.VelocityChange);
    }

    public void Break()
    {
        smashSound.Play(transform.position);
        Bat? bat = GetComponent<Bat>();
        // The holder may have changed since OnStart; if the bat has none now, the remembered one
        // stays, and the pieces still ignore its colliders.
        if (bat && bat!.character) character = bat.character;
        foreach (SceneObject o in objectsToEnableOnWound)
        {
            if (!o) continue;
            o.SetActive(true);
            if (character) CollisionUtilities.IgnoreAllCollision(o, character!.sceneObject, true);
        }
        foreach (SceneObject o in objectsToDisableOnWound)
            if (o) o.SetActive(false);
        hasTriggered = true;
    }
}
#pragma warning restore CA1050
