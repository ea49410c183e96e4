/*
 * Holds the set of ground-tagged colliders now touching this object, so it stays grounded until
 * the last of them leaves.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>Knows whether its object touches something tagged ground, and says so when a touch begins.</summary>
public class GroundContactDetector : Behaviour
{
    [NonSerialized] public HashSet<Collider> groundContacts = new();

    public event Action<GroundContactDetector, Collision>? OnContactGround;

    public bool IsGrounded => groundContacts.Count > 0;

    protected override void OnContactBegin(Collision collision)
    {
        if (!enabled || !collision.gameObject.CompareTag(Tags.GROUND)) return;
        // Add returns false for a collider already held, so the event fires once per collider,
        // even when another ground collider is already touching.
        if (groundContacts.Add(collision.collider)) OnContactGround?.Invoke(this, collision);
    }

    protected override void OnContactEnd(Collision collision)
    {
        // Enabled is not checked here, so a contact that ends while this is disabled still leaves
        // the set.
        if (collision.gameObject.CompareTag(Tags.GROUND)) groundContacts.Remove(collision.collider);
    }
}
#pragma warning restore CA1050
