/*
 * Polls a bat each frame and, once nobody holds it, freezes its bodies and turns its colliders
 * off, then disables itself. Two clocks decide when: a start delay that blocks all checks, and a
 * deadline set at the first check without a holder. Restart resets both clocks but does not undo a
 * freeze or enable the component again.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Freezes a bat nobody holds once it has come to rest (or after a while in any case), so dropped and
/// shattered bats pile up for free. Never in a scene's first seconds.
/// </summary>
public class DisableBatPhysics : Behaviour
{
    public const float k_InitialDelayDuration = 5.0f;
    public const float k_MinRigidBodyVelocity = 0.001f;
    /// <summary>
    /// The square of k_MinRigidBodyVelocity, compared with sqrMagnitude to spare a root; change the
    /// two together.
    /// </summary>
    public const float k_MinRigidBodyVelocitySqr = 1.0e-6f;

    public Bat? bat;
    public List<SceneObject> extraSceneObjects = new();
    public float disableDelay = 5f;

    [NonSerialized] public Rigidbody? batRigidbody;
    [NonSerialized] public float disableTime;
    [NonSerialized] public float initialDelayTime;

    /// <summary>
    /// Scratch lists shared by all instances, emptied after use so that they keep no destroyed
    /// parts referenced.
    /// </summary>
    static readonly List<Rigidbody> s_bodies = new();
    static readonly List<Collider> s_colliders = new();

    protected override void OnStart()
    {
        initialDelayTime = Time.time + k_InitialDelayDuration;
        if (!bat) bat = GetComponent<Bat>();
        if (bat) batRigidbody = bat!.Rigidbody;
    }

    protected override void OnUpdate()
    {
        if (Time.time < initialDelayTime) return;
        // A holder whose object is switched off counts as no holder.
        bool held = bat && bat!.character && bat.character!.sceneObject.activeInHierarchy;
        if (!held && ReadyToDisablePhysics()) DisablePhysics();
    }

    /// <summary>Waits again as a freshly started bat does.</summary>
    public void Restart()
    {
        initialDelayTime = Time.time + k_InitialDelayDuration;
        disableTime = 0f;
    }

    public bool ReadyToDisablePhysics()
    {
        // Zero means no deadline yet. A bat still moving at its first check at 6 s gets a deadline
        // of 11 s with the default delay.
        if (Maths.Abs(disableTime) < 1e-6f) disableTime = Time.time + disableDelay;
        if (!batRigidbody || batRigidbody!.velocity.sqrMagnitude <= k_MinRigidBodyVelocitySqr) return true;
        return Time.time > disableTime;
    }

    public void DisablePhysics()
    {
        enabled = false;
        if (bat) DisablePhysics(bat!.sceneObject);
        foreach (SceneObject o in extraSceneObjects)
            if (o) DisablePhysics(o);
    }

    public static void DisablePhysics(SceneObject obj)
    {
        s_bodies.Clear();
        obj.GetComponentsInChildren(s_bodies, true);
        // Inactive children are included, so a part switched on later is already frozen.
        foreach (Rigidbody body in s_bodies) body.constraints = RigidbodyConstraints.FreezeAll;
        s_colliders.Clear();
        obj.GetComponentsInChildren(s_colliders, true);
        foreach (Collider c in s_colliders) c.enabled = false;
        s_bodies.Clear();
        s_colliders.Clear();
    }
}
#pragma warning restore CA1050
