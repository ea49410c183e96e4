/*
 * Runs three passes over the scene on a key press: deaths first, then a blast on the bodies, then
 * removal of the joints. The three lists are fields, reused from one call to the next.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>The developer's kill-all: Backspace kills every character, blows the bodies apart and breaks every joint.</summary>
public class Dismember : Behaviour
{
    public const KeyCode Key = KeyCode.Backspace;
    const float DeathSpeed = 22f;
    const float ExplosionForce = 12f;
    const float ExplosionRadius = 7f;

    readonly List<Character> _characters = new();
    readonly List<Rigidbody> _bodies = new();
    readonly List<ConfigurableJoint> _joints = new();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key)) KillAll();
    }

    public void KillAll()
    {
        FindObjectsOfType(_characters);
        foreach (Character c in _characters)
            if (c) c.Die(null, c.torsoRigidbody, c.torsoRigidbody ? c.torsoRigidbody!.position : c.transform.position, Vector3.up * DeathSpeed);

        FindObjectsOfType(_bodies);
        foreach (Rigidbody body in _bodies)
        {
            // The blast is centred on the owner's torso, so each character bursts outward from
            // itself. Bodies with no character above them, or whose character lacks a torso, are
            // left alone.
            Character? owner = body.GetComponentInParent<Character>();
            if (!owner || !owner!.torsoRigidbody) continue;
            body.AddExplosionForce(ExplosionForce, owner.torsoRigidbody!.position, ExplosionRadius);
        }

        // Takes in every ConfigurableJoint found, whether or not it belongs to a character.
        FindObjectsOfType(_joints);
        foreach (ConfigurableJoint j in _joints)
            if (j) Destroy(j);
    }
}
#pragma warning restore CA1050
