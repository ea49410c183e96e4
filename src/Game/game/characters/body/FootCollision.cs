/*
 * Tracks which ground-tagged colliders the foot is touching, adding them as contact begins and
 * removing them as it ends.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>On a foot: whether it stands on the ground now.</summary>
public class FootCollision : Behaviour
{
    /// <summary>
    /// A set rather than a flag, so leaving one of two touching ground colliders still counts as
    /// grounded.
    /// </summary>
    readonly HashSet<Collider> _ground = new();
    Rigidbody? _body;

    public bool IsGrounded => _ground.Count > 0;

    /// <summary>
    /// Looked up on first use and kept; while none is found the result is null and the next read
    /// looks again.
    /// </summary>
    public Rigidbody? Rigidbody => _body ? _body : _body = GetComponent<Rigidbody>();

    protected override void OnContactBegin(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.GROUND)) _ground.Add(collision.collider);
    }

    protected override void OnContactEnd(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.GROUND)) _ground.Remove(collision.collider);
    }
}
#pragma warning restore CA1050
