/*
 * Tracks which ground colliders a foot touches and passes ground contacts on to a list of
 * listeners gathered at creation. Contact begin and end keep the collider list, the rendered frame
 * update stamps the time while that list is not empty, and contact stay calls the listeners.
 * Creation also follows the joints up from the foot to find the two leg bodies.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// A runner's foot: knows whether it stands on the ground (and did a moment ago), and tells its listeners
/// about every ground contact point, every physics step the contact lasts.
/// </summary>
public class FootCollision : Behaviour
{
    const float RecentGroundTime = 0.15f;

    public SceneObject? _root;
    /// <summary>The side that owns this foot for a left-side character; mirrored at start on the right.</summary>
    public int characterSide;

    [System.NonSerialized] Rigidbody? _rigidbody;
    [System.NonSerialized] Rigidbody? _legRigidbody;
    [System.NonSerialized] Rigidbody? _legUpperRigidbody;
    [System.NonSerialized] readonly List<IFootCollisionListener> _listeners = new();
    /// <summary>
    /// Holds each touched collider once, so a foot across two ground pieces stays grounded until it
    /// has left both.
    /// </summary>
    [System.NonSerialized] readonly List<Collider> _ground = new();
    [System.NonSerialized] float _lastGroundedTime;
    [System.NonSerialized] ContactPoint[] _points = new ContactPoint[8];

    public Rigidbody? Rigidbody
    {
        get
        {
            _rigidbody = GetComponent<Rigidbody>();
            return _rigidbody;
        }
    }

    public Rigidbody? LegRigidbody => _legRigidbody;
    public Rigidbody? LegUpperRigidbody => _legUpperRigidbody;
    public bool IsGrounded => _ground.Count > 0;
    /// <summary>
    /// With a last stamp at 2.00 s this is true at 2.10 s and false at 2.20 s.
    /// </summary>
    public bool IsGroundedRecently => Time.time - _lastGroundedTime < RecentGroundTime;
    public IReadOnlyList<IFootCollisionListener> Listeners => _listeners;

    protected override void OnCreate()
    {
        _listeners.Clear();
        // With a root set, listeners are sought below it; otherwise among the foot's own parents,
        // inactive ones included. The list is not refreshed later.
        if (_root) _listeners.AddRange(_root!.GetComponentsInChildren<IFootCollisionListener>());
        else _listeners.AddRange(GetComponentsInParent<IFootCollisionListener>(true));
        // Each joint sits on the lower part and connects to the one above: the foot's joint leads
        // to the leg, the leg's joint to the upper leg. A missing joint leaves the bodies above it
        // null.
        ConfigurableJoint? ankle = GetComponent<ConfigurableJoint>();
        _legRigidbody = ankle ? ankle!.connectedBody : null;
        if (_legRigidbody)
        {
            ConfigurableJoint? knee = _legRigidbody!.GetComponent<ConfigurableJoint>();
            _legUpperRigidbody = knee ? knee!.connectedBody : null;
        }
    }

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        Character? character = GetComponentInParent<Character>();
        // An authored side of 1 stays 1 when playerSide is -1 and becomes -1 when it is 1. Without
        // a character the authored value stands.
        if (character) characterSide = -(characterSide * character!.playerSide);
    }

    protected override void OnUpdate()
    {
        if (IsGrounded) _lastGroundedTime = Time.time;
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (!enabled || !collision.collider.CompareTag(Tags.GROUND)) return;
        if (!_ground.Contains(collision.collider)) _ground.Add(collision.collider);
    }

    protected override void OnContactEnd(Collision collision)
    {
        if (!enabled || !collision.collider.CompareTag(Tags.GROUND)) return;
        for (int i = _ground.Count - 1; i >= 0; i--)
            if (_ground[i] == collision.collider) _ground.RemoveAt(i);
    }

    protected override void OnContactStay(Collision collision)
    {
        if (!enabled) return;
        // The buffer only grows, so it is reused from step to step; just the first n entries
        // belong to this contact.
        if (_points.Length < collision.contactCount) _points = new ContactPoint[collision.contactCount];
        int n = collision.GetContacts(_points);
        for (int i = 0; i < n; i++)
        {
            Collider other = _points[i].otherCollider;
            if (!other || !other.CompareTag(Tags.GROUND)) continue;
            // Two ground points and three listeners make six calls in one step.
            foreach (IFootCollisionListener listener in _listeners) listener.OnFootCollision(this, other);
        }
    }
}
#pragma warning restore CA1050
